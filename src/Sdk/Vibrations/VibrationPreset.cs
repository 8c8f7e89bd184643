using Engine.Core;
using Platform.Haptics;

namespace VantorixSDK.Module.Vibrations;

/// <summary>
/// A pattern with its cooldown. The cooldown runs on unscaled time, so a game paused at time
/// scale 0 still vibrates each time its cooldown allows.
/// </summary>
public sealed class VibrationPreset
{
    private readonly HapticPattern _preset;
    private readonly float _cooldownInSec;
    private float _cooldownTime;

    public VibrationPreset(VibrationType vibrationType, HapticPattern preset, float cooldownInSec)
    {
        VibrationType = vibrationType;
        _preset = preset ?? HapticPattern.Empty;
        _cooldownInSec = cooldownInSec;
    }

    public VibrationPreset(float[] time, float[] amplitude, float cooldownInSec)
        : this(VibrationType.None, new HapticPattern(HapticPresetKind.Selection, time ?? [], amplitude ?? []), cooldownInSec) { }

    public VibrationType VibrationType { get; }
    public HapticPattern Pattern => _preset;
    public float CooldownInSec => _cooldownInSec;

    /// <summary>Hands the pattern to <paramref name="haptics"/> unless the cooldown is still running.</summary>
    internal bool TryPlay(IHaptics haptics)
    {
        var now = Runtime.Current is null ? 0f : Time.UnscaledNow;
        if (now < _cooldownTime) return false;
        _cooldownTime = now + _cooldownInSec;
        haptics.PlayPattern(_preset, VibrationType.ToString());
        return true;
    }
}
