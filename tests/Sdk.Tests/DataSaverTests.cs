/*
 * Checks that PrefsDataSaver writes dates, booleans and plain records to the preferences store and
 * reads them back, and what it returns when a value is absent or unreadable. StoreScope supplies
 * the store and a log, so the tests can look at the raw stored form as well as the loaded value.
 */
using Engine.Diagnostics;
using VantorixSDK.Module.Utilities.SaveLoad;
using VantorixSDK.Module.Utilities.SaveLoad.DataSavers;

namespace Sdk.Tests;

public class DataSaverTests
{
    public sealed class Plain
    {
        public int A;
        public string? B;
        public List<int> C = [];
    }

    [Theory]
    [InlineData(DateTimeKind.Utc)]
    [InlineData(DateTimeKind.Local)]
    [InlineData(DateTimeKind.Unspecified)]
    public void Date_time_round_trips_through_its_packed_form(DateTimeKind kind)
    {
        using var scope = new StoreScope();
        var saver = new PrefsDataSaver();
        // The extra 1234567 ticks are 123.4567 ms, so a form that kept only whole milliseconds
        // would fail the comparison.
        var time = new DateTime(2026, 3, 4, 5, 6, 7, kind).AddTicks(1234567);
        saver.Save("t", time);
        var back = saver.Load("t", default(DateTime));
        Assert.Equal(time, back);
        // DateTime equality ignores Kind, so it needs its own check.
        Assert.Equal(kind, back.Kind);
        // Save only sets the value; writing the store out is left to the caller.
        Assert.Equal(0, scope.Store.SaveCount);
    }

    [Fact]
    public void Absent_values_give_defaults()
    {
        using var scope = new StoreScope();
        var saver = new PrefsDataSaver();
        var fallback = new DateTime(2000, 1, 1);
        // For a date, a stored "-1" counts as no value and gives the fallback, without logging an
        // error.
        scope.Store.SetString("minus", "-1");
        Assert.Equal(fallback, saver.Load("minus", fallback));
        Assert.Equal(fallback, saver.Load("absent", fallback));
        Assert.True(saver.Load("absent", true));
        Assert.Equal(5, saver.Load("absent", 5));
        Assert.Null(saver.Load<Plain>("absent"));
        Assert.Empty(scope.Log.Entries);
    }

    [Fact]
    public void Bool_is_stored_as_one_or_zero()
    {
        using var scope = new StoreScope();
        new PrefsDataSaver().Save("b", true);
        Assert.Equal(1, scope.Store.GetInt("b"));
        Assert.True(new PrefsDataSaver().Load("b", false));
    }

    [Fact]
    public void Plain_record_round_trips_and_bad_text_logs()
    {
        using var scope = new StoreScope();
        var saver = new PrefsDataSaver();
        // The cast makes the static type object, so the fields can only come from the runtime
        // type.
        saver.Save("r", (object)new Plain { A = 3, B = "x", C = [1, 2] });
        Assert.Equal("""{"A":3,"B":"x","C":[1,2]}""", scope.Store.GetString("r"));
        var back = saver.Load<Plain>("r");
        Assert.Equal((3, "x"), (back!.A, back.B));
        Assert.Equal([1, 2], back.C);

        // Unreadable text gives null and an error naming the key, whereas an absent key gives null
        // silently.
        scope.Store.SetString("bad", "{oops");
        Assert.Null(saver.Load<Plain>("bad"));
        Assert.Contains(scope.Log.Of(LogLevel.Error),
            e => e.Message == "[DataManager]: couldn't get correct data for serializable from key \"bad\"");
    }

    [Fact]
    public void Type_names_in_data_are_not_followed()
    {
        using var _ = new StoreScope();
        var json = """{"$type":"System.IO.FileInfo, System.IO.FileSystem","A":1}""";
        var obj = SaveRecordJson.Parse(json);
        // The type asked for decides what is built: the result is a Plain with A = 1, and the
        // $type member has no effect.
        Assert.True(SaveRecordJson.TryConvert(obj, typeof(Plain), out var value));
        Assert.Equal(1, Assert.IsType<Plain>(value).A);
    }
}
