/*
 * Feeds the recycling list with step cells and runs the animated rise from old progress to new.
 * SetUp and InjectContext must come before a show; OnStart then registers this object as the data
 * source, which AsyncShow waits for. ShowStatic and AsyncShowRiseUp both go through ShowInstant,
 * which stores the active step and star count that GetCellView draws from. A rise also turns on
 * caching, so that GetCellView records the live cells it must animate, and it stores the final
 * progress at its end.
 */
using Common.Utility;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.Tweening;
using Engine.UI;
using VazezeZezureduv.Audio;
using VazezeZezureduv.Rewards;

namespace VazezeZezureduv.BattlePass;

/// <summary>
/// The step track: one recycled cell per step, the last step at the top. It shows a context's state
/// still, or rises from the stars seen last to the current ones, step by step.
/// </summary>
public sealed class UIWidgetBattlePassProgressScroller : Behaviour, IListScrollerDataSource
{
    /// <summary>
    /// Shared by the list, the cell template, its bar length and the underlay's rise, which have to
    /// agree for the parts of neighbouring rows to meet.
    /// </summary>
    public const float CellHeight = 400f;
    public const float PaddingTop = 280f;
    public const float PaddingBottomDefault = 280f;
    public const float PaddingBottomClaimAll = 420f;
    public const float RiseStepWaitInSec = 0.25f;
    public const float UnlockWaitInSec = 0.4f;
    public const float ScrollDurationInSec = 0.25f;
    public const float TimeScaleSpeedUp = 1.5f;

    internal ListScroller? _scroller;
    internal ScrollView? _scrollRectInteractable;
    internal UIWidgetBattlePassProgressCell? _cellPrefab;
    internal int _cachedActiveStepIndex;
    internal int _cachedCurrentStarsCount;
    internal BattlePassProgressionConfig? _cachedProgressionConfig;
    internal UIBattlePassScreen.UIContext? _cachedUIContext;
    internal bool _isCachingCells;
    /// <summary>
    /// The cell last served for each step in the cached range. Cells are recycled, so an entry may
    /// by now show another step; check IsAlive and StepIndex before using one.
    /// </summary>
    internal readonly Dictionary<int, UIWidgetBattlePassProgressCell> _cachedCells = [];
    internal int _cacheCellIndexFrom;
    internal int _cacheCellIndexTo;

    public ListScroller? Scroller => _scroller;

    /// <summary>Whether a rise is running; the screen keeps its input blocked meanwhile.</summary>
    public bool IsRising { get; private set; }

    /// <summary>
    /// True while this object holds the app's time scale raised. Whichever of OnDisable and the
    /// rise's cleanup finds it set restores the scale, so that happens once.
    /// </summary>
    private bool _isSpedUp;

    public void InjectContext(UIBattlePassScreen.UIContext context, BattlePassProgressionConfig progressionConfig)
    {
        _cachedUIContext = context;
        _cachedProgressionConfig = progressionConfig;
    }

    private int StepsCount => _cachedProgressionConfig?.Steps.Count ?? 0;

    public int GetNumberOfCells(ListScroller scroller) => StepsCount;

    public float GetCellViewSize(ListScroller scroller, int dataIndex) => CellHeight;

    /// <summary>
    /// Turns a data index into a step and back, being its own inverse: with 30 steps, data index 0
    /// is step 29 and step 0 is data index 29.
    /// </summary>
    public int ConvertIndex(int index) => StepsCount - 1 - index;

    public ListCellView GetCellView(ListScroller scroller, int dataIndex, int cellIndex)
    {
        ArgumentNullException.ThrowIfNull(scroller);
        var cell = (UIWidgetBattlePassProgressCell)scroller.GetCellView(_cellPrefab!);
        var step = ConvertIndex(dataIndex);
        if (_cachedProgressionConfig is not { } track || _cachedUIContext is not { } context) return cell;
        var active = _cachedActiveStepIndex;
        // A claimed reward stays claimed wherever the active step is. For premium rewards the
        // missing pass is tested first and outranks both the claim and the position.
        var regular = context.AcquiredRewardIndexesRegular.Contains(step) ? UIRewardState.Acquired
            : step > active ? UIRewardState.Default : UIRewardState.CanBeAcquired;
        var premium = !context.IsPremiumActivated ? UIRewardState.Locked
            : context.AcquiredRewardIndexesPremium.Contains(step) ? UIRewardState.Acquired
            : step > active ? UIRewardState.Default : UIRewardState.CanBeAcquired;
        // With active step 3, steps 0 to 3 are full, step 4 shows the share of stars collected
        // towards it, and later steps are empty.
        var fill = step <= active ? 1f : step == active + 1 ? track.GetFillPercentToNextStep(active, _cachedCurrentStarsCount, out _, out _) : 0f;
        // The lambda reads the context when a claim asks, not when the cell is drawn.
        cell.SetData(step, track.Steps[step], active, regular, premium, step <= active, fill, () => context.IsHandleBattlePassEventsAndCalls);
        if (_isCachingCells && step >= _cacheCellIndexFrom && step <= _cacheCellIndexTo) _cachedCells[step] = cell;
        return cell;
    }

