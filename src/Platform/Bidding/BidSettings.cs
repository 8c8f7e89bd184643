/*
 * Holds how, and after how many seconds, one kind of request is answered.
 */
namespace Platform.Bidding;

public sealed record BidSettings(BidOutcome Outcome = BidOutcome.Succeed, double DelaySeconds = 0.8);
