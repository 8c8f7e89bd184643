namespace Game.Gameplay.Boosters;

/// <summary>What a booster button offers next.</summary>
public enum BoosterButtonState
{
    /// <summary>The button is hidden.</summary>
    Disabled = 0,
    /// <summary>The next upgrade is free (tutorial).</summary>
    Free = 1,
    /// <summary>The next upgrade is bought with coins.</summary>
    Gold = 2,
    /// <summary>The next upgrade is bought with a rewarded video.</summary>
    Ads = 3,
    /// <summary>Nothing more to buy.</summary>
    Max = 4,
}
