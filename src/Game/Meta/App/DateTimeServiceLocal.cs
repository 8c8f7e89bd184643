using Engine.Core;

namespace VazezeZezureduv.App;

/// <summary>
/// The device clock. Without an explicit clock it reads the running engine's clock at every call,
/// so a test that swaps the runtime clock moves every timed feature with it.
/// </summary>
public sealed class DateTimeServiceLocal(IClock? clock = null) : IDateTimeService
{
    private IClock Clock => clock ?? Runtime.Current?.Clock ?? SystemClock.Instance;

    public DateTime Now => Clock.Now;
    public DateTime Today => Clock.Today;
    public DateTime UtcNow => Clock.UtcNow;
}
