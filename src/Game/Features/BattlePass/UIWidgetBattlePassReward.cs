/*
 * Shows one reward card and handles its claim and its tip. UpdateView sets the whole card for a
 * state; AnimateToCanBeAcquiredState and OnClickedClaim then move it on to claimable and to
 * claimed without a redraw. State decides whether a press on the claim button counts, and the
 * small Set helpers keep the locks, glow and claimed look in step with it. A claim updates the
 * card, sends the message and then pays or merely shows the reward, depending on
 * IsGrantingProvider. Build and its helpers create the parts the fields point to.
 */
using Common.Utility;
using System.Numerics;
using Common.Message;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.Analytics;
using VazezeZezureduv.Rewards;
using static Modules.UI.UIParts;
using Common;

namespace VazezeZezureduv.BattlePass;

/// <summary>
/// One reward of a step, regular or premium, in one of its four states. Its claim is booked (through
/// <see cref="MessageBattlePassRewardAcquired"/>) before it is paid, so a stop between the two never pays twice.
/// </summary>
public sealed class UIWidgetBattlePassReward : Behaviour
{
    public const float PopInDurationInSec = 0.2f;
    /// <summary>
    /// More than two and three quarter hours, so in practice the popup waits for the player.
    /// </summary>
    public const float AcquirePopupAutoCloseInSec = 10000f;
    public const string LocalizedTipDefault = "Win levels to reach this step!";
    public const string LocalizedTipAcquired = "Claimed!";
    public const string LocalizedTipLocked = "Get the Gold Pass to unlock it!";
    /// <summary>
    /// Half the distance between the centres of the tip's two rows.
    /// </summary>
    private const float TipRowOffset = 64f;

    internal bool _isPremium;
    internal UIWidgetSingleRewardOrChest? _widgetRewardContent;
    internal List<SceneObject> _goFxList = [];
    internal Button? _buttonClaim;
    internal SceneObject? _goUnderlayAcquired;
    internal SceneObject? _goTick;
    internal List<SceneObject> _goLockList = [];
    internal UIWidgetRewardsLayout? _widgetTipLayout;
    internal UIWidgetTip? _widgetTip;
    internal Button? _buttonShowTip;
    internal SceneObject? _goContentTextTip;
    internal List<Label> _textTipMessageList = [];
    internal string _localizedTipDefault = LocalizedTipDefault;
    internal string _localizedTipAcquired = LocalizedTipAcquired;
    internal string _localizedTipLocked = LocalizedTipLocked;
    internal RectTransform? _trTipFirstRow;
    internal RewardConfig? _cachedRewardConfig;
    internal int _cachedStepIndex;

    /// <summary>Whether a claim pays the reward; a preview of the screen claims on the screen only.</summary>
    public Func<bool>? IsGrantingProvider { get; set; }

    public UIRewardState State { get; private set; }
    public bool IsPremium => _isPremium;
    public Button? ButtonClaim => _buttonClaim;

    protected override void OnCreate()
    {
        if (_buttonClaim is not null) _buttonClaim.OnClick += OnClickedClaim;
        if (_buttonShowTip is not null) _buttonShowTip.OnClick += OnClickedShowTip;
    }

    /// <summary>
    /// Handlers are attached for the widget's whole life, not per enable, so hiding and showing a
    /// card does not add them twice.
    /// </summary>
    protected override void OnDestroy()
    {
        if (_buttonClaim is not null) _buttonClaim.OnClick -= OnClickedClaim;
        if (_buttonShowTip is not null) _buttonShowTip.OnClick -= OnClickedShowTip;
    }

    /// <summary>The tip's text now: what the reward holds, or why it cannot be claimed.</summary>
    public string TipText => _textTipMessageList.Count > 0 ? _textTipMessageList[0].Text : "";

    public bool IsTipLayoutShown { get; private set; }

    public void OnClickedShowTip() => _widgetTip?.AnimateShowTip();

