/*
 * Makes the listener for attribution callbacks; null means there is none.
 */
namespace VantorixSDK.Module.Analytics.AppsFlyer;

public interface IAppsFlyerListenerFactory
{
    IAppsFlyerListener? CreateListener();
}
