namespace Platform.Bidding;

/// <summary>A request for a bid: a banner or video of a size, or a display interstitial (no size), for a slot.</summary>
public sealed record BidRequest(BidRequestKind Kind, string SlotId, int Width = 0, int Height = 0);
