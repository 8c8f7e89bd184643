using Common.Message;
using Common.ServiceLocator;
using Engine.Core;
using VazezeZezureduv.App;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Ads;

/// <summary>
/// Play time towards the first interstitials: the game time of this run plus what earlier runs
/// saved when they lost focus. Once a run starts past the minimum nothing is saved any more.
/// </summary>
public class AdsMinDelayService : IService, IMessageHandler<MessageAppOnApplicationFocus>
{
    private AdsConfig _cachedAdsConfig = new();
    private int _adsPassedDelayOnLoadInSec;
    private SaveModelAds? _cachedSaveLoadAds;

    public void Load(SaveLoadService saveLoadService)
    {
        ArgumentNullException.ThrowIfNull(saveLoadService);
        var config = ServiceLocator.IsRegistered<EconomicsApp>() ? ServiceLocator.Resolve<EconomicsApp>().EconomicsConfig.AdsConfig : new AdsConfig();
        Load(saveLoadService, config);
    }

    public void Load(SaveLoadService saveLoadService, AdsConfig adsConfig)
    {
        UnLoad();
        _cachedAdsConfig = adsConfig;
        _cachedSaveLoadAds = saveLoadService.GetSaveModel<SaveModelAds>();
        _adsPassedDelayOnLoadInSec = _cachedSaveLoadAds?.Data.AdsPassedDelayInSec.Value ?? 0;
        this.RegisterHandler<MessageAppOnApplicationFocus>();
    }

    public void UnLoad()
    {
        this.UnRegisterHandler<MessageAppOnApplicationFocus>();
        _cachedSaveLoadAds = null;
    }

    public void Handle(MessageAppOnApplicationFocus message)
    {
        if (message.HasFocus || _cachedSaveLoadAds is not { } ads) return;
        if (_adsPassedDelayOnLoadInSec >= _cachedAdsConfig.MinDelayToShowInterstitialInSec) return;
        ads.Data.AdsPassedDelayInSec.Value = (int)(Time.Now + _adsPassedDelayOnLoadInSec);
    }

    public bool IsReachedMinDelay() => Time.Now + _adsPassedDelayOnLoadInSec > _cachedAdsConfig.MinDelayToShowInterstitialInSec;
}
