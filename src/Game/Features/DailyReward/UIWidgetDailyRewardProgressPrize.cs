/*
 * Runs a single chest of the month's row through closed, ready and opened. AsyncInit picks the
 * state from the save data, while SetReady and ChangeState let the progress bar force it during a
 * refill. A press on a ready chest plays the opening and then asks the service to open the chest
 * by its index; a press in any other state shows the prize tip. SetTrigger carries out the visual
 * changes of the chest and its lid, and _isReady is what guards against opening twice.
 */
using Common;
using System.Globalization;
using System.Numerics;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.Tweening;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.Analytics;
using VazezeZezureduv.Rewards;
using static Modules.UI.UIParts;

namespace VazezeZezureduv.DailyReward;

/// <summary>One chest of the month's row: closed until its day number is reached, then ready to open, then opened for the cycle.</summary>
public sealed class UIWidgetDailyRewardProgressPrize : Behaviour
{
    public const string TriggerOpenState = "OpenState";
    public const string TriggerOpen = "Open";
    public const string TriggerClose = "Close";
    public const string TriggerReady = "Ready";
    /// <summary>
    /// Shared by the opening tweens and the delay in PlayOpen, so the chest is handed to the
    /// service when the motion ends.
    /// </summary>
    public const float OpenAnimationInSec = 0.75f;

    internal UIWidgetRewardIconAndCount? _uiWidgetRewardsLayout;
    internal UIWidgetTip? _uiWidgetTip;
    internal Label? _textCount;
    internal Button? _buttonOpen;
    internal SceneObject? _goActiveState;
    internal SceneObject? _goCompletedState;
    /// <summary>The chest body the triggers move, and its lid.</summary>
    internal Transform? _animator;
    internal Transform? _lid;
    internal int _index;
    internal bool _isReady;
    /// <summary>
    /// Threshold in claimed days counted across cycles, as passed in by the progress bar, not the
    /// day number in the prize config.
    /// </summary>
    internal int _dayNumber;
    private DailyRewardService? _cachedService;
    private SaveDataDailyReward? _data;

    public bool IsReady => _isReady;
    public int DayNumber => _dayNumber;
    /// <summary>
    /// Records the latest trigger even when there is no chest transform to move.
    /// </summary>
    public string LastTrigger { get; private set; } = "";
    public bool IsCompletedShown => _goCompletedState?.ActiveSelf ?? false;

    protected override void OnEnable()
    {
        _uiWidgetTip?.ForceInstantHide();
        if (_buttonOpen is not null) _buttonOpen.OnClick += OnClicked;
    }

    protected override void OnDisable()
    {
        if (_buttonOpen is not null) _buttonOpen.OnClick -= OnClicked;
    }

    /// <summary>
    /// Runs synchronously despite its name. It resets _isReady first, so the closed and opened
    /// branches leave the chest unready.
    /// </summary>
    public void AsyncInit(DailyRewardMonthPrizeItem prize, int day, int index, SaveDataDailyReward data)
    {
        _cachedService = ServiceLocator.IsRegistered<DailyRewardService>() ? ServiceLocator.Resolve<DailyRewardService>() : null;
        _data = data;
        _isReady = false;
        _index = index;
        _dayNumber = day;
        if (_textCount is not null) _textCount.Text = day.ToString(CultureInfo.InvariantCulture);
        _uiWidgetRewardsLayout?.Setup(RewardWithCustomSprite.DefaultIcon(prize.Reward), prize.Reward);
        // The opened flag is tested before the day count, because an opened chest has also reached
        // its day and would otherwise become ready again. An index past the end of the list counts
        // as not opened.
        if (index < data.ChestIndexesUsedThisMonth.Count && data.ChestIndexesUsedThisMonth[index])
        {
            _goCompletedState?.SetActive(true);
            _goActiveState?.SetActive(false);
            SetTrigger(TriggerOpenState);
            return;
        }
        _goCompletedState?.SetActive(false);
        _goActiveState?.SetActive(true);
        // Reaching the day exactly is enough: with day 7, a total of 6 stays closed and 7 is
        // ready.
        if (data.TotalDays.Value < day) SetTrigger(TriggerClose);
        else
        {
            SetTrigger(TriggerReady);
            _isReady = true;
        }
    }

    public void SetReady()
    {
        _goCompletedState?.SetActive(false);
        _goActiveState?.SetActive(true);
        SetTrigger(TriggerReady);
        _isReady = true;
    }

    /// <summary>
    /// Returns the chest to closed without looking at the save data; the progress bar calls it
    /// before refilling and then calls SetReady for the chests that are reached.
    /// </summary>
    public void ChangeState()
    {
        _goCompletedState?.SetActive(false);
        _goActiveState?.SetActive(true);
        SetTrigger(TriggerClose);
        _isReady = false;
    }

    public void OnClicked()
    {
        if (!_isReady)
        {
            // Closed and already opened chests both come here, so the tip with the prize stays
            // available after opening.
            _uiWidgetTip?.AnimateShowTip();
            return;
        }
        // One opening per chest: a second press during the animation finds it no longer ready.
        _isReady = false;
        if (_buttonOpen is not null) _buttonOpen.Interactable = false;
        PlayOpen().Forget();
    }

