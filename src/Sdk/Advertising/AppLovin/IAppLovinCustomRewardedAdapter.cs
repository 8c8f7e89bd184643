/*
 * Used before rewarded loads: an adapter whose flag is already true is passed over, otherwise its
 * routine is requested.
 */
using System.Collections;

namespace VantorixSDK.Module.Advertising.AppLovin;

public interface IAppLovinCustomRewardedAdapter
{
    bool IsRewardedRequested { get; }

    IEnumerator RequestRewardedAd(string adUnitId);
}
