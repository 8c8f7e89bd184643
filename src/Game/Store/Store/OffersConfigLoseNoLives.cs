namespace VazezeZezureduv.Store;

public sealed class OffersConfigLoseNoLives : OffersConfigWithPool
{
    /// <summary>Eligible losses needed for one try.</summary>
    public int RequiredShowPopupCount = 3;
}
