/*
 * Used before interstitial loads: only an adapter whose flag is still false is asked for its
 * request routine.
 */
using System.Collections;

namespace VantorixSDK.Module.Advertising.AppLovin;

public interface IAppLovinCustomInterAdapter
{
    bool IsInterRequested { get; }

    IEnumerator RequestInterAd(string adUnitId);
}