    /// <summary>
    /// Clears the cells on switching either way, so a rise does not start with those of an earlier
    /// show.
    /// </summary>
    public void SetIsCachingCells(bool value)
    {
        _isCachingCells = value;
        _cachedCells.Clear();
    }

    public void ShowStatic(int activeStepIndex, int currentStarsCount)
    {
        SetIsCachingCells(false);
        ShowInstant(activeStepIndex, currentStarsCount, false);
    }

    public void ShowInstant(int activeStepIndex, int currentStarsCount, bool isRiseUp)
    {
        _cachedActiveStepIndex = activeStepIndex;
        _cachedCurrentStarsCount = currentStarsCount;
        if (_scrollRectInteractable is not null) _scrollRectInteractable.Vertical = true;
        AsyncShow(isRiseUp).Forget();
    }

    /// <summary>
    /// Redraws the cells at the present scroll position, with the padding recomputed first because
    /// a claim can change it.
    /// </summary>
    public void Reload()
    {
        UpdatePadding(false);
        if (_scroller is { } scroller) scroller.ReloadData(scroller.NormalizedScrollPosition);
    }

    /// <summary>Room under the first step for the claim-all button while it may show.</summary>
    public void UpdatePadding(bool isRiseUp)
    {
        if (_scroller is not { } scroller || _cachedUIContext is not { } context) return;
        // The larger padding depends on step 0 still having something to claim, where a premium
        // reward counts only with the pass. Once step 0 is fully claimed the default returns,
        // however many rewards are open above. A rise that passes a step asks for the room
        // beforehand, as it is about to unlock more.
        var firstOpen = !context.AcquiredRewardIndexesRegular.Contains(0) || (context.IsPremiumActivated && !context.AcquiredRewardIndexesPremium.Contains(0));
        var unclaimed = BattlePassProgression.GetNotAcquiredRewardsCount(_cachedActiveStepIndex, context.IsPremiumActivated,
            context.AcquiredRewardIndexesRegular.Count, context.AcquiredRewardIndexesPremium.Count);
        scroller.PaddingBottom = firstOpen && (unclaimed >= 2 || isRiseUp) ? PaddingBottomClaimAll : PaddingBottomDefault;
    }

    private async Task AsyncShow(bool isRiseUp)
    {
        while (_scroller is { HasDataSource: false }) await GameTask.EndOfFrame();
        if (_scroller is not { } scroller) return;
        scroller.PaddingTop = PaddingTop;
        UpdatePadding(isRiseUp);
        scroller.ReloadData(0);
        scroller.JumpToDataIndex(ConvertIndex(_cachedActiveStepIndex), 0.5f, 0.5f);
    }

    // A rise cut short (the screen left at a season's end) must not leave the game sped up.
    protected override void OnDisable()
    {
        // Clearing the flag here also keeps the rise's own cleanup from slowing time down a second
        // time.
        if (!_isSpedUp) return;
        _isSpedUp = false;
        _ = UIAnimationsUtility.AppTimeScaleSlowDownToDefault();
    }

    protected override void OnStart()
    {
        if (_scroller is not null) _scroller.DataSource = this;
    }

