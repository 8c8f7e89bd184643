/*
 * Compares by value; a default instance reads as not rewarded.
 */
namespace VazezeZezureduv.Ads;

public readonly record struct RewardAdsAns(bool IsRewarded);
