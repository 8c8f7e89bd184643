/*
 * Checks the storage and conversion helpers: typed values in PreferenceDataSaver, the migration
 * decision, text hashes, number formatting and map merging. The storage tests open an SdkScope
 * without a world, and values set on its in-memory store are what a saver reads. Formatting and
 * merging use no shared state and need no scope.
 */
using VantorixSDK.Core.DataSaving;
using VantorixSDK.Core.Utilities;

namespace Sdk.Tests.Core;

public class SdkDataSaverTests
{
    public sealed class Record
    {
        public int Level;
        public string Name = "";
    }

    /// <summary>
    /// Adds nothing to its base: the migrator compares the kinds of the two savers, so a distinct
    /// type is all it takes to allow a migration.
    /// </summary>
    private sealed class OtherSaver : PreferenceDataSaver;

    [Fact]
    public void Values_keep_their_kinds_and_fall_back_to_the_default()
    {
        using var scope = new SdkScope(withRuntime: false);
        var saver = new PreferenceDataSaver();
        scope.Store.SetInt("two", 2);
        // A bool is read from a stored int, and 2 counts as true, not just 1.
        Assert.True(saver.GetBool("two"));
        Assert.True(saver.GetBool("missing", true));

        // The 1234 extra ticks are about 0.12 ms, so a format that stops at milliseconds would
        // fail. Clocks in central Europe skip this hour, so a detour through UTC could shift it
        // there.
        var local = new DateTime(2026, 3, 29, 2, 30, 15, DateTimeKind.Local).AddTicks(1234);
        var utc = new DateTime(2026, 12, 31, 23, 59, 59, DateTimeKind.Utc);
        saver.SetDate("local", local);
        saver.SetDate("utc", utc, save: true);
        // DateTime equality ignores Kind, so ticks and kind are compared side by side.
        Assert.Equal((local.Ticks, local.Kind), (saver.GetDate("local").Ticks, saver.GetDate("local").Kind));
        Assert.Equal((utc.Ticks, DateTimeKind.Utc), (saver.GetDate("utc").Ticks, saver.GetDate("utc").Kind));
        Assert.Equal(DateTime.MinValue, saver.GetDate("missing", DateTime.MinValue));

        saver.SetObject("record", new Record { Level = 3, Name = "x" });
        Assert.Equal(3, saver.Get<Record>("record")!.Level);
        saver.SetString("broken", "{ not json");
        var fallback = new Record();
        // Text that can't be parsed gives back the very object passed as default, and an error
        // line names the key.
        Assert.Same(fallback, saver.Get("broken", fallback));
        Assert.Contains("Vantorix:E: [PreferenceDataSaver] Couldn't get correct data for serializable from key \"broken\"", scope.Lines);
    }

    [Fact]
    public void The_migrator_copies_present_keys_once_per_version_and_never_between_savers_of_one_kind()
    {
        using var scope = new SdkScope(withRuntime: false);
        var current = new PreferenceDataSaver();
        var migrator = new DefaultDataServiceMigrator(current);
        migrator.SetPreviousDataSaver(new PreferenceDataSaver());
        Assert.False(migrator.ShouldMigrateData("2"));

        migrator.SetPreviousDataSaver(new OtherSaver());
        Assert.True(migrator.ShouldMigrateData("2"));
        migrator.MigrateInt("absent");
        // A key missing from the old saver must stay missing, not turn into a stored 0.
        Assert.False(current.HasKey("absent"));
        // Closes version "2" only, so asking for "3" still allows a migration.
        migrator.FinishedDataMigration("2");
        Assert.False(migrator.ShouldMigrateData("2"));
        Assert.True(migrator.ShouldMigrateData("3"));
    }

    [Theory]
    [InlineData("", 0x811C9DC5)]
    [InlineData("abc", 0x1A47E90B)]
    [InlineData("appsflyer-id-1234", 0xD0AD135C)]
    public void Hashes_are_the_same_in_every_process(string text, uint expected)
    {
        using var scope = new SdkScope(withRuntime: false);
        SaveUtility.SaveHash("h", text);
        Assert.True(SaveUtility.HashExists("h"));
        // Fixed numbers would expose string.GetHashCode, which .NET seeds anew per process. Two of
        // the expected values exceed int.MaxValue, so the unchecked cast keeps their bits as a
        // negative int.
        Assert.Equal(unchecked((int)expected), SaveUtility.GetHash("h"));
    }

    /// <summary>
    /// Ties go to the even digit: 0.5 gives 0, while 1.5 and 2.5 both give 2. 0.125 is exact in
    /// binary and so a true tie, giving 0.12.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0, "0")]
    [InlineData(1.5, 0, "2")]
    [InlineData(2.5, 0, "2")]
    [InlineData(7, 1, "7.0")]
    [InlineData(0.125, 2, "0.12")]
    [InlineData(-1.005, 2, "-1.00")]
    public void Numbers_round_half_to_even_in_invariant_text(double value, int decimals, string text)
    {
        Assert.Equal(text, GeneralUtility.ToStringInvariant(value, decimals));
        Assert.Equal(text, GeneralUtility.ToStringInvariant((float)value, decimals));
    }

    [Fact]
    public void Maps_merge_with_or_without_overwriting()
    {
        var target = new Dictionary<string, int> { ["a"] = 1 };
        GeneralUtility.Add(target, new Dictionary<string, int> { ["a"] = 9, ["b"] = 2 }, overwrite: false);
        Assert.Equal([1, 2], new[] { target["a"], target["b"] });
        GeneralUtility.Add(target, new Dictionary<string, int> { ["a"] = 9 }, overwrite: true);
        Assert.Equal(9, target["a"]);
        // The key "b" comes twice; the later value 3 replaces 1 without an exception.
        var sorted = GeneralUtility.ToSortedDictionary([new("b", 1), new("a", 2), new KeyValuePair<string, int>("b", 3)]);
        Assert.Equal(["a", "b"], sorted.Keys);
        Assert.Equal(3, sorted["b"]);
    }
}
