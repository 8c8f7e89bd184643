/*
 * Runs the save service against the store of a SaveScope: a test may first put record text or
 * older keys there, then calls Load, works with the models from GetSaveModel, and compares stored
 * text, SaveCount and logged errors. Loading writes records that are missing, converted or
 * unreadable; after that, a change to a hooked property writes its record at once. The store
 * outlives the service, so UnLoad followed by a second Load on the same scope plays the part of a
 * restart.
 */
using Engine.Persistence;
using Newtonsoft.Json.Linq;
using VazezeZezureduv.SaveLoad;

namespace Game.Tests.Save;

public class SaveLoadServiceTests
{
    /// <summary>
    /// One key for each record the service writes at a first start. The flush counts 19, 20 and 21
    /// in the tests below rest on there being twenty of them.
    /// </summary>
    private static readonly string[] Keys =
    [
        "SaveDataCoins", "SaveDataLives", "SaveDataBoosters", "SaveDataAds", "SaveDataOffers", "SaveDataProgressLevel",
        "SaveDataProgressFeatures", "SaveDataMetaLocations", "SaveDataVibrations", "SaveDataWinStreak", "SaveDataBattlePass",
        "SaveDataPiggyBank", "SaveDataLuckySpin", "SaveDataPlayerProfile", "SaveDataLeaderboard", "SaveDataDailyReward",
        "SaveDataChainOfferStore", "SaveDataSkipits", "SaveDataAudio", "SaveDataRoulette",
    ];

    /// <summary>
    /// Fills in nothing but the ids. The import test uses them as the names of the older keys that
    /// hold booster counts.
    /// </summary>
    private static VazezeZezureduv.Boosters.BoostersConfig Boosters(params string[] ids) =>
        new() { BoostersList = ids.Select(id => new VazezeZezureduv.Boosters.BoosterEntryConfig { BoosterId = id }).ToList() };

    [Fact]
    public void First_start_writes_every_record_once_at_version_one_and_second_start_writes_nothing()
    {
        using var scope = new SaveScope();
        scope.Load();
        // Each record is flushed separately, which gives twenty flushes for twenty records.
        Assert.Equal(20, scope.Store.SaveCount);
        Assert.Equal(Keys.Order(), scope.Store.Keys.Order());
        foreach (var key in Keys)
        {
            var obj = JObject.Parse(scope.Store.GetString(key));
            Assert.Equal("1.0", (string?)obj["Version"]);
            Assert.Equal(key, (string?)obj["SaveKey"]);
            // Version and SaveKey come after the record's own members, so a new member must not
            // end up behind them.
            Assert.Equal(["Version", "SaveKey"], obj.Properties().TakeLast(2).Select(p => p.Name));
        }
        scope.Service!.UnLoad();

        scope.Load();
        // The count has not moved: records already at "1.0" are read and not written back.
        Assert.Equal(20, scope.Store.SaveCount);
        Assert.Empty(scope.Errors);
    }

    [Theory]
    [InlineData("SaveDataCoins", """{"Coins":{"Value":-1},"EndScreenCoins":{"Value":0},"Version":"1.0","SaveKey":"SaveDataCoins"}""")]
    [InlineData("SaveDataLives", """{"Lives":{"Value":-1},"NextLiveRefillCompleteTime":{"Value":null},"LivesInfinityEndTime":{"Value":null},"LivesInfinityAppliedDurationInSec":{"Value":0},"MaxLivesOverride":{"Value":0},"Version":"1.0","SaveKey":"SaveDataLives"}""")]
    [InlineData("SaveDataBoosters", """{"Boosters":{},"BoostersSeenUnlockOnLevelNumber":{},"Version":"1.0","SaveKey":"SaveDataBoosters"}""")]
    [InlineData("SaveDataPlayerProfile", """{"PlayerName":{"Value":null},"AvatarIndex":{"Value":-1},"FrameIndex":{"Value":0},"HasOpenedEditProfilePopupBefore":{"Value":false},"EditProfileSavesCount":{"Value":0},"Version":"1.0","SaveKey":"SaveDataPlayerProfile"}""")]
    [InlineData("SaveDataAudio", """{"SoundIsOn":{"Value":true},"MusicIsOn":{"Value":true},"Version":"1.0","SaveKey":"SaveDataAudio"}""")]
    [InlineData("SaveDataDailyReward", """{"TotalDays":{"Value":0},"CurrentWeekDay":{"Value":0},"CurrentWeek":{"Value":0},"CurrentMonth":{"Value":0},"EnterDate":{"Value":null},"IsGetRewardToday":{"Value":false},"IsUseRewardedToday":{"Value":false},"CurrentChestUsedMonth":{"Value":0},"ChestIndexesUsedThisMonth":[],"NotificationMarkLastSeenLevel":{"Value":0},"Version":"1.0","SaveKey":"SaveDataDailyReward"}""")]
    public void Fresh_records_have_their_exact_text(string key, string text)
    {
        using var scope = new SaveScope();
        scope.Load();
        // Comparing the whole text fixes member names, their order and the defaults together.
        // Renaming a member, or changing a default such as the -1 of Coins, fails here.
        Assert.Equal(text, scope.Store.GetString(key));
    }

