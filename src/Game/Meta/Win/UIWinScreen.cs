/*
 * Drives the end screen from its data to its payout. SetData stores the context, fills the texts
 * and starts the roulette if asked; OnShown then subscribes the handlers and plays the opening
 * with the flags SetData cached. The regular and roulette rewards both go through EconomicsApp,
 * which receives one effect callback for before the coins are added and one for after. The first
 * notes the old balance, freezes the counter and switches on a coin emitter; the fly target's
 * event then reaches OnCoinsBounce, which starts the count-up. OnHidden drops the subscriptions
 * and score callbacks, so each showing needs its own SetData first.
 */
using System.Globalization;
using Common;
using Common.ServiceLocator;
using Engine.Animation;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.Tweening;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Audio;
using VazezeZezureduv.Coins;
using VazezeZezureduv.Fly;
using VazezeZezureduv.Vibrations;

namespace VazezeZezureduv.Win;

/// <summary>
/// The end screen of every level, won or lost ("WinScreen"): the title, the level's coins, the rewards
/// the level earned, and the way off it, the regular reward or the roulette multiply. Taking a reward
/// sends the coins flying to the counter, which counts up once they land.
/// </summary>
public sealed class UIWinScreen : Behaviour, IDataConsumer
{
    /// <summary>
    /// Input for one showing. SetData keeps the reference, and the score callbacks read it again
    /// when their animation marker fires, so the object should not be changed while the screen is
    /// in use.
    /// </summary>
    public sealed class UIContext
    {
        public bool IsWin;
        public int CompletedLevelNumber;
        public WinConfig WinConfig = new();
        public bool IsShowRouletteContent;
        public string AdsPlacementRewardedMultiply = "win_get_x_coins";
        public bool IsFreeMultiply;
        public bool IsHideRegularReward;
        /// <summary>
        /// Zero or less keeps the meta currency pill hidden.
        /// </summary>
        public int MetaCurrencyReward;
        public bool HasWinSteakScoreReward;
        /// <summary>
        /// The score without this level's point; the pill opens with it and the animation marker
        /// raises it by one.
        /// </summary>
        public int WinStreakScoreBefore;
        public bool HasWeeklyContestScoreReward;
        public int WeeklyContestScoreBefore = -1;
    }

    public const string TriggerOpenName = "Open";
    public const string AnimTriggerHideName = "Hide";
    public const float CoinsCountUpDurationInSec = 0.8f;
    /// <summary>
    /// Seconds between taking the regular reward and its button disappearing, counted on unscaled
    /// time.
    /// </summary>
    public const float RegularButtonHideDelayInSec = 0.9f;

    public static readonly int AnimTriggerHide = Animator.StringToHash(AnimTriggerHideName);
    public static readonly int TriggerOpen = Animator.StringToHash(TriggerOpenName);

    /// <summary>Tells the screen when its content shows and hides.</summary>
    internal UIPanelContentEvents? _contentEvents;
    /// <summary>Where the progress-feature fill goes.</summary>
    internal Transform? _trFeatureParent;
    internal VazezeZezureduv.Progress.UIWidgetProgressFeatureFill? _widgetFeature;
    internal Animator? _animatorScreen;
    internal AnimationClip? _clipOpen;
    public Button? _buttonRegularReward;
    public Label? _textRegularReward;
    public SceneObject? _goFlyInstancerRegular;
    internal Transform? _trRegularButtonCoinIcon;
    public UIWidgetRouletteWrapper? _widgetRouletteWrapper;
    internal SceneObject? _goFlyInstancerRoulettePerAds;
    internal SceneObject? _goFlyInstancerRoulettePerSkipits;
    internal SceneObject? _goFlyInstancerRouletteFree;
    internal FlyTarget? _coinsFlyTarget;
    internal UIWidgetCoins? _widgetCoins;
    internal SceneObject? _contentMetaCurrencyReward;
    internal Label? _textMetaCurrencyReward;
    internal Animator? _animatorMetaCurrency;
    internal SceneObject? _contentWinStreakReward;
    internal Label? _textWinStreakReward;
    internal Animator? _animatorWinStreak;
    internal SceneObject? _contentWeeklyContestReward;
    internal Label? _textWeeklyContestReward;
    internal Animator? _animatorWeeklyContest;
    internal UIWidgetAnimationEventsCurrencyReceiver? _animationEventsWinStreakScore;
    internal UIWidgetAnimationEventsCurrencyReceiver? _animationEventsWeeklyContestScore;
    internal UIWidgetIsWinContent? _isWinContent;