    // A reward of several items lists them until it is claimed; otherwise the tip says a word about its state.
    private void SetTip(RewardConfig reward, UIRewardState state)
    {
        // A claimed reward shows the text even if it holds several items. OnClickedClaim makes the
        // same switch by hand, so the two must be kept alike.
        IsTipLayoutShown = reward.IsMultiple() && state != UIRewardState.Acquired;
        if (IsTipLayoutShown) _widgetTipLayout?.Fill(reward);
        // One row of items sits in the middle of the tip, two share it.
        if (_trTipFirstRow is { } row) row.AnchoredPosition = row.AnchoredPosition with { Y = reward.GetItemsInRewardCount() <= 2 ? 0f : TipRowOffset };
        _widgetTipLayout?.Show(IsTipLayoutShown);
        // A card may be refreshed or given another step while its tip is open; the tip would then
        // stay up with different contents.
        _widgetTip?.ForceInstantHide();
        _goContentTextTip?.SetActive(!IsTipLayoutShown);
        SetTipText(state switch
        {
            UIRewardState.Acquired => _localizedTipAcquired,
            UIRewardState.Locked => _localizedTipLocked,
            _ => _localizedTipDefault,
        });
    }

    private void SetTipText(string term)
    {
        foreach (var label in _textTipMessageList) label.Text = Common.GameTexts.Caption(term);
    }

    /// <summary>
    /// Starts from a neutral card and then adds what the state needs, so the result does not depend
    /// on the state shown before. The step and reward are kept for OnClickedClaim, which gets no
    /// arguments.
    /// </summary>
    public void UpdateView(int stepIndex, RewardConfig rewardConfig, RewardChestIconType chestIconType, UIRewardState rewardState, bool canBeAcquiredIfNotLocked)
    {
        ArgumentNullException.ThrowIfNull(rewardConfig);
        _cachedStepIndex = stepIndex;
        _cachedRewardConfig = rewardConfig;
        State = rewardState;
        _widgetRewardContent?.SetupView(rewardConfig, chestIconType);
        SetTip(rewardConfig, rewardState);
        _buttonClaim?.SceneObject.SetActive(false);
        // This also switches the glow on, as the opposite of the claimed look, so the Locked case
        // must set its own glow afterwards.
        SetAcquiredLook(false);
        SetLocks(false);
        switch (rewardState)
        {
            case UIRewardState.Locked:
                SetLocks(true);
                // A locked reward glows if its step has been reached, telling the player that the
                // pass alone is missing.
                SetFx(canBeAcquiredIfNotLocked);
                break;
            case UIRewardState.CanBeAcquired:
                _buttonClaim?.SceneObject.SetActive(true);
                break;
            case UIRewardState.Acquired:
                SetAcquiredLook(true);
                break;
        }
    }

    public void AnimateToCanBeAcquiredState()
    {
        // Without this change OnClickedClaim would ignore the button that pops in below.
        State = UIRewardState.CanBeAcquired;
        SetAcquiredLook(false);
        SetLocks(false);
        SetFx(true);
        if (_buttonClaim is { } claim) PopIn(claim.SceneObject);
    }

    public void ForceShowFxList() => SetFx(true);

    public void OnClickedClaim()
    {
        // Both a card with no reward yet and one in any other state ignore the press.
        if (_cachedRewardConfig is not { } reward || State != UIRewardState.CanBeAcquired) return;
        _buttonClaim?.SceneObject.SetActive(false);
        SetLocks(false);
        // Set before the message goes out, so a repeated press is refused and a listener that
        // reads the card already finds it claimed.
        State = UIRewardState.Acquired;
        SetAcquiredLook(true);
        if (_goTick is { } tick) PopIn(tick);
        _widgetTipLayout?.Show(false);
        IsTipLayoutShown = false;
        _widgetTip?.SetIsUseCurveForEase(false);
        // Swaps a list of items for the claimed text, as SetTip would, but leaves an open tip
        // open.
        _goContentTextTip?.SetActive(true);
        SetTipText(_localizedTipAcquired);
        // Booked first: the screen saves the claim before anything is paid.
        this.DispatchMessage(new MessageBattlePassRewardAcquired { StepIndex = _cachedStepIndex, IsPremium = _isPremium });
        // With no provider the claim pays. The message above is sent in either case, so a listener
        // has to tell a preview from a real claim by itself.
        var isGranting = IsGrantingProvider?.Invoke() ?? true;
        // Several items go through a popup, with one variant for a paying claim and another for a
        // mere showing. A single item is acquired directly without a popup, and in a preview
        // nothing more happens for it.
        if (reward.IsMultiple())
        {
            if (isGranting)
                UIRewardsUtility.AsyncShowAcquireRewardPopup(reward, 0f, AcquirePopupAutoCloseInSec, true, AnalyticsValueKey.BattlePassReward, null, null).Forget();
            else
                UIRewardsUtility.AsyncShowGrantedRewardPopup(reward, 0f, AcquirePopupAutoCloseInSec, true, null, null).Forget();
        }
        else if (isGranting) reward.Acquire(AnalyticsValueKey.BattlePassReward);
    }