    /// <summary>
    /// The version is filled in by loading and not by the record's constructor: serialised
    /// directly, a new record has null where a loaded one has "1.0".
    /// </summary>
    [Fact]
    public void New_record_object_serialises_version_null() =>
        Assert.Equal("""{"Coins":{"Value":-1},"EndScreenCoins":{"Value":0},"Version":null,"SaveKey":"SaveDataCoins"}""",
            VantorixSDK.Module.Utilities.SaveLoad.SaveRecordJson.Serialize(new SaveDataCoins()));

    [Fact]
    public void Offers_record_keeps_its_twenty_fields_in_order()
    {
        using var scope = new SaveScope();
        scope.Load();
        var names = JObject.Parse(scope.Store.GetString("SaveDataOffers")).Properties().Select(p => p.Name).ToList();
        // Twenty fields of its own plus Version and SaveKey make 22, so index 19 is the last of
        // its own fields.
        Assert.Equal(22, names.Count);
        Assert.Equal("OffersBlockedUntilTime", names[0]);
        Assert.Equal("OffersEnterLevelPoolIndexByBoosterIdMap", names[15]);
        Assert.Equal("OffersEnterLevelCancelCooldownTime", names[19]);
    }

    /// <summary>
    /// The suffix carries the Kind: "Z" for UTC, nothing for unspecified, an offset for local.
    /// Ticks are 100 ns, so 1230000 of them give ".123" with trailing zeros dropped, and a single
    /// one gives ".0000001". The local offset is computed, which lets the case pass in any time
    /// zone.
    /// </summary>
    public static TheoryData<DateTime, string> DateTexts => new()
    {
        { new DateTime(2026, 5, 6, 7, 8, 9, DateTimeKind.Utc), "2026-05-06T07:08:09Z" },
        { new DateTime(2026, 5, 6, 7, 8, 9, DateTimeKind.Unspecified).AddTicks(1230000), "2026-05-06T07:08:09.123" },
        { new DateTime(2026, 5, 6, 7, 8, 9, DateTimeKind.Local).AddTicks(1), "2026-05-06T07:08:09.0000001" + new DateTime(2026, 5, 6, 7, 8, 9, DateTimeKind.Local).ToString("zzz") },
    };

    [Theory]
    [MemberData(nameof(DateTexts))]
    public void Date_times_are_written_with_their_kind_and_read_back(DateTime time, string text)
    {
        using var scope = new SaveScope();
        var service = scope.Load();
        // Assigning the value is enough to write the record, so its text can be checked without a
        // save call.
        service.GetSaveModel<SaveModelLives>()!.Data.LivesInfinityEndTime.Value = time;
        Assert.Contains($"\"LivesInfinityEndTime\":{{\"Value\":\"{text}\"}}", scope.Store.GetString("SaveDataLives"));
        service.UnLoad();

        var back = scope.Load().GetSaveModel<SaveModelLives>()!.Data.LivesInfinityEndTime.Value;
        Assert.Equal(time, back);
        // Needed beside the check above, because two DateTime values with equal ticks are equal
        // whatever their Kind.
        Assert.Equal(time.Kind, back!.Value.Kind);
    }

