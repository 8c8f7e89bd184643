/*
 * Turns the milestone configuration into segments, feeds them to a scrolling list and plays
 * scripted animations over it. Initialize builds the segments; ShowScore caches the score and
 * display flags, AsyncShow reloads and positions the list, and GetCellView passes the cached
 * fields to the rows it binds. The fall and the rise begin with ShowScore, then move the scroll,
 * the cells' chips and sliders, and the overlay avatar in step. Rows come and go with scrolling,
 * so animations look cells up through GetCell or WaitCell and tolerate null. SetUp must run before
 * Initialize, which attaches the data source.
 */
using System.Numerics;
using Common.ServiceLocator;
using Common.Utility;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.Tweening;
using Engine.UI;
using VazezeZezureduv.Audio;
using VazezeZezureduv.Rewards;

namespace VazezeZezureduv.WinStreak;

/// <summary>
/// The milestone track of the win-streak screen and its animations: the static view, the invitation,
/// the fall from the top on joining, the rise that pays milestone rewards and the fall after a loss.
/// Rows run top-down, so row 0 is the finish and the first milestone's segment is at the bottom. An
/// overlay avatar outside the list carries the player during animations.
/// </summary>
public sealed class UIWidgetWinStreakProgressScroller : Behaviour, IListScrollerDataSource
{
    public const float ScrollerOffset = 0.5f;
    /// <summary>
    /// Height of one score entry; a segment of 4 entries makes a row of 4 × 136 = 544.
    /// </summary>
    public const float RowUnitHeight = 136f;
    public const string TriggerJoinStart = "JoinStart";
    public const string TriggerJoinEnd = "JoinEnd";
    public const string TriggerRiseUp = "RiseUp";
    public const string TriggerBouncePuff = "BouncePuff";
    public const string TriggerBounce = "Bounce";
    public const float SpeedUpFactor = 1.5f;
    // How long an animation step waits for its row to be made before it goes on without it.
    private const int CellWaitFrames = 30;

    internal ListScroller? _scroller;
    internal ScrollView? _scrollRectInteractable;
    internal UIWidgetWinStreakProgressCell? _cellPrefab;
    internal UIWidgetWinStreakProgressCellFinish? _cellFinishPrefab;
    internal SceneObject? _goOverlayUserIcon;
    internal Transform? _rectTrUserIconChild;
    internal Image? _puff;

    public void SetUp(ListScroller scroller, ScrollView scrollRect, UIWidgetWinStreakProgressCell cellPrefab,
        UIWidgetWinStreakProgressCellFinish cellFinishPrefab, SceneObject overlayUserIcon, Transform overlayUserIconChild, Image puff)
    {
        _puff = puff;
        puff.SceneObject.SetActive(false);
        _scroller = scroller;
        _scrollRectInteractable = scrollRect;
        _cellPrefab = cellPrefab;
        _cellFinishPrefab = cellFinishPrefab;
        _goOverlayUserIcon = overlayUserIcon;
        _rectTrUserIconChild = overlayUserIconChild;
        overlayUserIcon.SetActive(false);
    }

    private readonly List<WinStreakUIProgressData> _dataList = [];
    private WinStreakProgressionConfig? _progressionConfig;
    /// <summary>
    /// This and the fields down to _targetScoreForFinishIndex are mostly inputs to GetCellView and
    /// GetCellViewSize, so changing one shows only when rows are bound or measured again.
    /// </summary>
    private int _cachedUserScore;
    private int _cachedHeldOccasionsCount;
    private int _cachedBestScore;
    /// <summary>
    /// Has an effect only when _targetScoreForFinishIndex equals the last milestone's score, where
    /// it makes the finish row 1100 high instead of 950.
    /// </summary>
    private bool _isAddSpaceForFinishReward;
    private bool _isShowNotChipsContent = true;
    /// <summary>
    /// Keeps newly bound cells from showing their own avatar while the overlay carries it;
    /// otherwise the player would be seen twice.
    /// </summary>
    private bool _isForceHideUserIcon;
    private bool _isForceHideReward;
    private int _dataListUserIndex;
    private int _dataListUserIndexPrevious;
    /// <summary>
    /// The score that sizes the finish row. A rise sets it to the final score at once, so the row's
    /// height, and with it the scroll positions, stays put during the climb.
    /// </summary>
    private int _targetScoreForFinishIndex;
    private bool _isCachingCells;
    private bool _isSpedUp;

