/*
 * Checks how saved values choose their keys and when they reach the preference store, and how the
 * GameEvent delegates treat their subscribers. Both the store and the events are static, so the
 * constructor installs an empty memory store, clears the Saves cache and drops the attempt
 * handlers, and Dispose does so again. The tests then write through Saves and read the raw keys
 * back from the store.
 */
using Engine.Persistence;
using Game.Gameplay.Events;
using Game.Gameplay.Saves;
using VantorixSDK.Module.Utilities.SaveLoad;

namespace Game.Tests.Gameplay;

public class SavesAndEventsTests : IDisposable
{
    private readonly MemoryPreferenceStore _store = new();

    public SavesAndEventsTests()
    {
        PreferenceStorage.Store = _store;
        // The cache must go along with the store, or values built in an earlier test could be
        // handed out again with their old state.
        Saves.ResetCache();
        GameEvent.LevelAttempt = null;
        GameEvent.LevelAttemptUpgradeChange = null;
    }

    public void Dispose()
    {
        PreferenceStorage.Store = new MemoryPreferenceStore();
        Saves.ResetCache();
        GameEvent.LevelAttempt = null;
        GameEvent.LevelAttemptUpgradeChange = null;
    }

    [Fact]
    public void Attempts_count_up_notify_the_handlers_present_when_the_value_was_built_and_are_not_written_before()
    {
        var heard = 0;
        GameEvent.LevelAttempt += () => heard++;
        var attempts = Saves.LevelAttempts(1);
        // Adding a handler makes a new delegate and leaves the one the value already took
        // untouched, so the Add below raises heard by 1, not by 101.
        GameEvent.LevelAttempt += () => heard += 100; // too late for this value object
        Assert.False(_store.HasKey("LevelAttempts_1"));

        attempts.Add(1);

        Assert.Equal(1, _store.GetInt("LevelAttempts_1"));
        Assert.Equal(1, heard);
    }

    /// <summary>
    /// Below 1000 attempts the number is level × 1000 + attempts, so 7 and 2 give 7002. From 1000
    /// on, level and attempts are written apart with an underscore.
    /// </summary>
    [Theory]
    [InlineData(7, 2, "LevelSizeUpgrades_7002")]
    [InlineData(1, 3, "LevelSizeUpgrades_1003")]
    [InlineData(7, 999, "LevelSizeUpgrades_7999")]
    [InlineData(7, 1000, "LevelSizeUpgrades_7_1000")] // 7 × 1000 + 1000 would be level 8's first mark
    [InlineData(7, 1002, "LevelSizeUpgrades_7_1002")]
    public void Free_use_marks_have_a_key_per_level_and_attempt(int level, int attempts, string key)
    {
        Saves.LevelSizeUpgrades(level, attempts).Add(1);
        Assert.Equal([key], _store.Keys);
    }

    [Fact]
    public void Marks_of_the_thousandth_attempt_and_of_the_next_levels_first_stay_apart()
    {
        // Added up, both would be 8000: 7 × 1000 + 1000 and 8 × 1000 + 0.
        Saves.LevelTimeUpgrades(7, 1000).Add(1);
        Assert.Equal(0, Saves.LevelTimeUpgrades(8, 0).Value);
        Saves.LevelExpUpgrades(5, 2).Add(1);
        Assert.Equal(0, Saves.LevelExpUpgrades(5, 3).Value);
    }

    [Fact]
    public void Booster_settings_of_a_level_never_played_are_written_fresh_and_crown_progress_only_takes_what_it_is_given()
    {
        // Merely reading Value writes the defaults. The text is compared whole, so renaming or
        // reordering a settings field breaks this test.
        var settings = Saves.BoostSettings(4).Value;
        Assert.Equal((false, 0), (settings.SizeSingle, settings.ExpBoostLevel));
        Assert.Equal("{\"SizeSingle\":false,\"SpeedSingle\":false,\"SizeBoostLevel\":0,\"TimeBoostLevel\":0,\"ExpBoostLevel\":0}", _store.GetString("BoostSettings_4"));

        Saves.LevelCrownProgress.SetValue(7, 0.5f);
        Assert.Equal(0.5f, _store.GetFloat("LevelCrownProgress_7"));
        Assert.Equal(0.5f, Saves.LevelCrownProgress.GetValue(7));
    }

    [Fact]
    public void Hub_handlers_run_in_order_as_often_as_added_and_a_raise_works_on_the_list_it_read()
    {
        GameEvent.StopPlayer = null;
        var calls = new List<string>();
        void A() => calls.Add("a");
        void B() { calls.Add("b"); GameEvent.StopPlayer += A; }
        try
        {
            GameEvent.StopPlayer?.Invoke(); // nothing subscribed: nothing happens
            GameEvent.StopPlayer += A;
            GameEvent.StopPlayer += B;
            GameEvent.StopPlayer += A;
            GameEvent.StopPlayer!();
            // B adds another A during the raise, but the running raise keeps the list it started
            // with, so the new one is not heard here.
            Assert.Equal(["a", "b", "a"], calls);

            calls.Clear();
            // Three A's are subscribed by now, two from the test and one from B, and a removal
            // takes away one of them. After three removals B is left.
            GameEvent.StopPlayer -= A;
            GameEvent.StopPlayer -= A;
            GameEvent.StopPlayer -= A;
            GameEvent.StopPlayer!();
            Assert.Equal(["b"], calls);
        }
        finally { GameEvent.StopPlayer = null; }
    }
}