    [Fact]
    public void Every_hooked_change_writes_and_flushes_its_record_at_once()
    {
        using var scope = new SaveScope();
        var service = scope.Load();
        var coins = service.GetSaveModel<SaveModelCoins>()!;
        coins.Data.Coins.Value = 250;
        // Twenty flushes from the first start and one for this change.
        Assert.Equal(21, scope.Store.SaveCount);
        Assert.Equal("""{"Coins":{"Value":250},"EndScreenCoins":{"Value":0},"Version":"1.0","SaveKey":"SaveDataCoins"}""", scope.Store.GetString("SaveDataCoins"));
        // The same value again raises no change event, so nothing is written and the count stays
        // at 21.
        coins.Data.Coins.Value = 250;
        Assert.Equal(21, scope.Store.SaveCount);
    }

    [Fact]
    public void Unhooked_fields_and_Save_write_nothing_and_model_operations_write_once()
    {
        using var scope = new SaveScope();
        var service = scope.Load();
        var before = scope.Store.SaveCount;
        var profile = service.GetSaveModel<SaveModelPlayerProfile>()!;
        // A change to this property is not hooked to a write, and the explicit Save that follows
        // does not write either. Code that must persist such a field cannot rely on those two
        // steps.
        profile.Data.AvatarIndex.Value = 3;
        profile.Save();
        service.GetSaveModel<SaveModelLeaderboard>()!.Data.WeeklyContestPlayerScore.Value = 9;
        Assert.Equal(before, scope.Store.SaveCount);

        // The model operation writes by itself, with one flush for the whole operation.
        service.GetSaveModel<SaveModelOffers>()!.SetPoolIndexForBooster("Magnet", 2);
        Assert.Equal(before + 1, scope.Store.SaveCount);
        Assert.Contains("\"OffersEnterLevelPoolIndexByBoosterIdMap\":{\"Magnet\":2}", scope.Store.GetString("SaveDataOffers"));
    }

    [Fact]
    public void After_unload_changes_of_former_models_write_nothing_and_no_model_is_given()
    {
        using var scope = new SaveScope();
        var service = scope.Load();
        // Held across the unload on purpose: the object stays usable, but its changes no longer
        // reach the store.
        var coins = service.GetSaveModel<SaveModelCoins>()!;
        service.UnLoad();
        var before = scope.Store.SaveCount;
        coins.Data.Coins.Value = 99;
        Assert.Equal(before, scope.Store.SaveCount);
        Assert.Null(service.GetSaveModel<SaveModelCoins>());
    }

    /// <summary>
    /// Shares its record type with the registered SaveModelCoins, so the null result shows that
    /// models are looked up by their own type and not by that of their data.
    /// </summary>
    private sealed class NeverRegistered(VantorixSDK.Module.Utilities.SaveLoad.Abstractions.IDataManager dm)
        : SaveModelVersioned<SaveDataCoins>(dm);

    [Fact]
    public void GetSaveModel_of_a_type_never_registered_is_null()
    {
        using var scope = new SaveScope();
        Assert.Null(scope.Load().GetSaveModel<NeverRegistered>());
    }

