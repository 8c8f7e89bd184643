using Common.ServiceLocator;

namespace VazezeZezureduv.Progress;

/// <summary>The 1-based number of the level to play next.</summary>
public class ProgressLevelService : IService
{
    private int _levelNumber = 1;

    /// <summary>Raised with the new number whenever it changes.</summary>
    public event Action<int>? EventLevelNumberUpdated;

    public int LevelNumber => _levelNumber;

    // Until the saved record is wired in, the number lives here.
    internal void SetLevelNumber(int value)
    {
        if (_levelNumber == value) return;
        _levelNumber = value;
        EventLevelNumberUpdated?.Invoke(value);
    }
}
