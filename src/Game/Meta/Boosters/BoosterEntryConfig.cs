namespace VazezeZezureduv.Boosters;

/// <summary>One configured booster: when it unlocks, what its unlock gives, what it costs and how it looks.</summary>
public sealed class BoosterEntryConfig
{
    public string BoosterId = "";
    public int InitialCount;
    public int AvailableFromLevelNumber;
    public bool IsWaitForAvailabilityMessageOnLevel;
    public bool IsFreeOnLevelWhenUnlocked = true;
    public uint CountToAddOnUnlock = 1;
    public int CostInCoins;
    public uint CountToAcquire = 1;
    public bool CanBeAcquiredPerAds = true;

    /// <summary>Sprite keys of the panel, popup and store icons.</summary>
    public string? IconSmall;
    public string? IconBig;
    public string? IconStore;

    /// <summary>Localised terms of the booster's popups.</summary>
    public string Title = "";
    public string Description = "";
}
