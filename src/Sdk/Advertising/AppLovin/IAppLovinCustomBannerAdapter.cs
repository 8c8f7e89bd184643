/*
 * Lets an adapter run a request as a routine for a banner ad unit, with a flag telling whether
 * that was done.
 */
using System.Collections;

namespace VantorixSDK.Module.Advertising.AppLovin;

public interface IAppLovinCustomBannerAdapter
{
    bool IsBannerRequested { get; }

    IEnumerator RequestBannerAd(string adUnitId);
}
