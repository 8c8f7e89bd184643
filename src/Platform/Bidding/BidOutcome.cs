namespace Platform.Bidding;

/// <summary>How the simulated bidder answers one kind of request.</summary>
public enum BidOutcome
{
    Succeed,
    Fail,
    /// <summary>No answer at all, so the caller's time-out runs.</summary>
    NeverAnswer,
}