    /// <summary>
    /// Sets the claimed underlay, tick and content colours together, with the glow as their
    /// opposite. Call SetFx after this, not before, when the glow should differ.
    /// </summary>
    private void SetAcquiredLook(bool isOn)
    {
        _goUnderlayAcquired?.SetActive(isOn);
        _goTick?.SetActive(isOn);
        _widgetRewardContent?.ColorContent(isOn ? UIStyle.IconLocked : UIStyle.White, isOn ? UIStyle.MutedText : UIStyle.DarkText);
        SetFx(!isOn);
    }

    private void SetLocks(bool isOn)
    {
        foreach (var item in _goLockList) item.SetActive(isOn);
    }

    private void SetFx(bool isOn)
    {
        foreach (var item in _goFxList) item.SetActive(isOn);
    }

    /// <summary>
    /// Activates the object first, because the claim button and the tick may be hidden when their
    /// pop-in begins.
    /// </summary>
    private static void PopIn(SceneObject obj)
    {
        obj.SetActive(true);
        UIAnimationsUtility.ShowTransform(obj.Transform, PopInDurationInSec);
    }

    /// <summary>A reward card 300 wide: its glow, the reward or chest, the claim button, the padlock and the tick.</summary>
    public static UIWidgetBattlePassReward Build(SceneObject parent, string name, Vector2 position, bool isPremium)
    {
        RewardIcons.EnsureRegistered();
        var root = Rect(parent, name, new(0.5f), position, new(300, 330));
        var widget = root.AddComponent<UIWidgetBattlePassReward>();
        widget._isPremium = isPremium;
        // A press anywhere on the card but its claim button shows the tip.
        widget._buttonShowTip = UIButtons.HitArea(root);
        var glow = Rect(root, "Fx", new(0.5f), new(0, 20), new(320, 320)).AddComponent<Image>();
        glow.Sprite = RewardIcons.Glow;
        glow.Color = UIStyle.RewardGlow;
        widget._goFxList = [glow.SceneObject];
        var back = Rect(root, "Back", new(0.5f), new(0, 20), new(260, 260));
        Rounded(back, isPremium ? UIStyle.GoldLight : UIStyle.Card, 36f);

        var acquired = Rect(root, "UnderlayAcquired", new(0.5f), new(0, 20), new(260, 260));
        Rounded(acquired, UIStyle.LockedCard, 36f);
        widget._goUnderlayAcquired = acquired;
        widget._widgetRewardContent = BuildContent(root);
        var locked = Rect(root, "Locked", new(0.5f), new(0, 20), new(260, 260));
        Rounded(locked, UIStyle.LockVeil, 36f);
        Rounded(Rect(locked, "Shackle", new(0.5f), new(0, 24), new(60, 70)), UIStyle.Gold, 30f);
        Rounded(Rect(locked, "Body", new(0.5f), new(0, -16), new(86, 66)), UIStyle.Gold, 12f);
        widget._goLockList = [locked];
        var tick = Rect(root, "Tick", new(1f, 1f), new(-40, -30), new(84, 84));
        Rounded(tick, UIStyle.Accent, 42f);
        Text(Rect(tick, "Mark", new(0.5f), Vector2.Zero, new(84, 84)), "<b>✓</b>", 52f, UIStyle.LightText);
        widget._goTick = tick;
        widget._buttonClaim = UIButtons.Pill(root, "ClaimButton", "CLAIM", new(0, 40), new(230, 86), UIStyle.Accent, 42f, anchor: new(0.5f, 0f));
        widget._buttonClaim.SceneObject.SetActive(false);
        BuildTip(root, widget);
        // The lock, tick and claimed underlay start hidden, like the claim button, and UpdateView
        // turns on what the state calls for.
        locked.SetActive(false);
        tick.SetActive(false);
        acquired.SetActive(false);
        return widget;
    }

