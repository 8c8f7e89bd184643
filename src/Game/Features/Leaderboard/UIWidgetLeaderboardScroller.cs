/*
 * Feeds a recycling list with leaderboard rows and keeps the player's own row in sight. SetupData
 * stores the rows and the opening target; the routine started on enabling then waits for layout,
 * measures where the player's row lies and performs the opening jump. From then on OnUpdate fades
 * and switches the two jump buttons, while OnLateUpdate compares the scroll position with the
 * measured one to pin or hide the overlay row. The buttons' Interactable state doubles as the
 * lock: it is off during opening and jumps, which also makes the buttons invisible.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Common;
using Common.Utility;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.PlayerProfile;

namespace VazezeZezureduv.Leaderboard;

/// <summary>
/// One leaderboard list: gold, silver and bronze rows at the top, the player's row highlighted and
/// pinned to the top or bottom edge while it is out of view, and buttons that jump to either end.
/// </summary>
public sealed class UIWidgetLeaderboardScroller : Behaviour, IListScrollerDataSource
{
    /// <summary>
    /// Height of each row in scroll units; it also enters the bottom pin position, so both must
    /// change together.
    /// </summary>
    public const float CELL_SIZE = 200f;
    public const float PLAYER_CELL_TOP_OFFSET = 20f;
    public const float BOTTOM_OFFSET_NORMAL = 233.5f;
    /// <summary>Over the weekly result panel, which itself sits above the advert banner's strip.</summary>
    public const float BOTTOM_OFFSET_RAISED = 450f;
    public const float MaskPadding = 50f;
    public const float JumpDurationInSec = 1.4f;

    internal RectTransform? _rect;
    internal ListScroller? _scroller;
    internal ScrollRectInteractable? _scrollRect;
    internal RectMask? _rectMask;
    internal SceneObject? _topLine;
    internal SceneObject? _bottomLine;
    internal Button? _buttonToTop;
    internal CanvasGroup? _buttonToTopGroup;
    internal Button? _buttonToBottom;
    internal CanvasGroup? _buttonToBottomGroup;
    internal UIWidgetLeaderboardCell? _cellTemplate;
    internal UIWidgetLeaderboardCell? _playerOverlayCell;

    internal readonly Vector4 _underlayRegular = UIStyle.Tile;
    internal readonly Vector4 _underlayGold = UIStyle.GoldLight;
    internal readonly Vector4 _underlaySilver = UIStyle.Silver;
    internal readonly Vector4 _underlayBronze = UIStyle.Bronze;
    internal readonly Vector4 _underlayPlayer = UIStyle.Fill;
    internal readonly Vector4 _medalGold = UIStyle.Gold;
    internal readonly Vector4 _medalSilver = UIStyle.Steel;
    internal readonly Vector4 _medalBronze = UIStyle.GoldDark;
    internal readonly Vector4 _scoreColorRegular = UIStyle.Booster;
    internal readonly Vector4 _scoreColorGold = UIStyle.GoldDark;
    internal readonly Vector4 _scoreColorSilver = UIStyle.Locked;
    internal readonly Vector4 _scoreColorBronze = UIStyle.Ink;
    internal readonly Vector4 _scoreColorPlayer = UIStyle.Accent;

    private List<LeaderboardBotData>? _botDataList;
    private AvatarsConfig? _cachedAvatarsConfig;
    private int _maxBotsCount;
    private int _playerIndex = -1;
    /// <summary>
    /// Scroll position of the player's row, measured after layout in OnEnableRoutine and compared
    /// with the current scroll in OnLateUpdate.
    /// </summary>
    private float _playerCellPosition;
    /// <summary>
    /// Opening target, used once: the enable routine clears it after the jump, so a later enable
    /// keeps the scroll position.
    /// </summary>
    private int? _jumpToIndexOnOpen;
    /// <summary>
    /// Row height minus viewport height, so normally negative: a viewport of 1400 gives -1200, the
    /// offset at which a row just touches the lower edge.
    /// </summary>
    private float _playerBottomPosition;
    /// <summary>
    /// True while the click handlers are attached, which also lets OnUpdate run; it is not about
    /// the buttons' existence alone.
    /// </summary>
    private bool _isNavigationButtonsExist;
    /// <summary>
    /// Seconds left before the jump buttons are fully faded; it may run below zero, where the alpha
    /// stays 0.
    /// </summary>
    private float _navigationButtonsLifetime;
    private bool _bottomEdgeRaised;
    private bool _isShowDebug;

    public void SetUp(RectTransform rect, ListScroller scroller, ScrollRectInteractable scrollRect, RectMask rectMask, SceneObject topLine, SceneObject bottomLine,
        Button buttonToTop, Button buttonToBottom, UIWidgetLeaderboardCell cellTemplate, UIWidgetLeaderboardCell playerOverlayCell)
    {
        _rect = rect;
        _scroller = scroller;
        _scrollRect = scrollRect;
        _rectMask = rectMask;
        _topLine = topLine;
        _bottomLine = bottomLine;
        _buttonToTop = buttonToTop;
        // A button without a canvas group still works, but does not fade.
        _buttonToTopGroup = buttonToTop.GetComponent<CanvasGroup>();
        _buttonToBottom = buttonToBottom;
        _buttonToBottomGroup = buttonToBottom.GetComponent<CanvasGroup>();
        _cellTemplate = cellTemplate;
        _playerOverlayCell = playerOverlayCell;
    }

    /// <summary>
    /// Hands out the stored list itself, not a copy.
    /// </summary>
    public IReadOnlyList<LeaderboardBotData> Rows => _botDataList ?? [];
    public int PlayerIndex => _playerIndex;
    public ListScroller? Scroller => _scroller;
    public UIWidgetLeaderboardCell? PlayerOverlayCell => _playerOverlayCell;
    public bool IsPinnedRowShown => _playerOverlayCell is { SceneObject.ActiveSelf: true };
    public float ButtonToTopAlpha => _buttonToTop is { SceneObject.ActiveSelf: true } ? _buttonToTopGroup?.Alpha ?? 1f : 0f;
    public float ButtonToBottomAlpha => _buttonToBottom is { SceneObject.ActiveSelf: true } ? _buttonToBottomGroup?.Alpha ?? 1f : 0f;

    /// <summary>
    /// The list is kept by reference. The jump target is only read when the object is enabled, so a
    /// caller that refreshes a visible list has to switch it off and on for the jump to happen.
    /// </summary>
    public void SetupData(List<LeaderboardBotData>? bots, AvatarsConfig? avatarsConfig, int playerIndex, int maxAmountOfBots, int? jumpToIndexOnOpen,
        bool bottomEdgeRaised, bool isShowDebug)
    {
        _botDataList = bots;
        _cachedAvatarsConfig = avatarsConfig;
        _playerIndex = playerIndex;
        _maxBotsCount = maxAmountOfBots;
        _jumpToIndexOnOpen = jumpToIndexOnOpen;
        _bottomEdgeRaised = bottomEdgeRaised;
        _isShowDebug = isShowDebug;
        if (_rect is not null) _rect.OffsetMin = _rect.OffsetMin with { Y = bottomEdgeRaised ? BOTTOM_OFFSET_RAISED : BOTTOM_OFFSET_NORMAL };
        if (_scroller is not null) _scroller.DataSource = this;
        // The pinned row lies outside the recycled list, so it is filled here once per setup. It
        // needs an index inside the list; otherwise OnLateUpdate keeps it hidden.
        if (_playerOverlayCell is not null && bots is not null && playerIndex >= 0 && playerIndex < bots.Count) SetupCell(_playerOverlayCell, playerIndex);
    }

    public int GetNumberOfCells(ListScroller scroller) => _botDataList?.Count ?? 0;

    public float GetCellViewSize(ListScroller scroller, int dataIndex) => CELL_SIZE;

    public ListCellView GetCellView(ListScroller scroller, int dataIndex, int cellIndex)
    {
        // The list supplies a cell made from the template, possibly used for another row before,
        // so it is filled completely before it is returned.
        var cell = (UIWidgetLeaderboardCell)scroller.GetCellView(_cellTemplate!);
        SetupCell(cell, dataIndex);
        return cell;
    }

    private void SetupCell(UIWidgetLeaderboardCell cell, int index)
    {
        // The player's colours win over the podium colours, but the medal depends on the index
        // alone: a player in second place has the player underlay with a silver medal.
        var isPlayer = index == _playerIndex;
        var underlay = isPlayer ? _underlayPlayer : index switch { 0 => _underlayGold, 1 => _underlaySilver, 2 => _underlayBronze, _ => _underlayRegular };
        var score = isPlayer ? _scoreColorPlayer : index switch { 0 => _scoreColorGold, 1 => _scoreColorSilver, 2 => _scoreColorBronze, _ => _scoreColorRegular };
        Vector4? medal = index switch { 0 => _medalGold, 1 => _medalSilver, 2 => _medalBronze, _ => null };
        // Places past the limit are not given exactly. With a limit of 100, index 99 reads 100 and
        // index 100 reads 100+.
        var place = index < _maxBotsCount
            ? string.Format(CultureInfo.InvariantCulture, "{0}", index + 1)
            : string.Format(CultureInfo.InvariantCulture, "{0}+", _maxBotsCount);
        cell.SetData(_botDataList![index], underlay, medal, score, place, _cachedAvatarsConfig, _isShowDebug);
    }

    protected override void OnEnable()
    {
        // The handlers outlive disabling and are removed in OnDestroy, so the flag stops a second
        // enable from attaching them twice and making one click jump twice.
        if (_buttonToTop is not null && _buttonToBottom is not null && !_isNavigationButtonsExist)
        {
            _buttonToTop.OnClick += OnClickedToTop;
            _buttonToBottom.OnClick += OnClickedToBottom;
            _isNavigationButtonsExist = true;
        }
        StartRoutine(OnEnableRoutine(), nameof(OnEnableRoutine));
    }

    protected override void OnDestroy()
    {
        if (!_isNavigationButtonsExist) return;
        if (_buttonToTop is not null) _buttonToTop.OnClick -= OnClickedToTop;
        if (_buttonToBottom is not null) _buttonToBottom.OnClick -= OnClickedToBottom;
        _isNavigationButtonsExist = false;
    }

    private IEnumerator OnEnableRoutine()
    {
        SetInteractable(false);
        // The measurements below depend on the viewport height and cell positions, which need the
        // layout to have run.
        yield return Wait.Frames(2);
        _playerBottomPosition = CELL_SIZE - (_scroller?.ViewportHeight ?? 0);
        // Index 0 starts right after the top padding. A missing player, index -1, gets the same
        // value, which goes unused because OnLateUpdate checks the index first.
        _playerCellPosition = _playerIndex > 0 && _scroller is not null ? _scroller.GetScrollPositionForDataIndex(_playerIndex) : _scroller?.PaddingTop ?? 0;
        if (_jumpToIndexOnOpen is { } target && _scroller is not null)
        {
            _scroller.JumpToDataIndex(target, 0.4f, 0f);
            yield return Wait.NextFrame;
            if (_scroller.Container is { } content)
            {
                // A routine cannot await a task, so it checks for completion once a frame and
                // keeps input locked until the shift is done.
                var shift = UIUtility.AsyncHackShiftContent(target, (_botDataList?.Count ?? 0) / 2f, content);
                while (!shift.IsCompleted) yield return Wait.NextFrame;
            }
            _jumpToIndexOnOpen = null;
        }
        SetInteractable(true);
    }

    /// <summary>
    /// Locks scrolling and both buttons together, so that the user cannot interfere with a jump in
    /// progress.
    /// </summary>
    private void SetInteractable(bool value)
    {
        if (_buttonToTop is not null) _buttonToTop.Interactable = value;
        if (_buttonToBottom is not null) _buttonToBottom.Interactable = value;
        if (_scrollRect is not null) _scrollRect.IsInteractable = value;
    }

    protected override void OnUpdate()
    {
        if (!_isNavigationButtonsExist || _scroller is null || _buttonToTop is null || _buttonToBottom is null) return;
        float v;
        if (!_buttonToTop.Interactable || !_buttonToBottom.Interactable)
        {
            // While locked, the remaining time is dropped too, so the buttons do not reappear from
            // an older scroll when input returns.
            _navigationButtonsLifetime = 0f;
            v = 0f;
        }
        else if (MathF.Abs(_scroller.LinearVelocity) > 3f)
        {
            // Any real movement restarts the two seconds; 4 is clamped to full alpha below.
            _navigationButtonsLifetime = 2f;
            v = 4f;
        }
        else
        {
            _navigationButtonsLifetime -= Time.DeltaTime;
            // Doubling the time left holds full alpha for the first 1.5 seconds and fades over the
            // last half second: 1.2 s left gives 2.4, clamped to 1, and 0.25 s gives 0.5.
            v = 2f * _navigationButtonsLifetime;
        }
        var alpha = v < 0 ? 0f : MathF.Min(v, 1f);
        if (_buttonToTopGroup is not null) _buttonToTopGroup.Alpha = alpha;
        if (_buttonToBottomGroup is not null) _buttonToBottomGroup.Alpha = alpha;
        var p = _scroller.ScrollPosition;
        // 2000 units are ten rows. With a scroll size of 10000, position 1500 has only the bottom
        // button active, 5000 has both, and 8500 only the top one.
        if (p < 2000f)
        {
            _buttonToTop.SceneObject.SetActive(false);
            _buttonToBottom.SceneObject.SetActive(true);
        }
        else
        {
            _buttonToTop.SceneObject.SetActive(true);
            _buttonToBottom.SceneObject.SetActive(p < _scroller.ScrollSize - 2000f);
        }
    }

    protected override void OnLateUpdate()
    {
        if (_scroller is null) return;
        var p = _scroller.ScrollPosition;
        var d = p - _playerCellPosition;
        _topLine?.SetActive(p > 10f);
        // The lower line belongs to the raised layout and goes away once the end of the rows is
        // reached. Both lines are set first, as the pinning below may switch one off again.
        _bottomLine?.SetActive(_bottomEdgeRaised && p < _scroller.ScrollSize - _scroller.PaddingBottom);
        var hasPlayer = _playerIndex >= 0 && _playerIndex < (_botDataList?.Count ?? 0);
        // A positive d means the view has scrolled past the top of the player's row.
        if (hasPlayer && d > 0)
        {
            // Rises from -20 to 0 over the first 20 units: d of 5 gives -15, and d of 20 or more
            // gives 0.
            ShowPinned(MathF.Min(d, PLAYER_CELL_TOP_OFFSET) - PLAYER_CELL_TOP_OFFSET);
            if (_rectMask is not null) _rectMask.Padding = new RectOffset(0, 0, MaskPadding, 0);
            _topLine?.SetActive(false);
        }
        else if (hasPlayer && d < _playerBottomPosition)
        {
            // The row's lower edge is below the view. With a viewport of 1400 and the row at 5000,
            // scroll 3000 gives d = -2000, less than -1200, so it is pinned; scroll 4000 gives
            // -1000 and the real row is visible.
            ShowPinned(_playerBottomPosition);
            // The mask is padded on the side where the row is pinned, and reset once the row is
            // released.
            if (_rectMask is not null) _rectMask.Padding = new RectOffset(0, 0, 0, MaskPadding);
            _bottomLine?.SetActive(false);
        }
        else
        {
            _playerOverlayCell?.SceneObject.SetActive(false);
            if (_rectMask is not null) _rectMask.Padding = default;
        }
    }

    // The pinned row hangs from the top of the view: 20 units down, sliding up to the edge as the
    // player's row leaves; at the bottom it sits on the lower edge.
    private void ShowPinned(float anchoredY)
    {
        if (_playerOverlayCell is null) return;
        _playerOverlayCell.SceneObject.SetActive(true);
        var rt = _playerOverlayCell.RectTransform;
        rt.AnchoredPosition = rt.AnchoredPosition with { Y = anchoredY };
    }

    private void OnClickedToTop() => JumpTo(0, 0f, 0f);

    /// <summary>
    /// The last row is aligned by its end with the end of the view. An empty or missing list yields
    /// row 0, not -1.
    /// </summary>
    private void OnClickedToBottom() => JumpTo(Math.Max(0, (_botDataList?.Count ?? 1) - 1), 1f, 1f);

    private void JumpTo(int row, float scrollerOffset, float cellOffset)
    {
        if (_scroller is null) return;
        SetInteractable(false);
        // Input comes back only through the completion callback, so the lock lasts as long as the
        // tween.
        _scroller.JumpToDataIndex(row, scrollerOffset, cellOffset, tweenTime: JumpDurationInSec, ease: Ease.OutQuart, jumpComplete: () => SetInteractable(true));
    }
}
