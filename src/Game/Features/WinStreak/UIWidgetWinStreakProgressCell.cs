/*
 * Draws one segment of the win-streak track and plays its changes. SetData is the full refresh: it
 * sets the bar, marks, chest, chips, avatar, best-score marker and reward from the score, and
 * caches the data the later calls need. The animation methods then change single parts of that
 * picture. Chips and marks are made on demand and kept for reuse, so their lists can be longer
 * than the segment needs.
 */
using System.Numerics;
using Common;
using Common.Message;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.Rewards;

namespace VazezeZezureduv.WinStreak;

/// <summary>
/// A segment of the track: its chips from the bottom up, the fill bar with its marks, the milestone's
/// chest or reward at the top, the avatar on the player's chip and the best-score marker.
/// </summary>
public sealed class UIWidgetWinStreakProgressCell : ListCellView, IMessageHandler<MessageForceHideOtherTips>
{
    public const float PaddingChips = 136f;
    public const float FirstChipY = 68f;
    public const float YOffsetUserIcon = 63f;

    public static readonly Vector4 ChipActive = UIStyle.Flame;
    public static readonly Vector4 ChipInactive = UIStyle.Locked;
    public static readonly Vector4 DelimiterFill = UIStyle.FlameCore;
    public static readonly Vector4 DelimiterEmpty = UIStyle.FillTrack;

    internal SceneObject? _goNotChipsContent;
    internal Image? _fillSlider;
    internal SceneObject? _goDelimiterTemplate;
    internal SceneObject? _goRewardFill;
    internal SceneObject? _goRewardFillTick;
    internal SceneObject? _goRewardUnderlayPreLast;
    internal Image? _iconRewardChest;
    internal UIRewardChestIconConfig _chestIconConfig = UIRewardChestIconConfig.CreateDefault();
    internal Transform? _trUserIcon;
    internal Transform? _trSpotUserIconZeroScore;
    internal SceneObject? _goChip;
    internal SceneObject? _goPlatformStartCell;
    internal UIWidgetWinStreakReward? _rewardsLayout;
    internal Button? _buttonShowReward;
    internal Transform? _trBestScore;

    /// <summary>
    /// Index i holds the chip for ScoreFrom + i. After SetUp the list only grows, and SetData hides
    /// the chips beyond the segment's entries.
    /// </summary>
    private readonly List<UIChipEntry> _chipList = [];
    private readonly List<(SceneObject Content, Image Icon)> _delimiters = [];
    private WinStreakUIProgressData? _cachedProgressData;
    private MilestoneConfig? _cachedMilestoneConfig;
    private bool _cachedIsPreLastCell;
    /// <summary>
    /// True only while a reward opened by AnimateShowReward is on view; one that SetData shows
    /// doesn't set it, so a tip message leaves that one alone.
    /// </summary>
    private bool _isShownReward;
    private float _sliderValue;

    public void SetUp(SceneObject notChipsContent, Image fillSlider, SceneObject delimiterTemplate, SceneObject rewardFill, SceneObject rewardFillTick,
        SceneObject rewardUnderlayPreLast, Image iconRewardChest, Transform userIcon, Transform spotZeroScore, SceneObject chipTemplate,
        UIChipEntry firstChip, SceneObject platformStartCell, UIWidgetWinStreakReward rewardsLayout, Button buttonShowReward, Transform bestScore)
    {
        _goNotChipsContent = notChipsContent;
        _fillSlider = fillSlider;
        _goDelimiterTemplate = delimiterTemplate;
        _goRewardFill = rewardFill;
        _goRewardFillTick = rewardFillTick;
        _goRewardUnderlayPreLast = rewardUnderlayPreLast;
        _iconRewardChest = iconRewardChest;
        _trUserIcon = userIcon;
        _trSpotUserIconZeroScore = spotZeroScore;
        _goChip = chipTemplate;
        _chipList.Clear();
        // The first chip comes ready-made; EnsureEntries copies the template only from the second
        // on.
        _chipList.Add(firstChip);
        _goPlatformStartCell = platformStartCell;
        _rewardsLayout = rewardsLayout;
        _buttonShowReward = buttonShowReward;
        _trBestScore = bestScore;
    }

