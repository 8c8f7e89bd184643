/*
 * Shows the last entry of a week's reward list as one wide tile. Build lays out the parts and
 * passes the shared ones to the base class; Initialize then derives the look from the saved week
 * day and today's claim flag, and can be called again for another week. The locked and active
 * looks are exact opposites, so one of them is on after each Initialize.
 */
using System.Numerics;
using Engine.Core;
using Modules.UI;
using static Modules.UI.UIParts;
using VazezeZezureduv.Rewards;

namespace VazezeZezureduv.DailyReward;

/// <summary>The tile of a week's last day, its main prize.</summary>
public sealed class UIWidgetDailyRewardMainPrizeItem : UIWidgetDailyRewardBasePrizeItem
{
    internal SceneObject? _goLockState;
    internal SceneObject? _goActiveState;
    internal UIWidgetRewardIconAndCount[] _rewardItems = [];

    public bool IsLocked => _goLockState?.ActiveSelf ?? false;
    public bool IsActive => _goActiveState?.ActiveSelf ?? false;
    public bool IsFramed => _goFrame?.ActiveSelf ?? false;

    public override void Initialize(DailyRewardWeekPrizeConfig prizeConfig, int day, SaveDataDailyReward data)
    {
        // The prize comes from the end of the list, not from the day argument, which serves for
        // the state and the day text. An empty week gives no rewards and hides the reward slots.
        var rewards = prizeConfig.RewardList.Count > 0 ? prizeConfig.RewardList[^1].Rewards : [];
        for (var k = 0; k < _rewardItems.Length; k++)
        {
            // Slots beyond the reward count are switched off, and rewards beyond the slot count
            // are not shown: two rewards fill slots 0 and 1 and hide slot 2.
            var shown = k < rewards.Count;
            _rewardItems[k].SceneObject.SetActive(shown);
            if (shown) _rewardItems[k].Setup(rewards[k].IconOrDefault(), rewards[k].Reward);
        }
        var current = data.CurrentWeekDay.Value;
        var taken = data.IsGetRewardToday.Value;
        // With day 6 and current day 6 the tile is active until today's reward is taken, then
        // turns to the locked look. With current day 3 it is locked either way.
        _goLockState?.SetActive(taken || day != current);
        var active = !taken && day == current;
        _goActiveState?.SetActive(active);
        _goActiveFrame?.SetActive(active);
        // SetFrame also sets the padlock to the opposite of the frame. A claimed current day
        // therefore has the locked card with a frame and no padlock, while on an active tile the
        // padlock is hidden along with its parent, the lock state.
        SetFrame(taken && day == current);
        SetDay(day);
    }

    public static readonly Vector2 Size = new(850, 250);

    /// <summary>The wide tile of the week's main prize: a golden card with up to three rewards and a big chest.</summary>
    public static UIWidgetDailyRewardMainPrizeItem Build(SceneObject parent, string name, Vector2 position)
    {
        var root = Rect(parent, name, new(0.5f), position, Size);
        var tile = root.AddComponent<UIWidgetDailyRewardMainPrizeItem>();
        var body = Rect(root, "Body", new(0.5f), Vector2.Zero, Size);
        // The extra 24 units leave a rim of 12 on each side of the card.
        var frame = Rect(body, "Frame", new(0.5f), Vector2.Zero, Size + new Vector2(24, 24));
        Rounded(frame, UIStyle.Advert, 40f);
        var activeFrame = Rect(body, "ActiveFrame", new(0.5f), Vector2.Zero, Size + new Vector2(24, 24));
        Rounded(activeFrame, UIStyle.GoldLight, 40f);
        tile._goLockState = Rect(body, "LockState", new(0.5f), Vector2.Zero, Size);
        Rounded(tile._goLockState, UIStyle.PrizeBack, 32f);
        tile._goActiveState = Rect(body, "ActiveState", new(0.5f), Vector2.Zero, Size);
        Rounded(tile._goActiveState, UIStyle.Gold, 32f);
        var textDay = Text(Rect(body, "Day", new(0f, 0.5f), new(110, 0), new(200, 70)), "", UIStyle.BodySize, UIStyle.DarkText);
        var chest = Rect(body, "Chest", new(1f, 0.5f), new(-90, 10), new(110, 110));
        DailyRewardParts.Chest(chest, 110);
        tile._rewardItems =
        [
            DailyRewardParts.RewardItem(body, "Reward0", new(-170, 0), 110, 44, UIStyle.DarkText),
            DailyRewardParts.RewardItem(body, "Reward1", new(-10, 0), 110, 44, UIStyle.DarkText),
            DailyRewardParts.RewardItem(body, "Reward2", new(150, 0), 110, 44, UIStyle.DarkText),
        ];
        var lockImage = DailyRewardParts.Padlock(tile._goLockState, new(1f, 0f), new(-34, 34), 54);
        // The body is what Close and ReOpen scale, so the root keeps its own scale and place.
        tile.SetUpTile(body.Transform, frame, activeFrame, textDay, lockImage);
        return tile;
    }
}
