/*
 * Turns game happenings such as level results, currency changes, offers and purchases into
 * analytics reports. A named event clears the shared map, puts its parameters in it and goes
 * through Send, which logs it, and then SendEvent, which adds the custom properties and calls the
 * sender. Level reports fill the same map but call the sender's level methods directly, while the
 * SDK's purchase and store reports pass their arguments on without it. Load has to run first to
 * supply the sender, the level source and the configuration. As the map is shared, one report must
 * be finished before another is begun.
 */
using System.Globalization;
using System.Text;
using Common.ServiceLocator;
using Engine.Diagnostics;
using VazezeZezureduv.Analytics;
using VazezeZezureduv.App;
using VazezeZezureduv.ChainOffer;
using VazezeZezureduv.PlayerProfile;
using VazezeZezureduv.Progress;
using VazezeZezureduv.Rewards;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Analytics;

/// <summary>
/// Builds every analytics event of the game: its parameters, the level properties and the custom
/// properties, then hands it to the sender. One map is reused, so an event is complete before the next
/// begins; a failing event is logged and never reaches the caller.
/// </summary>
public class AnalyticsWrapperService : IService
{
    public const string VirtualCurrencySpend = AnalyticsEventKey.VirtualCurrencySpend;

    /// <summary>
    /// Until Load runs, events go to this mock, so an early call finds a sender rather than null.
    /// </summary>
    private IAnalyticsSender _analyticsSender = new AnalyticsSenderMock();
    /// <summary>
    /// Shared by the event methods that carry parameters, so two events built at the same time
    /// would mix their values. The sender receives this very instance, not a copy.
    /// </summary>
    private readonly Dictionary<string, object> _properties = new(StringComparer.Ordinal);
    /// <summary>
    /// Null until Load; FillWithLevelProperties then falls back to level number 0.
    /// </summary>
    private ProgressLevelService? _cachedProgressLevelService;
    private AnalyticsWrapperConfig _cachedAnalyticsConfig = new();
    private readonly StringBuilder _stringBuilder = new();

    /// <summary>Sends through the SDK, with the custom properties of the meta app's configuration.</summary>
    public void Load(ProgressLevelService progressLevelService) => Load(progressLevelService, new AnalyticsSenderVantorix());

    /// <summary>
    /// Replaces the sender and the level source and empties both buffers, so a repeated Load starts
    /// clean.
    /// </summary>
    public void Load(ProgressLevelService progressLevelService, IAnalyticsSender analyticsSender)
    {
        _analyticsSender = analyticsSender;
        _cachedProgressLevelService = progressLevelService;
        _properties.Clear();
        _stringBuilder.Clear();
        // The configuration is looked up once, here. EconomicsApp therefore has to be registered
        // before Load for its settings to count; otherwise an empty configuration stays in use
        // until the next Load.
        _cachedAnalyticsConfig = ServiceLocator.IsRegistered<EconomicsApp>()
            ? ServiceLocator.Resolve<EconomicsApp>().EconomicsConfig.AnalyticsWrapperConfig
            : new AnalyticsWrapperConfig();
    }

    /// <summary>
    /// Also open to callers with their own map. The custom properties are written into that same
    /// map, so the caller's dictionary may come back changed.
    /// </summary>
    public void SendEvent(string eventName, Dictionary<string, object> properties, bool isFillWithCustomProperties, bool isSendToUrz, bool isSendToAppMetrica)
    {
        try
        {
            // Runs inside the try, so when filling the custom properties throws, the event is
            // logged as failed and not sent.
            if (isFillWithCustomProperties) FillWithCustomProperties(eventName, properties);
            _analyticsSender.SendEvent(eventName, properties, isSendToUrz, isSendToAppMetrica);
        }
        catch (Exception e)
        {
            Log.Error($"Analytics: the event '{eventName}' failed: {e.Message}");
        }
    }

