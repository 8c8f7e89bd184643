/*
 * Shows the chain offer's live numbers to a developer and lets buttons change them through
 * ChainOfferStoreService. SetUp supplies the labels and buttons, OnEnable resolves the service and
 * attaches one action to each button, and OnDisable detaches them again. Index changes come back
 * as service events that redraw the labels, while the interval, which has no event, is redrawn
 * directly. OpenStoreOnOffer is static and works without a panel.
 */
using System.Globalization;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.Features;
using VazezeZezureduv.Progress;
using VazezeZezureduv.Store;

namespace VazezeZezureduv.ChainOffer;

/// <summary>
/// Developer panel of the chain offer: its phase, the entry list and claim indexes and the notification
/// interval, with buttons that end the timer to the next offer and step each number.
/// </summary>
public sealed class ChainOfferStoreDebug : Behaviour
{
    internal ActivationDebug? _activation;
    internal Label? _textEntryListIndex;
    internal Label? _textCanBeAcquiredIndex;
    internal Label? _textNotificationInterval;
    internal Button[] _buttons = [];
    private ChainOfferStoreService? _cachedService;
    /// <summary>
    /// Holds the very delegates that were attached, because a lambda created again in OnDisable
    /// need not equal the first one and would then fail to detach.
    /// </summary>
    private Action[] _actions = [];

    /// <summary>The buttons in order: end timer, previous and next list, previous and next claim, interval down and up.</summary>
    public void SetUp(ActivationDebug activation, Label textEntryListIndex, Label textCanBeAcquiredIndex, Label textNotificationInterval, Button[] buttons)
    {
        _activation = activation;
        _textEntryListIndex = textEntryListIndex;
        _textCanBeAcquiredIndex = textCanBeAcquiredIndex;
        _textNotificationInterval = textNotificationInterval;
        _buttons = buttons;
    }

    protected override void OnCreate()
    {
        if (!Log.IsDevelopmentBuild) SceneObject.Destroy(SceneObject);
    }

    protected override void OnEnable()
    {
        // Returning here leaves the cached service null and the actions empty, so the matching
        // OnDisable has no button or event to release.
        if (!Log.IsDevelopmentBuild || !ServiceLocator.IsRegistered<ChainOfferStoreService>()) return;
        var service = _cachedService = ServiceLocator.Resolve<ChainOfferStoreService>();
        _activation?.Enable(service.Activation);
        service.EventUpdatedEntryListIndex += OnIndexUpdated;
        service.EventUpdatedCanBeAcquiredIndex += OnIndexUpdated;
        _actions =
        [
            service.DebugEndTimerToNextOffer,
            service.SwitchEntryListToPrevious,
            service.SwitchEntryListToNext,
            service.DebugSetCanBeAcquiredIndexPrevious,
            service.DebugSetCanBeAcquiredIndexNext,
            () => ChangeInterval(-1),
            () => ChangeInterval(1),
        ];
        // Buttons and actions pair by position, so their order must follow the one SetUp
        // describes. The smaller length bounds the loop: with 5 buttons, the two interval actions
        // stay unattached.
        for (var i = 0; i < Math.Min(_buttons.Length, _actions.Length); i++) _buttons[i].OnClick += _actions[i];
        UpdateView();
    }

    protected override void OnDisable()
    {
        _activation?.Disable();
        for (var i = 0; i < Math.Min(_buttons.Length, _actions.Length); i++) _buttons[i].OnClick -= _actions[i];
        // Cleared only after the loop above, which needs the same array to detach.
        _actions = [];
        if (_cachedService is { } service && ServiceLocator.IsRegistered<ChainOfferStoreService>())
        {
            service.EventUpdatedEntryListIndex -= OnIndexUpdated;
            service.EventUpdatedCanBeAcquiredIndex -= OnIndexUpdated;
        }
        _cachedService = null;
    }

    /// <summary>The store on the chain offer (also F7), moving the player up to its start level first when below it.</summary>
    public static void OpenStoreOnOffer()
    {
        if (!Log.IsDevelopmentBuild || !ServiceLocator.IsRegistered<ChainOfferStoreService>() || !ServiceLocator.IsRegistered<ProgressLevelService>()) return;
        var chain = ServiceLocator.Resolve<ChainOfferStoreService>();
        var progress = ServiceLocator.Resolve<ProgressLevelService>();
        // The level is raised before HandleActivation, which does nothing while the feature is not
        // enabled. A player already at or above the start level keeps their level.
        if (progress.LevelNumber < chain.Config.EnableFromLevelNumber) progress.DebugForceSetLevel(chain.Config.EnableFromLevelNumber);
        chain.Activation.HandleActivation();
        Log.Info($"Developer: the store on the chain offer ({chain.Activation.CurrentActivationState}, chain {chain.CurrentEntryListIndex}, entry {chain.CurrentEntryCanBeAcquiredIndex}).");
        UI.Instance?.OpenScreen(UIPanelIds.StoreScreen, new UIWidgetFocusAtStoreGroup.UIContext { StoreGroupIdToFocus = FeatureFlowChainOfferStore.Id });
    }

    // In memory only: the next start reads the configuration again.
    private void ChangeInterval(int step)
    {
        if (_cachedService is null) return;
        // The floor of 0 means the panel cannot go back to a negative interval, the setting that
        // hides the mark: from -1, either button gives 0, and from 0 the down button stays at 0.
        _cachedService.Config.NotificationMarkIntervalLevels = Math.Max(0, _cachedService.Config.NotificationMarkIntervalLevels + step);
        UpdateView();
    }

    /// <summary>
    /// The index passed in is ignored and both labels are read afresh. Switching the chain resets
    /// the claim index without raising its own event, so the list event has to refresh that label
    /// too.
    /// </summary>
    private void OnIndexUpdated(int _) => UpdateView();

    private void UpdateView()
    {
        if (_cachedService is not { } service) return;
        var inv = CultureInfo.InvariantCulture;
        if (_textEntryListIndex is not null) _textEntryListIndex.Text = string.Format(inv, "{0}", service.CurrentEntryListIndex);
        if (_textCanBeAcquiredIndex is not null) _textCanBeAcquiredIndex.Text = string.Format(inv, "{0}", service.CurrentEntryCanBeAcquiredIndex);
        if (_textNotificationInterval is not null) _textNotificationInterval.Text = string.Format(inv, "{0}", service.Config.NotificationMarkIntervalLevels);
    }
}
