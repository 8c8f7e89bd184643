/*
 * Carries a failed bid's code and message to the request's failure callback.
 */
namespace Platform.Bidding;

public sealed record BidError(int Code, string Message);
