/*
 * Turns clicks on nine buttons into test rewards for the acquire-reward popups. SetUp stores the
 * buttons, OnEnable and OnDisable attach and detach the actions listed in Bindings, and each
 * action builds its rewards and passes them to Show. Show goes through UIRewardsUtility, so the
 * rewards are really granted and the number of items decides which popup opens. SetUp has to run
 * before the enable that is to hook the buttons up.
 */
using Common.ServiceLocator;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.Diagnostics;
using Engine.UI;
using VazezeZezureduv.Boosters;

namespace VazezeZezureduv.Rewards;

/// <summary>
/// Developer panel of the acquire-reward popups: one button per kind of single reward and four lists of
/// rewards, each shown at once for 5 s with the close button. Development builds only: in a player build it removes itself.
/// </summary>
public class UIDebugMainScreenRewards : Behaviour
{
    public const float DelayToAutoCloseInSec = 5f;

    internal Button? _buttonSingleCoins;
    internal Button? _buttonSingleLives;
    internal Button? _buttonSingleSkipits;
    internal Button? _buttonSingleBooster;
    internal Button? _buttonMultiple2Items;
    internal Button? _buttonMultiple3Items;
    internal Button? _buttonMultiple4Items;
    internal Button? _buttonMultiple5Items;
    internal Button? _buttonMultipleSameItems;

    /// <summary>The buttons in panel order: the four single rewards, then two to five items, then the same item several times.</summary>
    public void SetUp(Button singleCoins, Button singleLives, Button singleSkipits, Button singleBooster,
        Button multiple2Items, Button multiple3Items, Button multiple4Items, Button multiple5Items, Button multipleSameItems)
    {
        _buttonSingleCoins = singleCoins;
        _buttonSingleLives = singleLives;
        _buttonSingleSkipits = singleSkipits;
        _buttonSingleBooster = singleBooster;
        _buttonMultiple2Items = multiple2Items;
        _buttonMultiple3Items = multiple3Items;
        _buttonMultiple4Items = multiple4Items;
        _buttonMultiple5Items = multiple5Items;
        _buttonMultipleSameItems = multipleSameItems;
    }

    /// <summary>
    /// Built anew at each read, yet OnDisable can still remove what OnEnable added, because
    /// delegates are equal when their target and method are.
    /// </summary>
    private (Button? Button, Action Action)[] Bindings =>
    [
        (_buttonSingleCoins, ShowSingleCoins),
        (_buttonSingleLives, ShowSingleLives),
        (_buttonSingleSkipits, ShowSingleSkipits),
        (_buttonSingleBooster, ShowSingleBooster),
        (_buttonMultiple2Items, ShowMultiple2Items),
        (_buttonMultiple3Items, ShowMultiple3Items),
        (_buttonMultiple4Items, ShowMultiple4Items),
        (_buttonMultiple5Items, ShowMultiple5Items),
        (_buttonMultipleSameItems, ShowMultipleSameItems),
    ];

    protected override void OnCreate()
    {
        if (!Log.IsDevelopmentBuild) SceneObject.Destroy(SceneObject);
    }

    protected override void OnEnable()
    {
        foreach (var (button, action) in Bindings)
            if (button is not null) button.OnClick += action;
    }

    protected override void OnDisable()
    {
        foreach (var (button, action) in Bindings)
            if (button is not null) button.OnClick -= action;
    }

    public void ShowSingleCoins() => Show(Reward(coins: 5));
    /// <summary>
    /// Lives are given as seconds of infinite lives: 1800 is half an hour.
    /// </summary>
    public void ShowSingleLives() => Show(Reward(lives: 1800));
    public void ShowSingleSkipits() => Show(Reward(skipits: 5));
    public void ShowSingleBooster() => Show(Reward(boosters: Boosters(1, 5)));
    public void ShowMultiple2Items() => Show(Reward(coins: 5, skipits: 10));
    public void ShowMultiple3Items() => Show(Reward(coins: 10, lives: 3600, boosters: Boosters(1, 5)));
    /// <summary>
    /// Coins and lives are two items and two booster entries make four; with fewer boosters
    /// configured the popup has fewer items.
    /// </summary>
    public void ShowMultiple4Items() => Show(Reward(coins: 15, lives: 3600, boosters: Boosters(2, 5)));
    public void ShowMultiple5Items() => Show(Reward(coins: 25, lives: 10800, boosters: Boosters(3, 10)));

    /// <summary>
    /// Rewards of the same kind are not merged: with a booster configured, these six rewards become
    /// six entries, three in each row of the multiple popup.
    /// </summary>
    public void ShowMultipleSameItems() => Show(
        Reward(coins: 25), Reward(coins: 75), Reward(lives: 10800), Reward(lives: 18000),
        Reward(boosters: Boosters(1, 5)), Reward(boosters: Boosters(1, 15)));

    private static void Show(params RewardConfig[] rewards)
    {
        Log.Info($"Rewards: the developer panel shows {rewards.Sum(r => r.GetItemsInRewardCount())} items in '{UIRewardsUtility.GetPopupId(rewards)}'.");
        // The task is not awaited, so a second click returns at once and its popup waits in the
        // utility's queue until the first has closed.
        UIRewardsUtility.AsyncShowAcquireRewardPopup([.. rewards], 0f, DelayToAutoCloseInSec, true, "", null, null).Forget();
    }

    private static RewardConfig Reward(int coins = 0, int lives = 0, int skipits = 0, List<BoosterCountConfig>? boosters = null) =>
        new(coins, lives, boosters, skipits);

    // The first boosters of the configuration, as many as asked and as exist, each with the given count.
    private static List<BoosterCountConfig> Boosters(int count, int each)
    {
        // Without the service the single booster button yields a reward of no items, for which the
        // utility opens the single popup and grants nothing.
        if (!ServiceLocator.IsRegistered<BoostersService>()) return [];
        return ServiceLocator.Resolve<BoostersService>().BoostersList.Take(count).Select(b => new BoosterCountConfig(b.BoosterId, each)).ToList();
    }
}
