using VazezeZezureduv.Ads;
using VazezeZezureduv.SharedMessages;

namespace VazezeZezureduv.App;

// The end of a level: booking the result, the end screen and leaving it, run by the level-end flow.
public partial class EconomicsApp
{
    public const string AdsPlacementRewardedMultiply = "win_get_x_coins";
    public const string InterPlacementWin = "inter_win";
    public const float ExitWinScreenDelayInSec = 1.85f;

    public void Handle(MessageGameLevelWin message) => EndLevel(true, message.RewardCoinsCount, "");

    /// <summary>Books the result in its fixed order and opens the end screen; the level number advances before it opens.</summary>
    public void EndLevel(bool isWin, int rewardCoinsCount, string analyticsLosePlacement) =>
        _levelEnd.EndLevel(isWin, rewardCoinsCount, analyticsLosePlacement);

    /// <summary>The end screen's regular reward: the level's coins unchanged.</summary>
    public void ExitWinScreenRegularReward(int completedLevelNumber, Action? actionBeforeAddCoins, Action? actionAfterAddCoins) =>
        _levelEnd.ExitWinScreenRegularReward(completedLevelNumber, actionBeforeAddCoins, actionAfterAddCoins);

    /// <summary>Adds the coins, lets them fly, maybe shows an interstitial, then leads on to a feature, the next level or the main screen.</summary>
    public Task AsyncAddCoinsAndExitWinScreen(int coinsCount, Action? actionBeforeAddCoins, Action? actionAfterAddCoins,
        string analyticsPlacement, int completedLevelNumber) =>
        _levelEnd.AsyncAddCoinsAndExitWinScreen(coinsCount, actionBeforeAddCoins, actionAfterAddCoins, analyticsPlacement, completedLevelNumber);

    /// <summary>The roulette's multiply: after a rewarded advert (or a skip ticket in its place) unless free. True when the reward is being paid.</summary>
    public Task<bool> AsyncTryMultiplyRewardByRoulette(int selectedIndex, int completedLevelNumber, bool isSkipAds,
        Action? actionBeforeAddCoins, Action? actionAfterAddCoins) =>
        _levelEnd.AsyncTryMultiplyRewardByRoulette(selectedIndex, completedLevelNumber, isSkipAds, actionBeforeAddCoins, actionAfterAddCoins);

    /// <summary>The roulette offer's spin: a rewarded advert, or a skip ticket that the prizes' commit spends (<see cref="RewardedEarning.Commit"/>).</summary>
    public Task<RewardedEarning> AsyncTryRewardRoulette() => _levelEnd.AsyncTryRewardRoulette();
}
