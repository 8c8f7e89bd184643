/*
 * Forwards each access to the TimeState of the required runtime, looked up anew every time, so
 * nothing is cached here.
 */
namespace Engine.Core;

/// <summary>Static view of the current runtime's timing.</summary>
public static class Time
{
    private static TimeState State => Runtime.Require.Time;

    public static float DeltaTime => State.DeltaTime;
    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;
    public static float FixedDeltaTime { get => State.FixedDeltaTime; set => State.FixedDeltaTime = value; }
    public static int? TargetFrameRate { get => State.TargetFrameRate; set => State.TargetFrameRate = value; }
    public static float TimeScale { get => State.TimeScale; set => State.TimeScale = value; }
    public static int FrameCount => State.FrameCount;
    /// <summary>
    /// Narrowed from double, so steps coarsen as time grows: from 131072 seconds on, neighbouring
    /// floats are 1/64 second apart.
    /// </summary>
    public static float Now => (float)State.Time;
    public static float UnscaledNow => (float)State.UnscaledTime;
    public static float RealtimeSinceStartup => (float)State.RealtimeSinceStartup;
}