    /// <summary>The avatar triggers fired, in order (the clips are drawn as tweens).</summary>
    public List<string> Triggers { get; } = [];

    /// <summary>Length and jump height of the last fall.</summary>
    public (float Duration, float JumpHeight) LastFall { get; private set; }

    public IReadOnlyList<WinStreakUIProgressData> DataList => _dataList;
    public int CachedUserScore => _cachedUserScore;
    public bool IsCachingCells => _isCachingCells;
    public bool IsOverlayShown => _goOverlayUserIcon is { ActiveSelf: true };
    public ListScroller? Scroller => _scroller;

    private int LastMilestoneScore => _progressionConfig?.LastMilestoneScore ?? 0;
    /// <summary>
    /// The list ends with the finish entry, so the last milestone sits one before it. With fewer
    /// than two entries this is negative, and GetCell then answers null for any index.
    /// </summary>
    private int LastMilestoneIndex => _dataList.Count - 2;

    protected override void OnStart() => EnsureDataList();

    protected override void OnDisable()
    {
        // A screen left mid-animation must not leave the game sped up.
        if (_isSpedUp) UIAnimationsUtility.AppTimeScaleSlowDownToDefault();
        _isSpedUp = false;
        _goOverlayUserIcon?.SetActive(false);
        // An interrupted animation doesn't reach the lines that lower these flags, and rows bound
        // on the next visit would come without avatar or reward.
        _isForceHideUserIcon = _isForceHideReward = false;
    }

    /// <summary>Builds the segments once from the track: one per milestone, then the finish entry.</summary>
    public void Initialize(WinStreakProgressionConfig progressionConfig)
    {
        ArgumentNullException.ThrowIfNull(progressionConfig);
        _progressionConfig = progressionConfig;
        _dataList.Clear();
        var previous = 0;
        foreach (var milestone in progressionConfig.Milestones)
        {
            // Each segment starts one above the milestone before it, so the milestones have to
            // come in rising order: scores 3 and 7 give the ranges 1–3 and 4–7.
            _dataList.Add(new WinStreakUIProgressData(previous + 1, milestone.Score));
            previous = milestone.Score;
        }
        _dataList.Add(new WinStreakUIProgressData(-1, -1));
        // Attached last, because AsyncShow takes a present data source as the sign that the
        // segments are ready.
        if (_scroller is not null) _scroller.DataSource = this;
    }

    /// <summary>
    /// Called from several entry points, since the service may not be registered yet when the first
    /// one runs. Once a configuration is set, further calls do nothing.
    /// </summary>
    private void EnsureDataList()
    {
        if (_progressionConfig is not null) return;
        if (ServiceLocator.IsRegistered<WinStreakService>()) Initialize(ServiceLocator.Resolve<WinStreakService>().Progression.ProgressionConfig);
    }

    /// <summary>
    /// Its own inverse, so it turns list rows into data indices and back: with 5 milestones there
    /// are 6 entries, row 0 gives 5 (the finish) and row 5 gives 0.
    /// </summary>
    public int ConvertIndex(int index) => _dataList.Count - 1 - index;

    public int GetNumberOfCells(ListScroller scroller) => _dataList.Count;

    public float GetCellViewSize(ListScroller scroller, int dataIndex)
    {
        if (dataIndex != 0) return _dataList[ConvertIndex(dataIndex)].EntriesCount * RowUnitHeight;
        var l = LastMilestoneScore;
        var t = _targetScoreForFinishIndex;
        // The finish row is lower the further the target lies below the last milestone. With a
        // last milestone of 20, a target of 16 or less gives 650, 18 gives 800, and 20 gives 950
        // or 1100. A target above it falls through to one unit.
        if (t <= l - 4) return 650f;
        if (t == l - 3) return 700f;
        if (t == l - 2) return 800f;
        if (t == l - 1) return 950f;
        if (t == l) return _isAddSpaceForFinishReward ? 1100f : 950f;
        return RowUnitHeight;
    }

