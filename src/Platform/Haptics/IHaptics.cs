namespace Platform.Haptics;

/// <summary>The device's vibration motor. Called on the main thread.</summary>
public interface IHaptics
{
    void Initialize();

    /// <summary>Plays <paramref name="pattern"/>; <paramref name="label"/> names what asked for it, for the record.</summary>
    void PlayPattern(HapticPattern pattern, string label);
}