    /// <summary>The screen's animation, title, coin counter, feature fill and roulette.</summary>
    public void SetUp(Animator animatorScreen, AnimationClip clipOpen, UIPanelContentEvents contentEvents, UIWidgetIsWinContent isWinContent,
        FlyTarget coinsFlyTarget, UIWidgetCoins widgetCoins, Transform featureParent, VazezeZezureduv.Progress.UIWidgetProgressFeatureFill widgetFeature,
        UIWidgetRouletteWrapper rouletteWrapper)
    {
        _animatorScreen = animatorScreen;
        _clipOpen = clipOpen;
        _contentEvents = contentEvents;
        _isWinContent = isWinContent;
        _coinsFlyTarget = coinsFlyTarget;
        _widgetCoins = widgetCoins;
        _trFeatureParent = featureParent;
        _widgetFeature = widgetFeature;
        _widgetRouletteWrapper = rouletteWrapper;
    }

    /// <summary>The row of earned rewards: meta currency, win streak and weekly contest, each a pill with its text and animator.</summary>
    public void SetUpRewards((SceneObject Content, Label Text, Animator Animator) metaCurrency,
        (SceneObject Content, Label Text, Animator Animator, UIWidgetAnimationEventsCurrencyReceiver Events) winStreak,
        (SceneObject Content, Label Text, Animator Animator, UIWidgetAnimationEventsCurrencyReceiver Events) weeklyContest)
    {
        (_contentMetaCurrencyReward, _textMetaCurrencyReward, _animatorMetaCurrency) = metaCurrency;
        (_contentWinStreakReward, _textWinStreakReward, _animatorWinStreak, _animationEventsWinStreakScore) = winStreak;
        (_contentWeeklyContestReward, _textWeeklyContestReward, _animatorWeeklyContest, _animationEventsWeeklyContestScore) = weeklyContest;
    }

    /// <summary>The regular reward's button with its coin and text, and the coin emitters of each way the reward is paid.</summary>
    public void SetUpPayout(Button regularReward, Transform regularButtonCoinIcon, Label textRegularReward, SceneObject flyRegular,
        SceneObject flyRouletteFree, SceneObject flyRoulettePerAds, SceneObject flyRoulettePerSkipits)
    {
        _buttonRegularReward = regularReward;
        _trRegularButtonCoinIcon = regularButtonCoinIcon;
        _textRegularReward = textRegularReward;
        _goFlyInstancerRegular = flyRegular;
        _goFlyInstancerRouletteFree = flyRouletteFree;
        _goFlyInstancerRoulettePerAds = flyRoulettePerAds;
        _goFlyInstancerRoulettePerSkipits = flyRoulettePerSkipits;
    }

    /// <summary>
    /// Copies of the context's values for the steps that run after SetData: the opening, the payout
    /// and the hiding.
    /// </summary>
    private bool _cachedIsShowRouletteContent;
    /// <summary>
    /// The balance just before a payout, used as the start of the count-up.
    /// </summary>
    private int _cachedCoinsBeforeAdd;
    private int _cachedCompletedLevelNumber;
    private bool _cachedIsFreeMultiply;
    private bool _cachedHasMetaCurrencyReward;
    private bool _cachedHasWinStreakReward;
    private bool _cachedHasWeeklyContestScoreReward;

    private UIContext? _cachedUIContext;
    /// <summary>
    /// Guards the regular reward only and is reset by SetData; the roulette wrapper has a guard of
    /// its own for the multiply.
    /// </summary>
    private bool _isRewardTaken;
    // One count-up per payout: a counter enabled again meanwhile already shows the balance.
    private bool _isCountUpPending;
    /// <summary>
    /// Raised by each opening and each hiding, so a waiting AsyncOpen can tell that its showing is
    /// over.
    /// </summary>
    private int _openVersion;

    public UIContext? Context => _cachedUIContext;