    private async Task PlayOpen()
    {
        // Reported before the wait and before the service is asked to open the chest, so it
        // carries the day total as it stood at the press.
        if (_cachedService?.SaveModel is { } model && ServiceLocator.IsRegistered<AnalyticsWrapperService>())
            ServiceLocator.Resolve<AnalyticsWrapperService>().DailyRewardProgressRewarded(model.Data.TotalDays.Value, _dayNumber);
        _goCompletedState?.SetActive(true);
        _goActiveState?.SetActive(false);
        SetTrigger(TriggerOpen);
        await GameTask.Delay(OpenAnimationInSec, cancellation: DestroyCancellationToken);
        SetTrigger(TriggerOpenState);
        // The button accepts presses again, but _isReady is still false, so the next press shows
        // the tip.
        if (_buttonOpen is not null) _buttonOpen.Interactable = true;
        // A preview of another calendar state plays the opening and leaves the saved chests alone.
        if (_cachedService is { SaveModel: { } saved } service && ReferenceEquals(saved.Data, _data)) service.AsyncOpenChest(_index).Forget();
    }

    private void SetTrigger(string trigger)
    {
        LastTrigger = trigger;
        if (_animator is not { } chest) return;
        // The ready wobble loops without end, so it must be killed before another pose is set.
        // Resetting scale and rotation afterwards keeps a half-finished tween from leaking into
        // the next state.
        Tweens.Kill(chest);
        chest.LocalScale = Vector3.One;
        chest.LocalRotation = Quaternion.Identity;
        if (_lid is { } lid)
        {
            // The lid is a tween target of its own, so killing the chest's tweens does not stop
            // it.
            Tweens.Kill(lid);
            lid.LocalRotation = Quaternion.Identity;
        }
        // TriggerClose has no case because the reset pose above is already the closed look.
        switch (trigger)
        {
            case TriggerReady:
                // A ready chest wobbles, asking to be opened.
                chest.TweenScale(1.12f, 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
                break;
            case TriggerOpen:
                // Two yoyo loops of 0.375 seconds grow the chest to 1.25 and bring it back to 1
                // within the 0.75 seconds of the opening.
                chest.TweenScale(1.25f, OpenAnimationInSec / 2f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo);
                _lid?.TweenLocalRotate(new Vector3(0, 0, 35f), OpenAnimationInSec).SetEase(Ease.OutBack);
                break;
            case TriggerOpenState:
                // Sets at once the 35 degree angle, about 0.61 radians, at which the opening tween
                // ends, so the switch from one to the other does not jump.
                if (_lid is not null) _lid.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 35f * MathF.PI / 180f);
                break;
        }
    }

    /// <summary>A chest button with its day number under it, a glow while ready, a tick once opened, and a tip with its prize.</summary>
    public static UIWidgetDailyRewardProgressPrize Build(SceneObject parent, string name, Vector2 position)
    {
        var root = Rect(parent, name, new(0.5f), position, new(150, 190));
        var prize = root.AddComponent<UIWidgetDailyRewardProgressPrize>();
        prize._goActiveState = Rect(root, "ActiveState", new(0.5f), new(0, 20), new(150, 150));
        Rounded(prize._goActiveState, UIStyle.Glow, 75f);
        var chest = Rect(root, "Chest", new(0.5f), new(0, 20), new(120, 120));
        prize._lid = DailyRewardParts.Chest(chest, 110);
        prize._animator = chest.Transform;
        // The press area is a separate rect that does not move, so the wobble does not change
        // where a press counts.
        prize._buttonOpen = UIButtons.HitArea(Rect(root, "OpenButton", new(0.5f), new(0, 20), new(150, 150)));
        prize._goCompletedState = Rect(root, "CompletedState", new(0.5f), new(40, -10), new(64, 64));
        Rounded(prize._goCompletedState, UIStyle.Done, 32f);
        DailyRewardParts.Tick(prize._goCompletedState, Vector2.Zero, 44, UIStyle.LightText);
        var count = Rect(root, "Count", new(0.5f, 0f), new(0, 18), new(90, 44));
        Rounded(count, UIStyle.CounterPill, 22f);
        prize._textCount = Text(count, "", 32f, UIStyle.LightText);
        var tipRoot = Rect(root, "Tip", new(0.5f), new(0, 190), new(230, 150));
        var tip = tipRoot.AddComponent<UIWidgetTip>();
        var bubble = Rect(tipRoot, "Bubble", new(0.5f), Vector2.Zero, new(230, 150));
        Rounded(bubble, UIStyle.HeaderBar, 30f);
        prize._uiWidgetRewardsLayout = DailyRewardParts.RewardItem(bubble, "Reward", Vector2.Zero, 80, 36, UIStyle.LightText);
        tip.SetUp(bubble.Transform);
        // The tip starts hidden and is brought up by a press on a chest that is not ready.
        bubble.SetActive(false);
        prize._uiWidgetTip = tip;
        return prize;
    }
}