    /// <summary>
    /// Writes into the given map by indexer, so existing level entries are overwritten, unlike Put,
    /// which keeps the first value. At level 12 the number is 12, or 11 when the previous level is
    /// asked for, and the id is the prefix followed by that same number.
    /// </summary>
    public void FillWithLevelProperties(Dictionary<string, object> properties, bool isFillWithPreviousLevel, bool isAddLevelId)
    {
        var n = _cachedProgressLevelService?.LevelNumber ?? 0;
        // For events raised after the level counter has moved on, where the level just played is
        // one lower. With no level source, this gives -1.
        if (isFillWithPreviousLevel) n--;
        properties[AnalyticsParameterKey.LevelNumber] = n;
        if (!isAddLevelId) return;
        _stringBuilder.Clear();
        // The id is built from the adjusted number, so number and id agree. The invariant culture
        // keeps the text the same on every device, including the minus sign of a negative number.
        properties[AnalyticsParameterKey.LevelId] = _stringBuilder.Append(AnalyticsValueKey.LevelIdPrefix).Append(n.ToString(CultureInfo.InvariantCulture)).ToString();
        _stringBuilder.Clear();
    }

    /// <summary>
    /// The event name goes along so that the configuration can tell events apart; the result is
    /// written into the given map.
    /// </summary>
    public void FillWithCustomProperties(string eventName, Dictionary<string, object> properties) =>
        _cachedAnalyticsConfig.FillWithCustomProperties(eventName, properties);

    // Level events: the SDK's level reporting.

    public void GameStartLevel() => Level(AnalyticsEventKey.LevelStart, null, p => _analyticsSender.NotifyLevelStart(p));

    /// <summary>
    /// Winning and failing share one sender method, told apart only by the flag. The event name is
    /// not passed to the sender: it selects the custom properties and names the report in an error
    /// log.
    /// </summary>
    public void GameCompleteLevel() => Level(AnalyticsEventKey.LevelFinish, null, p => _analyticsSender.NotifyLevelCompleted(p, true));

    public void GameFailLevel(string placement) => Level(AnalyticsEventKey.LevelFail, placement, p => _analyticsSender.NotifyLevelCompleted(p, false));

    /// <summary>
    /// Like a failure, a continue carries its placement, whereas start and finish pass null and so
    /// have no placement key.
    /// </summary>
    public void GameContinueLevel(string placement) => Level(AnalyticsEventKey.LevelContinue, placement, p => _analyticsSender.NotifyLevelContinue(p));

    // Named events.

    public void GameRestartLevel(string spendCurrencyName, string placement)
    {
        // The currency name and placement go in first and the level properties after them; the
        // order does not matter, as the keys differ.
        Begin();
        Put(AnalyticsParameterKey.Name, spendCurrencyName);
        Put(AnalyticsParameterKey.Placement, placement);
        FillWithLevelProperties(_properties, false, true);
        Both(AnalyticsEventKey.GameRestartLevel);
    }

    public void GameLeaveLevel(string placement) => LevelAndPlacement(AnalyticsEventKey.GameLeaveLevel, placement);

    public void GameForceEnding(string placement) => LevelAndPlacement(AnalyticsEventKey.GameForceEnding, placement);

    public void GamePreFailLevel(string placement) => LevelAndPlacement(AnalyticsEventKey.GamePreFailLevel, placement);

    /// <summary>
    /// The balance before the change and the delta are sent as given: nothing here computes the new
    /// balance or changes the sign of the delta.
    /// </summary>
    public void SpendVirtualCurrency(string currencyName, string placement, int valueBefore, int deltaValue, bool isSendPreviousLevelNumber) =>
        Currency(AnalyticsEventKey.VirtualCurrencySpend, currencyName, placement, valueBefore, deltaValue, isSendPreviousLevelNumber);

    /// <summary>
    /// Takes the same path as spending, so the two events carry the same parameters and only the
    /// event name separates them.
    /// </summary>
    public void EarnVirtualCurrency(string currencyName, string placement, int valueBefore, int deltaValue, bool isSendPreviousLevelNumber) =>
        Currency(AnalyticsEventKey.VirtualCurrencyEarn, currencyName, placement, valueBefore, deltaValue, isSendPreviousLevelNumber);

    public void BoosterUsed(string boosterId)
    {
        Begin();
        FillWithLevelProperties(_properties, false, true);
        Put(AnalyticsParameterKey.Name, boosterId);
        Both(AnalyticsEventKey.BoosterUsed);
    }

    /// <summary>
    /// Finished ads carry only their placement, without level properties, and go to AppMetrica
    /// alone.
    /// </summary>
    public void AdsCompleteShowRewarded(string placement) => PlacementOnly(AnalyticsEventKey.CompleteShowRewarded, placement);

