/*
 * Checks that reactive properties raise ValueChanged only for a value that differs from the
 * current one, and only once it is stored. The theories pass a start value, a new value and the
 * expected number of events to CountChanges, which subscribes, assigns once and returns the count.
 * A last test covers a handler that removes itself while the event is being raised.
 */
using VazezeZezureduv.SaveLoad;

namespace Game.Tests.Save;

public class ReactivePropertyTests
{
    private static int CountChanges<T>(ReactiveProperty<T> p, T value)
    {
        var raised = 0;
        p.ValueChanged += () =>
        {
            Assert.Equal(value, p.Value); // raised after the value is stored
            raised++;
        };
        p.Value = value;
        return raised;
    }

    [Theory]
    [InlineData(5, 5, 0)]
    [InlineData(5, 6, 1)]
    public void Int(int from, int to, int raised) => Assert.Equal(raised, CountChanges(new ReactivePropertyInt(from), to));

    [Theory]
    [InlineData(null, "", 1)]
    [InlineData("", null, 1)]
    [InlineData(null, null, 0)]
    [InlineData("a", "a", 0)]
    [InlineData("a", "A", 1)]
    public void String(string? from, string? to, int raised) =>
        Assert.Equal(raised, CountChanges(new ReactivePropertyString(from), to));

    [Fact]
    public void String_defaults_to_empty_text() => Assert.Equal("", new ReactivePropertyString().Value);

    /// <summary>
    /// Equality goes by ticks and ignores Kind, so the UTC and local midnights count as the same
    /// value. A single tick more, 100 nanoseconds, is a change.
    /// </summary>
    public static TheoryData<DateTime?, DateTime?, int> Dates => new()
    {
        { null, null, 0 },
        { null, new DateTime(2026, 1, 1), 1 },
        { new DateTime(2026, 1, 1), null, 1 },
        { new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc), new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Local), 0 },
        { new DateTime(2026, 1, 1), new DateTime(2026, 1, 1).AddTicks(1), 1 },
    };

    [Theory]
    [MemberData(nameof(Dates))]
    public void DateTimeNullable(DateTime? from, DateTime? to, int raised)
    {
        var p = new ReactivePropertyDateTimeNullable { Value = from };
        Assert.Equal(raised, CountChanges(p, to));
    }

    [Fact]
    public void Handler_may_unsubscribe_while_raised()
    {
        var p = new ReactivePropertyInt();
        var calls = new List<string>();
        Action? first = null;
        // Removing itself does not disturb the raise in progress, because delegate lists are
        // immutable: "second" still runs. Only the next change goes without "first".
        first = () => { calls.Add("first"); p.ValueChanged -= first!; };
        p.ValueChanged += first;
        p.ValueChanged += () => calls.Add("second");
        p.Value = 1;
        p.Value = 2;
        Assert.Equal(["first", "second", "second"], calls);
    }
}
