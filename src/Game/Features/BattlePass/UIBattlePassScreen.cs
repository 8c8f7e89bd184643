/*
 * Shows the season's track and lets the player claim rewards and open the gold pass offer. Build
 * creates the widgets and leaves the content inactive; SetData then supplies a context, and
 * OnEnable hooks the buttons and draws from it. UpdateView either plays the rise from the last
 * seen stars to the current ones or shows the end state directly. Claims change the context's
 * lists first and go on to the service only when the context allows it, so the context and the
 * cached active step are what the later view updates read.
 */
using Common.Utility;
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
using VazezeZezureduv.Lives;
using VazezeZezureduv.Rewards;
using static Modules.UI.UIParts;

namespace VazezeZezureduv.BattlePass;

/// <summary>
/// "BattlePassScreen": the season's step track with its header, the gold pass and claim-all. It works
/// on a copy of the battle-pass state in its context; only with <see cref="UIContext.IsHandleBattlePassEventsAndCalls"/>
/// do its claims and purchases reach the battle pass (a developer preview changes the screen alone).
/// </summary>
public sealed class UIBattlePassScreen : Behaviour, IDataConsumer, IMessageHandler<MessageBattlePassRewardAcquired>
{
    public const float ShowButtonsDelayInSec = 0.125f;
    public const float ForceGoldPassDelayInSec = 0.25f;
    public const float ClaimAllFadeInSec = 0.2f;
    /// <summary>
    /// Close to 2 hours 47 minutes, so the player is expected to close the popup.
    /// </summary>
    public const float AcquirePopupAutoCloseInSec = 10000f;

    public sealed class UIContext
    {
        public int CurrentStarsCount;
        public int LastSeenStarsCount;
        public bool IsPremiumActivated;
        public bool IsForceShowGoldPassPopup;
        public List<int> AcquiredRewardIndexesRegular = [];
        public List<int> AcquiredRewardIndexesPremium = [];
        public bool IsHandleBattlePassEventsAndCalls;

        /// <summary>
        /// Copies the indexes, so claims made on the screen do not write into the caller's list.
        /// The sequence must not be the target list itself, which is cleared first.
        /// </summary>
        public void FillAcquiredRewardIndexesRegular(IEnumerable<int> indexes)
        {
            AcquiredRewardIndexesRegular.Clear();
            AcquiredRewardIndexesRegular.AddRange(indexes);
        }

        public void FillAcquiredRewardIndexesPremium(IEnumerable<int> indexes)
        {
            AcquiredRewardIndexesPremium.Clear();
            AcquiredRewardIndexesPremium.AddRange(indexes);
        }
    }

    internal UIWidgetBattlePassProgressScroller? _progressScroller;
    internal Button? _buttonOpenInfo;
    internal Button? _buttonOpenMainScreen;
    internal SceneObject? _goInputBlocker;
    internal List<Button> _buttonOpenGoldPassPopupList = [];
    internal SceneObject? _goContentPremiumActivated;
    internal SceneObject? _goContentPremiumNotActivated;
    internal Button? _buttonClaimAll;
    internal List<Image> _underlayClaimAllList = [];
    internal Image? _progressFill;
    internal Label? _textStarsCountFill;
    internal Label? _textStep;
    internal SceneObject? _goReachedLastStepUnderlay;
    /// <summary>
    /// Zero-based index of the step reached, up to and including which rewards can be claimed.
    /// During the rise animation it stays at the starting step until the animation completes.
    /// </summary>
    internal int _cachedActiveStepIndex;
    internal UIContext? _cachedUIContext;
    /// <summary>
    /// Scratch list that ClaimAll refills on each call, first for the regular track and then for
    /// the premium one.
    /// </summary>
    internal readonly List<int> _claimAllRewardsIndexes = [];
    /// <summary>
    /// The instance subscribed to in OnEnable, kept so that OnDisable unsubscribes from that one
    /// even if the locator resolves another by then.
    /// </summary>
    private BattlePassService? _subscribedService;

