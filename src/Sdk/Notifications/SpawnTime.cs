/*
 * Stores a reminder's hours, minutes and seconds with its cyclic and clock-time flags; the shorter
 * constructors leave the missing flags false, meaning a delay counted from scheduling.
 */
namespace VantorixSDK.Module.Notifications;

public sealed class SpawnTime : ISpawnTime
{
    public SpawnTime(int hours, int minutes, int seconds) : this(hours, minutes, seconds, false, false) { }

    public SpawnTime(int hours, int minutes, int seconds, bool isCyclic) : this(hours, minutes, seconds, isCyclic, false) { }

    /// <summary>
    /// Values are stored unchecked, and hours may exceed 23: 42 hours 55 minutes becomes 1 day
    /// 18:55 in SpanOf.
    /// </summary>
    public SpawnTime(int hours, int minutes, int seconds, bool isCyclic, bool isInTime)
    {
        Hours = hours;
        Minutes = minutes;
        Seconds = seconds;
        IsCyclic = isCyclic;
        IsInTime = isInTime;
    }

    public int Hours { get; }
    public int Minutes { get; }
    public int Seconds { get; }
    public bool IsCyclic { get; }
    public bool IsInTime { get; }

    /// <summary>The whole span: hours, minutes and seconds.</summary>
    public static TimeSpan SpanOf(ISpawnTime time) => new(time.Hours, time.Minutes, time.Seconds);
}
