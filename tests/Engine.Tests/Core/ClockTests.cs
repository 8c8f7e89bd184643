/*
 * Checks that ManualClock takes Today from local time: 21:59 UTC at +2 hours is 23:59, so two more
 * minutes reach the next day.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public class ClockTests
{
    [Fact]
    public void ManualClockCrossesMidnightInLocalTime()
    {
        var clock = new ManualClock(new DateTime(2026, 3, 1, 21, 59, 0), TimeSpan.FromHours(2));
        Assert.Equal(new DateTime(2026, 3, 1), clock.Today);
        clock.Advance(TimeSpan.FromMinutes(2));
        Assert.Equal(new DateTime(2026, 3, 2), clock.Today);
        Assert.Equal(DateTimeKind.Utc, clock.UtcNow.Kind);
    }
}