    public UIContext? Context => _cachedUIContext;
    public int ActiveStepIndex => _cachedActiveStepIndex;
    public bool IsInputBlocked => _goInputBlocker is { ActiveSelf: true };
    public bool IsClaimAllShown => _buttonClaimAll is { SceneObject.ActiveSelf: true };
    public UIWidgetBattlePassProgressScroller? Track => _progressScroller;

    /// <summary>
    /// Has to come before the screen is enabled, since OnEnable draws from the context and this
    /// method redraws nothing. Data of another type is ignored and the former context stays.
    /// </summary>
    public void SetData(object data)
    {
        if (data is UIContext context) _cachedUIContext = context;
    }

    /// <summary>
    /// Looked up on each use and null when not registered, so callers use a null check and the
    /// screen still works without the service.
    /// </summary>
    private static BattlePassService? Service => ServiceLocator.IsRegistered<BattlePassService>() ? ServiceLocator.Resolve<BattlePassService>() : null;

    private static BattlePassProgressionConfig? TrackConfig =>
        ServiceLocator.IsRegistered<EconomicsApp>() ? ServiceLocator.Resolve<EconomicsApp>().EconomicsConfig.BattlePassConfig.ProgressionConfig : null;

    private bool IsHandlingEvents => _cachedUIContext is { IsHandleBattlePassEventsAndCalls: true };

    protected override void OnEnable()
    {
        if (_buttonOpenInfo is not null) _buttonOpenInfo.OnClick += OnClickedOpenInfo;
        if (_buttonOpenMainScreen is not null) _buttonOpenMainScreen.OnClick += OnClickedOpenMainScreen;
        foreach (var button in _buttonOpenGoldPassPopupList) button.OnClick += OnClickedOpenGoldPassPopup;
        if (_buttonClaimAll is not null) _buttonClaimAll.OnClick += OnClickedClaimAll;
        UpdateViewPremiumActivated(_cachedUIContext?.IsPremiumActivated ?? false);
        if (Service is { } service)
        {
            _subscribedService = service;
            service.Activation.EventAnyActivationTimerCompleted += OnTimerCompleted;
        }
        this.RegisterHandler<MessageBattlePassRewardAcquired>();
        UpdateView();
    }

    protected override void OnDisable()
    {
        if (_buttonOpenInfo is not null) _buttonOpenInfo.OnClick -= OnClickedOpenInfo;
        if (_buttonOpenMainScreen is not null) _buttonOpenMainScreen.OnClick -= OnClickedOpenMainScreen;
        foreach (var button in _buttonOpenGoldPassPopupList) button.OnClick -= OnClickedOpenGoldPassPopup;
        if (_buttonClaimAll is not null) _buttonClaimAll.OnClick -= OnClickedClaimAll;
        if (_subscribedService is not null) _subscribedService.Activation.EventAnyActivationTimerCompleted -= OnTimerCompleted;
        _subscribedService = null;
        this.UnRegisterHandler<MessageBattlePassRewardAcquired>();
    }

    public void UpdateViewPremiumActivated(bool isPremiumActivated)
    {
        _goContentPremiumActivated?.SetActive(isPremiumActivated);
        _goContentPremiumNotActivated?.SetActive(!isPremiumActivated);
        // The list must stay the same between OnEnable and OnDisable, which add and remove the
        // click handlers by walking it.
        foreach (var button in _buttonOpenGoldPassPopupList) button.Interactable = !isPremiumActivated;
    }