    public ListCellView GetCellView(ListScroller scroller, int dataIndex, int cellIndex)
    {
        ArgumentNullException.ThrowIfNull(scroller);
        var milestones = _progressionConfig!.Milestones;
        if (dataIndex == 0)
        {
            var finish = (UIWidgetWinStreakProgressCellFinish)scroller.GetCellView(_cellFinishPrefab!);
            // The finish entry itself holds only -1, so the row is bound to the last milestone's
            // segment, whose reward it displays.
            finish.SetData(_dataList[LastMilestoneIndex], _cachedUserScore, milestones[^1], _cachedHeldOccasionsCount);
            return finish;
        }
        var k = ConvertIndex(dataIndex);
        var cell = (UIWidgetWinStreakProgressCell)scroller.GetCellView(_cellPrefab!);
        // The tenth argument is true if there is no best score yet or the target has reached it:
        // with a best of 10, a target of 8 gives false and 10 gives true.
        cell.SetData(_dataList[k], _cachedUserScore, k == 0, k == LastMilestoneIndex, milestones[k], _cachedHeldOccasionsCount, _cachedBestScore,
            _isShowNotChipsContent, _isForceHideUserIcon, _cachedBestScore == 0 || _targetScoreForFinishIndex >= _cachedBestScore, _isForceHideReward);
        return cell;
    }

    /// <summary>The first segment holding the score; with the flag, a score on a segment's milestone gives the segment above.</summary>
    public int GetDataListIndexByScore(int score, bool isReturnNextIndexForScoreToAsValue)
    {
        for (var i = 0; i < _dataList.Count; i++)
        {
            if (!_dataList[i].IsScoreInsideRange(score)) continue;
            // With segments 1–3 and 4–7, score 3 gives index 0, or 1 with the flag, because the
            // climb to 4 takes place in the segment above. On the last milestone the flag leads to
            // the finish entry, for which GetCell returns null.
            return isReturnNextIndexForScoreToAsValue && score == _dataList[i].ScoreTo ? i + 1 : i;
        }
        // A score that no segment contains is treated as lying in the bottom one.
        return 0;
    }

    public void SetIsCachingCells(bool value) => _isCachingCells = value;

    public void SetScrollerInteractable(bool status)
    {
        if (_scrollRectInteractable is not null) _scrollRectInteractable.Vertical = status;
    }

    /// <summary>The segment cell of data index <paramref name="k"/> while it exists.</summary>
    public UIWidgetWinStreakProgressCell? GetCell(int k) =>
        k >= 0 && k <= LastMilestoneIndex ? _scroller?.GetCellViewAtDataIndex(ConvertIndex(k)) as UIWidgetWinStreakProgressCell : null;

    public UIWidgetWinStreakProgressCellFinish? GetFinishCell() => _scroller?.GetCellViewAtDataIndex(0) as UIWidgetWinStreakProgressCellFinish;

    public void ShowStaticScore(int score, int held, int best)
    {
        SetIsCachingCells(false);
        ShowScore(score, held, best, false, 0, true);
    }

    public void ShowScore(int userScore, int held, int best, bool isCustomTargetScoreForFinishIndex, int targetScoreForFinishIndex, bool isAddSpaceForFinishReward)
    {
        EnsureDataList();
        _cachedUserScore = userScore;
        _cachedHeldOccasionsCount = held;
        _cachedBestScore = best;
        _targetScoreForFinishIndex = isCustomTargetScoreForFinishIndex ? targetScoreForFinishIndex : userScore;
        _isAddSpaceForFinishReward = isAddSpaceForFinishReward;
        _isShowNotChipsContent = true;
        // Scrolling is unlocked here, so an animation that calls this method has to lock it
        // afterwards, not before.
        SetScrollerInteractable(true);
        // Not awaited: the method returns while the list is still settling, which the 0.75 s waits
        // after it in the fall and the rise leave time for.
        AsyncShow().Forget();
    }

