/*
 * Checks the time, JSON and disposal helpers against fixed values. The tests share no state; the
 * clock test creates a Runtime and replaces its clock so that the result does not depend on the
 * real time.
 */
using Engine.Core;
using VantorixSDK.Module.Utilities;

namespace Sdk.Tests.Utilities;

public class CommonUtilsTests
{
    [Fact]
    public void Unix_milliseconds_round_trip()
    {
        var instant = new DateTime(1970, 1, 1, 0, 0, 1, 500, DateTimeKind.Utc);
        Assert.Equal(1500d, Utils.TimeUtils.ConvertDateTimeToUnixTimestamp(instant));
        // A millisecond has 10,000 ticks, so 9,999 more still give 1500.
        Assert.Equal(1500d, Utils.TimeUtils.ConvertDateTimeToUnixTimestamp(instant.AddTicks(9_999))); // rounded down
        var back = Utils.TimeUtils.UnixTimestampToDateTime("1500");
        Assert.Equal(instant, back);
        Assert.Equal(DateTimeKind.Utc, back.Kind);
    }

    [Fact]
    public void SecondsNow_follows_the_engine_clock()
    {
        using var runtime = new Runtime();
        runtime.Clock = new ManualClock(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc), TimeSpan.FromHours(2));
        // 12:00 UTC with a two-hour offset is 14:00 local time, and the seconds count from
        // DateTime.MinValue, not from 1970.
        Assert.Equal((new DateTime(2026, 3, 1, 14, 0, 0) - DateTime.MinValue).TotalSeconds, Utils.TimeUtils.SecondsNow());
    }

    [Fact]
    public void Json_arrays_travel_inside_an_Items_member()
    {
        var json = Utils.JsonUtils.ToJson(new[] { 1, 2, 3 });
        Assert.Equal("""{"Items":[1,2,3]}""", json);
        Assert.Equal([1, 2, 3], Utils.JsonUtils.FromJson<int>(json)!);
        Assert.Contains('\n', Utils.JsonUtils.ToJson(new[] { "a" }, prettyPrint: true));
        // Cut-off JSON must throw and not give a partial array.
        Assert.Throws<FormatException>(() => Utils.JsonUtils.FromJson<int>("{\"Items\":[1,"));
    }

    [Fact]
    public void DisposeAll_skips_missing_entries_and_keeps_order()
    {
        var order = new List<int>();
        Utils.DisposableUtils.DisposeAll(new Probe(order, 1), null, new Probe(order, 2));
        Utils.DisposableUtils.Dispose(null);
        Assert.Equal([1, 2], order);
    }

    /// <summary>
    /// Adds its id to the shared list on disposal, which makes the order visible.
    /// </summary>
    private sealed class Probe(List<int> order, int id) : IDisposable
    {
        public void Dispose() => order.Add(id);
    }
}
