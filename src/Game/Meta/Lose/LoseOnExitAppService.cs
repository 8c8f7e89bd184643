namespace VazezeZezureduv.Lose;

/// <summary>Takes win-streak progress away while the app is left mid-level. Until it is built it does nothing.</summary>
public class LoseOnExitAppService
{
    public void Load() { }

    public void UnLoad() { }
}
