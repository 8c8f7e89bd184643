using Platform.Attribution;
using Platform.Network;
using Platform.Web;
using VantorixSDK.Module.Advertising;
using C = VantorixSDK.Module.Analytics.AppsFlyer.AppsFlyerConstants;

namespace VantorixSDK.Module.Analytics.AppsFlyer;

/// <summary>
/// A cross-promotion click goes through the attribution client, which records it and opens the
/// promoted app's page; offline, the provider's promotion link is also opened in the browser.
/// </summary>
public sealed class AppsFlyerCrossPromoClickProcessor : ICrossPromoClickProcessor
{
    private IAppsFlyerListener? _appsFlyerListener;
    private bool _listenerResolved;

    public ICrossPromoAdActionParams? LastClickedCrossPromoAdData { get; private set; }

    public void OnClick(ICrossPromoAdActionParams actionParams)
    {
        if (actionParams is null || Vantorix.ServiceLocator.Resolve<AppsFlyerAnalyticsService>() is not { } provider) return;
        LastClickedCrossPromoAdData = actionParams;
        var map = CrossPromoParameters.Build(actionParams, provider.Settings.ProductName, withCampaign: true);
        if (!_listenerResolved)
        {
            _listenerResolved = true;
            _appsFlyerListener = Vantorix.ServiceLocator.Resolve<IAppsFlyerListener>();
            if (_appsFlyerListener is not null) _appsFlyerListener.CrossPromoLinkGenerated += link => Vantorix.Logger.LogInfo("CrossPromo link: " + link);
        }
        var appId = actionParams.PlatformAppId ?? "";
        provider.Client.AttributeAndOpenStore(appId, actionParams.CampaignName ?? "", map, _appsFlyerListener?.Component is null ? null : _appsFlyerListener);
        // The link is built here from a fixed base, the app id as one escaped path segment and an escaped query.
        if (!NetworkReachability.IsReachable) SystemBrowser.Open(AttributionClient.PromotionLink(appId, map));
        provider.LogEvent(C.CrossPromotionClickEventName, map.ToDictionary(p => p.Key, p => (object)p.Value));
    }
}
