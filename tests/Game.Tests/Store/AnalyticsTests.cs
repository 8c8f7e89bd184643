/*
 * Checks the two ways an event leaves the game: through AnalyticsWrapperService, which adds the
 * level from the progress service, and through the EventWrapper component, which sends to two
 * services set on it. The first test reads a RecordingAnalyticsSender; the second uses the nested
 * Sink, whose shared log shows the order of the attempts.
 */
using Engine.Core;
using VazezeZezureduv.Analytics;
using VazezeZezureduv.Progress;

namespace Game.Tests.Store;

public class AnalyticsTests
{
    /// <summary>
    /// The name is logged before the throw and the event stored after it, so a failing sink shows
    /// up in the order list but keeps no event.
    /// </summary>
    private sealed class Sink(string name, List<string> log, bool fail = false) : IAnalyticsEventSink
    {
        public readonly List<(string Event, Dictionary<string, object> Properties)> Events = [];

        public void SendEvent(string eventName, IReadOnlyDictionary<string, object> properties)
        {
            log.Add(name);
            if (fail) throw new InvalidOperationException("down");
            Events.Add((eventName, new Dictionary<string, object>(properties)));
        }
    }

    /// <summary>
    /// Keys and values are compared as sequences, so their order counts. With the flag set, level 5
    /// is sent as 4 and id_level_4.
    /// </summary>
    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 4)] // the number was already raised by a win
    public void A_spend_carries_the_amounts_and_the_level(bool previousLevel, int level)
    {
        var progress = new ProgressLevelService();
        progress.SetLevelNumber(5);
        var sink = new RecordingAnalyticsSender();
        var analytics = new AnalyticsWrapperService();
        analytics.Load(progress, sink);

        analytics.SpendVirtualCurrency("coins", "GenericSizeUp", 500, 120, previousLevel);

        var (to, name, p) = Assert.Single(sink.Events);
        Assert.Equal("Orvanmetrics", to);
        Assert.Equal("virtual_currency_spend", name);
        Assert.Equal(["name", "placement", "current_value", "value", "level_number", "level_id"], p.Keys);
        Assert.Equal(new object[] { "coins", "GenericSizeUp", 500, 120, level, $"id_level_{level}" }, p.Values);
    }

    /// <summary>
    /// The failing sink is given to the service that is called first; were its exception to escape,
    /// the second would get nothing. The level number and id come from the arguments here, not from
    /// a progress service.
    /// </summary>
    [Fact]
    public void A_used_booster_goes_to_both_services_in_order_even_when_the_first_fails()
    {
        using var runtime = new Runtime();
        using var logs = new Engine.Diagnostics.MemoryLogSink();
        var order = new List<string>();
        var wrapper = new SceneObject("Events").AddComponent<EventWrapper>();
        Assert.Same(wrapper, EventWrapper.Instance);
        var second = new Sink("second", order);
        wrapper.SetService(EventWrapper.AnalyticsType.AppMetrica, new Sink("first", order, fail: true));
        wrapper.SetService(EventWrapper.AnalyticsType.Orvanmetrics, second);

        wrapper.BoosterUsed("GenericTimeBoost", 3, "Level_03");

        Assert.Equal(["first", "second"], order);
        var (name, p) = Assert.Single(second.Events);
        Assert.Equal("booster_used", name);
        Assert.Equal(new object[] { "GenericTimeBoost", 3, "Level_03" }, p.Values);
        // Each send is logged, the failed one too.
        Assert.Equal(
            ["> Event (AppMetrica): booster_used  | name: GenericTimeBoost | level_number: 3 | level_id: Level_03",
             "> Event (Orvanmetrics): booster_used  | name: GenericTimeBoost | level_number: 3 | level_id: Level_03"],
            logs.Entries.Select(e => e.Message).Where(m => m.StartsWith("> Event", StringComparison.Ordinal)));
    }
}