    private async Task AsyncShow()
    {
        // Reloading needs the data source that Initialize attaches, so a screen shown early waits
        // here frame by frame. The object can be destroyed during an await, hence the IsAlive
        // check after each one.
        while (_scroller is { HasDataSource: false })
        {
            await GameTask.EndOfFrame();
            if (!IsAlive) return;
        }
        if (_scroller is null || _dataList.Count < 2) return;
        var k = GetDataListIndexByScore(_cachedUserScore, false);
        _dataListUserIndex = k;
        _dataListUserIndexPrevious = k - 1;
        _scroller.ReloadData();
        var segment = _dataList[k];
        var fill = segment.GetFillPercent(_cachedUserScore);
        // Rows run downwards while the fill grows upwards, so a score's place inside its row is 1
        // - fill. The list first lands one entry lower, capped at the row's bottom, and then
        // glides up: in a 4-entry segment filled to 0.5 it goes from 0.75 to 0.5.
        _scroller.JumpToDataIndex(ConvertIndex(k), ScrollerOffset, Math.Min(1f - fill + 1f / segment.EntriesCount, 1f));
        await GameTask.EndOfFrame();
        if (!IsAlive) return;
        _scroller.JumpToDataIndex(ConvertIndex(k), ScrollerOffset, 1f - fill, tweenTime: 0.25f, ease: Ease.InQuad);
    }

    /// <summary>The invitation: the track as if at the top, without chips.</summary>
    public async Task AsyncShowActiveNotJoined()
    {
        SetIsCachingCells(true);
        EnsureDataList();
        while (_progressionConfig is null)
        {
            await GameTask.NextFrame();
            if (!IsAlive) return;
            EnsureDataList();
        }
        var l = LastMilestoneScore;
        // The fields are set here instead of through ShowScore, which would turn
        // _isShowNotChipsContent back on and unlock scrolling. The score is the last milestone's,
        // so the view opens at the top.
        _cachedUserScore = l;
        _targetScoreForFinishIndex = l;
        _isAddSpaceForFinishReward = false;
        _isShowNotChipsContent = false;
        _isForceHideReward = false;
        SetScrollerInteractable(false);
        AsyncShow().Forget();
    }

    /// <summary>Joining: the avatar leaves the top of the track and falls to the start while the track scrolls down.</summary>
    public async Task AsyncTransitionToJoin(Action? actionOnJoinCompleted)
    {
        // This flag and _isForceHideReward go up before the list moves, so rows bound during the
        // fall are told to hide their own avatar and reward. Both are lowered after the landing.
        _isForceHideUserIcon = true;
        SetScrollerInteractable(false);
        _isAddSpaceForFinishReward = false;
        _isShowNotChipsContent = true;
        _isForceHideReward = true;

        if (await WaitCell(LastMilestoneIndex) is { } top)
        {
            ShowOverlayUserIconAtPosition(top);
            if (_goOverlayUserIcon is { } overlay)
                _ = overlay.Transform.TweenLocalMove(overlay.Transform.LocalPosition + new Vector3(0, 157, 0), 0.2f).SetEase(Ease.OutSine);
            top.ForceShowNotChipsContentWithEmptySlider();
            top.ChipsFlyOut(0.03f);
        }
        Trigger(TriggerJoinStart);
        await Wait(0.3f);

        // GetCellView reads the cached score, so it drops to 0 before the list moves; rows
        // scrolled into view are then bound with the starting score.
        _cachedUserScore = 0;
        _targetScoreForFinishIndex = 0;
        _scroller?.RefreshActiveCellViews();
        _scroller?.JumpToDataIndex(ConvertIndex(0), ScrollerOffset, 1f, tweenTime: 1.5f, ease: Ease.InSine);
        Audio()?.PlayOneShot(AudioId.WinStreakFalling, 1f);
        // The avatar drops to the middle of the view while the track runs past it.
        if (_goOverlayUserIcon is { } falling) _ = falling.Transform.TweenLocalMove(new Vector3(0, -150, 0), 1.2f).SetEase(Ease.InQuad);
        // Ends just short of the 1.5 s scroll, so the landing begins as the bottom row settles.
        await Wait(1.47f);

        Trigger(TriggerJoinEnd);
        Puff();
        // The bottom row may not exist until the list has come near it, hence the wait. If its
        // zero-score spot or the overlay is missing, the flight is skipped and the landing still
        // plays.
        if (await WaitCell(0) is { } startCell && startCell.SpotUserIconZeroScore is { } spot && _goOverlayUserIcon is { } landing)
            await FlyOverlay(() => spot.Position, 0.3f, 120f);
        Land(isEndOfJoin: true);
        await Wait(0.45f);
        HideOverlayUserIcon();
        _isForceHideUserIcon = false;

        if (await WaitCell(0) is { } start)
        {
            // This cell may have been bound while the hide flags were up, and lowering them
            // doesn't rebind it, so its avatar and reward are brought back by direct calls.
            start.TryShowUserIconAtChip(0);
            start.AnimateShowReward();
        }
        _isAddSpaceForFinishReward = true;
        _isForceHideReward = false;
        SetScrollerInteractable(true);
        await Wait(0.25f);
        actionOnJoinCompleted?.Invoke();
    }

