/*
 * Ties the advert save data to its change handlers and republishes changes of the no-ads flag as
 * an event.
 */
using VantorixSDK.Module.Utilities.SaveLoad.Abstractions;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Ads;

public class SaveModelAds(IDataManager dataManager) : SaveModelVersioned<SaveDataAds>(dataManager)
{
    /// <summary>Raised with the new value after a change of the no-ads flag has been written.</summary>
    public event Action<bool>? EventIsNoAdsActivatedUpdated;

    protected override void DoSubscribeOnDataChanges()
    {
        Hook(Data.IsNoAdsActivated, Data.AdsPassedDelayInSec);
        // Added after Hook, because event handlers run in subscription order.
        Data.IsNoAdsActivated.ValueChanged += RaiseNoAdsUpdated;
    }

    protected override void DoUnSubscribeOnDataChanges()
    {
        Unhook(Data.IsNoAdsActivated, Data.AdsPassedDelayInSec);
        // Mirrors the subscription; a handler left behind would raise the event twice after
        // subscribing again.
        Data.IsNoAdsActivated.ValueChanged -= RaiseNoAdsUpdated;
    }

    private void RaiseNoAdsUpdated() => EventIsNoAdsActivatedUpdated?.Invoke(Data.IsNoAdsActivated.Value);
}
