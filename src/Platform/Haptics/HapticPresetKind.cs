namespace Platform.Haptics;

/// <summary>The haptic preset families a pattern is tagged with.</summary>
public enum HapticPresetKind
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    RigidImpact,
    SoftImpact,
    None,
}
