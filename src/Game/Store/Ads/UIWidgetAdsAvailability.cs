using System.Collections;
using Common.ServiceLocator;
using Engine.Core;

namespace VazezeZezureduv.Ads;

/// <summary>
/// Polls once a second whether a rewarded video is ready for its placement, from each enabling until
/// its object goes inactive. A placement never set polls nothing.
/// </summary>
public abstract class UIWidgetAdsAvailability : Behaviour
{
    public const float PollIntervalInSec = 1f;

    internal string _adsPlacement = "";

    public string AdsPlacement => _adsPlacement;

    public void SetupAdsPlacement(string placement) => _adsPlacement = placement ?? "";

    public void ClearAdsPlacement() => _adsPlacement = "";

    protected override void OnEnable() => StartRoutine(Poll());

    protected abstract void DoSetAvailability(bool status);

    private IEnumerator Poll()
    {
        while (string.IsNullOrEmpty(_adsPlacement)) yield return Wait.NextFrame;
        if (!ServiceLocator.IsRegistered<VideoAdsService>()) yield break;
        var ads = ServiceLocator.Resolve<VideoAdsService>();
        while (true)
        {
            DoSetAvailability(ads.IsRewardedAdAvailable(_adsPlacement));
            yield return Wait.Seconds(PollIntervalInSec);
        }
    }
}
