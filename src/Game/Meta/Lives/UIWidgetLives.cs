/*
 * Shows the lives count and the infinity timer by listening to LivesService while enabled.
 * OnEnable resolves the service, draws once and subscribes; OnDisable removes the same handlers.
 * Count changes and infinity state changes go to UpdateView, and timer ticks go to UpdateTimer. A
 * MessageIgnoreLivesUIUpdates message can freeze both paths, and clearing it redraws the count at
 * once. SetUp has to run before the widget is enabled, or the first draw finds no labels.
 */
using System.Globalization;
using Common;
using Common.Message;
using Common.ServiceLocator;
using Common.Utility;
using Engine.Core;
using Engine.UI;
using VazezeZezureduv.App;

namespace VazezeZezureduv.Lives;

/// <summary>
/// The lives counter: the count, and, since infinite lives always count as active, the infinity icon
/// with the time left of the running period (the label keeps its last text when none runs).
/// </summary>
public class UIWidgetLives : Behaviour, IMessageHandler<MessageIgnoreLivesUIUpdates>
{
    internal Label? _textLives;
    internal SceneObject? _contentMax;
    internal SceneObject? _goInfinityIcon;
    internal Label? _textTimer;

    /// <summary>The count, the content shown while lives are full, the infinity sign and the timer.</summary>
    public void SetUp(Label textLives, SceneObject contentMax, SceneObject infinityIcon, Label textTimer)
    {
        _textLives = textLives;
        _contentMax = contentMax;
        _goInfinityIcon = infinityIcon;
        _textTimer = textTimer;
    }

    private UILocalizationConfig _localizationConfig = new();
    private LivesService? _cachedLivesService;
    /// <summary>
    /// The last span that passed the checks in UpdateTimer, kept to skip ticks that would not
    /// change the text.
    /// </summary>
    private TimeSpan _cachedTimeSpan;
    private bool _isIgnoreUIUpdates;

    protected override void OnEnable()
    {
        // A freeze does not survive disabling, since the message that ends it could arrive while
        // no handler is registered.
        _isIgnoreUIUpdates = false;
        if (ServiceLocator.IsRegistered<LivesService>())
        {
            _cachedLivesService = ServiceLocator.Resolve<LivesService>();
            // Has to come before the first UpdateTimer call below, which already uses the unit
            // texts.
            if (ServiceLocator.IsRegistered<EconomicsApp>()) _localizationConfig = ServiceLocator.Resolve<EconomicsApp>().LocalizationConfig;
            UpdateView();
            _cachedLivesService.EventLivesUpdated += OnLivesUpdated;
            _cachedLivesService.LivesTimer.EventInfinityStateUpdated += OnInfinityStateUpdated;
            // Draws the current time at once instead of waiting for the next tick.
            UpdateTimer(_cachedLivesService.LivesTimer.CachedTimeSpan);
            _cachedLivesService.LivesTimer.EventInfinityTimerUpdated += UpdateTimer;
        }
        ((IMessageHandler<MessageIgnoreLivesUIUpdates>)this).RegisterHandler();
    }

    protected override void OnDisable()
    {
        if (_cachedLivesService is { } lives)
        {
            // Uses the cached instance rather than resolving again, so the handlers leave the very
            // service they were added to.
            lives.EventLivesUpdated -= OnLivesUpdated;
            lives.LivesTimer.EventInfinityStateUpdated -= OnInfinityStateUpdated;
            lives.LivesTimer.EventInfinityTimerUpdated -= UpdateTimer;
            _cachedLivesService = null;
        }
        ((IMessageHandler<MessageIgnoreLivesUIUpdates>)this).UnRegisterHandler();
    }

    public void Handle(MessageIgnoreLivesUIUpdates message)
    {
        _isIgnoreUIUpdates = message.IsIgnore;
        if (!_isIgnoreUIUpdates) UpdateView();
    }

    private void OnLivesUpdated(int _) => UpdateView();

    private void OnInfinityStateUpdated(bool _) => UpdateView();

    private void UpdateView()
    {
        if (_isIgnoreUIUpdates || _cachedLivesService is null) return;
        if (_textLives is not null)
        {
            _textLives.MinFontSize = 1f;
            _textLives.Text = string.Format(CultureInfo.InvariantCulture, "{0}", _cachedLivesService.Lives);
        }
        _contentMax?.SetActive(false);
        _goInfinityIcon?.SetActive(true);
        _textTimer?.SceneObject.SetActive(true);
    }

    private void UpdateTimer(TimeSpan span)
    {
        // Returns before the cache changes, so the first differing tick after a freeze still
        // redraws.
        if (_isIgnoreUIUpdates) return;
        // Fractions of a second are ignored: after 00:04:59.9, a tick of 00:04:59.1 is skipped and
        // 00:04:58.9 is drawn.
        if (span.Hours == _cachedTimeSpan.Hours && span.Minutes == _cachedTimeSpan.Minutes && span.Seconds == _cachedTimeSpan.Seconds) return;
        _cachedTimeSpan = span;
        if (_textTimer is null) return;
        var c = _localizationConfig;
        _textTimer.Text = UIUtility.GetTimerText(span, Unit(c.Days, "d"), Unit(c.Hours, "h"), Unit(c.Minutes, "m"), Unit(c.Seconds, "s"));
    }

    // A configuration without unit texts still shows readable timers.
    private static string Unit(string text, string fallback) => string.IsNullOrEmpty(text) ? fallback : text;
}