    /// <summary>Whether the opening animation is still running.</summary>
    public bool IsOpening { get; private set; }

    protected override void OnCreate()
    {
        // The content events have to be set before OnCreate, as this is where the screen starts to
        // listen for being shown and hidden.
        if (_contentEvents is null) return;
        _contentEvents.Shown += OnShown;
        _contentEvents.Hidden += OnHidden;
    }

    protected override void OnDestroy()
    {
        if (_contentEvents is null) return;
        _contentEvents.Shown -= OnShown;
        _contentEvents.Hidden -= OnHidden;
    }

    public void SetData(object data)
    {
        // Data of another type is ignored and the previous context stays in force.
        if (data is not UIContext context) return;
        _cachedUIContext = context;
        // New data allows a new payout and drops a count-up that an earlier payout never got to
        // start.
        _isRewardTaken = false;
        _isCountUpPending = false;
        _cachedCompletedLevelNumber = context.CompletedLevelNumber;
        _cachedIsFreeMultiply = context.IsFreeMultiply;
        _widgetFeature?.UpdateView(context.CompletedLevelNumber);
        var coins = context.WinConfig.GetCoinsRegularReward(context.CompletedLevelNumber);
        if (_textRegularReward is not null) _textRegularReward.Text = Format(coins);
        // The reward row shows the level's coins also where no roulette rolls to multiply them.
        _widgetRouletteWrapper?.ShowRewardCoins(coins);
        _cachedIsShowRouletteContent = context.IsShowRouletteContent;
        _widgetRouletteWrapper?.SceneObject.SetActive(context.IsShowRouletteContent);
        // Runs after ShowRewardCoins, because the roulette selects its first sector at once and
        // writes that sector's value over the plain coins. In the other order the plain amount
        // would cover it.
        if (context.IsShowRouletteContent)
            _widgetRouletteWrapper?.EnableRouletteFlow(context, EffectBeforeAddCoinsRoulette, EffectAfterAddCoins, _buttonRegularReward?.SceneObject);
        if (_buttonRegularReward is not null)
        {
            // An earlier payout may still have its delayed hide running with this button as
            // target; left alive, it would switch the button off during the new showing.
            Tweens.Kill(_buttonRegularReward);
            _buttonRegularReward.SceneObject.SetActive(!context.IsHideRegularReward);
            _buttonRegularReward.Interactable = true;
        }
        if (_textMetaCurrencyReward is not null) _textMetaCurrencyReward.Text = "+" + Format(context.MetaCurrencyReward);
        _cachedHasMetaCurrencyReward = context.MetaCurrencyReward > 0;
        if (_textWinStreakReward is not null) _textWinStreakReward.Text = Format(context.WinStreakScoreBefore);
        _cachedHasWinStreakReward = context.HasWinSteakScoreReward;
        // The pill starts with the old score and the reward animation's marker adds the point:
        // with 4 before, it shows 4 and then 5. Without the reward no callback is set and the pill
        // stays hidden.
        if (context.HasWinSteakScoreReward)
            _animationEventsWinStreakScore?.SetupCallbackOnAddScore(() => SetText(_textWinStreakReward, context.WinStreakScoreBefore + 1));
        if (_textWeeklyContestReward is not null) _textWeeklyContestReward.Text = Format(context.WeeklyContestScoreBefore);
        _cachedHasWeeklyContestScoreReward = context.HasWeeklyContestScoreReward;
        if (context.HasWeeklyContestScoreReward)
            _animationEventsWeeklyContestScore?.SetupCallbackOnAddScore(() => SetText(_textWeeklyContestReward, context.WeeklyContestScoreBefore + 1));
        _isWinContent?.Setup(context.IsWin);
    }

    /// <summary>The screen's content became visible.</summary>
    public void OnShown()
    {
        // Switches off an emitter left active by the last payout, so that activating it for the
        // next one is a real change of state.
        foreach (var emitter in Emitters) emitter?.SetActive(false);
        if (_widgetCoins is not null) _widgetCoins.Enabled = true;
        if (_buttonRegularReward is not null)
        {
            // Removing before adding leaves one handler even if Shown comes twice without Hidden;
            // a doubled bounce handler would play the vibration and sound twice per event.
            _buttonRegularReward.OnClick -= OnClickedRegularReward;
            _buttonRegularReward.OnClick += OnClickedRegularReward;
        }
        if (_coinsFlyTarget is not null)
        {
            _coinsFlyTarget.addScoreEvent -= OnCoinsBounce;
            _coinsFlyTarget.addScoreEvent += OnCoinsBounce;
        }
        AsyncOpen().Forget();
    }