    public WinStreakUIProgressData? ProgressData => _cachedProgressData;
    public IReadOnlyList<UIChipEntry> Chips => _chipList;
    public float SliderValue => _sliderValue;
    public Transform? UserIcon => _trUserIcon;
    public Transform? SpotUserIconZeroScore => _trSpotUserIconZeroScore;
    public bool IsRewardFilled => _goRewardFill is { ActiveSelf: true };
    public bool IsRewardShown => _rewardsLayout?.IsShown ?? false;
    public bool IsChestShown => _iconRewardChest?.SceneObject.ActiveSelf ?? false;
    public bool IsRewardButtonInteractable => _buttonShowReward?.Interactable ?? false;

    protected override void OnEnable()
    {
        if (_buttonShowReward is not null) _buttonShowReward.OnClick += OnClickedShowReward;
        this.RegisterHandler<MessageForceHideOtherTips>();
    }

    protected override void OnDisable()
    {
        if (_buttonShowReward is not null) _buttonShowReward.OnClick -= OnClickedShowReward;
        this.UnRegisterHandler<MessageForceHideOtherTips>();
    }

    /// <summary>Fills the segment for a score.</summary>
    public void SetData(WinStreakUIProgressData data, int userScore, bool isStartCell, bool isPreLastCell, MilestoneConfig milestoneConfig,
        int heldOccasionsCount, int bestScore, bool isShowNotChipsContent, bool isForceHideUserIcon, bool isForceHideBestScore, bool isForceHideReward)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(milestoneConfig);
        _cachedProgressData = data;
        _cachedMilestoneConfig = milestoneConfig;
        _cachedIsPreLastCell = isPreLastCell;
        _goNotChipsContent?.SetActive(isShowNotChipsContent);

        bool isFilled;
        int fillNumber;
        // At ScoreTo or beyond the segment is full, below ScoreFrom it is empty, and only in
        // between is the data asked for a share. For a segment from 4 to 7, a score of 7 fills it,
        // 3 leaves it empty and 5 takes its fill from GetFillPercent.
        if (userScore >= data.ScoreTo) { SetSlider(1f); fillNumber = data.EntriesCount; isFilled = true; }
        else if (userScore < data.ScoreFrom) { SetSlider(0f); fillNumber = 0; isFilled = false; }
        else { SetSlider(data.GetFillPercent(userScore)); fillNumber = data.GetFillNumber(userScore); isFilled = false; }

        _goRewardFill?.SetActive(isFilled);
        _goRewardFillTick?.SetActive(isFilled && !isPreLastCell);
        _goRewardUnderlayPreLast?.SetActive(isPreLastCell);
        if (_iconRewardChest is not null)
        {
            _iconRewardChest.Sprite = _chestIconConfig.GetChestIcon(milestoneConfig.ChestIconType);
            _iconRewardChest.SceneObject.SetActive(!isFilled && !isPreLastCell && _iconRewardChest.Sprite is not null);
        }

        // Must come before the loops below: they run over the lists as they are and would leave
        // missing entries out.
        EnsureEntries(data.EntriesCount);
        for (var i = 0; i < _delimiters.Count; i++)
        {
            _delimiters[i].Content.SetActive(i < data.EntriesCount);
            // The mark of the last counted entry stays empty: a fill number of 3 lights marks 0
            // and 1, and a full segment of 4 entries lights 0 to 2.
            _delimiters[i].Icon.Color = i < fillNumber - 1 ? DelimiterFill : DelimiterEmpty;
        }

        if (_trBestScore is not null)
        {
            var shown = !isForceHideBestScore && data.IsScoreInsideRange(bestScore);
            _trBestScore.SceneObject.SetActive(shown);
            // A best score of 6 in a segment that starts at 4 gives index 2.
            if (shown) _trBestScore.LocalPosition = new Vector3(-230, ChipY(bestScore - data.ScoreFrom), 0);
        }

