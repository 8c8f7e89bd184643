namespace Platform.Bidding;

/// <summary>A bid: its token is what the mediation network takes as the bidder's answer.</summary>
public sealed record BidResponse(string Token, double PricePoint);