    /// <summary>After a loss: the chips above the milestone fly out and the avatar jumps back down to it.</summary>
    public async Task AsyncShowScoreFallDown(int scoreFrom, int scoreTo, int held, int best, Action? actionOnCompleted)
    {
        SetIsCachingCells(true);
        // Opens on the score before the loss. It stays in _cachedUserScore until the landing, so
        // rows bound on the way down are still given the old score.
        ShowScore(scoreFrom, held, best, false, 0, true);
        SetScrollerInteractable(false);
        await Wait(0.75f);

        // The flag is off, so a score on a milestone counts as the top of its own segment and not
        // as the start of the next.
        var userIndex = GetDataListIndexByScore(scoreFrom, false);
        var cell = await WaitCell(userIndex);
        if (cell is not null) ShowOverlayUserIconAtPosition(cell);
        Trigger(TriggerBounce);
        await Wait(0.175f);

        cell?.ChipsFlyOut(scoreFrom, scoreTo);
        var d = Math.Abs(scoreFrom - scoreTo);
        // Longer falls last longer and jump higher, within limits: 2 points give 0.5 s and 300, 5
        // give 0.5 s and 500, 8 give 0.8 s and 600.
        var duration = Math.Clamp(0.1f * d, 0.5f, 1.0f);
        var height = Math.Clamp(100f * d, 300f, 600f);
        LastFall = (duration, height);
        var toIndex = GetDataListIndexByScore(scoreTo, false);
        cell?.AnimateProgressSlider(scoreFrom, scoreTo, duration, Ease.Linear);
        // Slider, scroll and flight share one duration, so the avatar comes down as the track
        // stops.
        _scroller?.JumpToDataIndex(ConvertIndex(toIndex), ScrollerOffset, 1f - _dataList[toIndex].GetFillPercent(scoreTo), tweenTime: duration, ease: Ease.InQuad);
        Audio()?.PlayOneShot(AudioId.WinStreakJump, 1f);
        await FlyOverlay(() => SpotOf(scoreTo, toIndex), duration, height);

        Trigger(TriggerBouncePuff);
        Puff();
        Land(isEndOfJoin: false);
        await Wait(0.175f);

        HideOverlayUserIcon();
        // If the target segment's cell is missing or can't place the avatar on this score, the
        // segment below is tried.
        if (!(GetCell(toIndex)?.TryShowUserIconAtChip(scoreTo) ?? false)) GetCell(toIndex - 1)?.TryShowUserIconAtChip(scoreTo);
        _cachedUserScore = scoreTo;
        SetScrollerInteractable(true);
        await Wait(0.25f);
        actionOnCompleted?.Invoke();
    }