    [Fact]
    public void Legacy_keys_are_imported_into_records_stored_without_a_version()
    {
        using var scope = new SaveScope();
        var s = scope.Store;
        // Plain keys from before the records existed. On loading, each value has to turn up in the
        // record that now owns it.
        s.SetInt("Coins", 420);
        s.SetInt("Lives", 3);
        s.SetInt("LivesInfinityAppliedDurationInSec", 600);
        var refill = new DateTime(2026, 2, 3, 4, 5, 6, DateTimeKind.Utc);
        // The older date format is a small JSON object whose "value" is a Windows file time in
        // UTC.
        s.SetString("NextLiveRefillCompleteTime", $"{{\"value\":{refill.ToFileTimeUtc()}}}");
        // Empty text in an older date key is imported as no date, that is null.
        s.SetString("LivesInfinityEndTime", "");
        s.SetInt("Magnet", 2);
        s.SetInt("IsNoAdsActivated", 1);
        s.SetInt("AdsPassedDelayInSec", 75);
        s.SetInt("LevelNumber", 12);
        s.SetInt("LastSeenFeatureUnlockOnLevelNumber", 9);
        // Stored before versions existed: the importers run again.
        s.SetString("SaveDataSkipits", """{"Skipits":{"Value":4},"SaveKey":"SaveDataSkipits"}""");

        // "Clock" is configured but has no older key, so it gets no entry and the map holds just
        // Magnet.
        var service = scope.Load(Boosters("Magnet", "Clock"));

        Assert.Equal(420, service.GetSaveModel<SaveModelCoins>()!.Data.Coins.Value);
        var lives = service.GetSaveModel<SaveModelLives>()!.Data;
        Assert.Equal((3, 600), (lives.Lives.Value, lives.LivesInfinityAppliedDurationInSec.Value));
        // The imported date comes back as local time, so it is converted to UTC before the
        // comparison; comparing the ticks directly would depend on the time zone.
        Assert.Equal(refill, lives.NextLiveRefillCompleteTime.Value!.Value.ToUniversalTime());
        Assert.Equal(DateTimeKind.Local, lives.NextLiveRefillCompleteTime.Value!.Value.Kind);
        Assert.Null(lives.LivesInfinityEndTime.Value);
        Assert.Equal(new Dictionary<string, int> { ["Magnet"] = 2 }, service.GetSaveModel<SaveModelBoosters>()!.Data.Boosters);
        var ads = service.GetSaveModel<SaveModelAds>()!.Data;
        Assert.Equal((true, 75), (ads.IsNoAdsActivated.Value, ads.AdsPassedDelayInSec.Value));
        Assert.Equal(12, service.GetSaveModel<SaveModelProgressLevel>()!.Data.LevelNumber.Value);
        Assert.Equal(9, service.GetSaveModel<SaveModelProgressFeatures>()!.Data.LastSeenFeatureUnlockOnLevelNumber.Value);
        // There is no older Skipits key, so the importer leaves the stored 4 alone, and the record
        // is then written back with version "1.0".
        Assert.Equal(4, service.GetSaveModel<SaveModelSkipits>()!.Data.Skipits.Value);
        Assert.Contains("\"Version\":\"1.0\"", s.GetString("SaveDataSkipits"));
        service.UnLoad();

        // At "1.0" the older keys are no longer read.
        s.SetInt("Coins", 1);
        // The older key now says 1, yet the record's 420 is what loads.
        Assert.Equal(420, scope.Load().GetSaveModel<SaveModelCoins>()!.Data.Coins.Value);
    }

    [Theory]
    [InlineData("null")]
    [InlineData("\"\"")]
    public void Empty_or_null_version_is_converted_like_none(string version)
    {
        using var scope = new SaveScope();
        scope.Store.SetInt("Coins", 7);
        // In a raw string with $$, single braces are literal JSON and only the doubled ones insert
        // a value. The version arrives as JSON, either null or empty text.
        scope.Store.SetString("SaveDataCoins", $$"""{"Coins":{"Value":1},"Version":{{version}},"SaveKey":"SaveDataCoins"}""");
        var service = scope.Load();
        // The import runs and the older key's 7 replaces the 1 stored in the record.
        Assert.Equal(7, service.GetSaveModel<SaveModelCoins>()!.Data.Coins.Value);
        Assert.Equal("""{"Coins":{"Value":7},"EndScreenCoins":{"Value":0},"Version":"1.0","SaveKey":"SaveDataCoins"}""", scope.Store.GetString("SaveDataCoins"));
        Assert.Empty(scope.Errors);
    }

    [Theory]
    [InlineData("2.0")]
    [InlineData("0.9")]
    [InlineData("x.1")]
    public void Version_without_a_converter_step_loads_as_stored_and_is_not_written_back(string version)
    {
        using var scope = new SaveScope();
        // Covers a higher version, a lower one and one that is not a number. The unknown member
        // "Future" would be lost if the record were written back, so the exact text is compared
        // afterwards.
        var text = $$"""{"Coins":{"Value":55},"Future":1,"Version":"{{version}}","SaveKey":"SaveDataCoins"}""";
        scope.Store.SetString("SaveDataCoins", text);
        var service = scope.Load();
        var coins = service.GetSaveModel<SaveModelCoins>()!;
        Assert.Equal(55, coins.Data.Coins.Value);
        Assert.Equal(text, scope.Store.GetString("SaveDataCoins"));
        // The other nineteen records are new and get written; this one is left as it was, with an
        // error in the log.
        Assert.Equal(19, scope.Store.SaveCount);
        Assert.NotEmpty(scope.Errors);
    }

