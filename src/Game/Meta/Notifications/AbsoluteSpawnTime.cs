using VantorixSDK.Module.Notifications;
using VazezeZezureduv.App;

namespace VazezeZezureduv.Notifications;

/// <summary>
/// A one-off reminder at a fixed moment. The controller counts a clock-time offset from midnight of the
/// day it schedules, which may be a later day than the one the reminder was made on; so the offset is
/// worked out from the target each time it is read, and the reminder fires at its moment whenever it is scheduled.
/// </summary>
public sealed class AbsoluteSpawnTime(DateTime target, IDateTimeService clock) : ISpawnTime
{
    public DateTime Target { get; } = target;

    // Whole hours beyond 23 stand for later days, as the controller expects.
    private TimeSpan Offset => Target - clock.Today;

    public int Hours => Offset.Days * 24 + Offset.Hours;
    public int Minutes => Offset.Minutes;
    public int Seconds => Offset.Seconds;
    public bool IsCyclic => false;
    public bool IsInTime => true;
}