    /// <summary>
    /// After wins: chips fly in point by point and the avatar climbs; each rewarded milestone on the way
    /// is paid through the acquire popup, with <paramref name="actionOnPreAcquireReward"/> told its score first.
    /// </summary>
    public async Task AsyncShowScoreRiseUp(int scoreFrom, int scoreTo, int held, int best, Action<int>? actionOnPreAcquireReward, Action? actionOnCompleted)
    {
        SetIsCachingCells(true);
        EnsureDataList();
        while (_progressionConfig is null || _dataList.Count < 2)
        {
            await GameTask.NextFrame();
            if (!IsAlive) return;
            EnsureDataList();
        }
        var l = LastMilestoneScore;
        // Below the last milestone, a milestone already reached counts as the start of the segment
        // above. When the goal is the last milestone the flag is off, so looking up that score
        // stays on the last segment instead of moving on to the finish entry.
        var nextFlag = scoreTo < l;
        var indexFrom = GetDataListIndexByScore(scoreFrom, false);
        var indexTo = GetDataListIndexByScore(scoreTo, nextFlag);
        ShowScore(scoreFrom, held, best, true, scoreTo, scoreTo < l);
        SetScrollerInteractable(false);
        await Wait(0.75f);

        // Raised only after the opening view has been bound, because the overlay takes its
        // starting position from the avatar shown in that cell.
        _isForceHideUserIcon = true;
        var first = await WaitCell(indexFrom);
        if (first is not null) ShowOverlayUserIconAtPosition(first);
        // Four points or more play faster: a rise from 2 to 6 does, one from 2 to 5 does not.
        var speedUp = scoreTo - scoreFrom > 3;
        if (speedUp) SpeedUp(true);

        for (var s = scoreFrom; s < scoreTo; s++)
        {
            // A screen left mid-rise stops here; what it did not mark seen is shown and paid on the next visit.
            if (!IsActiveAndEnabled) return;
            var next = s + 1;
            var k = GetDataListIndexByScore(s, nextFlag);
            var cell = await WaitCell(k);
            // With the flag off, a score on a milestone is looked up in the segment it completes,
            // while the next chip lies in the one above, so that cell is tried second.
            if (!(cell?.TryChipFlyIn(next) ?? false)) GetCell(k + 1)?.TryChipFlyIn(next);
            var segment = _dataList[Math.Min(k, LastMilestoneIndex)];
            _scroller?.JumpToDataIndex(ConvertIndex(k), ScrollerOffset, 1f - segment.GetFillPercent(next), tweenTime: 0.2f, ease: Ease.InQuad);
            cell?.AnimateProgressSlider(s, next, 0.2f, Ease.Linear);
            var milestone = k <= LastMilestoneIndex ? _progressionConfig.Milestones[k] : null;
            if (milestone is not null && milestone.Score == next) cell?.AnimateRewardAsAcquired();
            // The finish row displays the last milestone's reward as well, so it is hidden there
            // too when that milestone is reached.
            if (next == l) GetFinishCell()?.AnimateHideReward();

            Trigger(TriggerRiseUp);
            Audio()?.PlayOneShot(AudioId.WinStreakJump, 1f);
            await FlyOverlay(() => SpotOf(next, k), 0.4f, 60f);
            Land(isEndOfJoin: false);
            await Wait(0.25f);

            if (milestone is not null && milestone.Score == next && milestone.HasRewards())
            {
                var reward = milestone.GetRewardConfig(held);
                // Told before the popup opens, so the caller knows the score even if the screen
                // goes away while the popup is up.
                actionOnPreAcquireReward?.Invoke(next);
                cell?.SetAllChipsAsInactive();
                if (speedUp) SpeedUp(false);
                // Steps are reported counting from 1, so segment index 0 is step 1.
                var step = k + 1;
                await UIRewardsUtility.AsyncShowAcquireRewardPopup(reward, 0f, 10000f, true, WinStreakProgression.RewardPlacement,
                    () => (ServiceLocator.IsRegistered<WinStreakService>() ? ServiceLocator.Resolve<WinStreakService>().Analytics : null)?.WinStreakRewardEarned(step, held), null);
                if (!IsAlive) return;
                // The popup runs at normal speed. The faster pace returns only if points remain:
                // in a rise to 6 it does not come back after s = 5.
                if (speedUp && s < scoreTo - 1) SpeedUp(true);
            }
        }

        if (speedUp) SpeedUp(false);
        _isForceHideUserIcon = false;
        _cachedUserScore = scoreTo;
        HideOverlayUserIcon();
        // Goes from the lowest segment upwards and stops at the first cell that accepts the final
        // score, so no more than one cell is made to show the avatar here.
        for (var k = indexFrom; k <= Math.Min(indexTo, LastMilestoneIndex); k++)
            if (GetCell(k)?.TryShowUserIconAtChip(scoreTo) ?? false) break;
        SetScrollerInteractable(true);
        await Wait(0.25f);
        // Reveals the reward of a newly entered segment, except when the rise starts exactly on
        // the first milestone and ends in the next segment. With milestones 3, 7 and 12, going
        // from 2 to 4 reveals it, 3 to 4 does not, and 7 to 8 does.
        if (indexFrom != indexTo && (scoreFrom != _dataList[0].ScoreTo || indexTo - indexFrom > 1)) GetCell(indexTo)?.AnimateShowReward();
        actionOnCompleted?.Invoke();
    }

