/*
 * Plain settings whose initial values also serve as the fallback: the delay and banner services
 * use a fresh instance when EconomicsApp is not registered, and that leaves banners off.
 */
using Common;

namespace VazezeZezureduv.Ads;

/// <summary>The advert section of the meta configuration: when interstitials may show and where videos are offered.</summary>
public sealed class AdsConfig
{
    public bool IsEnabledAnyInters = true;
    public ValueConfigInt InterstitialTimeoutInSecConfig = new(60);
    public InterStartPointType InterStartPoint = InterStartPointType.Level;
    public int MinLevelNumberToShowInterstitial = 3;
    /// <summary>
    /// Compared strictly with play seconds summed over runs: at exactly 900 the delay is not yet
    /// reached.
    /// </summary>
    public int MinDelayToShowInterstitialInSec = 900;
    public AdsEntryConfigInter InterAfterWinScreen = new();
    public AdsEntryConfigInter InterExitLevelThroughSettings = new();
    public AdsEntryConfigInter InterExitLevelThroughLosePopup = new();
    public AdsEntryConfigInter InterGameRestart = new();
    public AdsEntryConfigRewarded RewardedRefillLives = new();
    public AdsEntryConfigRewarded RewardedMultiplyByRoulette = new();
    public AdsEntryConfigRewarded RewardedAcquireBooster = new();
    public bool IsBannerEnabled;
}
