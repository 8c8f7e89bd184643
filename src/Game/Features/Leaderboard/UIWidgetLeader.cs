/*
 * Writes one contestant's data into the labels, avatar and reward badge that SetUp supplied. The
 * weekly widget calls SetupView for each podium place that has a row, and the badge is filled by
 * that widget's shared ShowFirstItem, so only one item of the reward appears here.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;
using VazezeZezureduv.PlayerProfile;
using VazezeZezureduv.Rewards;

namespace VazezeZezureduv.Leaderboard;

/// <summary>One place of the weekly podium: name, points, avatar and the place's reward.</summary>
public sealed class UIWidgetLeader : Behaviour
{
    internal Label? _textName;
    internal Label? _textPoints;
    internal UIWidgetAvatar? _avatar;
    internal UIWidgetMultipleRewardEntry? _widgetReward;

    public void SetUp(Label name, Label points, UIWidgetAvatar avatar, UIWidgetMultipleRewardEntry reward)
    {
        _textName = name;
        _textPoints = points;
        _avatar = avatar;
        _widgetReward = reward;
    }

    public string NameText => _textName?.Text ?? "";
    public string PointsText => _textPoints?.Text ?? "";

    /// <summary>
    /// The name is escaped so that markup in it is shown as plain text. Parts that are not set are
    /// skipped, and without an avatar config the avatar is not updated.
    /// </summary>
    public void SetupView(string profileName, int currentPoints, AvatarsConfig? avatarsConfig, int avatarIndex, int frameIndex, RewardConfig reward)
    {
        if (_textName is not null) _textName.Text = Label.Escape(profileName);
        if (_textPoints is not null) _textPoints.Text = currentPoints.ToString(CultureInfo.InvariantCulture);
        if (_avatar is not null && avatarsConfig is not null) _avatar.SetAvatarAndFrame(avatarsConfig, avatarIndex, frameIndex);
        if (_widgetReward is not null) UIWidgetLeaderboardWeeklyContest.ShowFirstItem(_widgetReward, reward);
    }
}