        UIChipEntry? highest = null;
        for (var i = 0; i < _chipList.Count; i++)
        {
            var chip = _chipList[i];
            if (i >= data.EntriesCount) { chip.Show(false); continue; }
            var score = data.ScoreFrom + i;
            chip.SetScore(score);
            // In a full segment the chips show in the inactive colour, the player having reached
            // its end. In a partly filled one, a score of 5 with ScoreFrom at 4 shows chips 4 and
            // 5 in the active colour and hides those above.
            if (isFilled) { chip.Show(true); chip.SetChipColour(ChipInactive); highest = chip; }
            else if (userScore < score) chip.Show(false);
            else { chip.Show(true); chip.SetChipColour(ChipActive); highest = chip; }
        }

        if (_trUserIcon is not null)
        {
            // The order matters: forced hiding wins over the rest, then comes a chip in this
            // segment, and only the start cell offers the zero spot for a score of 0.
            if (isForceHideUserIcon) _trUserIcon.SceneObject.SetActive(false);
            else if (data.IsScoreInsideRange(userScore) && highest is not null) PlaceUserIconAt(highest);
            else if (userScore == 0 && isStartCell) PlaceUserIconAtZero();
            else _trUserIcon.SceneObject.SetActive(false);
        }
        _goPlatformStartCell?.SetActive(isStartCell);

