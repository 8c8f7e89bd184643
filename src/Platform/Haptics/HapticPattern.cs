namespace Platform.Haptics;

/// <summary>A haptic pattern: points in seconds, each with an amplitude in 0..1 that holds until the next point.</summary>
public sealed record HapticPattern(HapticPresetKind Kind, float[] Time, float[] Amplitude)
{
    /// <summary>The empty pattern (first kind, no points).</summary>
    public static HapticPattern Empty { get; } = new(default, [], []);

    /// <summary>Seconds from the first point to the last.</summary>
    public float Duration => Time.Length == 0 ? 0f : Time[^1] - Time[0];
}