    /// <summary>
    /// Fills the bars from <paramref name="starsCountFrom"/> to <paramref name="starsCountTo"/>, one step
    /// at a time, unlocking each step reached, and scrolls along; faster when it passes several steps.
    /// </summary>
    public async Task AsyncShowRiseUp(int stepIndexFrom, int starsCountFrom, int stepIndexTo, int starsCountTo,
        Action<float, int, int>? actionOnProgressSliderUpdate, Action<int>? actionOnTargetStepUpdate, Action? actionOnCompleted)
    {
        if (_cachedProgressionConfig is not { } track || track.Steps.Count == 0) return;
        IsRising = true;
        try
        {
            _cacheCellIndexFrom = stepIndexFrom;
            // One step beyond the target is included, for its partly filled bar. Going from step 2
            // to 5 caches cells 2 to 6 and animates 3 to 6; step 2 is needed as the first
            // "previous" cell. At the end of the track the range stops at the last step.
            _cacheCellIndexTo = Math.Min(stepIndexTo + 1, track.Steps.Count - 1);
            // The range and caching must be set before ShowInstant, whose reload asks for the
            // cells to be recorded.
            SetIsCachingCells(true);
            ShowInstant(stepIndexFrom, starsCountFrom, stepIndexFrom < stepIndexTo);
            await GameTask.Delay(RiseStepWaitInSec);
            // Passing 3 steps speeds the app up; passing one or none leaves its pace alone.
            var isSpedUp = _isSpedUp = stepIndexTo - stepIndexFrom > 1;
            if (isSpedUp) _ = UIAnimationsUtility.AppTimeScaleSpeedUp(TimeScaleSpeedUp);
            try
            {
                for (var i = _cacheCellIndexFrom + 1; i <= _cacheCellIndexTo; i++)
                {
                    var step = i;
                    UIWidgetBattlePassProgressCell? cell;
                    while (!_cachedCells.TryGetValue(step, out cell) || !cell.IsAlive || cell.StepIndex != step)
                    {
                        // Leaves when the track is destroyed or hidden, since the cell might then
                        // never appear. The finally blocks still run, but the completed callback
                        // does not.
                        if (!IsAlive || !SceneObject.ActiveInHierarchy) return;
                        _scroller?.JumpToDataIndex(ConvertIndex(step), 0.5f, 0.5f);
                        await GameTask.NextFrame();
                    }
                    var isReached = true;
                    var total = track.Steps[step].StarsRequiredCount;
                    var target = 1f;
                    // Steps before the last in range were passed, so they fill to 1. The last
                    // takes its fill from the final star count, and unlocks only if that count
                    // exactly meets its need; with no stars towards it, it is skipped.
                    if (step == _cacheCellIndexTo)
                    {
                        BattlePassProgression.GetProgressFillData(starsCountTo, step - 1, track, out _, out target, out var current, out total, out _);
                        isReached = total == current;
                        if (current <= 0) continue;
                    }
                    actionOnTargetStepUpdate?.Invoke(step);
                    await cell.AsyncAnimateProgressSlider(target, total, actionOnProgressSliderUpdate);
                    if (!isReached) continue;
                    // The previous cell may have been recycled for another step, and then it must
                    // be left untouched.
                    if (_cachedCells.TryGetValue(step - 1, out var previous) && previous.IsAlive && previous.StepIndex == step - 1)
                    {
                        previous.HideActiveUnderlay();
                        previous.SetNumberUnderlayAsLessThanActive();
                    }
                    cell.AnimateSetNumberUnderlayAsActive();
                    cell.AnimateActiveUnderlayRiseUp(CellHeight);
                    cell.UnlockRewards(_cachedUIContext?.IsPremiumActivated ?? false);
                    PlayUnlockSound();
                    await GameTask.Delay(UnlockWaitInSec);
                    _scroller?.JumpToDataIndex(ConvertIndex(step), 0.5f, 0.5f, tweenTime: ScrollDurationInSec, ease: Ease.OutSine);
                    await GameTask.Delay(ScrollDurationInSec);
                }
            }
            finally
            {
                if (isSpedUp && _isSpedUp) _ = UIAnimationsUtility.AppTimeScaleSlowDownToDefault();
                _isSpedUp = false;
            }
            await GameTask.Delay(RiseStepWaitInSec);
            // Stored only now, so cells served during the rise are drawn from the starting
            // progress.
            _cachedActiveStepIndex = stepIndexTo;
            _cachedCurrentStarsCount = starsCountTo;
            actionOnCompleted?.Invoke();
        }
        finally
        {
            IsRising = false;
        }
    }

    private static void PlayUnlockSound()
    {
        if (Common.ServiceLocator.ServiceLocator.IsRegistered<AudioService>())
            Common.ServiceLocator.ServiceLocator.Resolve<AudioService>().PlayOneShot(AudioId.BattlePassRewardUnlocked, 1f);
    }

    public void SetUp(ListScroller scroller, ScrollView scrollView, UIWidgetBattlePassProgressCell cellPrefab)
    {
        _scroller = scroller;
        _scrollRectInteractable = scrollView;
        _cellPrefab = cellPrefab;
    }
}
