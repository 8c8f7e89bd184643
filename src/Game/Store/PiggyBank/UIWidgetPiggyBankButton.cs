/*
 * Keeps the main-screen button in step with PiggyBankService. While enabled it listens for clicks,
 * closing popups and the message that the main-screen activities are done; that message runs
 * UpdateView, which compares the bank's count with the last seen one and either shows it at once
 * or plays a fill. Starting a fill also saves the new count as seen, so the same coins are not
 * animated twice. Build creates the button in code, with its content hidden until UpdateView
 * decides that it should show.
 */
using System.Globalization;
using System.Numerics;
using Common.Message;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.Tweening;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Features;
using VazezeZezureduv.SharedMessages;

namespace VazezeZezureduv.PiggyBank;

/// <summary>
/// The piggy bank's main-screen button: opens the bank, and once the main-screen flows are done fills
/// its bar from what it showed last to the bank's count.
/// </summary>
public sealed class UIWidgetPiggyBankButton : Behaviour
{
    public const string TriggerPlay = "Play";
    public const string TriggerComplete = "Complete";
    public const string TriggerIdle = "Idle";
    public const string TriggerPlayComplete = "PlayComplete";

    internal SceneObject? _content;
    internal Slider? _slider;
    internal Label? _text;
    internal Label? _textPlus;
    internal Button? _button;
    /// <summary>The part the state triggers move.</summary>
    internal Transform? _animator;
    internal float _fillDuration = 0.5f;
    /// <summary>
    /// Seconds to wait before the bar moves; the pulse in SetTrigger uses the same delay, so both
    /// start together.
    /// </summary>
    internal float _fillDelay = 0.5f;

    /// <summary>
    /// Makes enabling and disabling repeatable: both methods are public and also run from OnEnable
    /// and OnDisable, and a doubled call must not subscribe twice.
    /// </summary>
    private bool _isFeatureButtonEnabled;
    private Tween? _fillTween;

    /// <summary>The triggers fired since the button was enabled, in order.</summary>
    public List<string> Triggers { get; } = [];

    protected override void OnEnable() => OnFeatureButtonEnabled();

    protected override void OnDisable() => OnFeatureButtonDisabled();

    public void OnFeatureButtonEnabled()
    {
        if (_isFeatureButtonEnabled) return;
        _isFeatureButtonEnabled = true;
        Triggers.Clear();
        if (_button is not null) _button.OnClick += OnClicked;
        if (UI.Instance is { IsAlive: true } ui) ui.OnPopupClosed += OnPopupClosed;
        this.RegisterHandler<MessageCompletedActivitiesEnterMainScreen>(OnCompletedActivitiesEnterMainScreen);
    }

    public void OnFeatureButtonDisabled()
    {
        if (!_isFeatureButtonEnabled) return;
        _isFeatureButtonEnabled = false;
        if (_button is not null) _button.OnClick -= OnClicked;
        if (UI.Instance is { IsAlive: true } ui) ui.OnPopupClosed -= OnPopupClosed;
        this.UnRegisterHandler<MessageCompletedActivitiesEnterMainScreen>(OnCompletedActivitiesEnterMainScreen);
        // A running fill would otherwise go on writing to the bar and text after the button is
        // disabled.
        _fillTween?.Kill();
        _fillTween = null;
    }

    private void OnClicked()
    {
        if (ServiceLocator.IsRegistered<EconomicsApp>()) ServiceLocator.Resolve<EconomicsApp>().AsyncHandlePiggyBank(true).Forget();
    }

    private void OnCompletedActivitiesEnterMainScreen(MessageCompletedActivitiesEnterMainScreen _) => UpdateView();

    public void UpdateView()
    {
        if (!ServiceLocator.IsRegistered<PiggyBankService>()) return;
        var service = ServiceLocator.Resolve<PiggyBankService>();
        var current = service.CurrentCoinsCount;
        var lastSeen = service.LastSeenCoinsCount;
        var capacity = service.Config.MaxCapacityValue;
        // An empty bank shows no button, even while the feature is active.
        var shown = service.Activation.IsFeatureEnabled() && service.Activation.CurrentActivationState == ActivationState.Active && current > 0;
        _content?.SetActive(shown);
        // Checked first: the player has already seen the bank full, so it throbs without another
        // fill. A bank that has just become full still has a lower last seen count and goes on to
        // the fill below.
        if (lastSeen == capacity)
        {
            SetTrigger(TriggerComplete);
            _textPlus?.SceneObject.SetActive(false);
            SetValue(lastSeen, capacity);
            return;
        }
        if (lastSeen != current)
        {
            // With 40 seen, 55 in the bank and a capacity of 100, the bar runs from 0.40 to 0.55
            // and the label reads "+15".
            PlayFill(lastSeen, current, capacity);
            // Saved as the fill starts and not when it ends, so a fill cut short by leaving the
            // screen is not played again.
            service.SetLastSeenCoinsToCurrentValue();
            return;
        }
        SetTrigger(TriggerIdle);
        _textPlus?.SceneObject.SetActive(false);
        SetValue(lastSeen, capacity);
    }