    public void AdsCompleteShowInterstitial(string placement) => PlacementOnly(AnalyticsEventKey.CompleteShowInterstitial, placement);

    /// <summary>
    /// The placement serves as the parameter key and the product id as its value: placement "shop"
    /// with product "p1" sends the single entry shop = p1, next to any custom properties.
    /// </summary>
    public void OfferShow(string placement, string productId) => OneEntry(AnalyticsEventKey.SpecialOfferShow, placement, productId);

    public void OfferPurchased(string placement, string productId) => OneEntry(AnalyticsEventKey.SpecialOfferPurchased, placement, productId);

    /// <summary>
    /// The index, the reward and the claim type are each turned into text values first. When a
    /// helper returns null, Put leaves that key out and the event still goes out. The level number
    /// is sent without the level id.
    /// </summary>
    public void ClaimChainOfferStoreReward(int entryListIndex, RewardConfig rewardConfig, AcquireType acquireType)
    {
        Begin();
        FillWithLevelProperties(_properties, false, false);
        Put(AnalyticsParameterKey.OfferName, AnalyticsValueKey.GetOfferNameValue(entryListIndex));
        Put(AnalyticsParameterKey.Reward, AnalyticsValueKey.GetRewardValue(rewardConfig));
        Put(AnalyticsParameterKey.Type, AnalyticsValueKey.GetAcquireTypeValue(acquireType));
        Both(AnalyticsEventKey.StoreChainOfferReward);
    }

    public void DailyRewardShow() => LevelNumberOnly(AnalyticsEventKey.DAILY_REWARD_ENTER);

    /// <summary>
    /// Both numbers are sent unchanged, the current progress beside the progress that the reward
    /// belongs to.
    /// </summary>
    public void DailyRewardProgressRewarded(int currentProgress, int rewardProgress)
    {
        Begin();
        FillWithLevelProperties(_properties, false, false);
        Put(AnalyticsParameterKey.CURRENT_PROGRESS, currentProgress);
        Put(AnalyticsParameterKey.REWARD_PROGRESS, rewardProgress);
        Both(AnalyticsEventKey.DAILY_REWARD_PROGRESS_REWARDED);
    }

    /// <summary>
    /// LEADERBOARD_ENTER exists in two classes: the one in AnalyticsParameterKey names the
    /// parameter holding the visit number, the one in AnalyticsEventKey names the event itself.
    /// </summary>
    public void EnterLeaderboard(int leaderboardEnterNumber, int weeklyEventNumber)
    {
        Begin();
        FillWithLevelProperties(_properties, false, false);
        Put(AnalyticsParameterKey.LEADERBOARD_ENTER, leaderboardEnterNumber);
        Put(AnalyticsParameterKey.EventNumber, weeklyEventNumber);
        Both(AnalyticsEventKey.LEADERBOARD_ENTER);
    }

    /// <summary>
    /// Takes ten integers in a row, so two swapped arguments still compile and would be reported
    /// under each other's keys. Check the order at the call when changing this signature.
    /// </summary>
    public void WeeklyContestResult(int weeklyEventNumber, int placeWeeklyPlayer, int placeCountryPlayer, int placeWorldPlayer, int cupsWeeklyPlayer,
        int cupsWeeklyTop1, int cupsWeeklyTop2, int cupsWeeklyTop3, int scoreCountryTop1, int scoreWorldTop1)
    {
        Begin();
        FillWithLevelProperties(_properties, false, false);
        Put(AnalyticsParameterKey.EventNumber, weeklyEventNumber);
        Put(AnalyticsParameterKey.PLACE_WEEKLY_PLAYER, placeWeeklyPlayer);
        Put(AnalyticsParameterKey.PLACE_COUNTRY_PLAYER, placeCountryPlayer);
        Put(AnalyticsParameterKey.PLACE_WORLD_PLAYER, placeWorldPlayer);
        Put(AnalyticsParameterKey.CUPS_WEEKLY_PLAYER, cupsWeeklyPlayer);
        Put(AnalyticsParameterKey.CUPS_WEEKLY_TOP1, cupsWeeklyTop1);
        Put(AnalyticsParameterKey.CUPS_WEEKLY_TOP2, cupsWeeklyTop2);
        Put(AnalyticsParameterKey.CUPS_WEEKLY_TOP3, cupsWeeklyTop3);
        Put(AnalyticsParameterKey.SCORE_COUNTRY_TOP1, scoreCountryTop1);
        Put(AnalyticsParameterKey.SCORE_WORLD_TOP1, scoreWorldTop1);
        Both(AnalyticsEventKey.LEADERBOARD_WEEKLY_FINISHED);
    }