    private void UpdateView()
    {
        // Without a context, a track config or a scroller nothing is drawn, and the widgets stay
        // as they were.
        if (_cachedUIContext is not { } context || TrackConfig is not { } track || _progressScroller is not { } scroller) return;
        scroller.InjectContext(context, track);
        _buttonOpenMainScreen?.SceneObject.SetActive(false);
        // The home and claim-all buttons start hidden; AsyncShowButtonsAfterDelay brings them back
        // once the track stands still.
        UpdateViewClaimAll(_cachedActiveStepIndex, isForceHide: true);
        // Stars gained since the last visit are played as a rise: last seen 3 and current 8
        // animates, while 8 and 8, or a last seen count above the current one, goes to the static
        // path below.
        if (context.LastSeenStarsCount < context.CurrentStarsCount)
        {
            var from = track.GetStepIndexByStarsCount(context.LastSeenStarsCount, false);
            var to = track.GetStepIndexByStarsCount(context.CurrentStarsCount, false);
            _cachedActiveStepIndex = from;
            SetProgressFill(context.LastSeenStarsCount, from);
            // Blocks input while the track moves, so that no claim is made against the starting
            // step; the completion callback lifts it.
            _goInputBlocker?.SetActive(true);
            scroller.AsyncShowRiseUp(from, context.LastSeenStarsCount, to, context.CurrentStarsCount,
                (fill, current, total) => SetHeaderFill(fill, current, total),
                step => SetText(_textStep, step + 1),
                () =>
                {
                    context.LastSeenStarsCount = context.CurrentStarsCount;
                    _cachedActiveStepIndex = track.GetStepIndexByStarsCount(context.CurrentStarsCount, false);
                    SetProgressFill(context.CurrentStarsCount, _cachedActiveStepIndex);
                    // Lifted before the calls below, because AsyncTryForceShowGoldPassPopup runs
                    // up to its first await at once and may raise the blocker again; in the other
                    // order its block would be lost.
                    _goInputBlocker?.SetActive(false);
                    AsyncShowButtonsAfterDelay().Forget();
                    AsyncTryForceShowGoldPassPopup().Forget();
                    // Only the animated path reports the seen stars to the service, and only once
                    // the rise has completed.
                    if (IsHandlingEvents) Service?.Progression.SetLastSeenStarsCountBattlePassScreen(context.CurrentStarsCount);
                }).Forget();
            return;
        }
        context.LastSeenStarsCount = context.CurrentStarsCount;
        _cachedActiveStepIndex = track.GetStepIndexByStarsCount(context.CurrentStarsCount, false);
        SetProgressFill(context.CurrentStarsCount, _cachedActiveStepIndex);
        scroller.ShowStatic(_cachedActiveStepIndex, context.CurrentStarsCount);
        _goInputBlocker?.SetActive(false);
        AsyncShowButtonsAfterDelay().Forget();
        AsyncTryForceShowGoldPassPopup().Forget();
    }

    private void SetProgressFill(int starsCount, int stepIndex)
    {
        if (TrackConfig is not { } track) return;
        // The step's figures are all computed by the progression code: the number to show, the
        // fill share, the stars within the step, and whether the last step is reached.
        BattlePassProgression.GetProgressFillData(starsCount, stepIndex, track, out var next, out var fill, out var current, out var total, out var isLast);
        SetText(_textStep, next);
        SetHeaderFill(fill, current, total);
        _goReachedLastStepUnderlay?.SetActive(isLast);
    }

    private void SetHeaderFill(float fill, int current, int total)
    {
        if (_textStarsCountFill is not null) _textStarsCountFill.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", current, total);
        // Only the bar is limited to 0 to 1; the text above shows the counts as given.
        if (_progressFill is not null) _progressFill.FillAmount = Math.Clamp(fill, 0f, 1f);
    }

    private static void SetText(Label? label, int value)
    {
        if (label is not null) label.Text = string.Format(CultureInfo.InvariantCulture, "{0}", value);
    }

    private async Task AsyncShowButtonsAfterDelay()
    {
        await GameTask.Delay(ShowButtonsDelayInSec);
        // The screen may have been closed or destroyed during the delay, and the buttons must not
        // be touched then.
        if (!IsAlive || !IsActiveAndEnabled) return;
        if (_buttonOpenMainScreen is { } home)
        {
            home.SceneObject.SetActive(true);
            _ = UIAnimationsUtility.ShowTransform(home.Transform, UIWidgetBattlePassReward.PopInDurationInSec);
        }
        // Reads the active step after the delay, so a claim or change made meanwhile is taken into
        // account.
        UpdateViewClaimAll(_cachedActiveStepIndex, isForceHide: false);
    }