    /// <summary>The screen's content was hidden.</summary>
    public void OnHidden()
    {
        // Makes an opening that is still waiting give up. It will then not clear IsOpening itself,
        // so that is done here.
        _openVersion++;
        IsOpening = false;
        if (_cachedIsShowRouletteContent) _widgetRouletteWrapper?.DisableRouletteFlow();
        if (_buttonRegularReward is not null) _buttonRegularReward.OnClick -= OnClickedRegularReward;
        if (_coinsFlyTarget is not null) _coinsFlyTarget.addScoreEvent -= OnCoinsBounce;
        foreach (var content in Contents) content?.SetActive(false);
        // The callbacks hold on to this showing's context and would write its scores if a marker
        // fired later.
        _animationEventsWinStreakScore?.ClearCallbacks();
        _animationEventsWeeklyContestScore?.ClearCallbacks();
    }

    private async Task AsyncOpen()
    {
        // The number of this opening. If it is 1 and the screen is hidden during the wait, the
        // field becomes 2 and this run returns without touching the animator.
        var version = ++_openVersion;
        IsOpening = true;
        // The previous opening switched the animator off when it ended, so it has to be on again
        // before the trigger is set.
        if (_animatorScreen is not null) _animatorScreen.Enabled = true;
        // The pills go off first and only the earned ones come back on below, so each of those is
        // activated anew even if it was still active.
        foreach (var content in Contents) content?.SetActive(false);
        _animatorScreen?.SetTrigger(TriggerOpen);
        _contentMetaCurrencyReward?.SetActive(_cachedHasMetaCurrencyReward);
        _contentWinStreakReward?.SetActive(_cachedHasWinStreakReward);
        _contentWeeklyContestReward?.SetActive(_cachedHasWeeklyContestScoreReward);
        // Waits for the length of the opening clip, or for zero seconds when there is none;
        // destroying the screen cancels the wait.
        await GameTask.Delay(_clipOpen?.Length ?? 0f, cancellation: DestroyCancellationToken);
        // Hidden, or shown again, meanwhile: that showing owns the animator now.
        if (version != _openVersion) return;
        if (_animatorScreen is not null) _animatorScreen.Enabled = false;
        IsOpening = false;
    }

    public void OnClickedRegularReward()
    {
        // Without data there is no level to pay for, and a second press must not pay again.
        if (_cachedUIContext is null || _isRewardTaken) return;
        _isRewardTaken = true;
        if (ServiceLocator.IsRegistered<VibrationsService>()) ServiceLocator.Resolve<VibrationsService>().Play(VibrationPlaceId.ClickedRewardRegular);
        // The effects are handed over instead of being run here, because the first must read the
        // balance before the coins are added and the second must follow the adding.
        ServiceLocator.Resolve<EconomicsApp>().ExitWinScreenRegularReward(_cachedCompletedLevelNumber, EffectBeforeAddCoinsRegular, EffectAfterAddCoins);
    }

    private void EffectBeforeAddCoinsRegular()
    {
        // Once the regular reward is taken the multiply is withdrawn: the roulette disappears, its
        // pointer stops and its sector event is released.
        _widgetRouletteWrapper?.SceneObject.SetActive(false);
        if (_cachedIsShowRouletteContent) _widgetRouletteWrapper?.DisableRouletteFlow();
        if (_buttonRegularReward is { } button)
        {
            button.Interactable = false;
            // A tween on unscaled time stands in for the delayed call: killed when the screen gets new data.
            float t = 0f;
            // The tweened number itself is not used; only its duration and completion matter.
            // Having the button as target lets SetData cancel it. The button becomes interactable
            // again only once it is hidden, so it takes no press during the delay.
            Tweens.To(() => t, v => t = v, 1f, RegularButtonHideDelayInSec).SetUpdate(true).SetTarget(button).OnComplete(() =>
            {
                button.SceneObject.SetActive(false);
                button.Interactable = true;
            });
        }
        // Moved before the emitter is switched on, so the coins start from the icon on the button.
        if (_goFlyInstancerRegular is not null && _trRegularButtonCoinIcon is not null)
            _goFlyInstancerRegular.Transform.Position = _trRegularButtonCoinIcon.Position;
        EffectBeforeAddCoins(_goFlyInstancerRegular);
    }

