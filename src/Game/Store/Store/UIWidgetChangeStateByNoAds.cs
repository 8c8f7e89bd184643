/*
 * Switches a list of scene objects by three things together: no-ads not yet active in the ads save
 * model, the no-ads group enabled in the store config, and the player's level. The save model is
 * looked up once and kept, so disabling unsubscribes from the same instance that enabling
 * subscribed to. A change of the flag refreshes the objects and then dispatches a message.
 */
using Common.Message;
using Common.ServiceLocator;
using Engine.Core;
using VazezeZezureduv.Ads;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Store;

/// <summary>Shows the no-ads group while no-ads can still be bought at the player's level.</summary>
public sealed class UIWidgetChangeStateByNoAds : Behaviour
{
    internal List<SceneObject> _goListHasAds = [];
    private SaveModelAds? _cachedSaveModelAds;

    public void AddToListHasAds(SceneObject goEntry) => _goListHasAds.Add(goEntry);

    public void ForceUpdateView() => UpdateView();

    public void UpdateView()
    {
        var store = ServiceLocator.IsRegistered<StoreService>() ? ServiceLocator.Resolve<StoreService>().StoreConfig : null;
        var level = ServiceLocator.IsRegistered<ProgressLevelService>() ? ServiceLocator.Resolve<ProgressLevelService>().LevelNumber : 0;
        // A missing store service or save model hides the objects. With a start level of 5, level
        // 4 hides them and level 5 shows them.
        var show = ResolveModel() is { } ads && !ads.Data.IsNoAdsActivated.Value
            && store is { IsNoAdsGroupEnabled: true } && level >= store.EnableNoAdsGroupFromLevelNumber;
        foreach (var go in _goListHasAds)
            if (go is { IsAlive: true }) go.SetActive(show);
    }

    protected override void OnEnable()
    {
        if (ResolveModel() is { } ads) ads.EventIsNoAdsActivatedUpdated += OnNoAdsUpdated;
    }

    protected override void OnDisable()
    {
        if (_cachedSaveModelAds is { } ads) ads.EventIsNoAdsActivatedUpdated -= OnNoAdsUpdated;
    }

    private void OnNoAdsUpdated(bool isNoAds)
    {
        UpdateView();
        this.DispatchMessage(new MessageStoreForceTryShowNoItemsHolder());
    }

    private SaveModelAds? ResolveModel() =>
        _cachedSaveModelAds ??= ServiceLocator.IsRegistered<SaveLoadService>() ? ServiceLocator.Resolve<SaveLoadService>().GetSaveModel<SaveModelAds>() : null;
}