    public void UpdateViewClaimAll(int activeStepIndex, bool isForceHide)
    {
        if (_buttonClaimAll is not { } claimAll) return;
        var context = _cachedUIContext;
        // Works from the sizes of the claim lists, not their contents, so a repeated index would
        // make a reward count as claimed that is not. Handle and ClaimAll therefore check Contains
        // before adding.
        var unclaimed = context is null ? 0 : BattlePassProgression.GetNotAcquiredRewardsCount(activeStepIndex, context.IsPremiumActivated,
            context.AcquiredRewardIndexesRegular.Count, context.AcquiredRewardIndexesPremium.Count);
        // One unclaimed reward is not enough; the button needs at least two.
        var show = !isForceHide && unclaimed > 1;
        // Read before SetActive below, since it decides between a fresh entrance and an update of
        // a button already on show.
        var wasShown = claimAll.SceneObject.ActiveSelf;
        foreach (var underlay in _underlayClaimAllList)
        {
            // A fade still running would overwrite the alpha set next. A button that stays shown
            // gets full alpha at once, while a new or hidden one starts from 0.
            Tweens.Kill(underlay);
            underlay.Alpha = wasShown && show ? 1f : 0f;
            underlay.SceneObject.SetActive(show);
        }
        claimAll.SceneObject.SetActive(show);
        if (show && !wasShown)
        {
            foreach (var underlay in _underlayClaimAllList) underlay.TweenAlpha(1f, ClaimAllFadeInSec).SetEase(Ease.OutSine).SetTarget(underlay);
            UIAnimationsUtility.ShowTransform(claimAll.Transform, UIWidgetBattlePassReward.PopInDurationInSec);
        }
    }

    public void OnClickedClaimAll()
    {
        if (_cachedUIContext is not { } context || TrackConfig is not { } track) return;
        var active = _cachedActiveStepIndex;
        // Taken before ClaimAll, which adds these same steps to the claim lists; computed
        // afterwards, the sum would miss them.
        var sum = BattlePassProgression.GetNotAcquiredRewardsAsConfig(active, track, context.IsPremiumActivated,
            context.AcquiredRewardIndexesRegular, context.AcquiredRewardIndexesPremium);
        // Booked first, then shown and paid.
        ClaimAll(context.AcquiredRewardIndexesRegular, active, false, 0);
        // Passes the size of the regular list after its own claims as framesToWait. With steps 0
        // to 4 reached and 2 regular claims already made, the list has grown to 5, so the value is
        // 5 and not the 3 new claims.
        if (context.IsPremiumActivated) ClaimAll(context.AcquiredRewardIndexesPremium, active, true, context.AcquiredRewardIndexesRegular.Count);
        // A preview uses the other popup call and never reaches the service, so its claims stay in
        // the context.
        if (IsHandlingEvents)
            UIRewardsUtility.AsyncShowAcquireRewardPopup(sum, 0f, AcquirePopupAutoCloseInSec, true, Analytics.AnalyticsValueKey.BattlePassReward, null, null).Forget();
        else
            UIRewardsUtility.AsyncShowGrantedRewardPopup(sum, 0f, AcquirePopupAutoCloseInSec, true, null, null).Forget();
        _progressScroller?.Reload();
        UpdateViewClaimAll(active, isForceHide: false);
    }

    private void ClaimAll(List<int> claimed, int active, bool isPremium, int framesToWait)
    {
        _claimAllRewardsIndexes.Clear();
        // Collects from the active step down to 0. With active 4 and claims [0, 2] it picks 4, 3,
        // 1, and the claim list becomes [0, 2, 4, 3, 1]. A negative active step picks nothing.
        for (var i = active; i >= 0; i--)
        {
            if (claimed.Contains(i)) continue;
            _claimAllRewardsIndexes.Add(i);
            claimed.Add(i);
        }
        if (!IsHandlingEvents || _claimAllRewardsIndexes.Count == 0) return;
        // Puts the steps in rising order for the service, so 4, 3, 1 goes out as 1, 3, 4.
        _claimAllRewardsIndexes.Reverse();
        // Hands over a fresh array, because the scratch list is cleared by the next ClaimAll call,
        // which follows at once for the premium track.
        Service?.Progression.AcquireRewards([.. _claimAllRewardsIndexes], isPremium, framesToWait);
    }