    [Fact]
    public void Lists_are_not_duplicated_when_a_record_is_populated_again_after_conversion()
    {
        using var scope = new SaveScope();
        // Without a version the record is converted and then populated a second time. If that
        // appended to the existing list, the result would be [1,2,1,2]. The unknown member
        // "ChestIgnored" does not disturb loading.
        scope.Store.SetString("SaveDataBattlePass",
            """{"AcquiredRewardIndexesRegular":[1,2],"ChestIgnored":[9],"SaveKey":"SaveDataBattlePass"}""");
        scope.Store.SetString("SaveDataDailyReward",
            """{"ChestIndexesUsedThisMonth":[true,false],"SaveKey":"SaveDataDailyReward"}""");
        var service = scope.Load();
        Assert.Equal([1, 2], service.GetSaveModel<SaveModelBattlePass>()!.Data.AcquiredRewardIndexesRegular);
        Assert.Equal([true, false], service.GetSaveModel<SaveModelDailyReward>()!.Data.ChestIndexesUsedThisMonth);
        Assert.Contains("\"AcquiredRewardIndexesRegular\":[1,2]", scope.Store.GetString("SaveDataBattlePass"));
    }

    [Fact]
    public void Record_missing_a_member_keeps_its_default_and_is_not_rewritten()
    {
        using var scope = new SaveScope();
        // MusicIsOn is missing and keeps its default of true. Since the version is current, the
        // shorter text stays in the store as it is.
        const string text = """{"SoundIsOn":{"Value":false},"Version":"1.0","SaveKey":"SaveDataAudio"}""";
        scope.Store.SetString("SaveDataAudio", text);
        var audio = scope.Load().GetSaveModel<SaveModelAudio>()!.Data;
        Assert.Equal((false, true), (audio.SoundIsOn.Value, audio.MusicIsOn.Value));
        Assert.Equal(text, scope.Store.GetString("SaveDataAudio"));
    }

    [Theory]
    [InlineData("{not json")]
    [InlineData("[1,2]")]
    [InlineData("""{"Lives":{"Value":3}} trailing""")]
    public void Unreadable_record_is_backed_up_and_starts_on_defaults_while_others_stay(string bad)
    {
        using var scope = new SaveScope();
        // Gives another record a value of its own, to show later that the damage stays confined to
        // one record.
        scope.Load().GetSaveModel<SaveModelCoins>()!.Data.Coins.Value = 123;
        scope.Service!.UnLoad();
        // The three cases are broken JSON, an array where an object is expected, and a valid
        // object followed by extra text.
        scope.Store.SetString("SaveDataLives", bad);

        var service = scope.Load();
        Assert.Equal(-1, service.GetSaveModel<SaveModelLives>()!.Data.Lives.Value);
        // The unreadable text is kept unchanged under the record's key plus the suffix, while the
        // key itself gets a new default record.
        Assert.Equal(bad, scope.Store.GetString("SaveDataLives" + DataManager.BackupKeySuffix));
        Assert.Contains("\"Version\":\"1.0\"", scope.Store.GetString("SaveDataLives"));
        Assert.Equal(123, service.GetSaveModel<SaveModelCoins>()!.Data.Coins.Value);
        Assert.Contains(scope.Errors, e => e.Message.Contains("SaveDataLives"));
    }

    // Like text that is not JSON: the field keeps its default, the old text is kept beside the record and one
    // error names the member; the rewritten record does not log again at the next start.
    [Theory]
    [InlineData("""{"Value":"many"}""")]
    [InlineData("""{"Value":99999999999}""")]
    [InlineData("""{"Value":1e40}""")]
    [InlineData("""{"Value":null}""")]
    [InlineData("""{}""")]
    [InlineData("5")]
    [InlineData("\"lots\"")]
    public void Wrong_value_shapes_keep_the_default_and_the_old_text_beside_the_record(string member)
    {
        using var scope = new SaveScope();
        // The case replaces everything after "Coins". For example, 99999999999 is above the int
        // maximum of 2147483647, {} has no Value, and 5 is not an object at all.
        var text = $$"""{"Coins":{{member}},"Version":"1.0","SaveKey":"SaveDataCoins"}""";
        scope.Store.SetString("SaveDataCoins", text);
        Assert.Equal(-1, scope.Load().GetSaveModel<SaveModelCoins>()!.Data.Coins.Value);
        Assert.Equal(text, scope.Store.GetString("SaveDataCoins" + DataManager.BackupKeySuffix));
        var error = Assert.Single(scope.Errors);
        Assert.Contains("SaveDataCoins", error.Message);
        Assert.Contains("(Coins)", error.Message);

        scope.Service!.UnLoad();
        // Clears the error of the first start, so the check below sees only what the second one
        // logs.
        scope.Logs.Clear();
        scope.Load();
        Assert.Empty(scope.Errors);
        // The second start reads the rewritten record and must leave the earlier backup alone.
        Assert.Equal(text, scope.Store.GetString("SaveDataCoins" + DataManager.BackupKeySuffix));
    }

