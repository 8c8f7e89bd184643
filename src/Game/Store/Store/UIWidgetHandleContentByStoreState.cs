/*
 * Gives its subclasses a store state to draw: it waits for the store and level services,
 * subscribes to level changes, calls DoEnable, then passes the current state to DoUpdateView.
 * Level changes and AsyncForceUpdateView lead to the same UpdateView, which does nothing until the
 * store service is cached. DoDisable runs on each disable, even when the wait ended before
 * DoEnable was called, so overrides must cope with that.
 */
using Common.ServiceLocator;
using Engine.Core;
using Engine.Core.Tasks;
using VazezeZezureduv.Progress;

namespace VazezeZezureduv.Store;

/// <summary>Base of the widgets that follow whether the store is open at the player's level.</summary>
public abstract class UIWidgetHandleContentByStoreState : Behaviour
{
    public StoreService? CachedStoreService;
    private ProgressLevelService? _cachedProgressLevelService;
    /// <summary>
    /// Raised on both enable and disable, so a wait can tell that it is out of date: enabled as 1,
    /// disabled to 2 and enabled again as 3, the wait that holds 1 stops and the one holding 3 goes
    /// on to subscribe.
    /// </summary>
    private int _enableCount;

    protected override void OnEnable() => AsyncEnable(++_enableCount).Forget();

    protected override void OnDisable()
    {
        _enableCount++;
        if (_cachedProgressLevelService is not null) _cachedProgressLevelService.EventLevelNumberUpdated -= OnLevelNumberUpdated;
        DoDisable();
    }

    private async Task AsyncEnable(int enableCount)
    {
        // The services register during start-up; a widget shown earlier waits for them.
        while (!(ServiceLocator.IsRegistered<StoreService>() && ServiceLocator.IsRegistered<ProgressLevelService>()))
        {
            await GameTask.EndOfFrame();
            if (enableCount != _enableCount || !IsAlive) return;
            if (!(ServiceLocator.IsRegistered<StoreService>() && ServiceLocator.IsRegistered<ProgressLevelService>())) await GameTask.NextFrame();
            if (enableCount != _enableCount || !IsAlive) return;
        }
        CachedStoreService = ServiceLocator.Resolve<StoreService>();
        _cachedProgressLevelService = ServiceLocator.Resolve<ProgressLevelService>();
        _cachedProgressLevelService.EventLevelNumberUpdated += OnLevelNumberUpdated;
        // DoEnable comes first so that the subclass has its own services when this update reaches
        // it.
        DoEnable();
        UpdateView();
    }

    public void UpdateView()
    {
        if (CachedStoreService is not null) DoUpdateView(CachedStoreService.IsStoreEnabledAndNotBlocked());
    }

    /// <summary>Waits for the store service, then updates; callers do not wait for it.</summary>
    public async Task AsyncForceUpdateView()
    {
        while (CachedStoreService is null)
        {
            await GameTask.NextFrame();
            if (!IsAlive) return;
        }
        UpdateView();
    }

    private void OnLevelNumberUpdated(int levelNumber) => UpdateView();

    protected virtual void DoEnable() { }

    protected virtual void DoDisable() { }

    protected abstract void DoUpdateView(bool isStoreEnabled);
}
