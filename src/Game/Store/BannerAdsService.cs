using Common.ServiceLocator;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Ads;

/// <summary>The banner under the game. Until banners are built it shows nothing and only takes the calls.</summary>
public class BannerAdsService : IService
{
    public void Load(SaveLoadService saveLoadService) => ArgumentNullException.ThrowIfNull(saveLoadService);

    public void ShowBanner(string placement) { }

    public void HideBanner() { }
}