    // The tip covers the card: the reward's items in up to two rows of three, or a line of text.
    private static void BuildTip(SceneObject root, UIWidgetBattlePassReward widget)
    {
        var bubble = Rect(root, "Tip", new(0.5f), new(0, 20), new(290, 290));
        Rounded(bubble, UIStyle.HeaderBar, 36f);
        Rounded(Rect(bubble, "Inside", new(0.5f), Vector2.Zero, new(270, 270)), UIStyle.Card, 28f);
        // The tip component sits on the card, not on the bubble, so it stays on an active object
        // while the bubble itself is hidden.
        widget._widgetTip = root.AddComponent<UIWidgetTip>();
        widget._widgetTip.SetUp(bubble.Transform);
        var items = Rect(bubble, "Items", new(0.5f), Vector2.Zero, new(290, 290));
        var rows = new RectTransform[2];
        for (var r = 0; r < rows.Length; r++)
        {
            // Gives 64 for row 0 and -64 for row 1. Rows are 120 high with centres 128 apart,
            // which leaves a gap of 8. SetTip moves row 0 to the middle when it is used alone.
            var row = Rect(items, "Row" + r, new(0.5f), new(0, TipRowOffset * (1 - 2 * r)), new(0, 120));
            var layout = row.AddComponent<HorizontalLayoutGroup>();
            layout.ChildAlignment = TextAnchor.MiddleCenter;
            // Three entries of 90 make 270, the inner width of the bubble.
            for (var i = 0; i < 3; i++) AcquireRewardPopupsBuilder.BuildEntry(row, "Entry" + i, new(90, 120), 70, 30);
            rows[r] = row.GetComponent<RectTransform>()!;
        }
        widget._trTipFirstRow = rows[0];
        widget._widgetTipLayout = items.AddComponent<UIWidgetRewardsLayout>();
        widget._widgetTipLayout.SetUp(items, 90f, rows);
        var text = Rect(bubble, "Text", new(0.5f), Vector2.Zero, new(270, 270));
        widget._textTipMessageList = [Text(text, "", 36f, UIStyle.DarkText)];
        widget._goContentTextTip = text;
        bubble.SetActive(false);
    }

    /// <summary>
    /// Builds two alternatives in one holder: a picture with a count for a single item, and a chest
    /// for several.
    /// </summary>
    private static UIWidgetSingleRewardOrChest BuildContent(SceneObject root)
    {
        var holder = Rect(root, "Reward", new(0.5f), new(0, 40), new(240, 240));
        var widget = holder.AddComponent<UIWidgetSingleRewardOrChest>();
        var single = Rect(holder, "Single", new(0.5f), Vector2.Zero, new(240, 240));
        var count = Text(Rect(single, "Count", new(0.5f), new(0, -70), new(240, 70)), "", 48f, UIStyle.DarkText);
        var multiple = Rect(holder, "Multiple", new(0.5f), Vector2.Zero, new(240, 240));
        widget.SetUp(single, Picture(single, "Coins", RewardIcons.Coins), Picture(single, "Lives", RewardIcons.Lives),
            Picture(single, "Skipits", RewardIcons.Skipits), Picture(single, "Booster", RewardIcons.Booster), count, multiple,
            Picture(multiple, "Chest", RewardIcons.Chest, new(0, 0), 180f, isShown: true));
        widget.SetChestIconConfig(UIRewardChestIconConfig.CreateDefault());
        // The chest picture is itself active inside this hidden parent, so showing the parent is
        // enough to show it.
        multiple.SetActive(false);
        return widget;
    }

    /// <summary>
    /// Pictures start hidden unless asked for, so that those of the other reward kinds do not show
    /// through. Without a position they sit 30 above the middle, leaving room for the count below.
    /// </summary>
    private static Image Picture(SceneObject parent, string name, string sprite, Vector2? at = null, float size = 130f, bool isShown = false)
    {
        var image = Rect(parent, name, new(0.5f), at ?? new(0, 30), new(size, size)).AddComponent<Image>();
        image.Sprite = sprite;
        image.SceneObject.SetActive(isShown);
        return image;
    }
}
