namespace Platform.Haptics;

/// <summary>One pattern as the device played it.</summary>
public sealed record HapticPlay(string Label, HapticPattern Pattern, double At);
