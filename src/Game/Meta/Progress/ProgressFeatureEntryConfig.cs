namespace VazezeZezureduv.Progress;

/// <summary>One rung of the progress-feature ladder: what becomes available after which completed level, and its icons.</summary>
public sealed class ProgressFeatureEntryConfig
{
    public string FeatureId = "";

    /// <summary>Available once this level is completed; its unlock popup belongs to the level after it.</summary>
    public int AvailableAfterLevelNumber;

    /// <summary>Sprite keys of the win-screen fill bar and of the unlock popup.</summary>
    public string? IconSmall;
    public string? IconBig;

    /// <summary>The feature's name, as the unlock popup announces it.</summary>
    public string Title = "";

    public bool IsShowUnlockedPopup = true;
}
