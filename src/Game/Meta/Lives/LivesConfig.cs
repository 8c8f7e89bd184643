namespace VazezeZezureduv.Lives;

/// <summary>The lives section of the meta configuration. The refill prices are data only: nothing sells lives.</summary>
public sealed class LivesConfig
{
    public int InitialLivesCount = 5;
    public int MaxLivesCount = 5;
    public bool IsWaitForFirstActionOnLevel;
    public int RefillCostInCoins = 100;
    public uint RefillLivesPerCoins = 1;
    public uint RefillLivesPerAds = 1;

    /// <summary>Seconds per refilled life; see <see cref="RefillDurationInSec"/> for the value the timer uses.</summary>
    public int LiveRefillDurationInSec = 60;

    /// <summary>The refill duration the timer divides by: a value below 1 s would stop the refill loop, so it counts as 1 s.</summary>
    public int RefillDurationInSec => Math.Max(LiveRefillDurationInSec, 1);
}
