namespace VazezeZezureduv.Store;

public sealed class OffersConfigLoseHasLives : OffersConfigWithPool
{
    /// <summary>Eligible losses needed for one try.</summary>
    public int RequiredShowPopupCount = 3;
}