    // A date that is no date, a map entry and a list item of the wrong kind: the rest of the record is read.
    [Fact]
    public void Wrong_kinds_inside_dates_maps_and_lists_are_reported_and_the_rest_is_read()
    {
        using var scope = new SaveScope();
        scope.Store.SetString("SaveDataLives", """{"Lives":{"Value":3},"LivesInfinityEndTime":{"Value":"tomorrow"},"Version":"1.0","SaveKey":"SaveDataLives"}""");
        scope.Store.SetString("SaveDataBattlePass", """{"CurrentStarsCount":{"Value":7},"AcquiredRewardIndexesRegular":[1,"two",3],"Version":"1.0","SaveKey":"SaveDataBattlePass"}""");
        var service = scope.Load();

        var lives = service.GetSaveModel<SaveModelLives>()!.Data;
        Assert.Equal((3, (DateTime?)null), (lives.Lives.Value, lives.LivesInfinityEndTime.Value));
        var pass = service.GetSaveModel<SaveModelBattlePass>()!.Data;
        Assert.Equal(7, pass.CurrentStarsCount.Value);
        // Only the item "two" is dropped; its neighbours stay in order.
        Assert.Equal([1, 3], pass.AcquiredRewardIndexesRegular);
        // One error for each affected record, naming the member at fault.
        Assert.Equal(2, scope.Errors.Count());
        Assert.Contains(scope.Errors, e => e.Message.Contains("SaveDataLives") && e.Message.Contains("(LivesInfinityEndTime)"));
        Assert.Contains(scope.Errors, e => e.Message.Contains("SaveDataBattlePass") && e.Message.Contains("(AcquiredRewardIndexesRegular)"));
        // The bad date loads as null, but its text can still be found in the backup.
        Assert.Contains("tomorrow", scope.Store.GetString("SaveDataLives" + DataManager.BackupKeySuffix));
    }

    [Fact]
    public void Failed_flush_is_logged_not_thrown_and_retried_by_the_next_write()
    {
        using var scope = new SaveScope();
        var service = scope.Load();
        var coins = service.GetSaveModel<SaveModelCoins>()!;
        // Lets exactly one flush fail, the one caused by the next change.
        scope.Store.FailNextSaves = 1;
        coins.Data.Coins.Value = 5;
        Assert.Single(scope.Errors);
        // The 5 has been handed to the store but not flushed, and this flag is how other code can
        // tell.
        Assert.True(VantorixSDK.Module.Utilities.SaveLoad.PreferenceStorage.HasUnflushedChanges);

        // The next change flushes again. That succeeds and clears the flag, with no separate retry
        // call.
        coins.Data.Coins.Value = 6;
        Assert.False(VantorixSDK.Module.Utilities.SaveLoad.PreferenceStorage.HasUnflushedChanges);
        Assert.Contains("\"Value\":6", scope.Store.GetString("SaveDataCoins"));
    }

    [Fact]
    public void No_ads_event_comes_after_the_record_is_written()
    {
        using var scope = new SaveScope();
        var ads = scope.Load().GetSaveModel<SaveModelAds>()!;
        string? storedAtEvent = null;
        // Copies the stored text at the moment of the event. If the event came before the write,
        // the copy would still show false, although the store would be right by the end of the
        // test.
        ads.EventIsNoAdsActivatedUpdated += _ => storedAtEvent = scope.Store.GetString("SaveDataAds");
        ads.Data.IsNoAdsActivated.Value = true;
        Assert.Contains("\"IsNoAdsActivated\":{\"Value\":true}", storedAtEvent);
    }
}
