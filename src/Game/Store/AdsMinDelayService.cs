using Common.ServiceLocator;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Ads;

/// <summary>The delay before the first interstitial. Until adverts are built the delay counts as reached.</summary>
public class AdsMinDelayService : IService
{
    public void Load(SaveLoadService saveLoadService) => ArgumentNullException.ThrowIfNull(saveLoadService);

    public void UnLoad() { }

    public bool IsReachedMinDelay() => true;
}
