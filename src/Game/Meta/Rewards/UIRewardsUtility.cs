using System.Globalization;
using Common;
using Common.ServiceLocator;
using Common.Utility;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.Diagnostics;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Boosters;

namespace VazezeZezureduv.Rewards;

/// <summary>
/// The one way a feature pays a reward out through an acquire-reward popup, and the count texts and
/// booster pictures that every reward widget shares.
/// </summary>
public static class UIRewardsUtility
{
    public const float DelayBeforeTransitionToAcquireInSec = 0.4f;
    public const string PrefixPlus = "+";
    public const string PrefixX = "x";

    public static string RewardCountPrefixCoins => PrefixX;
    public static string RewardCountPrefixLives => PrefixPlus;
    public static string RewardCountPrefixSkipits => PrefixX;
    public static string RewardCountPrefixBooster => PrefixX;

    // Calls are shown one after another: the popups are single instances, so a second payout while
    // one shows would otherwise replace the first one's context and lose or double a reward.
    private static Task _queueTail = Task.CompletedTask;
    private static Runtime? _queueRuntime;

    /// <summary>Shows one reward and grants it; completes once the popup has closed.</summary>
    public static Task AsyncShowAcquireRewardPopup(RewardConfig rewardConfig, float delayToShowInSec, float delayToAutoCloseInSec,
        bool isShowCloseButton, string analyticsPlacementAcquire, Action? actionOnAcquiredReward, string? messageText) =>
        AsyncShowAcquireRewardPopup([rewardConfig], delayToShowInSec, delayToAutoCloseInSec, isShowCloseButton,
            analyticsPlacementAcquire, actionOnAcquiredReward, messageText);

    /// <summary>
    /// Shows the rewards in the single popup (one reward of one item) or the multiple one and grants
    /// them exactly once, when the items arrive or at the latest when the popup closes or goes away.
    /// Completes after the popup has closed; a call made while another shows waits for it.
    /// </summary>
    public static Task AsyncShowAcquireRewardPopup(List<RewardConfig> rewardConfigList, float delayToShowInSec, float delayToAutoCloseInSec,
        bool isShowCloseButton, string analyticsPlacementAcquire, Action? actionOnAcquiredReward, string? messageText)
    {
        ArgumentNullException.ThrowIfNull(rewardConfigList);
        var rewards = new List<RewardConfig>(rewardConfigList);
        if (!ReferenceEquals(_queueRuntime, Runtime.Current))
        {
            _queueRuntime = Runtime.Current;
            _queueTail = Task.CompletedTask;
        }
        var previous = _queueTail;
        var call = AsyncShowAfter(previous, rewards, delayToShowInSec, delayToAutoCloseInSec, isShowCloseButton,
            analyticsPlacementAcquire ?? "", actionOnAcquiredReward, messageText ?? "");
        _queueTail = call;
        return call;
    }

    /// <summary>
    /// Shows a reward that was granted already (a purchase, granted from its purchase record), in the
    /// same queue and with the same timing, without granting it again; the action still runs.
    /// </summary>
    public static Task AsyncShowGrantedRewardPopup(RewardConfig rewardConfig, float delayToShowInSec, float delayToAutoCloseInSec,
        bool isShowCloseButton, Action? actionOnAcquiredReward, string? messageText)
    {
        ArgumentNullException.ThrowIfNull(rewardConfig);
        if (!ReferenceEquals(_queueRuntime, Runtime.Current))
        {
            _queueRuntime = Runtime.Current;
            _queueTail = Task.CompletedTask;
        }
        var call = AsyncShowAfter(_queueTail, [rewardConfig], delayToShowInSec, delayToAutoCloseInSec, isShowCloseButton,
            "", actionOnAcquiredReward, messageText ?? "", isGrantedAlready: true);
        _queueTail = call;
        return call;
    }

    /// <summary>Whether an acquire-reward call is showing or waiting to show.</summary>
    public static bool IsAnyAcquireRewardPending =>
        ReferenceEquals(_queueRuntime, Runtime.Current) && !_queueTail.IsCompleted;