    public void LuckySpinShow() => LevelNumberOnly(AnalyticsEventKey.LuckySpinShow);

    /// <summary>
    /// The type tells a free spin from any other one; every spin that is not free is reported with
    /// the Reward value.
    /// </summary>
    public void LuckySpinMakeSpin(RewardConfig rewardConfig, bool isFree)
    {
        Begin();
        FillWithLevelProperties(_properties, false, false);
        Put(AnalyticsParameterKey.RewardName, AnalyticsValueKey.SetupRewardName(rewardConfig));
        Put(AnalyticsParameterKey.Type, isFree ? AnalyticsValueKey.Free : AnalyticsValueKey.Reward);
        Both(AnalyticsEventKey.LuckySpinSpin);
    }

    public void MetaLocationsEnter() => LevelNumberOnly(AnalyticsEventKey.MetaEnter);

    public void MetaLocationsPressBuild(string locationId) => LevelAndLocation(AnalyticsEventKey.PressBuildButton, locationId);

    public void MetaLocationCompleted(string locationId) => LevelAndLocation(AnalyticsEventKey.LocationCompleted, locationId);

    public void PiggyBankPurchased() => LevelNumberOnly(AnalyticsEventKey.PiggyBankPurchase);

    /// <summary>
    /// The fill state goes out as a boolean, not as text.
    /// </summary>
    public void PiggyBankShow(bool isFull)
    {
        Begin();
        FillWithLevelProperties(_properties, false, false);
        Put(AnalyticsParameterKey.Fully, isFull);
        Both(AnalyticsEventKey.PiggyBankShow);
    }

    public void PiggyBankFully() => LevelNumberOnly(AnalyticsEventKey.PiggyBankFully);

    public void ProfileOpened() => LevelNumberOnly(AnalyticsEventKey.ProfileOpened);

    /// <summary>Sends nothing and counts no save when name, avatar and frame are all unchanged.</summary>
    public void ProfileSaved(string playerNameNew, string playerNameOld, int avatarIndexNew, int avatarIndexOld, int frameIndexNew, int frameIndexOld,
        SaveModelPlayerProfile saveModelPlayerProfile)
    {
        // An ordinal comparison, so a change of letter case alone counts as a new name.
        var nickChanged = !string.Equals(playerNameNew, playerNameOld, StringComparison.Ordinal);
        // A changed index is sent as its new value in text and an unchanged one as the None value.
        // Going from avatar 3 to 5 with the same frame sends "5" for the avatar and None for the
        // frame.
        var avatar = avatarIndexNew != avatarIndexOld ? avatarIndexNew.ToString(CultureInfo.InvariantCulture) : AnalyticsValueKey.None;
        var frame = frameIndexNew != frameIndexOld ? frameIndexNew.ToString(CultureInfo.InvariantCulture) : AnalyticsValueKey.None;
        // Leaves before the counter and the shared map are touched.
        if (!nickChanged && avatarIndexNew == avatarIndexOld && frameIndexNew == frameIndexOld) return;
        var count = saveModelPlayerProfile.Data.EditProfileSavesCount;
        // Counted before the event is built, so the number sent includes this save: a counter at 0
        // sends 1. At int.MaxValue it stays there instead of wrapping to a negative number.
        count.Value = count.Value == int.MaxValue ? int.MaxValue : count.Value + 1;
        Begin();
        Put(AnalyticsParameterKey.ProfileNickChanged, nickChanged);
        Put(AnalyticsParameterKey.ProfileAvatarChanged, avatar);
        Put(AnalyticsParameterKey.ProfileFrameChanged, frame);
        Put(AnalyticsParameterKey.SaveNumber, count.Value);
        Both(AnalyticsEventKey.ProfileSaved);
    }

    public void RouletteShow()
    {
        Begin();
        FillWithLevelProperties(_properties, false, false);
        var ui = Modules.UI.UI.Instance;
        // With no UI, a UI that is no longer alive or an empty screen stack, the placement is an
        // empty string. The key is still sent then, as Put leaves out only null.
        Put(AnalyticsParameterKey.Placement, ui is { IsAlive: true, Stack.Count: > 0 } ? ui.CurrentScreenId : "");
        Both(AnalyticsEventKey.ROULETTE_SHOW);
    }

