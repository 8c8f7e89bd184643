/*
 * Connects a set of developer buttons to the registered LivesService and shows its current count.
 * Enabling caches the service, draws the count once and then follows EventLivesUpdated; clicks
 * reach the service or its timer through that cached reference. Disabling drops the reference, so
 * the click methods do nothing while the panel is off. SetUp has to supply the parts before the
 * panel is enabled, because a button that is still null is skipped when the handlers are attached.
 */
using Common.ServiceLocator;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace VazezeZezureduv.Lives;

/// <summary>
/// Developer panel for lives: the count, one life more or less, infinite lives for 1, 30 or 60
/// minutes, and cancelling the period. Development builds only: in a player build it removes itself.
/// </summary>
public class LivesDebug : Behaviour
{
    internal Label? _textValue;
    internal Button? _buttonAddLive;
    internal Button? _buttonRemoveLive;
    internal Button? _buttonInfinity1Min;
    internal Button? _buttonInfinity30Min;
    internal Button? _buttonInfinity60Min;
    internal Button? _buttonCancelInfinity;

    private LivesService? _cachedLivesService;

    /// <summary>The panel's parts, as its builder lays them out.</summary>
    public void SetUp(Label textValue, Button buttonAddLive, Button buttonRemoveLive, Button buttonInfinity1Min, Button buttonInfinity30Min, Button buttonInfinity60Min, Button buttonCancelInfinity)
    {
        _textValue = textValue;
        _buttonAddLive = buttonAddLive;
        _buttonRemoveLive = buttonRemoveLive;
        _buttonInfinity1Min = buttonInfinity1Min;
        _buttonInfinity30Min = buttonInfinity30Min;
        _buttonInfinity60Min = buttonInfinity60Min;
        _buttonCancelInfinity = buttonCancelInfinity;
    }

    protected override void OnCreate()
    {
        // OnEnable repeats this build check, so no handler is attached outside a development build
        // even if enabling still happens.
        if (!Log.IsDevelopmentBuild) SceneObject.Destroy(SceneObject);
    }

    protected override void OnEnable()
    {
        if (!Log.IsDevelopmentBuild || !ServiceLocator.IsRegistered<LivesService>()) return;
        _cachedLivesService = ServiceLocator.Resolve<LivesService>();
        _cachedLivesService.EventLivesUpdated += UpdateView;
        // The event reports only later changes, so the present count is drawn here.
        UpdateView(_cachedLivesService.Lives);
        Subscribe(_buttonAddLive, AddLive);
        Subscribe(_buttonRemoveLive, RemoveLive);
        Subscribe(_buttonInfinity1Min, Infinity1Min);
        Subscribe(_buttonInfinity30Min, Infinity30Min);
        Subscribe(_buttonInfinity60Min, Infinity60Min);
        Subscribe(_buttonCancelInfinity, CancelInfinity);
    }

    protected override void OnDisable()
    {
        // Null means OnEnable returned early and attached nothing.
        if (_cachedLivesService is null) return;
        if (ServiceLocator.IsRegistered<LivesService>()) _cachedLivesService.EventLivesUpdated -= UpdateView;
        _cachedLivesService = null;
        Unsubscribe(_buttonAddLive, AddLive);
        Unsubscribe(_buttonRemoveLive, RemoveLive);
        Unsubscribe(_buttonInfinity1Min, Infinity1Min);
        Unsubscribe(_buttonInfinity30Min, Infinity30Min);
        Unsubscribe(_buttonInfinity60Min, Infinity60Min);
        Unsubscribe(_buttonCancelInfinity, CancelInfinity);
    }

    /// <summary>
    /// The service clamps the sum to the current maximum, so a press at full lives leaves the count
    /// as it is.
    /// </summary>
    public void AddLive() => _cachedLivesService?.AddLives(1, out _);
    /// <summary>
    /// The count stops at 0; once it is below the maximum, the service also starts a refill unless
    /// one is already saved.
    /// </summary>
    public void RemoveLive() => _cachedLivesService?.RemoveLives(1);
    public void Infinity1Min() => _cachedLivesService?.LivesTimer.TryApplyInfinity(60);
    /// <summary>
    /// The argument is in seconds and extends a running period from its end: two quick presses give
    /// about 120 s, not 60.
    /// </summary>
    public void Infinity30Min() => _cachedLivesService?.LivesTimer.TryApplyInfinity(1800);
    public void Infinity60Min() => _cachedLivesService?.LivesTimer.TryApplyInfinity(3600);
    public void CancelInfinity() => _cachedLivesService?.LivesTimer.CancelInfinity();

    private void UpdateView(int lives)
    {
        if (_textValue is not null) _textValue.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "value: {0}", lives);
    }

    private static void Subscribe(Button? button, Action action)
    {
        if (button is not null) button.OnClick += action;
    }

    private static void Unsubscribe(Button? button, Action action)
    {
        if (button is not null) button.OnClick -= action;
    }
}
