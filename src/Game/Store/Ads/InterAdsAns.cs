/*
 * Compares by value; a default instance reads as not shown.
 */
namespace VazezeZezureduv.Ads;

public readonly record struct InterAdsAns(bool IsShown);