    public void WinStreakStart() => LevelNumberOnly(AnalyticsEventKey.WinStreakStart);

    /// <summary>
    /// Carries no level properties. The count of occasions already held becomes the number of the
    /// current one: 0 held gives event number 1.
    /// </summary>
    public void WinStreakRewardEarned(int rewardStep, int heldOccasionsCount)
    {
        Begin();
        Put(AnalyticsParameterKey.RewardStep, rewardStep);
        Put(AnalyticsParameterKey.EventNumber, heldOccasionsCount + 1);
        Both(AnalyticsEventKey.WinStreakRewardEarned);
    }

    /// <summary>
    /// Joined players are reported on the progress screen, others on the invite screen.
    /// </summary>
    public void WinStreakShow(bool isUserJoined)
    {
        Begin();
        FillWithLevelProperties(_properties, false, false);
        Put(AnalyticsParameterKey.ShowScreen, isUserJoined ? AnalyticsValueKey.ProgressScreen : AnalyticsValueKey.InviteScreen);
        Both(AnalyticsEventKey.WinStreakShow);
    }

    /// <summary>
    /// The step index counts from 0 and is reported from 1, so index 0 is sent as step 1. The
    /// occasion number is already the current one and is sent unchanged, unlike in
    /// WinStreakRewardEarned.
    /// </summary>
    public void BattlePassLevelUp(int stepIndex, int currentOccasionNumber)
    {
        Begin();
        FillWithLevelProperties(_properties, false, false);
        Put(AnalyticsParameterKey.BattlePassStep, stepIndex + 1);
        Put(AnalyticsParameterKey.EventNumber, currentOccasionNumber);
        Both(AnalyticsEventKey.BattlePassLevelUp);
    }

    /// <summary>
    /// Shifts the step by one as BattlePassLevelUp does, so that a claim and a level-up of the same
    /// step carry the same number.
    /// </summary>
    public void BattlePassRewardClaimed(int stepIndex, bool isPremium, int currentOccasionNumber)
    {
        Begin();
        FillWithLevelProperties(_properties, false, false);
        Put(AnalyticsParameterKey.BattlePassStep, stepIndex + 1);
        Put(AnalyticsParameterKey.BattlePassRewardType, isPremium ? AnalyticsValueKey.Gold : AnalyticsValueKey.Free);
        Put(AnalyticsParameterKey.EventNumber, currentOccasionNumber);
        Both(AnalyticsEventKey.BattlePassRewardClaimed);
    }

    // Purchase reporting: the arguments go on to the SDK as they are.

    public void StoreShow() => Guard("store show", () => _analyticsSender.StoreShow());

    /// <summary>
    /// Goes through Guard instead of Send, so custom properties are not added and a successful
    /// report leaves no log line here.
    /// </summary>
    public void PurchaseInitiate(string placement, string productId, string productName, string currencyCode, float localizedPrice, float realPrice) =>
        Guard("purchase start", () => _analyticsSender.PurchaseInitiate(placement, productId, productName, currencyCode, localizedPrice, realPrice));

    public void PurchaseError(string placement, string errorMessage, string productId, string productName, string currencyCode, float localizedPrice, float realPrice) =>
        Guard("purchase error", () => _analyticsSender.PurchaseError(placement, errorMessage, productId, productName, currencyCode, localizedPrice, realPrice));

    /// <summary>The SDK's purchase report, then "purchase" with the product id to the second analytics service.</summary>
    public void PurchaseSuccess(string placement, string transactionId, string productId, string productName, string productType, string currencyCode,
        float localizedPrice, float realPrice, string receipt, bool isSandbox, string googlePlayAppPublicKey, string androidPurchaseSignature, string androidPurchaseJson)
    {
        // Guard swallows a failure of this report, so the event below is sent either way.
        Guard("purchase", () => _analyticsSender.PurchaseSuccess(placement, transactionId, productId, productName, productType, currencyCode,
            localizedPrice, realPrice, receipt, isSandbox, googlePlayAppPublicKey, androidPurchaseSignature, androidPurchaseJson));
        Begin();
        Put(AnalyticsParameterKey.IdInApp, productId);
        Send(AnalyticsEventKey.Purchase, isSendToUrz: false, isSendToAppMetrica: true);
    }

