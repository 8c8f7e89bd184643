/*
 * Puts a picture chosen by the caller beside the count text that UIRewardsUtility makes from a
 * reward; SetUp supplies the image and label, and Setup fills them.
 */
using Engine.Core;
using Engine.UI;

namespace VazezeZezureduv.Rewards;

/// <summary>A given picture beside the count of a reward's first item.</summary>
public class UIWidgetRewardIconAndCount : Behaviour
{
    internal Image? _imageIcon;
    internal Label? _textCount;

    public void SetUp(Image icon, Label count)
    {
        _imageIcon = icon;
        _textCount = count;
    }

    public void Setup(string? sprite, RewardConfig rewardConfig)
    {
        ArgumentNullException.ThrowIfNull(rewardConfig);
        // A null sprite is assigned as well, replacing the earlier picture.
        if (_imageIcon is not null) _imageIcon.Sprite = sprite;
        if (_textCount is not null) _textCount.Text = UIRewardsUtility.GetTextCountFirstInRewardConfig(rewardConfig);
    }
}