    private static async Task AsyncShowAfter(Task previous, List<RewardConfig> rewards, float delayToShowInSec, float delayToAutoCloseInSec,
        bool isShowCloseButton, string placement, Action? actionOnAcquiredReward, string messageText, bool isGrantedAlready = false)
    {
        try
        {
            await previous;
        }
        catch (Exception)
        {
            // The earlier caller sees its own failure; this payout still shows.
        }

        var isPopupClosed = false;
        var isGranted = false;
        var hasItems = rewards.Exists(r => r.GetItemsInRewardCount() > 0);
        void Grant()
        {
            if (isGranted || !hasItems) return;
            isGranted = true;
            // The rewards and what the caller records with them (a claim, a spent ticket) are one commit.
            using var hold = VantorixSDK.Module.Utilities.SaveLoad.PreferenceStorage.HoldFlushes();
            if (!isGrantedAlready)
                foreach (var reward in rewards) reward.Acquire(placement);
            actionOnAcquiredReward?.Invoke();
        }

        var context = new UIPopupAcquireReward.UIContext
        {
            DelayToShowInSec = delayToShowInSec,
            RewardConfigList = rewards,
            ActionAcquireReward = Grant,
            DelayToAutoCloseInSec = delayToAutoCloseInSec,
            ActionPopupClosed = () => isPopupClosed = true,
            IsShowCloseButton = isShowCloseButton,
            MessageText = messageText,
        };

        var popupId = GetPopupId(rewards);
        try
        {
            if (UI.Instance is not { IsAlive: true } ui)
            {
                Log.Warning($"{nameof(UIRewardsUtility)}: no screen framework to show '{popupId}'; the reward is granted without it.");
                return;
            }
            ui.OpenPopup(popupId, context);
            // A popup the framework does not know, or one that went away, must not hold the caller for ever.
            while (!isPopupClosed && UI.Instance is { IsAlive: true } current && current.IsPopupOpen(popupId))
                await GameTask.NextFrame();
        }
        finally
        {
            Grant();
        }
    }

    /// <summary>"AcquireMultipleRewardPopup" for several rewards or a reward of several items, else "AcquireSingleRewardPopup".</summary>
    public static string GetPopupId(IReadOnlyList<RewardConfig> rewardConfigList) =>
        rewardConfigList.Count > 1 || (rewardConfigList.Count == 1 && rewardConfigList[0].GetItemsInRewardCount() > 1)
            ? UIPanelIds.AcquireMultipleRewardPopup
            : UIPanelIds.AcquireSingleRewardPopup;

    public static string GetTextCountCoins(int coinsCount) => Format(RewardCountPrefixCoins, coinsCount);

    public static string GetTextCountSkipits(int skipitsCount) => Format(RewardCountPrefixSkipits, skipitsCount);

    public static string GetTextCountBooster(BoosterCountConfig boosterCountConfig) => Format(RewardCountPrefixBooster, boosterCountConfig.Count);

    /// <summary>"+" (unless skipped) and the days, hours and minutes of the duration with their unit texts; seconds never show.</summary>
    public static string GetTextCountLives(float durationInSec, bool isSkipPrefix)
    {
        var localization = ServiceLocator.IsRegistered<EconomicsApp>() ? ServiceLocator.Resolve<EconomicsApp>().LocalizationConfig : new UILocalizationConfig();
        var duration = UIUtility.GetDurationTextInStore(TimeSpan.FromSeconds(durationInSec), localization);
        return string.Format(CultureInfo.InvariantCulture, "{0}{1}", isSkipPrefix ? "" : RewardCountPrefixLives, duration);
    }

    /// <summary>The count text of the reward's first item (coins, infinite lives, skip tickets, first booster); empty without items.</summary>
    public static string GetTextCountFirstInRewardConfig(RewardConfig rewardConfig)
    {
        if (rewardConfig.TryGetCoins(out var coins)) return GetTextCountCoins(coins);
        if (rewardConfig.TryGetInfinityLives(out var seconds)) return GetTextCountLives(seconds, false);
        if (rewardConfig.TryGetSkipits(out var skipits)) return GetTextCountSkipits(skipits);
        if (rewardConfig.TryGetFirstBooster(out var booster) && booster is not null) return GetTextCountBooster(booster);
        return "";
    }

    /// <summary>The booster's configured picture, or the drawn one when it has none.</summary>
    public static string? GetBoosterIcon(BoosterCountConfig boosterCountConfig, bool isIconBig)
    {
        var entry = ServiceLocator.IsRegistered<BoostersService>()
            ? ServiceLocator.Resolve<BoostersService>().GetBoosterConfig(boosterCountConfig.BoosterId)
            : null;
        if (entry is null)
            Log.Error($"{nameof(UIRewardsUtility)}: no booster is configured for the id '{boosterCountConfig.BoosterId}'.");
        var configured = isIconBig ? entry?.IconBig : entry?.IconSmall;
        return string.IsNullOrEmpty(configured) ? RewardIcons.Booster : configured;
    }

    private static string Format(string prefix, int count) => string.Format(CultureInfo.InvariantCulture, "{0}{1}", prefix, count);
}
