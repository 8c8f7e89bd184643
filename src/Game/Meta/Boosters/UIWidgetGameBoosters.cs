using Common.Message;
using Common.ServiceLocator;
using Engine.Core;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SharedMessages;

namespace VazezeZezureduv.Boosters;

/// <summary>
/// The game screen's row of inventory boosters: one row per configured booster, rebuilt from the
/// configuration and the saved stock each time the panel is enabled, then kept in step with stock,
/// unlock and the level's lock until it is disabled.
/// </summary>
public class UIWidgetGameBoosters : Behaviour, IMessageHandler<MessageBoosterCountUpdated>, IMessageHandler<MessageGameLockBooster>
{
    internal UIWidgetGameBoosterEntry? _rowTemplate;
    internal Transform? _trParentBoosters;

    /// <summary>Where the rows go, and the row each booster is copied from.</summary>
    public void SetUp(Transform parentBoosters, UIWidgetGameBoosterEntry rowTemplate)
    {
        _trParentBoosters = parentBoosters;
        _rowTemplate = rowTemplate;
    }

    private readonly List<UIWidgetGameBoosterEntry> _cachedBoosterWidgets = [];
    private BoostersService? _subscribedService;

    public IReadOnlyList<UIWidgetGameBoosterEntry> Rows => _cachedBoosterWidgets;

    protected override void OnEnable()
    {
        _trParentBoosters?.SceneObject.SetActive(true);
        _cachedBoosterWidgets.Clear();
        if (ServiceLocator.IsRegistered<BoostersService>() && _rowTemplate is not null && _trParentBoosters is not null)
        {
            var boosters = ServiceLocator.Resolve<BoostersService>();
            var level = ServiceLocator.IsRegistered<ProgressLevelService>() ? ServiceLocator.Resolve<ProgressLevelService>().LevelNumber : 0;
            foreach (var entry in boosters.BoostersList)
            {
                if (entry is null) continue;
                var available = boosters.HasSeenBoosterUnlock(entry.BoosterId);
                var row = SceneObject.Instantiate(_rowTemplate, _trParentBoosters);
                row.SceneObject.Name = "Booster_" + entry.BoosterId;
                row.SceneObject.SetActive(true);
                row.UpdateView(entry.BoosterId, available, boosters.GetBoosterCount(entry.BoosterId), entry.IconSmall, boosters.IsFreeBooster(entry.BoosterId));
                // Past its level, a booster still waiting for the level's word is one this level does not
                // offer: it shows the level's lock rather than an unlock level already behind the player.
                if (!available && entry.IsWaitForAvailabilityMessageOnLevel && level >= entry.AvailableFromLevelNumber) row.ShowNotOfferedOnLevel();
                else if (!available) row.SetAvailableFromLevelNumber(entry.AvailableFromLevelNumber, entry.IsWaitForAvailabilityMessageOnLevel);
                _cachedBoosterWidgets.Add(row);
            }
        }
        this.RegisterHandler<MessageBoosterCountUpdated>();
        this.RegisterHandler<MessageGameLockBooster>();
        if (ServiceLocator.IsRegistered<BoostersService>())
        {
            _subscribedService = ServiceLocator.Resolve<BoostersService>();
            _subscribedService.EventSeenBoosterUnlockOnLevelNumberUpdated += OnSeenBoosterUnlock;
        }
    }

    protected override void OnDisable()
    {
        // The service may already be gone at shutdown; then there is nothing to leave.
        if (_subscribedService is not null && ServiceLocator.IsRegistered<BoostersService>())
            _subscribedService.EventSeenBoosterUnlockOnLevelNumberUpdated -= OnSeenBoosterUnlock;
        _subscribedService = null;
        this.UnRegisterHandler<MessageBoosterCountUpdated>();
        this.UnRegisterHandler<MessageGameLockBooster>();
        _cachedBoosterWidgets.Clear();
        if (_trParentBoosters is null) return;
        foreach (var child in _trParentBoosters.Children.ToArray())
            if (!ReferenceEquals(child.SceneObject, _rowTemplate?.SceneObject)) SceneObject.Destroy(child.SceneObject);
    }

    public void Handle(MessageBoosterCountUpdated message)
    {
        foreach (var row in _cachedBoosterWidgets)
            if (string.Equals(row.BoosterId, message.BoosterId, StringComparison.Ordinal)) row.SetCount(message.Count);
    }

    public void Handle(MessageGameLockBooster message)
    {
        foreach (var row in _cachedBoosterWidgets)
            if (string.Equals(row.BoosterId, message.BoosterId, StringComparison.Ordinal)) row.LockInGame(message.IsLocked);
    }

    private void OnSeenBoosterUnlock(string boosterId)
    {
        if (!ServiceLocator.IsRegistered<BoostersService>()) return;
        var boosters = ServiceLocator.Resolve<BoostersService>();
        foreach (var row in _cachedBoosterWidgets)
        {
            if (!string.Equals(row.BoosterId, boosterId, StringComparison.Ordinal)) continue;
            row.SetAvailability(boosters.HasSeenBoosterUnlock(boosterId));
            row.SetIsFree(boosters.IsFreeBooster(boosterId));
        }
    }
}