        _isShownReward = false;
        if (_rewardsLayout is not null)
        {
            // Guarded because GetRewardConfig throws on an empty reward list.
            if (milestoneConfig.HasRewards()) _rewardsLayout.Fill(milestoneConfig.GetRewardConfig(heldOccasionsCount));
            var showReward = data.IsShowReward(userScore) && milestoneConfig.HasRewards() && !isPreLastCell;
            _rewardsLayout.Show(showReward && !isForceHideReward);
            // A press is of use only while the reward is out of sight and still to be won. The
            // button goes by showReward, so forcing the reward out of sight doesn't turn it on.
            if (_buttonShowReward is not null) _buttonShowReward.Interactable = !isFilled && !showReward && milestoneConfig.HasRewards();
            if (isForceHideReward) _rewardsLayout.Show(false);
        }
    }

    /// <summary>
    /// Index 0 gives 68, 1 gives 204 and 2 gives 340. Chips are placed from the template's own
    /// position with the same spacing, so the best-score marker lines up with them only if the
    /// template stands at FirstChipY.
    /// </summary>
    public static float ChipY(int index) => FirstChipY + index * PaddingChips;

    public void AnimateProgressSlider(int scoreFrom, int scoreTo, float duration, Ease ease)
    {
        if (_cachedProgressData is not { } data) return;
        // Both tweens below carry this cell as their target, so one call stops an earlier pair
        // before the new one starts.
        Tweens.Kill(this);
        // The bar starts from where it stands, not from scoreFrom, and the clamp holds it at the
        // segment's ends when scoreTo lies outside.
        Tweens.To(() => _sliderValue, SetSlider, Math.Clamp(data.GetFillPercent(scoreTo), 0f, 1f), duration).SetEase(ease).SetTarget(this);
        var value = (float)scoreFrom;
        Tweens.To(() => value, v =>
        {
            value = v;
            // Rounding up counts a score as soon as the value starts toward it: rising from 4, 4.2
            // already counts as 5; falling from 5, 4.2 still counts as 5.
            var fill = data.GetFillNumber((int)MathF.Ceiling(v));
            for (var i = 0; i < _delimiters.Count; i++) _delimiters[i].Icon.Color = i < fill - 1 ? DelimiterFill : DelimiterEmpty;
        }, scoreTo, duration).SetEase(ease).SetTarget(this);
    }

    public void AnimateRewardAsAcquired()
    {
        // Sets the same fill, tick, underlay and chest states as SetData does for a full segment;
        // the bar and the chips are left to the other calls.
        _goRewardFill?.SetActive(true);
        _goRewardFillTick?.SetActive(!_cachedIsPreLastCell);
        _goRewardUnderlayPreLast?.SetActive(_cachedIsPreLastCell);
        _iconRewardChest?.SceneObject.SetActive(false);
        _rewardsLayout?.AnimateHide();
    }

    public void AnimateShowReward()
    {
        if (_buttonShowReward is not null) _buttonShowReward.Interactable = false;
        if (_cachedMilestoneConfig is not { } milestone || !milestone.HasRewards() || _rewardsLayout is null) return;
        _rewardsLayout.AnimateShow();
        _isShownReward = true;
    }

    /// <summary>The avatar on the chip with that score, or at the zero spot for 0; false when no chip shows it.</summary>
    public bool TryShowUserIconAtChip(int chipScore)
    {
        if (chipScore == 0) { PlaceUserIconAtZero(); return true; }
        foreach (var chip in _chipList)
        {
            // Hidden chips keep the score of an earlier SetData, so a match on the number alone
            // isn't enough.
            if (!chip.IsShown || chip.ChipScore != chipScore) continue;
            PlaceUserIconAt(chip);
            return true;
        }
        return false;
    }

    /// <summary>The world spot the avatar takes on the chip of <paramref name="chipScore"/> (the zero spot for 0); none when the cell has no such chip.</summary>
    public Vector3? GetUserIconSpot(int chipScore)
    {
        if (chipScore == 0) return _trSpotUserIconZeroScore?.Position;
        // Without the template EnsureEntries makes no copies, so the index below could run past
        // the list.
        if (_cachedProgressData is not { } data || !data.IsScoreInsideRange(chipScore) || _goChip is null) return null;
        // Unlike TryShowUserIconAtChip this takes hidden chips too, so a spot is known before its
        // chip has flown in.
        var chip = _chipList[chipScore - data.ScoreFrom].GoChip.Transform;
        return chip.Position + UpOffset(chip);
    }

    public bool TryGetReward(int score, int heldOccasionsCount, out RewardConfig? reward)
    {
        reward = null;
        if (_cachedMilestoneConfig is not { } milestone || !IsMilestoneScore(score) || !milestone.HasRewards()) return false;
        reward = milestone.GetRewardConfig(heldOccasionsCount);
        return true;
    }

    public bool IsMilestoneScore(int score) => _cachedMilestoneConfig is { } m && m.Score == score;

    public void ChipsFlyOut(float durationOffset)
    {
        var k = 0;
        // The topmost chip leaves first. The counter k moves only for shown chips, so with an
        // offset of 0.1 three of them start at 0, 0.1 and 0.2, without gaps for hidden ones.
        for (var i = _chipList.Count - 1; i >= 0; i--)
            if (_chipList[i].IsShown) _chipList[i].PlayFlyOut(k++ * durationOffset);
    }

    public void ChipsFlyOut(int scoreFrom, int scoreTo)
    {
        var k = 0;
        for (var i = _chipList.Count - 1; i >= 0; i--)
        {
            var chip = _chipList[i];
            // Chips above scoreTo, up to and including scoreFrom, leave: falling from 7 to 3 sends
            // 7, 6, 5 and 4 off with delays of 0, 0.05, 0.1 and 0.15, and 3 stays.
            if (chip.IsShown && chip.ChipScore > scoreTo && chip.ChipScore <= scoreFrom) chip.PlayFlyOut(k++ * 0.05f);
        }
    }

    public bool TryChipFlyIn(int chipScore)
    {
        if (_cachedProgressData is not { } data || !data.IsScoreInsideRange(chipScore)) return false;
        var chip = _chipList[chipScore - data.ScoreFrom];
        // Has to precede PlayFlyIn, as it turns the chip on and sets the start point its tweens
        // run from. The number on the chip is the one SetData gave it.
        chip.ShowBeforeFlyIn();
        chip.SetChipColour(ChipActive);
        chip.PlayFlyIn();
        return true;
    }

    public void ForceShowNotChipsContentWithEmptySlider()
    {
        _goNotChipsContent?.SetActive(true);
        _goRewardFill?.SetActive(false);
        _goRewardFillTick?.SetActive(false);
        SetSlider(0f);
        foreach (var d in _delimiters) d.Icon.Color = DelimiterEmpty;
    }

    public void SetAllChipsAsInactive()
    {
        foreach (var chip in _chipList)
            if (chip.IsShown) chip.SetChipColour(ChipInactive);
    }

    public void Handle(MessageForceHideOtherTips message)
    {
        if (!_isShownReward || _rewardsLayout is null) return;
        _rewardsLayout.AnimateHide();
        _isShownReward = false;
        // A visible tick means the reward has been won, so the button stays off.
        if (_buttonShowReward is not null && _goRewardFillTick is not { ActiveSelf: true }) _buttonShowReward.Interactable = true;
    }

    private void OnClickedShowReward()
    {
        if (_cachedMilestoneConfig is not { } milestone || !milestone.HasRewards()) return;
        // Goes out before the reward opens: this cell listens to the message too, and the other
        // way round its own handler would close the reward it has just shown.
        this.DispatchMessage(new MessageForceHideOtherTips());
        AnimateShowReward();
    }

    private void SetSlider(float value)
    {
        _sliderValue = value;
        if (_fillSlider is not null) _fillSlider.FillAmount = value;
    }

    private void PlaceUserIconAt(UIChipEntry chip)
    {
        if (_trUserIcon is null) return;
        _trUserIcon.SceneObject.SetActive(true);
        _trUserIcon.LocalPosition = new Vector3(0, chip.GoChip.Transform.LocalPosition.Y + YOffsetUserIcon, 0);
    }

    private void PlaceUserIconAtZero()
    {
        if (_trUserIcon is null || _trSpotUserIconZeroScore is null) return;
        _trUserIcon.SceneObject.SetActive(true);
        _trUserIcon.LocalPosition = _trSpotUserIconZeroScore.LocalPosition;
    }

    private Vector3 UpOffset(Transform chip)
    {
        // The avatar's offset above a chip, turned into world units through the chip's parent.
        var parent = chip.Parent ?? Transform;
        // Subtracting the transformed zero point removes the parent's position and leaves the pure
        // offset: at a parent scale of 0.5 the 63 units become 31.5.
        return parent.TransformPoint(new Vector3(0, YOffsetUserIcon, 0)) - parent.TransformPoint(Vector3.Zero);
    }

    // Chips and marks are made from the templates until there is one per entry.
    private void EnsureEntries(int count)
    {
        while (_chipList.Count < count && _goChip is not null)
        {
            var copy = SceneObject.Instantiate(_goChip, _goChip.Transform.Parent);
            copy.Name = "Chip" + _chipList.Count;
            copy.Transform.LocalPosition = _goChip.Transform.LocalPosition + new Vector3(0, PaddingChips * _chipList.Count, 0);
            // A chip template needs an Image on its first child and a Label on itself or below;
            // the chip entry uses both without a null check.
            var renderer = copy.Transform.GetChild(0).SceneObject.GetComponent<Image>()!;
            var label = copy.GetComponentInChildren<Label>(includeInactive: true)!;
            _chipList.Add(new UIChipEntry(copy, renderer, label));
        }
        while (_delimiters.Count < count && _goDelimiterTemplate is not null)
        {
            // The template itself serves as mark 0, so it is shown and hidden with the others, and
            // only the further marks are copies.
            var copy = _delimiters.Count == 0 ? _goDelimiterTemplate : SceneObject.Instantiate(_goDelimiterTemplate, _goDelimiterTemplate.Transform.Parent);
            copy.Transform.LocalPosition = _goDelimiterTemplate.Transform.LocalPosition + new Vector3(0, PaddingChips * _delimiters.Count, 0);
            _delimiters.Add((copy, copy.GetComponentInChildren<Image>(includeInactive: true)!));
        }
    }
}