    /// <summary>
    /// Shared path of the four level reports. It bypasses Send and SendEvent, so it adds the custom
    /// properties itself. The map is not cleared afterwards; the next Begin does that.
    /// </summary>
    private void Level(string eventName, string? placement, Action<Dictionary<string, object>> notify)
    {
        Begin();
        FillWithLevelProperties(_properties, false, true);
        if (placement is not null) Put(AnalyticsParameterKey.Placement, placement);
        // The custom properties are filled before the sender is called, and under the same guard:
        // if filling throws, the level report is skipped and logged.
        Guard(eventName, () =>
        {
            FillWithCustomProperties(eventName, _properties);
            notify(_properties);
        });
    }

    private void LevelAndPlacement(string eventName, string placement)
    {
        Begin();
        FillWithLevelProperties(_properties, false, true);
        Put(AnalyticsParameterKey.Placement, placement);
        Both(eventName);
    }

    /// <summary>
    /// Sends to one service only. The flag shifts the level number and the level id together, so a
    /// reward paid after level 12 became current can be booked on level 11.
    /// </summary>
    private void Currency(string eventName, string currencyName, string placement, int valueBefore, int deltaValue, bool isSendPreviousLevelNumber)
    {
        Begin();
        Put(AnalyticsParameterKey.Name, currencyName);
        Put(AnalyticsParameterKey.Placement, placement);
        Put(AnalyticsParameterKey.CurrentValue, valueBefore);
        Put(AnalyticsParameterKey.Value, deltaValue);
        FillWithLevelProperties(_properties, isSendPreviousLevelNumber, true);
        Send(eventName, isSendToUrz: true, isSendToAppMetrica: false);
    }

    private void PlacementOnly(string eventName, string placement)
    {
        Begin();
        Put(AnalyticsParameterKey.Placement, placement);
        Send(eventName, isSendToUrz: false, isSendToAppMetrica: true);
    }

    /// <summary>
    /// The caller chooses the key as well as the value; OfferShow and OfferPurchased pass the
    /// placement as the key.
    /// </summary>
    private void OneEntry(string eventName, string key, string value)
    {
        Begin();
        Put(key, value);
        Both(eventName);
    }

    private void LevelNumberOnly(string eventName)
    {
        Begin();
        FillWithLevelProperties(_properties, false, false);
        Both(eventName);
    }

    private void LevelAndLocation(string eventName, string locationId)
    {
        Begin();
        FillWithLevelProperties(_properties, false, false);
        Put(AnalyticsParameterKey.LocationId, locationId);
        Both(eventName);
    }

    /// <summary>
    /// Needed at the start of each event because level reports leave their entries in the map;
    /// without it, Put would keep those older values.
    /// </summary>
    private void Begin() => _properties.Clear();

    // Keys are unique per event; a value that is missing (no reward, no claim type) is left out.
    private void Put(string key, object? value)
    {
        if (value is null) return;
        // TryAdd leaves the first value in place, so a repeated key costs a log line but not the
        // event.
        if (!_properties.TryAdd(key, value)) Log.Error($"Analytics: '{key}' was given twice; the first value is kept.");
    }

    private void Both(string eventName) => Send(eventName, isSendToUrz: true, isSendToAppMetrica: true);

    private void Send(string eventName, bool isSendToUrz, bool isSendToAppMetrica)
    {
        // Logged before SendEvent adds the custom properties, so the log line shows only the
        // event's own parameters.
        Log.Info(AnalyticsText.Describe(isSendToUrz && isSendToAppMetrica ? "both" : isSendToUrz ? "Orvanmetrics" : "AppMetrica", eventName, _properties));
        SendEvent(eventName, _properties, true, isSendToUrz, isSendToAppMetrica);
        // Safe for the next event only if the sender has copied what it still needs, since this
        // empties the instance it was given.
        _properties.Clear();
    }

    /// <summary>
    /// Runs the action at once, on the caller's thread, and turns an exception into a log line. The
    /// lambdas may therefore read the shared map without a copy.
    /// </summary>
    private static void Guard(string what, Action send)
    {
        try
        {
            send();
        }
        catch (Exception e)
        {
            Log.Error($"Analytics: the {what} report failed: {e.Message}");
        }
    }
}
