namespace VazezeZezureduv.ChainOffer;

/// <summary>The store's chain offer: the chains, the timer to the next one and how often its mark invites the player.</summary>
public sealed class ChainOfferStoreConfig : ChainOfferConfig
{
    public int DurationToNextOfferInSec;
    /// <summary>Levels between two showings of the mark; below 0 it never shows.</summary>
    public int NotificationMarkIntervalLevels;
}