    public void ShowOverlayUserIconAtPosition(UIWidgetWinStreakProgressCell cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        if (_goOverlayUserIcon is not { } overlay || cell.UserIcon is not { } avatar) return;
        // A hidden avatar gives no useful position, so the zero-score spot stands in for it where
        // the cell has one. The position is read before the avatar is hidden below, as that would
        // change the choice.
        overlay.Transform.Position = avatar.SceneObject.ActiveSelf || cell.SpotUserIconZeroScore is null ? avatar.Position : cell.SpotUserIconZeroScore.Position;
        if (_rectTrUserIconChild is { } child)
        {
            // An earlier jump or squash may have left the body displaced or scaled, so it is put
            // back to a neutral pose before it is shown.
            Tweens.Kill(child);
            child.LocalPosition = Vector3.Zero;
            child.LocalRotation = Quaternion.Identity;
            child.LocalScale = Vector3.One;
        }
        avatar.SceneObject.SetActive(false);
        overlay.SetActive(true);
    }

    public void HideOverlayUserIcon() => _goOverlayUserIcon?.SetActive(false);

    /// <summary>A jump of the avatar's body: up in the first half (out-cubic), down in the second (in-cubic).</summary>
    public static Sequence JumpOverlayUserIcon(Transform avatar, float jumpHeight, float jumpDurationInSec)
    {
        ArgumentNullException.ThrowIfNull(avatar);
        Tweens.Kill(avatar);
        // The jump is measured from the ground line, so leftover height is cleared first. A jump
        // of 60 over 0.4 s climbs to 60 in 0.2 s and returns to 0 in the next 0.2 s.
        avatar.LocalPosition = avatar.LocalPosition with { Y = 0 };
        var half = jumpDurationInSec / 2f;
        return Tweens.Sequence()
            .Append(Tweens.To(() => avatar.LocalPosition.Y, y => avatar.LocalPosition = avatar.LocalPosition with { Y = y }, jumpHeight, half).SetEase(Ease.OutCubic))
            .Append(Tweens.To(() => avatar.LocalPosition.Y, y => avatar.LocalPosition = avatar.LocalPosition with { Y = y }, 0f, half).SetEase(Ease.InCubic));
    }

    // Where the avatar stands on a score's chip, looked up each frame as the list scrolls under it.
    private Vector3? SpotOf(int score, int k) =>
        GetCell(k)?.GetUserIconSpot(score) ?? GetCell(k + 1)?.GetUserIconSpot(score) ?? GetCell(k - 1)?.GetUserIconSpot(score);

