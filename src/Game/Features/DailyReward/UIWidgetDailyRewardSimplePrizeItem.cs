/*
 * Shows one ordinary day of the week with its rewards and its state. Build creates the looks as
 * overlapping cards and gives the shared parts to the base class; Initialize chooses the reward
 * layout and then switches the cards by comparing the tile's day with the saved current day and
 * today's claim flags. After it runs, one of the locked, active and completed cards is on. It sets
 * both frames and the text colour anew, so a tile can be reused for another week.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.Rewards;
using static Modules.UI.UIParts;

namespace VazezeZezureduv.DailyReward;

/// <summary>A tile of an ordinary day: one or two rewards, locked, active (today's) or completed.</summary>
public sealed class UIWidgetDailyRewardSimplePrizeItem : UIWidgetDailyRewardBasePrizeItem
{
    internal SceneObject? _goLockState;
    internal SceneObject? _goActiveState;
    internal SceneObject? _goCompletedState;
    internal SceneObject? _goContent;
    internal SceneObject? _goOnePrize;
    internal SceneObject? _goTwoPrize;
    internal UIWidgetRewardIconAndCount? _rewardItem;
    internal UIWidgetRewardIconAndCount[] _rewardItemsList = [];
    /// <summary>
    /// Day text colours: the first for the active card, the second for completed and locked ones
    /// alike.
    /// </summary>
    internal Vector4 _colorActive = UIStyle.LightText;
    internal Vector4 _colorCompleted = UIStyle.DarkText;

    public bool IsLocked => _goLockState?.ActiveSelf ?? false;
    public bool IsActive => _goActiveState?.ActiveSelf ?? false;
    public bool IsCompleted => _goCompletedState?.ActiveSelf ?? false;
    public bool IsFramed => _goFrame?.ActiveSelf ?? false;

    public override void Initialize(DailyRewardWeekPrizeConfig prizeConfig, int day, SaveDataDailyReward data)
    {
        // A day past the end of the week's list gives no rewards instead of an index error.
        var rewards = day < prizeConfig.RewardList.Count ? prizeConfig.RewardList[day].Rewards : [];
        // An empty list also takes the single layout, and the reward item is then not set up.
        var isOne = rewards.Count < 2;
        _goOnePrize?.SetActive(isOne);
        _goTwoPrize?.SetActive(!isOne);
        if (isOne)
        {
            if (rewards.Count > 0) _rewardItem?.Setup(rewards[0].IconOrDefault(), rewards[0].Reward);
        }
        else
        {
            // Stops at the shorter of the slots and the rewards, so with the two slots from Build
            // a third reward is not displayed.
            for (var k = 0; k < _rewardItemsList.Length && k < rewards.Count; k++)
                _rewardItemsList[k].Setup(rewards[k].IconOrDefault(), rewards[k].Reward);
        }
        SetDay(day);
        var current = data.CurrentWeekDay.Value;
        var open = !data.IsGetRewardToday.Value;
        // Once today's reward is taken the current day joins the locked ones. With current day 2,
        // days 0 and 1 are completed and day 3 is locked in both cases, while day 2 is active
        // before the claim and locked after it.
        _goLockState?.SetActive(open ? day > current : day >= current);
        var active = open && day == current;
        _goActiveState?.SetActive(active);
        _goActiveFrame?.SetActive(active);
        _goCompletedState?.SetActive(day < current);
        // The rewards disappear on exactly the days that show the completed card, leaving room for
        // its tick.
        _goContent?.SetActive(day >= current);
        if (_textDay is not null) _textDay.Color = active ? _colorActive : _colorCompleted;
        // The frame marks the current day after the normal claim while the rewarded one is still
        // unused. It goes through SetFrame so that the padlock is hidden on that tile and set on
        // the others.
        SetFrame(!open && !data.IsUseRewardedToday.Value && day == current);
    }

    public static readonly Vector2 Size = new(270, 300);

    /// <summary>A day tile: frames behind a card in the state colours, the day on top, one or two rewards, a lock or a tick.</summary>
    public static UIWidgetDailyRewardSimplePrizeItem Build(SceneObject parent, string name, Vector2 position)
    {
        var root = Rect(parent, name, new(0.5f), position, Size);
        var tile = root.AddComponent<UIWidgetDailyRewardSimplePrizeItem>();
        // Everything visible hangs under the body, which the base class scales when weeks are
        // swapped; the root holds the tile's position.
        var body = Rect(root, "Body", new(0.5f), Vector2.Zero, Size);
        var frame = Rect(body, "Frame", new(0.5f), Vector2.Zero, Size + new Vector2(24, 24));
        Rounded(frame, UIStyle.Advert, 40f);
        // Both frames share one size, 12 units beyond the card on each side, and Initialize never
        // turns on both: one needs today's reward open, the other needs it taken.
        var activeFrame = Rect(body, "ActiveFrame", new(0.5f), Vector2.Zero, Size + new Vector2(24, 24));
        Rounded(activeFrame, UIStyle.GoldLight, 40f);
        tile._goLockState = Rect(body, "LockState", new(0.5f), Vector2.Zero, Size);
        Rounded(tile._goLockState, UIStyle.Slot, 32f);
        tile._goActiveState = Rect(body, "ActiveState", new(0.5f), Vector2.Zero, Size);
        Rounded(tile._goActiveState, UIStyle.Gold, 32f);
        tile._goCompletedState = Rect(body, "CompletedState", new(0.5f), Vector2.Zero, Size);
        Rounded(tile._goCompletedState, UIStyle.Done, 32f);
        DailyRewardParts.Tick(tile._goCompletedState, new(0, -10), 130, UIStyle.LightText);
        var textDay = Text(Rect(body, "Day", new(0.5f, 1f), new(0, -34), new(250, 56)), "", UIStyle.SmallSize, UIStyle.DarkText);
        // One parent for both reward layouts, so completing a day hides the rewards without
        // touching the choice between one and two.
        tile._goContent = Rect(body, "Content", new(0.5f), new(0, -20), new(250, 220));
        tile._goOnePrize = Rect(tile._goContent, "OnePrize", new(0.5f), Vector2.Zero, new(250, 220));
        tile._rewardItem = DailyRewardParts.RewardItem(tile._goOnePrize, "Reward", Vector2.Zero, 110, 44, UIStyle.DarkText);
        tile._goTwoPrize = Rect(tile._goContent, "TwoPrize", new(0.5f), Vector2.Zero, new(250, 220));
        // Two smaller items, 62 units to either side of the centre, take the space of the single
        // 110 unit one.
        tile._rewardItemsList =
        [
            DailyRewardParts.RewardItem(tile._goTwoPrize, "Reward0", new(-62, 0), 80, 36, UIStyle.DarkText),
            DailyRewardParts.RewardItem(tile._goTwoPrize, "Reward1", new(62, 0), 80, 36, UIStyle.DarkText),
        ];
        // The padlock belongs to the locked look: it shows only on a locked tile.
        var lockImage = DailyRewardParts.Padlock(tile._goLockState, new(1f, 0f), new(-34, 34), 54);
        tile.SetUpTile(body.Transform, frame, activeFrame, textDay, lockImage);
        return tile;
    }
}
