using System.Diagnostics;

namespace Platform.Diagnostics;

/// <summary>
/// The main loop's pulse: the loop beats once a frame, naming the phase it enters, and the watchdog
/// reads the pulse from its own thread. Only the last few phases are kept.
/// </summary>
public static class MainLoopHeartbeat
{
    public const int KeptPhases = 8;

    private static readonly object Gate = new();
    private static readonly Queue<(string Phase, int Frame)> Phases = new();
    private static long _beats;
    private static long _lastBeatTicks = Stopwatch.GetTimestamp();

    /// <summary>How many beats so far.</summary>
    public static long Beats => Interlocked.Read(ref _beats);

    /// <summary>Milliseconds since the last beat.</summary>
    public static double MillisecondsSinceLastBeat =>
        Stopwatch.GetElapsedTime(Interlocked.Read(ref _lastBeatTicks)).TotalMilliseconds;

    public static void Beat(string phase, int frame)
    {
        Interlocked.Increment(ref _beats);
        Interlocked.Exchange(ref _lastBeatTicks, Stopwatch.GetTimestamp());
        lock (Gate)
        {
            Phases.Enqueue((phase, frame));
            while (Phases.Count > KeptPhases) Phases.Dequeue();
        }
    }

    /// <summary>The phases last entered, the latest first.</summary>
    public static IReadOnlyList<(string Phase, int Frame)> LastPhases
    {
        get
        {
            lock (Gate) return [.. Phases.Reverse()];
        }
    }
}