    // Carries the overlay from where it is to a moving spot over the duration, its body jumping on the way.
    private async Task FlyOverlay(Func<Vector3?> target, float duration, float jumpHeight)
    {
        // Without an overlay the same time still passes, so the steps after the flight keep their
        // rhythm.
        if (_goOverlayUserIcon is not { } overlay) { await Wait(duration); return; }
        var start = overlay.Transform.Position;
        if (_rectTrUserIconChild is { } child) _ = JumpOverlayUserIcon(child, jumpHeight, duration);
        var t = 0f;
        while (t < duration)
        {
            await GameTask.NextFrame();
            if (!IsAlive) return;
            t += Time.DeltaTime;
            // A missing target leaves the overlay where it is for that frame while time runs on.
            // The last pass has t at or past the duration, so the clamp gives 1 and the overlay
            // ends exactly on the target.
            if (target() is { } end) overlay.Transform.Position = Vector3.Lerp(start, end, Math.Clamp(t / duration, 0f, 1f));
        }
    }

    private async Task<UIWidgetWinStreakProgressCell?> WaitCell(int k)
    {
        for (var i = 0; i < CellWaitFrames; i++)
        {
            if (GetCell(k) is { } cell) return cell;
            await GameTask.NextFrame();
            if (!IsAlive) return null;
        }
        // One last look after the final frame; null tells the caller to go on without the cell.
        return GetCell(k);
    }

    private void Trigger(string trigger)
    {
        Triggers.Add(trigger);
        if (_rectTrUserIconChild is not { } body) return;
        // Landings flatten the body and the other triggers stretch it; both then spring back to
        // normal size in 0.2 s.
        var squash = trigger is TriggerJoinEnd or TriggerBouncePuff ? new Vector3(1.25f, 0.75f, 1f) : new Vector3(0.85f, 1.15f, 1f);
        body.LocalScale = squash;
        body.TweenScale(Vector3.One, 0.2f).SetEase(Ease.OutBack);
    }

    // A ring of dust where the avatar lands, growing as it fades.
    private void Puff()
    {
        if (_puff is not { } puff) return;
        var t = puff.Transform;
        // Landings can follow each other closely, and the end of an earlier fade would switch the
        // new puff off. SetTarget below ties the fade to the image, so that killing by image finds
        // it.
        Tweens.Kill(t);
        Tweens.Kill(puff);
        puff.SceneObject.SetActive(true);
        t.LocalScale = new Vector3(0.4f, 0.4f, 1f);
        var colour = puff.Color with { W = 0.8f };
        puff.Color = colour;
        _ = t.TweenScale(new Vector3(1.6f, 0.8f, 1f), 0.35f).SetEase(Ease.OutQuad);
        _ = Tweens.To(() => puff.Color.W, a => puff.Color = puff.Color with { W = a }, 0f, 0.35f).SetTarget(puff)
            .OnComplete(() => puff.SceneObject.SetActive(false));
    }

    /// <summary>
    /// Only the join starts the falling sound, so only its landing has to stop it.
    /// </summary>
    private static void Land(bool isEndOfJoin)
    {
        var audio = Audio();
        audio?.PlayOneShot(AudioId.WinStreakLand, 1f);
        if (isEndOfJoin) audio?.StopOneShot(AudioId.WinStreakFalling);
    }

    private void SpeedUp(bool on)
    {
        // An animation can resume after OnDisable has restored the time scale, so speeding up is
        // refused on an inactive screen; slowing down is let through in any state.
        if (on && !IsActiveAndEnabled) return;
        _isSpedUp = on;
        if (on) UIAnimationsUtility.AppTimeScaleSpeedUp(SpeedUpFactor);
        else UIAnimationsUtility.AppTimeScaleSlowDownToDefault();
    }

    private async Task Wait(float seconds)
    {
        await GameTask.Delay(seconds);
    }

    /// <summary>
    /// Null while no audio service is registered, in which case callers skip the sound.
    /// </summary>
    private static AudioService? Audio() => ServiceLocator.IsRegistered<AudioService>() ? ServiceLocator.Resolve<AudioService>() : null;
}
