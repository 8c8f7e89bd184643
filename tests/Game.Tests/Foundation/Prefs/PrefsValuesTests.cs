/*
 * Tests the wrappers over the preference store: the MultiPrefs types, whose key is a name and an
 * id joined by "_", the single-key PrefsValue, and the static PrefsHelper and AsyncPrefsHelper.
 * Each test opens a SaveScope and uses its store, logs and errors to see what an operation did. An
 * accepted assignment goes to the store, is flushed and then announced, so tests compare the
 * stored value, SaveCount and the number of callbacks. Some tests put a store of their own into
 * PreferenceStorage.Store to count reads, make writes fail or check the calling thread.
 */
using Engine.Diagnostics;
using Engine.Persistence;
using Game.Foundation.Prefs;
using Game.Tests.Save;

namespace Game.Tests.Prefs;

public class PrefsValuesTests
{
    [Serializable]
    public sealed class Settings
    {
        public int Level;
        public bool Magnet;
    }

    /// <summary>
    /// Lacks the [Serializable] attribute that Settings carries, and PrefsHelper.Set refuses to
    /// store it.
    /// </summary>
    public sealed class NotSerializable;

    /// <summary>A store that counts reads, to see what the cache saves.</summary>
    private sealed class CountingStore : IPreferenceStore
    {
        private readonly MemoryPreferenceStore _inner = new();
        /// <summary>
        /// Counts HasKey as well as the three getters; writes and deletes are left out.
        /// </summary>
        public int Reads;
        public bool HasKey(string key) { Reads++; return _inner.HasKey(key); }
        public int GetInt(string key, int d = 0) { Reads++; return _inner.GetInt(key, d); }
        public float GetFloat(string key, float d = 0) { Reads++; return _inner.GetFloat(key, d); }
        public string GetString(string key, string d = "") { Reads++; return _inner.GetString(key, d); }
        public void SetInt(string key, int value) => _inner.SetInt(key, value);
        public void SetFloat(string key, float value) => _inner.SetFloat(key, value);
        public void SetString(string key, string value) => _inner.SetString(key, value);
        public void DeleteKey(string key) => _inner.DeleteKey(key);
        public void DeleteAll() => _inner.DeleteAll();
        public void Save() { }
    }

    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(3, true, 1)]
    [InlineData(-2, true, 1)]
    public void MultiPrefsInt_fallback_is_written_only_when_not_empty(int fallback, bool written, int notices)
    {
        using var scope = new SaveScope();
        var calls = 0;
        // Name and id give the key "LevelAttempts_4". A fallback of 0 counts as empty, so no key
        // is made and nothing is announced, while 3 and -2 are stored with one flush and one
        // callback.
        var value = new MultiPrefsInt("LevelAttempts", 4, fallback, () => calls++);
        Assert.Equal(fallback, value.Value);
        Assert.Equal(written, scope.Store.HasKey("LevelAttempts_4"));
        Assert.Equal(notices, calls);
        Assert.Equal(notices, scope.Store.SaveCount);

        // With fallback 0 this is the first write and creates the key with 1. With -2 it stores -1
        // as the second write, so callbacks and flushes both stand at 2.
        value.Add(1);
        Assert.Equal(fallback + 1, scope.Store.GetInt("LevelAttempts_4"));
        Assert.Equal(notices + 1, calls);
        Assert.Equal(notices + 1, scope.Store.SaveCount);
    }

    [Fact]
    public void Negative_id_keeps_its_sign_and_stored_value_wins_over_fallback()
    {
        using var scope = new SaveScope();
        // The sign stays in the key text, so id -3 gives "K_-3". The 8 found there beats the
        // fallback 1, and as nothing is written the callback stays silent.
        scope.Store.SetInt("K_-3", 8);
        var calls = 0;
        Assert.Equal(8, new MultiPrefsInt("K", -3, 1, () => calls++).Value);
        Assert.Equal(0, calls);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData(null, false)]
    public void MultiPrefsString_tells_no_text_from_empty_text(string? fallback, bool written)
    {
        using var scope = new SaveScope();
        // Null means no text and leaves the key absent. Empty text is a value in its own right and
        // is stored.
        var value = new MultiPrefsString("Name", "a", fallback, null);
        Assert.Equal(written, scope.Store.HasKey("Name_a"));
        Assert.Equal(fallback, value.Value);
    }

    [Fact]
    public void MultiPrefsFloat_writes_nan_on_every_assignment()
    {
        using var scope = new SaveScope();
        var calls = 0;
        var value = new MultiPrefsFloat("F", 1, 0f, () => calls++);
        // NaN is not equal to itself under ==, so the second assignment counts as a change too.
        // The fallback 0 is empty and adds no callback, which leaves exactly two.
        value.Value = float.NaN;
        value.Value = float.NaN;
        Assert.Equal(2, calls);
    }

    [Fact]
    public void Failed_write_of_a_keyed_value_is_neither_cached_nor_announced()
    {
        using var scope = new SaveScope();
        var calls = 0;
        var value = new MultiPrefsInt("A", 1, 0, () => calls++);
        // Only the assignment meets the failing store; the scope's store is back before Value is
        // read. Reading 0 shows that the 5 was not kept in memory, and the exception ends up as
        // one logged error.
        PreferenceStorageSwap(new ThrowingStore(), () => value.Value = 5);
        Assert.Equal(0, value.Value);
        Assert.Equal(0, calls);
        Assert.Single(scope.Errors);
    }

    [Fact]
    public void Failed_flush_is_logged_and_does_not_throw()
    {
        using var scope = new SaveScope();
        var value = new MultiPrefsInt("A", 1, 0, null);
        // Here the write itself succeeds and only the flush after it fails, so the new value 2 is
        // kept, unlike after a failed write.
        scope.Store.FailNextSaves = 1;
        value.Value = 2;
        Assert.Equal(2, value.Value);
        Assert.Single(scope.Errors);
    }

    [Fact]
    public void EfficientMultiPrefsFloat_reads_only_on_id_switch()
    {
        using var scope = new SaveScope();
        var store = new CountingStore();
        // Must be in place before the wrapper is built, so that its reads go through the counter.
        VantorixSDK.Module.Utilities.SaveLoad.PreferenceStorage.Store = store;
        var efficient = new EfficientMultiPrefsFloat("Crown", 0f, null);
        // Drops the reads made during construction.
        store.Reads = 0;
        efficient.GetValue(3);
        var afterFirst = store.Reads;
        efficient.GetValue(3);
        // Asking for the same id again is answered from memory, with no store call at all.
        Assert.Equal(afterFirst, store.Reads);

        // Moving to id 4 gives up the cached value of id 3. The 0.5 written next through a
        // separate object is therefore read from the store when id 3 is asked for again.
        efficient.GetValue(4);
        new MultiPrefsFloat("Crown", 3, 0f, null).Value = 0.5f;
        Assert.Equal(0.5f, efficient.GetValue(3));
    }

    [Fact]
    public void Record_value_without_fallback_stores_a_new_default_record()
    {
        using var scope = new SaveScope();
        // With a null fallback the wrapper creates a Settings with default fields and stores its
        // JSON under "BoostSettings_2", so Value is not null.
        var value = new MultiPrefsValue<Settings>("BoostSettings", 2, null!, null);
        Assert.NotNull(value.Value);
        Assert.Equal("""{"Level":0,"Magnet":false}""", scope.Store.GetString("BoostSettings_2"));
    }

    [Fact]
    public void Record_assignment_writes_a_new_instance_but_not_the_cached_one()
    {
        using var scope = new SaveScope();
        var calls = 0;
        var value = new MultiPrefsValue<Settings>("B", 1, new Settings(), () => calls++);
        // Clears any callback caused by storing the fallback, so that only the assignments below
        // are counted.
        calls = 0;
        // The getter hands out the cached instance, and assigning that same reference is no
        // change. To save an edited record, assign a new instance.
        value.Value = value.Value;
        Assert.Equal(0, calls);
        // Has the same contents as the cached record but is another object. Settings does not
        // override Equals, so it counts as a change and is written.
        value.Value = new Settings { Level = 0 };
        Assert.Equal(1, calls);
        Assert.Equal(0, new MultiPrefsValue<Settings>("B", 1).Value.Level);
    }

    [Fact]
    public void Validator_refusal_logs_and_keeps_the_value()
    {
        using var scope = new SaveScope();
        // The initializer sets Validator after the constructor has run, so the fallback 1 has not
        // passed through it.
        var value = new PrefsValue<int>("P", 1) { Validator = v => v >= 0 };
        // Taken after construction, because storing the fallback may already have flushed.
        var before = scope.Store.SaveCount;
        // A refused value raises no exception: it leaves a warning with key and value, the old
        // value stays, and no flush follows.
        value.Value = -5;
        Assert.Equal(1, value.Value);
        Assert.Equal(before, scope.Store.SaveCount);
        Assert.Contains(scope.Logs.Of(LogLevel.Warning), e => e.Message == "Invalid value for key P: -5");
    }

    [Fact]
    public void Empty_fallback_still_creates_the_key_and_remove_empties_it()
    {
        using var scope = new SaveScope();
        // Unlike MultiPrefsInt, PrefsValue creates its key even for a fallback of 0.
        var value = new PrefsValue<int>("Z", 0);
        Assert.False(value.IsEmpty);
        value.Remove();
        Assert.True(value.IsEmpty);
        Assert.Equal(0, value.Value);
        // After Remove the value already reads as 0, so assigning 0 is no change and the key stays
        // absent. Assigning 4 is one and creates the key again.
        value.Value = 0;
        Assert.True(value.IsEmpty);
        value.Value = 4;
        Assert.Equal(4, scope.Store.GetInt("Z"));
    }

    [Fact]
    public void OnChanged_carries_the_new_value()
    {
        using var scope = new SaveScope();
        var value = new PrefsValue<string>("S");
        string? seen = null;
        // The event hands over the new value, so a handler need not read the property again.
        value.OnChanged += v => seen = v;
        value.Value = "hi";
        Assert.Equal("hi", seen);
        Assert.Equal("hi", value.ToString());
    }

    [Fact]
    public void Conversions_make_fresh_keys_and_compare_by_value()
    {
        using var scope = new SaveScope();
        // The implicit conversion from int stores the 7 under a newly generated key. Two
        // conversions therefore leave two keys in the store, although the objects compare equal.
        PrefsValue<int> a = 7;
        PrefsValue<int> b = 7;
        Assert.True(a == b);
        Assert.True(a.Equals((object)b));
        // Equality looks at the wrapped value but only between two PrefsValue objects; a boxed int
        // is not equal.
        Assert.False(a.Equals((object)7));
        Assert.Equal(2, scope.Store.Keys.Count);
        // The usual text form of a Guid: groups of 8, 4, 4, 4 and 12 lower-case hex digits.
        Assert.All(scope.Store.Keys, k => Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", k));
        int raw = a;
        Assert.Equal(7, raw);
        Assert.Equal(7.GetHashCode(), a.GetHashCode());
        Assert.False(a == null);
    }

    [Fact]
    public void Helper_errors_are_logged_and_give_empty_values()
    {
        using var scope = new SaveScope();
        // The failed read does not throw: the helper logs it and returns default(DateTime).
        Assert.Equal(default, PrefsHelper.Get<DateTime>("absent"));
        Assert.Contains(scope.Errors, e => e.Message.StartsWith("Error getting PreferenceStore for key absent: "));

        // The refusal is caught inside the helper and logged, and the store gets no key "u".
        PrefsHelper.Set("u", new NotSerializable());
        Assert.Contains(scope.Errors, e => e.Message == "Error setting PreferenceStore for key u: Type not supported by PreferenceStore");
        Assert.False(scope.Store.HasKey("u"));
    }

    [Theory]
    [InlineData(DateTimeKind.Local)]
    [InlineData(DateTimeKind.Utc)]
    public void Helper_round_trips_dates_and_booleans(DateTimeKind kind)
    {
        using var scope = new SaveScope();
        var time = new DateTime(2026, 7, 1, 12, 0, 0, kind);
        PrefsHelper.Set("d", time);
        // Kind is compared separately because DateTime equality looks only at the ticks and would
        // accept a lost Kind.
        Assert.Equal((time, kind), (PrefsHelper.Get<DateTime>("d"), PrefsHelper.Get<DateTime>("d").Kind));
        PrefsHelper.Set("b", true);
        Assert.Equal(1, scope.Store.GetInt("b"));
        Assert.True(PrefsHelper.Get<bool>("b"));
    }

    [Fact]
    public async Task Async_helper_runs_its_body_and_completes()
    {
        using var scope = new SaveScope();
        await AsyncPrefsHelper.SetAsync("k", 3);
        Assert.Equal(3, await AsyncPrefsHelper.GetAsync<int>("k"));
        // The one flush comes from SetAsync; reading adds none.
        Assert.Equal(1, scope.Store.SaveCount);

        scope.Store.FailNextSaves = 1;
        // A failed flush reaches the awaiting caller as an exception here, while the value
        // wrappers only log it.
        await Assert.ThrowsAsync<PreferenceStoreException>(() => AsyncPrefsHelper.SetAsync("k", 4));
    }

    [Fact]
    public void Async_helper_body_runs_on_the_main_thread_in_a_running_world()
    {
        using var scope = new SaveScope();
        using var runtime = new Engine.Core.Runtime(new Engine.Core.RuntimeOptions());
        // This thread drives the runtime through Step, so its id is the one each store call must
        // show.
        var mainThread = Environment.CurrentManagedThreadId;
        var store = new ThreadCheckingStore(mainThread);
        VantorixSDK.Module.Utilities.SaveLoad.PreferenceStorage.Store = store;
        var task = AsyncPrefsHelper.SetAsync("k", 1);
        // The task may need the runtime to step before it can finish. The limit of five steps
        // makes a stuck task fail the assertion below and not hang the test.
        for (var i = 0; i < 5 && !task.IsCompleted; i++) runtime.Step(0.016f);
        Assert.True(task.IsCompletedSuccessfully);
        // A store call on another thread would throw in Check and fault the task; Written shows in
        // addition that the write was really reached.
        Assert.True(store.Written);
    }

    /// <summary>
    /// Runs the action against another store. The finally block puts the previous store back even
    /// when the action throws, so later reads do not go to the wrong one.
    /// </summary>
    private static void PreferenceStorageSwap(IPreferenceStore store, Action action)
    {
        var previous = VantorixSDK.Module.Utilities.SaveLoad.PreferenceStorage.Store;
        VantorixSDK.Module.Utilities.SaveLoad.PreferenceStorage.Store = store;
        try { action(); }
        finally { VantorixSDK.Module.Utilities.SaveLoad.PreferenceStorage.Store = previous; }
    }

    /// <summary>
    /// Fails at the write and not at the flush: the setters throw, the getters return the default
    /// passed in, and Save does nothing.
    /// </summary>
    private sealed class ThrowingStore : IPreferenceStore
    {
        public bool HasKey(string key) => false;
        public int GetInt(string key, int d = 0) => d;
        public float GetFloat(string key, float d = 0) => d;
        public string GetString(string key, string d = "") => d;
        public void SetInt(string key, int value) => throw new PreferenceStoreException("disk gone");
        public void SetFloat(string key, float value) => throw new PreferenceStoreException("disk gone");
        public void SetString(string key, string value) => throw new PreferenceStoreException("disk gone");
        public void DeleteKey(string key) { }
        public void DeleteAll() { }
        public void Save() { }
    }

    private sealed class ThreadCheckingStore(int mainThread) : IPreferenceStore
    {
        public bool Written;
        private void Check() => Assert.Equal(mainThread, Environment.CurrentManagedThreadId);
        public bool HasKey(string key) { Check(); return false; }
        public int GetInt(string key, int d = 0) { Check(); return d; }
        public float GetFloat(string key, float d = 0) { Check(); return d; }
        public string GetString(string key, string d = "") { Check(); return d; }
        /// <summary>
        /// Written is set only after the thread check has passed, and only by SetInt, which is what
        /// storing an int calls.
        /// </summary>
        public void SetInt(string key, int value) { Check(); Written = true; }
        public void SetFloat(string key, float value) => Check();
        public void SetString(string key, string value) => Check();
        public void DeleteKey(string key) => Check();
        public void DeleteAll() => Check();
        public void Save() => Check();
    }
}
