/*
 * Names the kinds of bid request, which also key the bidder's settings.
 */
namespace Platform.Bidding;

public enum BidRequestKind
{
    Banner,
    Video,
    Interstitial,
}