    /// <summary>
    /// Books a single reward announced by message: the context first, so that the claim-all count
    /// is right, and then the service, unless this is a preview.
    /// </summary>
    public void Handle(MessageBattlePassRewardAcquired message)
    {
        if (_cachedUIContext is not { } context) return;
        var list = message.IsPremium ? context.AcquiredRewardIndexesPremium : context.AcquiredRewardIndexesRegular;
        if (!list.Contains(message.StepIndex)) list.Add(message.StepIndex);
        UpdateViewClaimAll(_cachedActiveStepIndex, isForceHide: false);
        if (IsHandlingEvents) Service?.Progression.AcquireReward(message.StepIndex, message.IsPremium);
    }

    public void OnClickedOpenGoldPassPopup()
    {
        if (_cachedUIContext is not { } context || !ServiceLocator.IsRegistered<EconomicsApp>()) return;
        var config = ServiceLocator.Resolve<EconomicsApp>().EconomicsConfig;
        var battlePass = config.BattlePassConfig;
        // The limit in the running lives service wins over the one in the config, which serves
        // only when that service is not registered.
        var maxLives = ServiceLocator.IsRegistered<LivesService>() ? ServiceLocator.Resolve<LivesService>().LivesConfig.MaxLivesCount : config.LivesConfig.MaxLivesCount;
        UI.Instance?.OpenPopup(UIPanelIds.GoldPassPopup, new UIGoldPassPopup.UIContext
        {
            StoreProductConfig = battlePass.GetGoldPassAsStoreProductConfig(),
            MaxLivesCount = maxLives,
            MaxLivesCountAsReward = battlePass.MaxLivesCountReward,
            RewardFrameIcon = battlePass.RewardFrameIcon,
            ActionOnPurchased = OnGoldPassPurchased,
            IsPreview = !context.IsHandleBattlePassEventsAndCalls,
        });
        this.DispatchMessage(new Common.MessageForceHideOtherTips());
    }

    public void OnGoldPassPurchased()
    {
        if (_cachedUIContext is not { } context) return;
        // Set before the updates below, because the claim-all count and the reloaded track depend
        // on it. Premium rewards of steps already reached can now make the claim-all button
        // appear.
        context.IsPremiumActivated = true;
        UpdateViewPremiumActivated(true);
        _progressScroller?.Reload();
        UpdateViewClaimAll(_cachedActiveStepIndex, isForceHide: false);
        // Turned on by the store's delivery already; this only catches a delivery the service missed.
        if (IsHandlingEvents) Service?.Progression.ActivatePremium(true);
    }

    private async Task AsyncTryForceShowGoldPassPopup()
    {
        if (_cachedUIContext is not { IsForceShowGoldPassPopup: true } context) return;
        // Cleared before the wait, so that enabling the screen again with the same context does
        // not open the offer a second time.
        context.IsForceShowGoldPassPopup = false;
        _goInputBlocker?.SetActive(true);
        await GameTask.Delay(ForceGoldPassDelayInSec);
        // Lifted before the check below, so that a screen closed during the delay is not left
        // blocked for its next opening.
        _goInputBlocker?.SetActive(false);
        if (!IsAlive || !IsActiveAndEnabled) return;
        OnClickedOpenGoldPassPopup();
    }

    private void OnClickedOpenInfo()
    {
        UI.Instance?.OpenPopup(UIPanelIds.BattlePassInfoPopup);
        this.DispatchMessage(new Common.MessageForceHideOtherTips());
    }

    private void OnClickedOpenMainScreen()
    {
        // Leaves through the app when it is registered; otherwise the UI opens the main screen
        // directly, so the button works without the app too.
        if (ServiceLocator.IsRegistered<EconomicsApp>())
            ServiceLocator.Resolve<EconomicsApp>().AsyncEnterMainScreen(false, true, null, false).Forget();
        else UI.Instance?.OpenScreen(UIPanelIds.MainScreen);
    }

