/*
 * Tests the stock, unlock and free-use rules of the booster service and its save model. Most tests
 * run a whole MetaAppScope, call Setup and resolve the service, while the theory on unlock states
 * builds the save model alone to reach single states. A stored unlock state is a number: 0 for
 * locked, -1 for unlocked but not yet shown, and otherwise the level on which the unlock was seen.
 * Config is shared with the other booster tests.
 */
using Common.Message;
using Common.ServiceLocator;
using Engine.Diagnostics;
using Engine.Persistence;
using VantorixSDK.Module.Utilities.SaveLoad;
using VazezeZezureduv.App;
using VazezeZezureduv.Boosters;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SaveLoad;

namespace Game.Tests.Meta.Boosters;

public class BoostersServiceTests
{
    /// <summary>
    /// Adds the given boosters to a new configuration, in order, and leaves the rest at its
    /// defaults. A new object per call lets a test change its entries freely.
    /// </summary>
    internal static EconomicsConfig Config(params BoosterEntryConfig[] boosters)
    {
        var config = new EconomicsConfig();
        config.BoostersConfig.BoostersList.AddRange(boosters);
        return config;
    }

    [Fact]
    public void A_fresh_install_gets_the_initial_stock_and_unlock_states_synced_with_level_1()
    {
        using var scope = new MetaAppScope(config: Config(
            new BoosterEntryConfig { BoosterId = "magnet", InitialCount = 2, AvailableFromLevelNumber = 1 },
            new BoosterEntryConfig { BoosterId = "bomb", InitialCount = 0, AvailableFromLevelNumber = 4 }));
        scope.Meta.Setup();
        var boosters = ServiceLocator.Resolve<BoostersService>();

        Assert.Equal(2, boosters.GetBoosterCount("magnet"));
        Assert.Equal(0, boosters.GetBoosterCount("bomb"));
        var seen = ServiceLocator.Resolve<SaveLoadService>().GetSaveModel<SaveModelBoosters>()!.Data.BoostersSeenUnlockOnLevelNumber;
        // Level 1 has reached magnet's unlock level, so its popup is still due; bomb waits for
        // level 4 and stays locked.
        Assert.Equal(-1, seen["magnet"]);
        Assert.Equal(0, seen["bomb"]);
        Assert.True(boosters.TryGetUnlockedBoosterOnLevelStart(1, out var id));
        Assert.Equal("magnet", id);
    }

    /// <summary>
    /// With unlock level 3, a player on level 5 without a record counts as having seen it on level
    /// 3, so no late popup appears. A level below 3 sets the state back to 0. A reset on level 3
    /// turns a seen 3 into 0, while a pending -1 survives without one. A booster that waits for the
    /// level's message keeps a stored 0 even on level 5.
    /// </summary>
    [Theory]
    // waits for the level's message, unlock level, player's level, stored state (null: none), reset, state after
    [InlineData(false, 3, 5, null, false, 3)]
    [InlineData(false, 3, 2, 3, false, 0)]
    [InlineData(false, 3, 3, -1, false, -1)]
    [InlineData(false, 3, 3, 3, true, 0)]
    [InlineData(true, 3, 5, null, false, 3)]
    [InlineData(true, 3, 5, 0, false, 0)]
    [InlineData(true, 3, 3, 3, true, 0)]
    [InlineData(true, 3, 3, -1, false, -1)]
    [InlineData(true, 3, 1, -1, false, 0)]
    public void The_unlock_states_follow_the_level_number(bool waits, int unlockLevel, int level, int? stored, bool reset, int expected)
    {
        // The model is built without a scope, so the static store has to be set first.
        PreferenceStorage.Store = new MemoryPreferenceStore();
        var model = new SaveModelBoosters(new DataManager(new PrefsExtraSaveCallDataSaver(), isApplyVersionValidation: true, null));
        // Null leaves the key out altogether, which is a different case from a stored 0.
        if (stored is { } s) model.Data.BoostersSeenUnlockOnLevelNumber["b"] = s;
        model.SyncSeenUnlocksWithConfig([new BoosterEntryConfig { BoosterId = "b", AvailableFromLevelNumber = unlockLevel, IsWaitForAvailabilityMessageOnLevel = waits }], level, reset);
        Assert.Equal(expected, model.GetLevelNumberSeenUnlock("b"));
    }

    [Fact]
    public void The_stock_persists_and_the_legacy_keys_are_imported_only_once()
    {
        var store = new MemoryPreferenceStore();
        // The old format keeps the count under the bare booster id. Magnet must therefore start
        // with 4 and not its InitialCount of 1, while bomb has no old key and gets 1.
        store.SetInt("magnet", 4);
        var config = Config(new BoosterEntryConfig { BoosterId = "magnet", InitialCount = 1 }, new BoosterEntryConfig { BoosterId = "bomb", InitialCount = 1 });
        using var scope = new MetaAppScope(store, config);
        scope.Meta.Setup();
        var boosters = ServiceLocator.Resolve<BoostersService>();
        Assert.Equal(4, boosters.GetBoosterCount("magnet"));
        Assert.Equal(1, boosters.GetBoosterCount("bomb"));

        var counts = new List<(string?, int)>();
        Action<MessageBoosterCountUpdated> spy = m => counts.Add((m.BoosterId, m.Count));
        // Registered after Setup, so only the two changes below are recorded.
        this.RegisterHandler(spy);
        try
        {
            // Removing 9 from 4 stops at 0, and the message carries the new count, not the
            // difference. For bomb the out value is the count before adding: 1, then 3 in the
            // message.
            boosters.RemoveBooster("magnet", 9);
            boosters.AddBooster("bomb", 2, out var before);
            Assert.Equal(1, before);
        }
        finally
        {
            this.UnRegisterHandler(spy);
        }
        Assert.Equal([("magnet", 0), ("bomb", 3)], counts);

        // A changed old key must be ignored after the first import: magnet comes back as 0,
        // neither 7 nor its initial 1, so an empty stock is also not refilled.
        store.SetInt("magnet", 7);
        scope.Restart();
        scope.Meta.Setup();
        boosters = ServiceLocator.Resolve<BoostersService>();
        Assert.Equal(0, boosters.GetBoosterCount("magnet"));
        Assert.Equal(3, boosters.GetBoosterCount("bomb"));
    }

    [Fact]
    public void A_booster_is_free_only_on_the_level_where_its_unlock_was_shown_and_unknown_ids_are_never_free()
    {
        using var scope = new MetaAppScope(config: Config(new BoosterEntryConfig { BoosterId = "magnet", AvailableFromLevelNumber = 1 }));
        scope.Meta.Setup();
        var boosters = ServiceLocator.Resolve<BoostersService>();
        var progress = ServiceLocator.Resolve<ProgressLevelService>();
        // The mark uses the player's current level, and this match is what makes the booster free.
        boosters.SetSeenBoosterUnlockOnLevelNumber(progress.LevelNumber, "magnet");
        Assert.True(boosters.IsFreeBooster("magnet"));

        using var logs = new MemoryLogSink();
        Assert.False(boosters.IsFreeBooster("nope"));
        // An unknown id gives a plain false and leaves a warning naming it; nothing is thrown.
        Assert.False(boosters.CanShowBoosterUnlockByAvailabilityMessage("nope", 5));
        Assert.Contains(logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("'nope'", StringComparison.Ordinal));
    }
}
