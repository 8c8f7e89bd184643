using Common.ServiceLocator;
using Common.VantorixSDKWrapper;
using VazezeZezureduv.App;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Ads;

/// <summary>
/// The only way the game shows and hides the banner under a level. It stays silent while banners are
/// switched off in the configuration and once no-ads is owned; it does not remember whether one is up.
/// </summary>
public class BannerAdsService : IService
{
    private SaveModelAds? _cachedSaveModelAds;
    private AdsConfig _cachedConfig = new();

    public void Load(SaveLoadService saveLoadService)
    {
        ArgumentNullException.ThrowIfNull(saveLoadService);
        _cachedSaveModelAds = saveLoadService.GetSaveModel<SaveModelAds>();
        if (ServiceLocator.IsRegistered<EconomicsApp>()) _cachedConfig = ServiceLocator.Resolve<EconomicsApp>().EconomicsConfig.AdsConfig;
    }

    public void ShowBanner(string placement)
    {
        if (IsActive()) VantorixWrapper.DisplayBanner(placement);
    }

    public void HideBanner()
    {
        if (IsActive()) VantorixWrapper.HideBanner();
    }

    public bool IsNoAdsActivated() => _cachedSaveModelAds?.Data.IsNoAdsActivated.Value == true;

    private bool IsActive() => _cachedConfig.IsBannerEnabled && !IsNoAdsActivated();
}