    /// <summary>
    /// Sends the player back to the main screen when an activation timer runs out while this screen
    /// is open. Unlike the home button it does nothing without the app.
    /// </summary>
    private void OnTimerCompleted()
    {
        if (ServiceLocator.IsRegistered<EconomicsApp>())
            ServiceLocator.Resolve<EconomicsApp>().AsyncEnterMainScreen(false, true, null, false).Forget();
    }
    /// <summary>The screen: the header with the step, stars and season timer, the gold-pass strip, the track, and the home, info and claim-all buttons.</summary>
    public static UIScreen Build(Transform parent)
    {
        var (screen, content) = UIPanelFrame.Screen(parent, UIPanelIds.BattlePassScreen, new UIPanelLook(UIStyle.ScreenBackground, FadeTime: 0.25f));
        var view = content.AddComponent<UIBattlePassScreen>();

        // The track fills the screen under the header.
        var viewport = new SceneObject("Track", content.Transform);
        // Stretched over the content, 640 shorter and moved down by half of that, so its top edge
        // lies 640 below the content's and its bottom edge stays flush. The 640 is the header's
        // height, and the two have to change together.
        viewport.AddComponent<RectTransform>().Set(Vector2.Zero, Vector2.One, new(0.5f), new(0, -320), new(0, -640));
        viewport.AddComponent<RectMask>();
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Horizontal = false;
        var list = new SceneObject("Content", viewport.Transform).AddComponent<RectTransform>();
        list.Set(new(0, 1), new(1, 1), new(0.5f, 1f), Vector2.Zero, Vector2.Zero);
        scroll.Content = list;
        scroll.Viewport = viewport.GetComponent<RectTransform>();
        var scroller = viewport.AddComponent<ListScroller>();
        scroller.ScrollRect = scroll;
        var track = viewport.AddComponent<UIWidgetBattlePassProgressScroller>();
        track.SetUp(scroller, scroll, UIWidgetBattlePassProgressCell.BuildTemplate());
        view._progressScroller = track;

        var header = new SceneObject("Header", content.Transform);
        header.AddComponent<RectTransform>().Set(new(0, 1), new(1, 1), new(0.5f, 1f), Vector2.Zero, new(0, 640));
        header.AddComponent<Image>().Color = UIStyle.HeaderBar;
        UIPanelFrame.Title(header, "BATTLE PASS", new(0.5f, 1f), new(0, -90), new(900, 110), UIStyle.LightText);
        var timerBox = Rect(header, "Timer", new(0.5f, 1f), new(0, -185), new(360, 70));
        Rounded(timerBox, UIStyle.ScreenBackground, 35f);
        var timerText = Text(Rect(timerBox, "Text", new(0.5f), Vector2.Zero, new(340, 64)), "", 40f, UIStyle.LightText);
        timerBox.AddComponent<UIWidgetBattlePassExpireTimer>().Setup(timerBox, new UIWidgetBattlePassExpireTimer.LabelText(timerText), isTimerFormatWithText: true);

        var badge = BattlePassViews.Star(header, new(-410, 70), 170f);
        // Star places its image by the parent's centre, so this replaces the anchors and the
        // position with ones measured from the header's top edge, in line with the bar at -330.
        badge.GetComponent<RectTransform>()!.Set(new(0.5f, 1f), new(0.5f, 1f), new(0.5f), new(-410, -330), new(170, 170));
        view._textStep = Text(Rect(badge.SceneObject, "Step", new(0.5f), new(0, -6), new(140, 90)), "", 56f, UIStyle.DarkText);
        var bar = Rect(header, "Bar", new(0.5f, 1f), new(80, -330), new(700, 70));
        Rounded(bar, UIStyle.BarTrack, 35f);
        var fill = Rect(bar, "Fill", new(0.5f), Vector2.Zero, new(700, 70));
        view._progressFill = Rounded(fill, UIStyle.Gold, 35f);
        view._progressFill.FillMethod = FillMethod.Horizontal;
        view._textStarsCountFill = Text(Rect(bar, "Stars", new(0.5f), Vector2.Zero, new(680, 64)), "", 44f, UIStyle.DarkText);
        // Fills the whole bar; SetProgressFill shows it only when the last step is reached.
        var maxed = Rect(bar, "ReachedLastStep", new(0.5f), Vector2.Zero, new(700, 70));
        Rounded(maxed, UIStyle.Accent, 35f);
        Text(Rect(maxed, "Text", new(0.5f), Vector2.Zero, new(680, 64)), "<b>ALL STEPS REACHED</b>", 40f, UIStyle.LightText);
        view._goReachedLastStepUnderlay = maxed;

        var notActive = Rect(header, "GoldPassOffer", new(0.5f, 1f), new(0, -470), new(1000, 110));
        view._buttonOpenGoldPassPopupList = [UIButtons.Pill(notActive, "GoldPassButton", "GET GOLD PASS", new(300, 0), new(380, 100), UIStyle.Gold, 44f, UIStyle.DarkText)];
        Text(Rect(notActive, "Hint", new(0.5f), new(-200, 0), new(560, 100)), "Unlock the gold rewards!", UIStyle.SmallSize, UIStyle.GoldLight);
        // Shares its place with the offer above, as UpdateViewPremiumActivated shows only one of
        // the two at a time.
        var active = Rect(header, "GoldPassActive", new(0.5f, 1f), new(0, -470), new(1000, 110));
        Rounded(Rect(active, "Band", new(0.5f), Vector2.Zero, new(560, 90)), UIStyle.Gold, 45f);
        Text(Rect(active, "Text", new(0.5f), Vector2.Zero, new(540, 84)), "<b>GOLD PASS ACTIVE</b>", 44f, UIStyle.DarkText);
        view._goContentPremiumNotActivated = notActive;
        view._goContentPremiumActivated = active;
        Text(Rect(header, "FreeColumn", new(0.5f, 0f), new(-300, 50), new(300, 70)), "<b>FREE</b>", UIStyle.BodySize, UIStyle.MutedText);
        Text(Rect(header, "GoldColumn", new(0.5f, 0f), new(300, 50), new(300, 70)), "<b>GOLD</b>", UIStyle.BodySize, UIStyle.Gold);

        var home = UIButtons.Round(content, "HomeButton", new(0f, 0f), new(110, 110), 150, UIStyle.Accent);
        Text(Rect(home.SceneObject, "Caption", new(0.5f), Vector2.Zero, new(150, 150)), "<b>HOME</b>", 36f, UIStyle.LightText);
        view._buttonOpenMainScreen = home;
        var info = UIButtons.Round(content, "InfoButton", new(1f, 0f), new(-110, 110), 120, UIStyle.HeaderBar);
        Text(Rect(info.SceneObject, "i", new(0.5f), Vector2.Zero, new(120, 120)), "<b>i</b>", UIStyle.ButtonTextSize, UIStyle.LightText);
        view._buttonOpenInfo = info;
        // Centred on the claim-all button and larger than it, 600 by 180 against 520 by 140, which
        // leaves a rim of 40 at the sides and 20 above and below.
        var underlay = Rect(content, "ClaimAllUnderlay", new(0.5f, 0f), new(0, 110), new(600, 180));
        view._underlayClaimAllList = [Rounded(underlay, UIStyle.HeaderBar, 90f)];
        view._buttonClaimAll = UIButtons.Pill(content, "ClaimAllButton", "CLAIM ALL", new(0, 110), new(520, 140), UIStyle.Accent, anchor: new(0.5f, 0f));
        underlay.SetActive(false);
        view._buttonClaimAll.SceneObject.SetActive(false);

        var blocker = new SceneObject("InputBlocker", content.Transform);
        Stretch(blocker.AddComponent<RectTransform>());
        blocker.AddComponent<Image>().Color = UIStyle.TouchBlocker;
        blocker.SetActive(false);
        view._goInputBlocker = blocker;
        // Left inactive, so that showing the screen later runs OnEnable with the widgets wired and
        // the context in place.
        content.SetActive(false);
        return screen;
    }
}
