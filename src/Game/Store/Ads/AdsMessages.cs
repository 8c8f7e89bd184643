/*
 * Neither message carries data, so handlers learn nothing of the placement.
 */
using Common.Message;

namespace VazezeZezureduv.Ads;

public struct MessageVideoAdsShownInterstitialSuccessfully : IMessage;

public struct MessageVideoAdsRewardedVideoAdRewarded : IMessage;
