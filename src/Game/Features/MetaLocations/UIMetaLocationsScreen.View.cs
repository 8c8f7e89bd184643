/*
 * Drives the meta-locations screen: it shows what MetaLocationsService reports about the displayed
 * location and passes clicks and the build hold back to it. The SetUp methods must hand over the
 * widgets first, because SetData gives some of them to the state controllers it creates. Enabling
 * the content runs OnShown, which subscribes to the service, its carousel and the buttons;
 * disabling it runs OnHidden, which undoes this. View data goes through ChooseState, and a change
 * of state runs CoSwitchUIStates, while progress and counter events update their widgets directly.
 * Data that arrives before the content is enabled waits in _pendingViewData.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Common;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Audio;
using VazezeZezureduv.Vibrations;

namespace VazezeZezureduv.MetaLocations;

/// <summary>
/// "MetaLocationsScreen": drawn over the carousel's diorama. Which buttons show follows a small state
/// machine, one controller per <see cref="UIMetaLocationState"/>; a switch runs the old state's exit and
/// then the new one's enter as routines tagged <see cref="CoroutineTagSwitchUIStates"/>.
/// </summary>
public partial class UIMetaLocationsScreen : Behaviour, IDataConsumer
{
    /// <summary>
    /// The exit and enter routines nested in a switch carry this tag too, so one StopAll ends the
    /// outer routine together with the step it is waiting on.
    /// </summary>
    public const string CoroutineTagSwitchUIStates = "SwitchUIStates";

    internal Label? _textLocationTitle;
    internal SceneObject? _goTitleUnderlayLocked;
    internal UIButtonDelayedClick? _buttonLocationPrevious;
    internal UIButtonDelayedClick? _buttonLocationNext;
    internal SceneObject? _goContentNavigationButtons;
    internal Label? _textCurrencyCount;
    internal UIButtonDelayedClick? _buttonStartLevel;
    internal UIButtonDelayedClick? _buttonBackToActiveLocation;
    internal UIButtonDelayedClick? _buttonUnlockNextLocation;
    internal SceneObject? _goTextTipStartLevel;
    public Transform? _trSpendCurrencyHolder;
    /// <summary>The build button's press and release, on <see cref="_trSpendCurrencyHolder"/>.</summary>
    internal UIButtonPressAndHold? _buttonSpendCurrency;
    internal SceneObject? _goTextTipSpendCurrency;
    internal SceneObject? _goTutorialHolder;
    internal SceneObject? _goIconLock;
    internal SceneObject? _goTextLockedLocationTip;
    internal SceneObject? _goTextComingSoon;
    internal Camera? _uiCamera;
    internal FlyInstancer_02? _flyInstancer;
    internal Transform? _trBuildingCounter;
    internal Label? _textBuildingCounter;
    internal Transform? _trOutOfViewSpot;
    internal UIWidgetMetaLocationProgressRewards? _widgetProgressRewards;

    /// <summary>The top of the screen: hammer count, title with its locked underlay, the arrows and the progress bar.</summary>
    public void SetUpHeader(Label currencyCount, SceneObject titleUnderlayLocked, Label locationTitle, SceneObject navigationButtons,
        UIButtonDelayedClick locationPrevious, UIButtonDelayedClick locationNext, UIWidgetMetaLocationProgressRewards progressRewards)
    {
        // Stores references only; clicks are hooked up in OnShown. The title, its underlay and
        // both arrows are also passed to the controllers on the first SetData, so calling this
        // later would leave the controllers with the old widgets.
        _textCurrencyCount = currencyCount;
        _goTitleUnderlayLocked = titleUnderlayLocked;
        _textLocationTitle = locationTitle;
        _goContentNavigationButtons = navigationButtons;
        _buttonLocationPrevious = locationPrevious;
        _buttonLocationNext = locationNext;
        _widgetProgressRewards = progressRewards;
    }

    /// <summary>The Build button, the hammers that fly from it, its tip and the tutorial hand.</summary>
    public void SetUpBuild(UIButtonPressAndHold spendCurrency, Transform spendCurrencyHolder, FlyInstancer_02 flyInstancer, SceneObject tipSpendCurrency,
        SceneObject tutorialHolder)
    {
        _buttonSpendCurrency = spendCurrency;
        _trSpendCurrencyHolder = spendCurrencyHolder;
        _flyInstancer = flyInstancer;
        _goTextTipSpendCurrency = tipSpendCurrency;
        _goTutorialHolder = tutorialHolder;
    }

    /// <summary>The other actions of a state, with their tips, and the lock of a location not open yet.</summary>
    public void SetUpActions(UIButtonDelayedClick startLevel, SceneObject tipStartLevel, UIButtonDelayedClick backToActiveLocation,
        UIButtonDelayedClick unlockNextLocation, SceneObject iconLock, SceneObject tipLockedLocation, SceneObject comingSoon)
    {
        _buttonStartLevel = startLevel;
        _goTextTipStartLevel = tipStartLevel;
        _buttonBackToActiveLocation = backToActiveLocation;
        _buttonUnlockNextLocation = unlockNextLocation;
        _goIconLock = iconLock;
        _goTextLockedLocationTip = tipLockedLocation;
        _goTextComingSoon = comingSoon;
    }

    /// <summary>The count carried over the building being filled, and where it waits while no building is.</summary>
    public void SetUpBuildingCounter(Transform buildingCounter, Label textBuildingCounter, Transform outOfViewSpot)
    {
        _trBuildingCounter = buildingCounter;
        _textBuildingCounter = textBuildingCounter;
        _trOutOfViewSpot = outOfViewSpot;
    }

    /// <summary>
    /// -1 stands for no count written yet, so the first count reported after opening differs from
    /// it and reaches the label.
    /// </summary>
    private int _cachedBuildingCounter = -1;
    private MetaLocationsService? _cachedMetaLocationsService;
    private MetaLocationsCarousel? _cachedCarousel;
    /// <summary>
    /// Filled once by the first SetData and reused on later openings. The None controller has to
    /// come first, because SetData takes index 0 as the starting state.
    /// </summary>
    private readonly List<UIMetaLocationStateController> _uiStateControllers = [];
    private UIMetaLocationStateController? _currentStateController;
    private UILocationViewData? _pendingViewData;

    public UIMetaLocationState CurrentState => _currentStateController?.State ?? UIMetaLocationState.None;

    /// <summary>
    /// On the screen's content: the screen framework shows and hides the content, so the screen's own
    /// object stays enabled; the content's enable and disable are the screen's.
    /// </summary>
    public sealed class ContentLifecycle : Behaviour
    {
        internal UIMetaLocationsScreen? _screen;

        public void SetUp(UIMetaLocationsScreen screen) => _screen = screen;

        protected override void OnEnable() => _screen?.OnShown();

        protected override void OnDisable() => _screen?.OnHidden();
    }

    /// <summary>
    /// Lets OnHidden ignore a disable with no OnShown before it, such as the builder turning the
    /// content off at the end of Build, and tells SetData whether to apply view data now or keep
    /// it.
    /// </summary>
    private bool _isShown;

    private void OnShown()
    {
        _isShown = true;
        _cachedMetaLocationsService = ServiceLocator.IsRegistered<MetaLocationsService>() ? ServiceLocator.Resolve<MetaLocationsService>() : null;
        if (_cachedMetaLocationsService is { } service)
        {
            service.EventCurrencyCountUpdated += SetCurrencyCount;
            service.EventLocationViewUpdated += OnLocationViewUpdated;
            _cachedCarousel = service.LocationsCarousel;
        }
        if (_cachedCarousel is { } carousel)
        {
            carousel.EventLocationProgressByBuildingCounterUpdated += OnLocationProgressUpdated;
            carousel.EventLocationForceSetFilledCost += OnLocationForceSetFilledCost;
            carousel.EventLocationBuildingCounterUpdated += OnLocationBuildingCounterUpdated;
        }
        // Both resets matter on reopening: a count equal to the last one shown must still be
        // written, and the counter must not stay over the building it last marked.
        _cachedBuildingCounter = -1;
        if (_trBuildingCounter is not null && _trOutOfViewSpot is not null) _trBuildingCounter.Position = _trOutOfViewSpot.Position;
        if (_buttonSpendCurrency is { } hold)
        {
            hold.EventPressed += OnPointerDownSpendCurrency;
            hold.EventReleased += OnPointerUpSpendCurrency;
        }
        AddClick(_buttonLocationPrevious, OnClickedPrevious);
        AddClick(_buttonLocationNext, OnClickedNext);
        AddClick(_buttonBackToActiveLocation, OnClickedBackToActive);
        AddClick(_buttonStartLevel, OnClickedPlay);
        AddClick(_buttonUnlockNextLocation, OnClickedContinue);
        // The data arrives before the screen is enabled; its first state starts once the screen is live.
        if (_pendingViewData is { } pending)
        {
            _pendingViewData = null;
            OnLocationViewUpdated(pending);
        }
    }

    private void OnHidden()
    {
        if (!_isShown) return;
        _isShown = false;
        if (_cachedMetaLocationsService is { } service)
        {
            service.EventCurrencyCountUpdated -= SetCurrencyCount;
            service.EventLocationViewUpdated -= OnLocationViewUpdated;
        }
        if (_cachedCarousel is { } carousel)
        {
            carousel.EventLocationProgressByBuildingCounterUpdated -= OnLocationProgressUpdated;
            carousel.EventLocationForceSetFilledCost -= OnLocationForceSetFilledCost;
            carousel.EventLocationBuildingCounterUpdated -= OnLocationBuildingCounterUpdated;
        }
        // Runs after the unsubscribes above, so events raised from inside ExitMeta no longer reach
        // this screen, and before the reference is dropped.
        _cachedMetaLocationsService?.ExitMeta();
        _cachedMetaLocationsService = null;
        _cachedCarousel = null;
        if (_buttonSpendCurrency is { } hold)
        {
            hold.EventPressed -= OnPointerDownSpendCurrency;
            hold.EventReleased -= OnPointerUpSpendCurrency;
        }
        RemoveClick(_buttonLocationPrevious, OnClickedPrevious);
        RemoveClick(_buttonLocationNext, OnClickedNext);
        RemoveClick(_buttonBackToActiveLocation, OnClickedBackToActive);
        RemoveClick(_buttonStartLevel, OnClickedPlay);
        RemoveClick(_buttonUnlockNextLocation, OnClickedContinue);
        // A switch cut off here does not reach its last line, so the arrows stay non-interactable
        // until a later switch runs to its end.
        Routines.StopAll(CoroutineTagSwitchUIStates);
    }

    public void SetData(object data)
    {
        if (data is not UIContext context) return;
        if (_uiStateControllers.Count == 0)
        {
            _uiStateControllers.Add(new UIStateControllerNone(this));
            _uiStateControllers.Add(new UIStateControllerActiveHasCurrency(this));
            _uiStateControllers.Add(new UIStateControllerActiveNoCurrency(this));
            _uiStateControllers.Add(new UIStateControllerInactiveUnlocked(this));
            _uiStateControllers.Add(new UIStateControllerInactiveLocked(this));
            _uiStateControllers.Add(new UIStateControllerActiveCompleted(this));
            foreach (var c in _uiStateControllers) c.SetSharedViews(_textLocationTitle, _goTitleUnderlayLocked, _buttonLocationPrevious, _buttonLocationNext);
        }
        foreach (var c in _uiStateControllers) c.OnEnable();
        // Starting from the None controller makes the first view data a real change, because
        // ChooseState never returns None. Reopening on the same kind of location therefore still
        // runs an enter instead of the short static update.
        _currentStateController = _uiStateControllers[0];
        SetCurrencyCount(context.Currency);
        // A context without view data updates just the hammer count, and the state stays None
        // until the service's event brings some.
        if (context.LocationViewData is not { } viewData) return;
        if (_isShown) OnLocationViewUpdated(viewData);
        else _pendingViewData = viewData;
    }

    public void SetCurrencyCount(int value)
    {
        if (_textCurrencyCount is not null) _textCurrencyCount.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    public void OnPointerDownSpendCurrency() => _cachedMetaLocationsService?.SpendCurrencyBegin(_uiCamera, _flyInstancer);

    public void OnPointerUpSpendCurrency() => _cachedMetaLocationsService?.SpendCurrencyEnd();

    /// <summary>
    /// When the state is unchanged, just the title, its underlay and the arrows' visibility are
    /// refreshed and no controller is called. Otherwise a running switch is stopped first, so that
    /// two do not drive the same widgets. If that switch was still in its exit, the old controller
    /// is still current and its exit starts again from the beginning.
    /// </summary>
    public void OnLocationViewUpdated(UILocationViewData viewData)
    {
        var next = ChooseState(viewData);
        var current = _currentStateController;
        if (current is not null && current.State == next)
        {
            UpdateStaticViews(viewData);
            return;
        }
        Routines.StopAll(CoroutineTagSwitchUIStates);
        Routines.Start(CoSwitchUIStates(current?.State ?? UIMetaLocationState.None, next, viewData), CoroutineTagSwitchUIStates);
    }

    /// <summary>
    /// The completed check comes last and overrides the earlier choice. With IsActiveLocation,
    /// CanSpendCurrency and IsActiveCompletedLocation all true, next is first ActiveHasCurrency and
    /// then ActiveCompleted, or ActiveNoCurrency when IsLastLocation is also set, as no further
    /// location can be offered.
    /// </summary>
    public static UIMetaLocationState ChooseState(UILocationViewData viewData)
    {
        UIMetaLocationState next;
        if (viewData.IsActiveLocation) next = viewData.CanSpendCurrency ? UIMetaLocationState.ActiveHasCurrency : UIMetaLocationState.ActiveNoCurrency;
        else next = viewData.IsLocationLocked ? UIMetaLocationState.InactiveLocked : UIMetaLocationState.InactiveUnlocked;
        if (viewData.IsActiveCompletedLocation) next = viewData.IsLastLocation ? UIMetaLocationState.ActiveNoCurrency : UIMetaLocationState.ActiveCompleted;
        return next;
    }

    /// <summary>
    /// The arrows are off for the whole switch, so the player cannot change location halfway
    /// through it. The title and the arrows' visibility change at once, before the old state's exit
    /// plays. nextState is fixed at the start, but viewData is the shared instance, so CoEnter sees
    /// the values it holds once the exit has ended.
    /// </summary>
    private IEnumerator CoSwitchUIStates(UIMetaLocationState previousState, UIMetaLocationState nextState, UILocationViewData viewData)
    {
        SetNavigationInteractable(false);
        UpdateStaticViews(viewData);
        if (_currentStateController is { } current)
            yield return Routines.Start(current.CoExit(nextState), CoroutineTagSwitchUIStates);
        // The controller changes between exit and enter, so CurrentState gives the old state until
        // the exit is done. If no controller handles nextState, the old one stays and its own
        // enter runs.
        _currentStateController = _uiStateControllers.FirstOrDefault(c => c.State == nextState) ?? _currentStateController;
        if (_currentStateController is { } entering)
            yield return Routines.Start(entering.CoEnter(previousState, viewData), CoroutineTagSwitchUIStates);
        SetNavigationInteractable(true);
    }

    private void UpdateStaticViews(UILocationViewData viewData)
    {
        // Label text can carry markup, as the builder's bold captions do, so the title is escaped
        // to show its characters as written.
        if (_textLocationTitle is not null) _textLocationTitle.Text = Label.Escape(viewData.LocationTitle);
        _goTitleUnderlayLocked?.SetActive(viewData.IsLocationLocked);
        _buttonLocationPrevious?.SceneObject.SetActive(viewData.IsPreviousLocationEnabled);
        _buttonLocationNext?.SceneObject.SetActive(viewData.IsNextLocationEnabled);
    }

    private void SetNavigationInteractable(bool status)
    {
        if (_buttonLocationPrevious is not null) _buttonLocationPrevious.interactable = status;
        if (_buttonLocationNext is not null) _buttonLocationNext.interactable = status;
    }

    private void OnLocationProgressUpdated(int filled, int buildingIndex, bool isBuildingCompleted) =>
        _widgetProgressRewards?.UpdateViewProgress(filled, false, buildingIndex, isBuildingCompleted);

    private void OnLocationForceSetFilledCost(int filled)
    {
        _widgetProgressRewards?.ClearCompletedBuildingIndexes();
        _widgetProgressRewards?.UpdateViewProgress(filled, true, -1, false);
    }

    private void OnLocationBuildingCounterUpdated(Vector3 screenPosition, int count)
    {
        if (_trBuildingCounter is { } counter)
        {
            // The interface's world is the screen in pixels; only the counter's own depth is kept.
            counter.Position = new Vector3(screenPosition.X, screenPosition.Y, counter.Position.Z);
        }
        // The position follows each event, but the text is rewritten only for a new count: for
        // counts 5, 5, 4 after opening, the counter moves three times and the label changes twice.
        if (count == _cachedBuildingCounter) return;
        _cachedBuildingCounter = count;
        if (_textBuildingCounter is not null) _textBuildingCounter.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    private void OnClickedPrevious()
    {
        if (_cachedMetaLocationsService is not { } service) return;
        Feedback(VibrationPlaceId.ClickedSwitchMetaLocation, "Click");
        // From location 2 this asks for location 1. The index is not range-checked here;
        // UpdateStaticViews hides the arrow when the view data says there is no previous location
        // to go to.
        service.TrySwitchToLocation(service.CurrentLocationIndex - 1, -1, true, false);
    }

    private void OnClickedNext()
    {
        if (_cachedMetaLocationsService is not { } service) return;
        Feedback(VibrationPlaceId.ClickedSwitchMetaLocation, "Click");
        service.TrySwitchToLocation(service.CurrentLocationIndex + 1, 1, true, false);
    }

    private void OnClickedBackToActive()
    {
        // Unlike in the arrow handlers, the vibration comes before the service check, so the press
        // is felt even when no service was found. A null sound means vibration alone.
        Feedback(VibrationPlaceId.ClickedBackInMetaLocations, null);
        _cachedMetaLocationsService?.TrySwitchToActiveLocation();
    }

    private void OnClickedPlay()
    {
        Feedback(VibrationPlaceId.ClickedPlayLevel, null);
        // Goes through EconomicsApp and not the cached meta service, so Play does not depend on
        // the latter being registered.
        if (ServiceLocator.IsRegistered<EconomicsApp>()) ServiceLocator.Resolve<EconomicsApp>().StartCurrentLevel(false);
    }

    private void OnClickedContinue()
    {
        if (_cachedMetaLocationsService is not { } service) return;
        Feedback(VibrationPlaceId.ClickedContinueInMetaLocations, null);
        // Makes the next location the active one, where the arrows ask only for a switch of the
        // current one: from location 2, location 3 becomes active.
        service.SetLocationAsActive(service.CurrentLocationIndex + 1, 0, true);
    }

    private static void Feedback(string vibration, string? sound)
    {
        if (ServiceLocator.IsRegistered<VibrationsService>()) ServiceLocator.Resolve<VibrationsService>().Play(vibration);
        if (sound is not null && ServiceLocator.IsRegistered<AudioService>()) ServiceLocator.Resolve<AudioService>().PlayOneShot(sound, 1f);
    }

    private static void AddClick(UIButtonDelayedClick? button, Action action)
    {
        if (button is not null) button.onClick += action;
    }

    private static void RemoveClick(UIButtonDelayedClick? button, Action action)
    {
        // Removal works although the delegate is newly made, because C# compares delegates by
        // target and method. OnHidden must therefore pass the same handler for each button as
        // OnShown did.
        if (button is not null) button.onClick -= action;
    }
}
