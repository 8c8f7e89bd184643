/*
 * Runs the lose popup from one UIContext, which SetData stores and draws and which the button
 * handlers later read. Keeping playing and giving up are both passed on to EconomicsApp; this
 * class only changes what is seen. Giving up can take two presses: if the first turns on
 * IsLoseWinStreakShown in the context, the popup swaps to the win-streak warning and animates its
 * buttons. SetUp has to run before OnCreate, which attaches the click handlers to the parts it
 * finds, and presses before the first SetData do nothing.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Common;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.Tweening;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Vibrations;

namespace VazezeZezureduv.Lose;

/// <summary>
/// The lose popup ("LosePopup"): keep playing for coins or for an advert, or give up, first with a
/// warning when win-streak points would be lost.
/// </summary>
public sealed class UILosePopup : Behaviour, IDataConsumer
{
    public sealed class UIContext
    {
        /// <summary>
        /// Both the price written on the button and the amount handed to EconomicsApp, so the two
        /// cannot differ.
        /// </summary>
        public int CoinsKeepPlayingCost;
        public LoseReasonConfig? LoseReasonConfig;
        public int RewardCoinsCount;
        public bool IsShowOffer;
        public object? OfferConfig;
        public string? OfferPurchasePlace;
        public bool HasOfferBonus;
        public object? PrefabUIOfferBonus;
        public object? CustomLoseMessageContext;
        /// <summary>
        /// Selects between the reason content and the win-streak warning, and decides which of the
        /// two give-up buttons is active.
        /// </summary>
        public bool IsLoseWinStreakShown;
        public int LoseWinStreakCount;
        /// <summary>
        /// When set, the two click handlers below vibrate and close the popup without calling
        /// EconomicsApp.
        /// </summary>
        public bool DebugIsClosePopupOnAnyButton;
        /// <summary>The reason the level sent; keeping playing continues from it even when no reason entry matched.</summary>
        public string? LoseReasonId;
    }

    /// <summary>Texts of the reason descriptions by term.</summary>
    public static readonly IReadOnlyDictionary<string, string> DescriptionTexts = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["lose_reason_timer"] = "Time's up!",
    };

    public Label? _textKeepPlaying;
    internal SceneObject? _loseReasonIconContent;
    internal Label? _loseReasonDescriptionText;
    internal SceneObject? _contentHolderWinStreak;
    internal SceneObject? _contentHolderLoseReason;
    internal Label? _textWinStreakLoseCount;
    public Button? _buttonKeepPlaying;
    internal Button? _buttonLoseWinStreak;
    internal VazezeZezureduv.Store.UIWidgetOfferLose? _widgetOfferLose;
    public UIWidgetLoseButtonsYomzi? _widgetLoseButtonsYomzi;

    /// <summary>The popup's parts, as its builder lays them out.</summary>
    public void SetUp(SceneObject contentHolderLoseReason, SceneObject loseReasonIconContent, Label loseReasonDescriptionText,
        SceneObject contentHolderWinStreak, Label textWinStreakLoseCount, Button keepPlaying, Label textKeepPlaying,
        UIWidgetLoseButtonsYomzi loseButtons, Button loseWinStreak, VazezeZezureduv.Store.UIWidgetOfferLose widgetOfferLose)
    {
        _contentHolderLoseReason = contentHolderLoseReason;
        _loseReasonIconContent = loseReasonIconContent;
        _loseReasonDescriptionText = loseReasonDescriptionText;
        _contentHolderWinStreak = contentHolderWinStreak;
        _textWinStreakLoseCount = textWinStreakLoseCount;
        _buttonKeepPlaying = keepPlaying;
        _textKeepPlaying = textKeepPlaying;
        _widgetLoseButtonsYomzi = loseButtons;
        _buttonLoseWinStreak = loseWinStreak;
        _widgetOfferLose = widgetOfferLose;
    }

    /// <summary>
    /// Names the button animation so that SetData can stop it.
    /// </summary>
    private const string PreWinStreakTag = "pre-win-streak";

    private UIContext? _cachedUIContext;

    public UIContext? Context => _cachedUIContext;

    protected override void OnCreate()
    {
        // A button that is null at this point gets no handler, even if it is assigned later.
        if (_buttonKeepPlaying is not null) _buttonKeepPlaying.OnClick += OnClickedKeepPlaying;
        if (_widgetLoseButtonsYomzi?.ButtonGiveUp is { } giveUp) giveUp.OnClick += OnClickedGiveUp;
        // Both give-up buttons share one handler; the context tells which stage the popup is in.
        if (_buttonLoseWinStreak is not null) _buttonLoseWinStreak.OnClick += OnClickedGiveUp;
        if (_widgetOfferLose is not null)
        {
            _widgetOfferLose.Setup();
            _widgetOfferLose.EventAcquiredBonus += OnOfferBonusAcquired;
        }
    }

    /// <summary>The lose offer with a bonus was bought: the level goes on for free.</summary>
    public void OnOfferBonusAcquired()
    {
        // Passes true where the coin button passes false, which marks this continuation as free;
        // the cost is still handed over.
        if (_cachedUIContext is { } context)
            ServiceLocator.Resolve<EconomicsApp>().GameKeepPlaying(EconomicsApp.ReasonOf(context), true, context.CoinsKeepPlayingCost);
    }

    public void SetData(object data)
    {
        // Data of another type is ignored and the earlier context stays in use.
        if (data is not UIContext context) return;
        _cachedUIContext = context;
        // Has to precede the redraw: a routine still waiting from the last showing would otherwise
        // wake up, hide the give-up button and bring in the warning's button over the new view.
        StopRoutines(PreWinStreakTag);
        UpdateView();
    }

    public void OnClickedKeepPlaying()
    {
        if (_cachedUIContext is not { } context) return;
        Vibrate(VibrationPlaceId.ClickedKeepPlaying);
        if (context.DebugIsClosePopupOnAnyButton)
        {
            UI.Instance?.ClosePopup(UIPanelIds.LosePopup);
            return;
        }
        ServiceLocator.Resolve<EconomicsApp>().GameKeepPlaying(EconomicsApp.ReasonOf(context), false, context.CoinsKeepPlayingCost);
    }

    public void OnClickedGiveUp()
    {
        if (_cachedUIContext is not { } context) return;
        Vibrate(VibrationPlaceId.ClickedGiveUp);
        if (context.DebugIsClosePopupOnAnyButton)
        {
            UI.Instance?.ClosePopup(UIPanelIds.LosePopup);
            return;
        }
        // Read before the call below, which receives the same context object and may change the
        // flag on it.
        var wasShown = context.IsLoseWinStreakShown;
        ServiceLocator.Resolve<EconomicsApp>().LosePopupGiveUpYomzi(context);
        // Swaps the texts at once but leaves the buttons alone, because the routine started below
        // moves them.
        UpdateWinStreakContent(context, withButtons: false);
        // Only a change from false to true animates. On the second press the flag was already
        // true, so the warning's buttons do not pop in again.
        if (context.IsLoseWinStreakShown && !wasShown) StartRoutine(CoAnimateButtonPreWinStreak(), PreWinStreakTag);
    }

    /// <summary>The warning's buttons: keep playing and give up shrink away, then keep playing and give-up-anyway pop in.</summary>
    private IEnumerator CoAnimateButtonPreWinStreak()
    {
        // This is the advert widget's transform, not the coin button _buttonKeepPlaying, which
        // stays still during the animation.
        var keepPlaying = _widgetLoseButtonsYomzi?.TrButtonKeepPlaying;
        var giveUp = _widgetLoseButtonsYomzi?.ButtonGiveUp?.Transform;
        foreach (var button in new[] { keepPlaying, giveUp })
            if (button is not null)
            {
                Tweens.Kill(button);
                button.TweenScale(0f, 0.1f).SetEase(Ease.InSine);
            }
        // Matches the shrink time of 0.1 s; with the 0.2 s pop that follows, the whole change
        // takes about 0.3 s.
        yield return Wait.Seconds(0.1);
        giveUp?.SceneObject.SetActive(false);
        // Restores the size while the button is hidden, so it is not stuck at zero scale when it
        // is activated again.
        if (giveUp is not null) giveUp.LocalScale = Vector3.One;
        _buttonLoseWinStreak?.SceneObject.SetActive(true);
        foreach (var button in new[] { keepPlaying, _buttonLoseWinStreak?.Transform })
            if (button is not null)
            {
                // The shrink may not have taken its last step when the wait ends, and would then
                // pull against the growing tween.
                Tweens.Kill(button);
                button.LocalScale = Vector3.Zero;
                button.TweenScale(1f, 0.2f).SetEase(Ease.OutBack);
            }
    }

    private void UpdateView()
    {
        if (_cachedUIContext is not { } context) return;
        if (_textKeepPlaying is not null) _textKeepPlaying.Text = context.CoinsKeepPlayingCost.ToString(CultureInfo.InvariantCulture);
        // Hidden first, so a missing reason or one of type None or Prefab leaves no icon from an
        // earlier showing.
        _loseReasonIconContent?.SetActive(false);
        if (context.LoseReasonConfig is { ContentType: LoseReasonConfig.UIContentType.Icon } reason)
        {
            if (_loseReasonDescriptionText is not null)
                _loseReasonDescriptionText.Text = DescriptionTexts.GetValueOrDefault(reason.Description, reason.Description);
            _loseReasonIconContent?.SetActive(true);
        }
        _widgetOfferLose?.UpdateView(context);
        _widgetLoseButtonsYomzi?.Setup(context);
        UpdateWinStreakContent(context, withButtons: true);
    }

    /// <summary>
    /// With withButtons true the buttons also jump to their resting state; with false only the
    /// texts and content holders change, which leaves the buttons to the animation.
    /// </summary>
    private void UpdateWinStreakContent(UIContext context, bool withButtons)
    {
        if (withButtons)
        {
            foreach (var button in new[] { _widgetLoseButtonsYomzi?.TrButtonKeepPlaying, _widgetLoseButtonsYomzi?.ButtonGiveUp?.Transform, _buttonLoseWinStreak?.Transform })
                if (button is not null)
                {
                    // A tween left from an earlier showing would overwrite the scale set on the
                    // next line.
                    Tweens.Kill(button);
                    button.LocalScale = Vector3.One;
                }
            // Exactly one of the two give-up buttons is made active, depending on whether the
            // warning shows.
            _widgetLoseButtonsYomzi?.ButtonGiveUp?.SceneObject.SetActive(!context.IsLoseWinStreakShown);
            _buttonLoseWinStreak?.SceneObject.SetActive(context.IsLoseWinStreakShown);
        }
        _contentHolderLoseReason?.SetActive(!context.IsLoseWinStreakShown);
        _contentHolderWinStreak?.SetActive(context.IsLoseWinStreakShown);
        // The count is written as a loss, so 3 appears as "-3".
        if (_textWinStreakLoseCount is not null) _textWinStreakLoseCount.Text = "-" + context.LoseWinStreakCount.ToString(CultureInfo.InvariantCulture);
    }

    private static void Vibrate(string placeId)
    {
        // Without a registered vibration service the press goes on silently.
        if (ServiceLocator.IsRegistered<VibrationsService>()) ServiceLocator.Resolve<VibrationsService>().Play(placeId);
    }
}