    private void PlayFill(int from, int to, int capacity)
    {
        // Both triggers are recorded, but Play has to come last: each SetTrigger kills the
        // previous motion, and PlayComplete has none of its own.
        if (to == capacity) SetTrigger(TriggerPlayComplete);
        SetTrigger(TriggerPlay);
        if (_textPlus is not null)
        {
            _textPlus.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", to - from);
            _textPlus.SceneObject.SetActive(true);
        }
        // Puts the old count on the bar right away, so it does not show another value during the
        // delay.
        SetValue(from, capacity);
        _fillTween?.Kill();
        var value = (float)from;
        // The tween works on a captured float and rounds only for display, so the number climbs in
        // whole coins. Any earlier fill was killed above, so two never write to the bar at once.
        _fillTween = Tweens.To(() => value, v =>
            {
                value = v;
                SetValue((int)MathF.Round(v), capacity);
            }, to, _fillDuration)
            .SetDelay(_fillDelay)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                // Sets the exact final count, whatever the last step rounded to, and then takes
                // the "+N" away.
                SetValue(to, capacity);
                _textPlus?.SceneObject.SetActive(false);
            });
    }

    private void SetValue(int value, int capacity)
    {
        // The share is computed as a float, so 55 of 100 gives 0.55; without a capacity the bar is
        // empty.
        _slider?.SetValueWithoutNotify(capacity > 0 ? (float)value / capacity : 0f);
        if (_text is null) return;
        _text.MinFontSize = 1f;
        _text.Text = string.Format(CultureInfo.InvariantCulture, "{0}", value);
    }

    private void OnPopupClosed(string popupId)
    {
        if (!string.Equals(popupId, UIPanelIds.PiggyBankPopup, StringComparison.Ordinal) || !ServiceLocator.IsRegistered<PiggyBankService>()) return;
        // Buying the bank makes it inactive, so the button disappears as soon as the popup closes
        // instead of waiting for the next UpdateView. Closing the popup without a purchase leaves
        // the button as it is.
        if (ServiceLocator.Resolve<PiggyBankService>().Activation.CurrentActivationState == ActivationState.Inactive) _content?.SetActive(false);
    }

    private void SetTrigger(string trigger)
    {
        Triggers.Add(trigger);
        if (_animator is not { } part) return;
        Tweens.Kill(part);
        part.LocalScale = Vector3.One;
        // Two yoyo loops of 0.25 seconds make one swell and return, 0.5 seconds in all, as long as
        // the default fill. The idle and PlayComplete triggers only reset the scale.
        if (trigger == TriggerPlay)
            part.TweenScale(1.15f, 0.25f).SetDelay(_fillDelay).SetEase(Ease.OutSine).SetLoops(2, LoopType.Yoyo);
        else if (trigger == TriggerComplete)
            part.TweenScale(1.06f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>A round button with a small piggy, its count and fill bar, and the "+N" of the last fill; 170 wide, for a column of feature buttons.</summary>
    public static UIWidgetPiggyBankButton Build(SceneObject parent, Vector2 anchor, Vector2 position)
    {
        var root = UIParts.Rect(parent, "PiggyBankButton", anchor, position, new(170, 200));
        var widget = root.AddComponent<UIWidgetPiggyBankButton>();
        var content = UIParts.Rect(root, "Content", new(0.5f), Vector2.Zero, new(170, 200));
        widget._content = content;
        var round = UIParts.Rect(content, "Round", new(0.5f), new(0, 20), new(156, 156));
        UIParts.Rounded(round, UIStyle.HeaderBar, 78f);
        widget._button = UIButtons.On(round);
        var piggy = PiggyBankPopupBuilder.BuildPiggy(round, new(0, 4), null);
        // At 0.26 the 560 by 480 piggy becomes about 146 by 125 and fits the round button of 156.
        piggy.Transform.LocalScale = new Vector3(0.26f, 0.26f, 1f);
        // The round is animated and not the piggy, because SetTrigger resets the scale to 1 and
        // would undo the 0.26 above.
        widget._animator = round.Transform;
        var bar = UIParts.Rect(content, "Bar", new(0.5f, 0f), new(0, 24), new(160, 40));
        var back = bar.AddComponent<Image>();
        back.Color = UIStyle.CounterBack;
        back.CornerRadius = 20f;
        var fill = UIParts.Rect(bar, "Fill", new(0.5f), Vector2.Zero, Vector2.Zero);
        fill.GetComponent<RectTransform>()!.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var fillImage = fill.AddComponent<Image>();
        fillImage.Color = UIStyle.PiggyDeep;
        fillImage.CornerRadius = 20f;
        var slider = bar.AddComponent<Slider>();
        slider.FillRect = fill.GetComponent<RectTransform>();
        slider.Interactable = false;
        widget._slider = slider;
        widget._text = UIParts.Text(UIParts.Rect(bar, "Count", new(0.5f), Vector2.Zero, new(160, 40)), "", 30f, UIStyle.LightText);
        widget._textPlus = UIParts.Text(UIParts.Rect(content, "Plus", new(1f, 1f), new(-20, -16), new(110, 50)), "", 36f, UIStyle.FlameCore);
        // Only the content is hidden; the root with this component stays active, so it can still
        // receive the message that shows it.
        content.SetActive(false);
        return widget;
    }
}