    private void EffectBeforeAddCoinsRoulette()
    {
        // Picks the emitter that matches the way of paying: a free multiply uses the free one,
        // otherwise an active advert button uses the advert one, and anything else, a missing
        // wrapper included, uses the ticket one.
        var emitter = _cachedIsFreeMultiply ? _goFlyInstancerRouletteFree
            : _widgetRouletteWrapper?.WidgetMultiplyPerAds is { IsPerAdsActive: true } ? _goFlyInstancerRoulettePerAds
            : _goFlyInstancerRoulettePerSkipits;
        EffectBeforeAddCoins(emitter);
    }

    private void EffectBeforeAddCoins(SceneObject? emitter)
    {
        // Has to be read before the coins are added, or the count-up would start at its own end
        // value. Without a coins service it is 0.
        _cachedCoinsBeforeAdd = ServiceLocator.IsRegistered<CoinsService>() ? ServiceLocator.Resolve<CoinsService>().Coins : 0;
        // The counter is held while the coins fly; OnCoinsBounce starts the count-up only while it
        // is still disabled.
        if (_widgetCoins is not null) _widgetCoins.Enabled = false;
        _isCountUpPending = true;
        emitter?.SetActive(true);
        // Only pills shown for this level get the hide trigger; the others are inactive and are
        // left alone.
        if (_contentMetaCurrencyReward is { ActiveSelf: true }) _animatorMetaCurrency?.SetTrigger(AnimTriggerHide);
        if (_contentWinStreakReward is { ActiveSelf: true }) _animatorWinStreak?.SetTrigger(AnimTriggerHide);
        if (_contentWeeklyContestReward is { ActiveSelf: true }) _animatorWeeklyContest?.SetTrigger(AnimTriggerHide);
    }

    private void EffectAfterAddCoins()
    {
        // Ends the hold set before the payout; from here on a bounce no longer starts a count-up.
        if (_widgetCoins is not null) _widgetCoins.Enabled = true;
    }

    public void OnCoinsBounce()
    {
        // With 100 coins before and 150 now, the first bounce counts from 100 to 150 over 0.8
        // seconds. Later bounces of the same payout only vibrate and sound, as the pending flag is
        // cleared below.
        if (_isCountUpPending && _widgetCoins is { Enabled: false } && ServiceLocator.IsRegistered<CoinsService>())
            _widgetCoins.AnimateCounter(_cachedCoinsBeforeAdd, ServiceLocator.Resolve<CoinsService>().Coins, CoinsCountUpDurationInSec);
        // Cleared even when no count-up could start, so a late bounce cannot start one for a
        // payout already shown.
        _isCountUpPending = false;
        if (ServiceLocator.IsRegistered<VibrationsService>()) ServiceLocator.Resolve<VibrationsService>().Play(VibrationPlaceId.CoinsBounce);
        if (ServiceLocator.IsRegistered<AudioService>()) ServiceLocator.Resolve<AudioService>().PlayOneShot(AudioId.Coins, 1f);
    }

    /// <summary>
    /// Built anew on each read, so it reflects the current fields; an entry is null while its part
    /// is not set, which is why callers use a null check.
    /// </summary>
    private SceneObject?[] Emitters => [_goFlyInstancerRegular, _goFlyInstancerRoulettePerAds, _goFlyInstancerRoulettePerSkipits, _goFlyInstancerRouletteFree];

    private SceneObject?[] Contents => [_contentMetaCurrencyReward, _contentWinStreakReward, _contentWeeklyContestReward];

    private static void SetText(Label? label, int value)
    {
        if (label is not null) label.Text = Format(value);
    }

    /// <summary>
    /// The invariant culture keeps the number's form the same whatever language the device uses.
    /// </summary>
    private static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);
}
