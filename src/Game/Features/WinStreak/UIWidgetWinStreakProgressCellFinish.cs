/*
 * Binds the row that ends the track and lets the player reveal its reward by tapping a button.
 * SetUp has to hand over the layout and the button before OnEnable, where the click handler is
 * attached. SetData then fills the layout, decides whether the reward starts out shown, and keeps
 * the milestone so that a later click can check it again.
 */
using Engine.UI;

namespace VazezeZezureduv.WinStreak;

/// <summary>The top of the track: the finish flag with the last milestone's reward.</summary>
public sealed class UIWidgetWinStreakProgressCellFinish : ListCellView
{
    internal UIWidgetWinStreakReward? _rewardsLayout;
    internal Button? _buttonShowReward;

    public void SetUp(UIWidgetWinStreakReward rewardsLayout, Button buttonShowReward)
    {
        _rewardsLayout = rewardsLayout;
        _buttonShowReward = buttonShowReward;
    }

    private MilestoneConfig? _cachedMilestoneConfig;

    public bool IsRewardShown => _rewardsLayout?.IsShown ?? false;

    protected override void OnEnable() { if (_buttonShowReward is not null) _buttonShowReward.OnClick += OnClickedShowReward; }

    protected override void OnDisable() { if (_buttonShowReward is not null) _buttonShowReward.OnClick -= OnClickedShowReward; }

    public void SetData(WinStreakUIProgressData data, int userScore, MilestoneConfig milestoneConfig, int heldOccasionsCount)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(milestoneConfig);
        _cachedMilestoneConfig = milestoneConfig;
        if (_rewardsLayout is null) return;
        if (milestoneConfig.HasRewards()) _rewardsLayout.Fill(milestoneConfig.GetRewardConfig(heldOccasionsCount));
        var show = data.IsShowReward(userScore) && milestoneConfig.HasRewards();
        _rewardsLayout.Show(show);
        // A tap has something to do only for a reward that exists and is still hidden, so a shown
        // reward or a milestone without one leaves the button off.
        if (_buttonShowReward is not null) _buttonShowReward.Interactable = !show && milestoneConfig.HasRewards();
    }

    public void AnimateHideReward() => _rewardsLayout?.AnimateHide();

    private void OnClickedShowReward()
    {
        if (_cachedMilestoneConfig is not { } milestone || !milestone.HasRewards() || _rewardsLayout is null) return;
        // Switched off before the animation starts, so a second tap can't restart it.
        if (_buttonShowReward is not null) _buttonShowReward.Interactable = false;
        _rewardsLayout.AnimateShow();
    }
}
