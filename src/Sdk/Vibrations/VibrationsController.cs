/*
 * Initialize fills a list with one preset per named vibration, and Play by type searches that list
 * and hands the match to the preset overload. Each preset decides from its own cooldown whether
 * the pattern reaches the device. Until Initialize has run the list is empty, so playing by type
 * only logs an error.
 */
using Engine.Diagnostics;
using Platform.Haptics;

namespace VantorixSDK.Module.Vibrations;

/// <summary>Plays named vibration kinds as haptic patterns, each kind with its own cooldown.</summary>
public sealed class VibrationsController : IVibrationsController
{
    private readonly CustomHapticPresets _customHapticPresets = new();
    private readonly List<VibrationPreset> _presets = [];
    private readonly IHaptics? _haptics;

    /// <param name="haptics">The device; the platform's current haptics when none is given.</param>
    public VibrationsController(IHaptics? haptics = null) => _haptics = haptics;

    /// <summary>
    /// Looked up on each use, so without an injected device a later change of
    /// RecordingHaptics.Current takes effect.
    /// </summary>
    private IHaptics Haptics => _haptics ?? RecordingHaptics.Current;

    public IReadOnlyList<VibrationPreset> Presets => _presets;

    public void Initialize()
    {
        // A repeated call replaces the presets instead of duplicating them, which also forgets
        // running cooldowns.
        _presets.Clear();
        Add(VibrationType.Easy, HapticPresetKind.Selection, 0.08f);
        Add(VibrationType.Warning, HapticPresetKind.Warning, 0.08f);
        // With a cooldown of 0, each request plays.
        Add(VibrationType.LightImpact, HapticPresetKind.LightImpact, 0f);
        Add(VibrationType.Complete, HapticPresetKind.Success, 0.2f);
        // Shares the Success pattern with Complete but has its own timer: Complete played at 5.0
        // is blocked until 5.2, while ShortComplete can still play.
        Add(VibrationType.ShortComplete, HapticPresetKind.Success, 0.01f);
        Add(VibrationType.NormalImpact, HapticPresetKind.MediumImpact, 0.1f);
        Add(VibrationType.FastImpact, HapticPresetKind.Failure, 0.1f);
        Add(VibrationType.LongSoftAttention, HapticPresetKind.SoftImpact, 0.08f);
        Add(VibrationType.StrongMistake, HapticPresetKind.HeavyImpact, 0.1f);
        Add(VibrationType.Attention, HapticPresetKind.RigidImpact, 0.1f);
        Haptics.Initialize();
    }

    public void Play(VibrationType vibrationType)
    {
        foreach (var preset in _presets)
        {
            if (preset.VibrationType != vibrationType) continue;
            Play(preset);
            return;
        }
        Log.Error(string.Format("There is no preset for vibration type {0}", vibrationType));
    }

    /// <summary>
    /// Null is ignored, and a preset still cooling down is skipped silently because TryPlay's
    /// result is dropped.
    /// </summary>
    public void Play(VibrationPreset? vibrationPreset) => vibrationPreset?.TryPlay(Haptics);

    private void Add(VibrationType type, HapticPresetKind kind, float cooldown) =>
        _presets.Add(new VibrationPreset(type, _customHapticPresets.GetPresetByType(kind), cooldown));
}
