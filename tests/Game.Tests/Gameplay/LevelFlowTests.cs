/*
 * Checks the level life cycle: loading by number, preloading and releasing assets, queued
 * requests, winning, starting, reloading, unloading and what is saved. Tests drive a GameHarness
 * either through its LoadLevel and StartLevel helpers or by raising GameEvent delegates directly,
 * then step frames until the load has finished. One load at a time holds the turn, visible as
 * LoadingInProgress, so many tests wait for that flag to drop. Events carry a zero-based index
 * while the managers and helpers use one-based numbers. A second class covers the lights inside a
 * level.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Diagnostics;
using Game.Gameplay.Collectables;
using Game.Gameplay.Events;
using Game.Gameplay.Level;
using Game.Gameplay.Saves;
using Support;

namespace Game.Tests.Gameplay;

public class LevelFlowTests
{
    /// <summary>
    /// Builds levels named levels/l1 up to the count, each with the given number of targets.
    /// repeatFrom is the zero-based entry where the cycle past the end begins; 0 repeats the whole
    /// list.
    /// </summary>
    private static GameHarness Harness(int count, int repeatFrom = 0, int targets = 1)
    {
        var keys = Enumerable.Range(1, count).Select(i => $"levels/l{i}").ToArray();
        var templates = new CodeLevelTemplates();
        foreach (var k in keys) templates.AddSimple(k, targets);
        return new GameHarness(GameHarness.Packs(repeatFrom, keys), templates);
    }

    /// <summary>
    /// With five entries and a tail from index 2, the tail is l3, l4, l5. Number 9 has index 8, and
    /// 2 + (8 - 2) % 3 = 2, which is l3; number 10 gives 2 + 7 % 3 = 3, which is l4.
    /// </summary>
    [Theory]
    [InlineData(1, "levels/l1")]
    [InlineData(5, "levels/l5")]
    [InlineData(6, "levels/l3")] // past the end: the tail from entry 2 repeats
    [InlineData(9, "levels/l3")]
    [InlineData(10, "levels/l4")]
    public void A_level_loads_by_number_and_numbers_past_the_end_cycle_over_the_tail(int number, string key)
    {
        using var h = Harness(5, repeatFrom: 2);
        var loaded = new List<int>();
        GameEvent.LevelLoaded += loaded.Add;

        h.LoadLevel(number);

        Assert.Equal(key, h.LevelManager.CurrentLevelPack!.level.Key);
        Assert.Equal(key, h.LevelManager.LevelName);
        // The number asked for is kept as it is, even when the pack comes from the repeated tail.
        Assert.Equal(number, h.LevelManager.CurrentLevelNumber);
        Assert.Equal(number, LevelManager.LastLoadedLevelNumber);
        Assert.Equal([number - 1], loaded);
        Assert.Same(h.LevelContainer.Transform, h.LevelManager.CurrentLevel!.Transform.Parent);
    }

    [Fact]
    public void The_loaded_level_points_at_its_own_targets_and_start_point_not_the_templates()
    {
        using var h = Harness(1, targets: 2);
        (System.Numerics.Vector3 pos, System.Numerics.Quaternion rot)? moved = null;
        // Subscribed before the load, because the player is moved as part of it.
        GameEvent.MovePlayerToPosition += (p, r) => moved = (p, r);

        h.LoadLevel(1);

        var level = h.LevelManager.CurrentLevel!;
        var config = level.GetLevelConfig(0)!;
        // A copied level whose config still pointed into the template would pass a null check, so
        // parentage is checked instead.
        Assert.All(config.targets, t => Assert.True(t.target!.Transform.IsChildOf(level.Transform)));
        Assert.True(config.startPoint!.IsChildOf(level.Transform));
        Assert.Equal(config.startPoint.Position, moved!.Value.pos);
        Assert.Equal(1, LevelManager.FirstCollectableTargetLevel);
    }

    [Fact]
    public void The_next_level_preloads_behind_a_win_and_the_oldest_asset_is_released_after_its_delay()
    {
        using var h = Harness(5);
        h.StartLevel(1);
        Assert.Equal(["levels/l1"], h.LevelManager.TrackedReferences.Select(r => r.Key));

        // One second after the load the next level is fetched; loading it then uses that asset.
        h.StepSeconds(1);
        // Fetching takes a varying number of frames, so the test waits for the second reference
        // and does not count frames.
        Assert.True(h.StepUntil(() => h.LevelManager.TrackedReferences.Count == 2));
        Assert.Equal(1, h.Loader.GetReferenceCount("levels/l2"));

        Win(h);
        h.LoadLevel(2);
        // Still one build and one reference: loading level 2 took over the preloaded asset and did
        // not fetch it again.
        Assert.Equal(1, h.Templates.Builds("levels/l2"));
        Assert.Equal(1, h.Loader.GetReferenceCount("levels/l2"));

        h.StepSeconds(1.1);
        h.LoadLevel(3);
        h.StepSeconds(1.1);
        // Four are tracked by now: three levels that were loaded and the preloaded fourth.
        Assert.True(h.StepUntil(() => h.LevelManager.TrackedReferences.Count == 4));
        // Having four references does not release the oldest at once; the delay has to pass first.
        Assert.Equal(1, h.Loader.GetReferenceCount("levels/l1"));

        // Three seconds after level 3's load, level 1 (the oldest of four) is given back.
        h.StepSeconds(2);
        // 1.1 and 2 seconds have passed since level 3's load, so the three-second delay is over;
        // the frame limit leaves room for the release itself.
        Assert.True(h.StepUntil(() => h.Loader.GetReferenceCount("levels/l1") == 0, maxFrames: 200));
        Assert.Equal(["levels/l2", "levels/l3", "levels/l4"], h.LevelManager.TrackedReferences.Select(r => r.Key));
    }

    [Fact]
    public void With_three_levels_nothing_is_released()
    {
        using var h = Harness(3);
        for (var n = 1; n <= 3; n++)
        {
            h.LoadLevel(n);
            h.StepSeconds(1.1);
            // The next level in the cycle is n % 3 + 1, so after level 3 it waits for level 1,
            // which is already loaded.
            h.StepUntil(() => h.Loader.IsDone($"levels/l{n % 3 + 1}"));
        }
        // Longer than the release delay, so a release that had been scheduled would have happened
        // by now.
        h.StepSeconds(4);
        Assert.All(new[] { 1, 2, 3 }, n => Assert.Equal(1, h.Loader.GetReferenceCount($"levels/l{n}")));
    }

    [Fact]
    public void Two_requests_in_one_frame_take_their_turns_oldest_first_and_a_request_overtaken_gives_up()
    {
        using var h = Harness(6);
        var loaded = new List<int>();
        GameEvent.LevelLoaded += loaded.Add;

        GameEvent.LevelLoad!(0); // holds the turn while its asset loads
        GameEvent.LevelLoad(1);
        GameEvent.LevelLoad(2);
        // Waits for the turn to be free as well as for the count, so the second half starts from
        // an idle manager.
        Assert.True(h.StepUntil(() => loaded.Count == 3 && !LevelManager.LoadingInProgress));
        Assert.Equal([0, 1, 2], loaded);
        Assert.Equal(3, h.LevelManager.CurrentLevelNumber);

        // A request still waiting when a newer one takes the turn first ends silently.
        loaded.Clear();
        GameEvent.LevelLoad(3);
        GameEvent.LevelLoad(4);
        // Stops on the frame where index 3 finishes, while index 4 is still waiting for its turn.
        Assert.True(h.StepUntil(() => loaded.Count == 1));
        GameEvent.LevelLoad(5); // takes the free turn before the waiting request looks again
        Assert.True(h.StepUntil(() => !LevelManager.LoadingInProgress));
        // Extra frames give the overtaken request time to load, should it wrongly still be alive.
        h.Step(3);
        Assert.Equal([3, 5], loaded);
        Assert.Equal(6, h.LevelManager.CurrentLevelNumber);
    }

    [Fact]
    public void Win_is_raised_once_when_the_last_target_is_eaten_and_the_reward_reaches_the_bus()
    {
        using var h = Harness(1, targets: 2);
        var wins = 0;
        GameEvent.Win += () => wins++;
        h.StartLevel(1);
        var targets = h.LevelManager.CurrentLevel!.GetLevelConfig(0)!.targets.Select(t => t.target!).ToArray();

        targets[0].CompleteCollection();
        Assert.Equal(0, wins);
        targets[1].CompleteCollection();
        // The same target is completed twice and the conditions are refreshed once more, both of
        // which could raise Win again.
        targets[1].CompleteCollection();
        h.LevelManager.UpdateCompletionConditionsGraphic();

        Assert.Equal(1, wins);
        Assert.False(GameManager.GameInProgress);
        // The reward arrives through the harness's list of wins, so this also proves a single
        // message was sent.
        Assert.Equal([300], h.Wins.Select(w => w.RewardCoinsCount));
        Assert.Equal(CollectableState.Collected, targets[1].State);
    }

    [Fact]
    public void Targets_eaten_while_the_level_is_not_in_play_do_not_win()
    {
        using var h = Harness(1);
        var wins = 0;
        GameEvent.Win += () => wins++;
        // Loaded but not started, so no level is in play when the target is eaten.
        h.LoadLevel(1);
        h.LevelManager.CurrentLevel!.GetLevelConfig(0)!.targets[0].target!.CompleteCollection();
        Assert.Equal(0, wins);
        // The target is not counted either, so eating early gives no head start.
        Assert.Equal(0, h.LevelManager.GetProgressState()!.counter);
    }

    [Fact]
    public void A_level_start_loads_waits_counts_the_attempt_and_tells_the_meta_game_once()
    {
        using var h = Harness(2);
        var order = new List<string>();
        GameEvent.TimerStart += () => order.Add("timer");
        GameEvent.LevelStarted += n => order.Add($"started {n}");
        GameEvent.LevelAttempt += () => order.Add("attempt");

        h.StartLevel(2);
        // Two more frames would reveal a start that is reported again on a later frame.
        h.Step(2);

        Assert.Equal(GameState.InProgress, GameManager.State);
        Assert.Equal(1, h.LoadCompletedCount);
        // The order matters as much as the count: listeners to LevelStarted find the timer running
        // and the attempt already saved.
        Assert.Equal(["timer", "attempt", "started 2"], order);
        Assert.Equal(1, h.Store.GetInt("LevelAttempts_2"));
    }

    [Fact]
    public void A_start_of_the_level_just_loaded_does_not_load_it_again_but_one_in_play_does()
    {
        using var h = Harness(2);
        var loads = new List<int>();
        GameEvent.LevelLoad += loads.Add;
        h.LoadLevel(1);
        // Drops the event of the explicit load, leaving only what the starts raise.
        loads.Clear();

        h.StartLevel(1);
        Assert.Empty(loads);
        h.StartLevel(1);
        // The second start finds the level in play and asks for index 0 again, to get a fresh
        // copy. Both starts count as attempts.
        Assert.Equal([0], loads);
        Assert.Equal(2, h.Store.GetInt("LevelAttempts_1"));
    }

    [Fact]
    public void A_failed_load_gives_the_turn_back_logs_and_leaves_no_level_and_a_retry_loads_afresh()
    {
        using var h = Harness(2);
        // A good level is loaded first, to show that a failed load of another does not leave it
        // standing.
        h.LoadLevel(1);
        h.Templates.Fail("levels/l2");
        GameEvent.LevelLoad!(1);
        Assert.True(h.StepUntil(() => !LevelManager.LoadingInProgress));

        Assert.Null(h.LevelManager.CurrentLevel);
        Assert.Null(h.LevelManager.CurrentLevelPack);
        // Zero means no level is loaded, so a later start cannot mistake the failed level for one
        // that is ready.
        Assert.Equal(0, LevelManager.LastLoadedLevelNumber);
        Assert.Contains(h.Logs.Of(LogLevel.Error), e => e.Message.Contains("loading level 2 failed"));

        // The start of a level that cannot load is answered as failed rather than reported as ready.
        GameManager.Instance!.LevelStart(2);
        // Long enough for the start to notice the failure; it must answer with a failed result and
        // not wait for ever.
        h.StepSeconds(0.2);
        Assert.False(GameManager.GameInProgress);
        Assert.Equal(0, h.LoadCompletedCount);
        Assert.Equal(1, h.LoadFailedCount);

        h.Templates.Fail("levels/l2", false);
        // Once the asset can be built again, the earlier failure must not be remembered.
        h.StartLevel(2);
        Assert.Equal("levels/l2", h.LevelManager.CurrentLevelPack!.level.Key);
    }

    [Fact]
    public void A_start_point_index_past_the_levels_variants_fails_the_load_naming_the_field()
    {
        using var h = Harness(1);
        // The level has one start point, so 0 is the only valid index and 1 is the first one past
        // the end.
        h.LevelManager.levelsConfig!.levels[0].startPointIndex = 1;
        GameEvent.LevelLoad!(0);
        Assert.True(h.StepUntil(() => !LevelManager.LoadingInProgress));

        Assert.Null(h.LevelManager.CurrentLevel);
        // Single also proves that the fault is logged once. The message has to name the config
        // field and the content file, so that whoever edits the data can find the entry.
        var error = Assert.Single(h.Logs.Of(LogLevel.Exception), e => e.Exception is Engine.Content.ContentException);
        Assert.Contains("levelsConfig.levels[0].startPointIndex: 1 is past the start points of content/levels/l1.json, which has 1", error.Message);
    }

    [Fact]
    public void A_failed_reload_gives_the_turn_back_without_reporting_a_finish()
    {
        using var h = Harness(1);
        h.LoadLevel(1);
        var finished = 0;
        GameEvent.ReloadFinished += () => finished++;
        // With the asset still loaded, the reload could reuse it and would not fail, so it is
        // released first.
        h.Loader.Release("levels/l1");
        h.Templates.Fail("levels/l1");

        GameEvent.LevelReload!();
        Assert.True(h.StepUntil(() => !LevelManager.LoadingInProgress));
        h.Step(2);

        Assert.Equal(0, finished);
        Assert.Null(h.LevelManager.CurrentLevel);
        // A failed load clears the pack but a failed reload keeps it, and that is what lets the
        // second LevelReload below know what to build.
        Assert.NotNull(h.LevelManager.CurrentLevelPack);

        h.Templates.Fail("levels/l1", false);
        GameEvent.LevelReload();
        Assert.True(h.StepUntil(() => finished == 1));
        Assert.NotNull(h.LevelManager.CurrentLevel);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(-5)]
    public void A_level_index_below_zero_is_refused_before_the_turn_is_taken(int index)
    {
        using var h = Harness(2);
        GameEvent.LevelLoad!(index);
        // Checked without stepping a frame: the refusal happens inside the call, so the turn is
        // never held.
        Assert.False(LevelManager.LoadingInProgress);
        Assert.Contains(h.Logs.Of(LogLevel.Error), e => e.Message.Contains("refused"));
        h.LoadLevel(1); // the turn is still free
        Assert.Equal(1, h.LevelManager.CurrentLevelNumber);
    }

    [Fact]
    public void A_reload_rebuilds_the_level_and_a_restart_counts_an_attempt_and_resumes_play()
    {
        using var h = Harness(1);
        h.StartLevel(1);
        var before = h.LevelManager.CurrentLevel;
        var finished = 0;
        GameEvent.ReloadFinished += () => finished++;

        // Restart goes through the game manager, which reloads the level, counts the attempt and
        // resumes play.
        h.GameManager.RequestRestart();
        Assert.True(h.StepUntil(() => finished == 1));
        h.Step(2);

        Assert.NotSame(before, h.LevelManager.CurrentLevel);
        Assert.False(before!.IsAlive);
        Assert.Equal(2, Saves.LevelAttempts(1).Value);
        // The level object is new but the asset was built once: a reload makes another instance
        // from what is already loaded.
        Assert.Equal(1, h.Templates.Builds("levels/l1"));
        // Restarted from play, not from a pause that is lifted afterwards: the rebuilt level is in progress again.
        Assert.Equal(GameState.InProgress, GameManager.State);
    }

    [Fact]
    public void Unload_clears_the_level_and_unloading_nothing_raises_nothing()
    {
        using var h = Harness(1);
        var updates = new List<int>();
        GameEvent.LevelSettingsUpdate += (_, n) => updates.Add(n);
        // With nothing loaded, the unload must not send a settings update to listeners.
        GameEvent.LevelUnload!();
        Assert.Empty(updates);

        h.LoadLevel(1);
        updates.Clear();
        h.GameManager.RequestGameLevelUnload();
        // No frame is stepped after the request, so the unload has to be complete when the call
        // returns.
        Assert.Null(h.LevelManager.CurrentLevel);
        Assert.Equal(0, h.LevelManager.CurrentLevelNumber);
        // Listeners are told once, with number 0 standing for no level.
        Assert.Equal([0], updates);
        Assert.Null(h.DependencyManager.GetLevelBoosterConfig());
    }

    [Fact]
    public void Settings_request_announces_the_loaded_pack_with_the_asked_number()
    {
        using var h = Harness(3);
        h.LoadLevel(3);
        var heard = new List<(string?, int)>();
        GameEvent.LevelSettingsUpdated += (p, n) => heard.Add((p?.level.Key, n));
        // Level 7 is never loaded: the number is passed on as asked, while the pack is the one
        // currently loaded.
        GameEvent.LevelSettingsUpdateRequest!(7);
        Assert.Equal([("levels/l3", 7)], heard);
    }

    [Fact]
    public void Attempts_and_booster_settings_survive_a_restart_on_the_same_data_folder()
    {
        // Restart returns a new harness that replaces this one, and a using variable cannot be
        // reassigned, so finally disposes whichever is current.
        var h = Harness(2);
        try
        {
            h.StartLevel(1);
            var settings = Saves.BoostSettings(1).Value;
            settings.TimeBoostLevel = 2;
            settings.SpeedSingle = true;
            // The settings are assigned back to Value after the change, since the setter is what
            // stores them.
            Saves.BoostSettings(1).Value = settings;
            Saves.LevelSizeUpgrades(1, Saves.LevelAttempts(1).Value).Add(1);

            h = h.Restart();

            Assert.Equal(1, Saves.LevelAttempts(1).Value);
            var back = Saves.BoostSettings(1).Value;
            Assert.Equal((2, true, false), (back.TimeBoostLevel, back.SpeedSingle, back.SizeSingle));
            // The key's 1001 belongs to level 1 and attempt 1, the pair used for the upgrade
            // above.
            Assert.Equal(1, h.Store.GetInt("LevelSizeUpgrades_1001"));
            // Pins the exact stored text. Renaming or reordering a field fails here, because
            // players' saves would be read under the old names.
            Assert.Equal("{\"SizeSingle\":false,\"SpeedSingle\":true,\"SizeBoostLevel\":0,\"TimeBoostLevel\":2,\"ExpBoostLevel\":0}",
                h.Store.GetString("BoostSettings_1"));
        }
        finally { h.Dispose(); }
    }

    /// <summary>
    /// Eats the level's targets to end play with a win. The level must have been started; otherwise
    /// the targets do not count and the final assert would hold without a win.
    /// </summary>
    private static void Win(GameHarness h)
    {
        foreach (var t in h.LevelManager.CurrentLevel!.GetLevelConfig(0)!.targets) t.target!.CompleteCollection();
        Assert.False(GameManager.GameInProgress);
    }
}

/// <summary>
/// Uses a template with one active and one inactive light, so that both are covered when the level
/// is loaded and when it is rebuilt.
/// </summary>
public class LevelLightAndTouchTests
{
    [Fact]
    public void A_loaded_or_reloaded_level_switches_off_its_own_lights_and_play_takes_one_finger()
    {
        var templates = new CodeLevelTemplates().Add("levels/lit", () =>
        {
            var root = CodeLevelTemplates.Simple("levels/lit", 1);
            new SceneObject("Sun", root.Transform).AddComponent<Light>();
            var off = new SceneObject("Spare", root.Transform);
            off.AddComponent<Light>();
            off.SetActive(false);
            return root;
        });
        using var h = new GameHarness(GameHarness.Packs(0, "levels/lit"), templates);
        // Lives outside the level, to show that only the level's own lights are switched off.
        var sceneLight = new SceneObject("Scene light").AddComponent<Light>();
        h.LoadLevel(1);

        // Inactive objects are included, since the lights are expected to be off and would
        // otherwise not be found.
        var lights = h.LevelManager.CurrentLevel!.GetComponentsInChildren<Light>(includeInactive: true);
        Assert.Equal(2, lights.Count);
        Assert.All(lights, l => Assert.False(l.SceneObject.ActiveSelf));
        Assert.True(sceneLight.SceneObject.ActiveSelf);

        GameEvent.LevelReload!();
        Assert.True(h.StepUntil(() => !LevelManager.LoadingInProgress && h.LevelManager.CurrentLevel is not null));
        // A reload makes a new copy from the template, whose Sun is active, so the lights have to
        // be switched off again.
        Assert.All(h.LevelManager.CurrentLevel!.GetComponentsInChildren<Light>(includeInactive: true), l => Assert.False(l.SceneObject.ActiveSelf));

        Assert.False(Engine.Input.Input.MultiTouchEnabled);
    }
}
