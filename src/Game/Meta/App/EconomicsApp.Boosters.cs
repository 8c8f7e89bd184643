using VazezeZezureduv.Boosters;
using VazezeZezureduv.SharedMessages;

namespace VazezeZezureduv.App;

// The meta side of inventory boosters in a level, run by the booster requests flow.
public partial class EconomicsApp
{
    public const string BuyBoostPlacementPrefix = "buy_boost_";
    public const string GetBoostPlacementPrefix = "get_boost_";
    public const string WinUnlockPlacementPrefix = "win_unlock_";
    public const string AdsSuffix = "_ads";

    /// <summary>Asks the level to apply a booster the player has in stock; a free booster still needs one in stock.</summary>
    public void RequestUseBooster(string boosterId) => _boosters.RequestUseBooster(boosterId);

    /// <summary>Opens the purchase popup over the paused level. An id that is not configured is ignored before anything pauses.</summary>
    public void RequestAcquireBooster(string boosterId) => _boosters.RequestAcquireBooster(boosterId);

    /// <summary>Buys the booster's pack for coins; short of coins the coins service shows its help and the popup stays.</summary>
    public void AcquireBoosterPerCoins(string boosterId) => _boosters.AcquireBoosterPerCoins(boosterId);

    /// <summary>Buys the booster's pack with a rewarded advert or a skip ticket; an advert not watched to the end changes nothing.</summary>
    public Task AsyncAcquireBoosterPerAds(string boosterId) => _boosters.AsyncAcquireBoosterPerAds(boosterId);

    public void AcquireBoosterPopupClose() => _boosters.AcquireBoosterPopupClose();

    /// <summary>The unlock popup's button.</summary>
    public void GetUnlockedBooster() => _boosters.GetUnlockedBooster();

    /// <summary>
    /// Shows the unlock popup over the paused level, waits for its button, then marks the booster as
    /// unlocked on this level and hands out its gift. An id that is not configured shows nothing and pauses nothing.
    /// </summary>
    public Task AsyncShowBoosterUnlock(string boosterId, BoostersService boostersService, int levelNumber) =>
        _boosters.AsyncShowBoosterUnlock(boosterId, boostersService, levelNumber);

    /// <summary>The level start's last popup: the first booster that unlocks on this level, if any.</summary>
    public Task AsyncTryShowUnlockedBoosterOnLevelStart() => _boosters.AsyncTryShowUnlockedBoosterOnLevelStart();

    public Task AsyncTryShowUnlockedBoosterByAvailabilityMessage(string boosterId) =>
        _boosters.AsyncTryShowUnlockedBoosterByAvailabilityMessage(boosterId);

    // Runs inside the level's dispatch: an unknown id is logged and skipped, never thrown.
    public void Handle(MessageUseBoosterResponse message) => _boosters.Handle(message);

    public void Handle(MessageBoosterIsAvailableOnLevel message) => _boosters.Handle(message);
}
