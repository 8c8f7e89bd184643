/*
 * Builds a fixed table of haptic patterns once, in the constructor, and finds them by kind with a
 * linear search. Each pattern pairs a time array with an amplitude array by index, so both must
 * keep the same length when edited.
 */
using Platform.Haptics;

namespace VantorixSDK.Module.Vibrations;

/// <summary>The module's own haptic patterns, one per preset kind.</summary>
public sealed class CustomHapticPresets
{
    /// <summary>
    /// The durations also serve as points on a pattern's timeline, not only as lengths: Success
    /// uses 0, 0.02, 0.04, 0.12, so its second interval lasts 0.02 although it ends at
    /// MediumDuration.
    /// </summary>
    public const float LightDuration = 0.02f;
    public const float MediumDurationShorter = 0.03f;
    public const float MediumDuration = 0.04f;
    public const float HeavyDuration = 0.08f;
    public const float LightAmplitude = 0.1568f;
    public const float LightAmplitudeHarder = 0.24f;
    public const float MediumAmplitude = 0.47f;
    public const float HeavyAmplitude = 1.0f;

    private readonly List<HapticPattern> _presets;

    public CustomHapticPresets()
    {
        // Times start at 0 and rise within each pattern. Changing a shared constant alters several
        // patterns: MediumDuration appears in Success, MediumImpact and RigidImpact.
        _presets =
        [
            new(HapticPresetKind.Selection, [0f, LightDuration, 0.1f], [LightAmplitudeHarder, LightAmplitudeHarder, 0f]),
            new(HapticPresetKind.Warning, [0f, HeavyDuration, 0.1f, 0.14f], [0f, HeavyAmplitude, 0f, MediumAmplitude]),
            new(HapticPresetKind.LightImpact, [0f, MediumDurationShorter, 0.11f], [LightAmplitudeHarder, LightAmplitudeHarder, 0f]),
            new(HapticPresetKind.Success, [0f, LightDuration, MediumDuration, 0.12f], [0f, LightAmplitude, 0f, HeavyAmplitude]),
            new(HapticPresetKind.MediumImpact, [0f, MediumDuration, 0.12f], [MediumAmplitude, MediumAmplitude, 0f]),
            new(HapticPresetKind.Failure, [0f, 0.04f, 0.06f, 0.1f, 0.12f, 0.2f, 0.22f, 0.24f],
                [0f, MediumAmplitude, 0f, MediumAmplitude, 0f, HeavyAmplitude, 0f, LightAmplitude]),
            new(HapticPresetKind.SoftImpact, [0f, 0.16f, 0.24f], [0.156f, 0.156f, 0f]),
            new(HapticPresetKind.HeavyImpact, [0f, 0.16f, 0.24f], [HeavyAmplitude, HeavyAmplitude, 0f]),
            new(HapticPresetKind.RigidImpact, [0f, MediumDuration, 0.12f], [HeavyAmplitude, HeavyAmplitude, 0f]),
        ];
    }

    public IReadOnlyList<HapticPattern> Presets => _presets;

    /// <summary>The first pattern of <paramref name="kind"/>, or the empty pattern.</summary>
    public HapticPattern GetPresetByType(HapticPresetKind kind)
    {
        // Returns the stored object itself, so callers asking for the same kind share one pattern.
        foreach (var p in _presets)
            if (p.Kind == kind) return p;
        return HapticPattern.Empty;
    }
}
