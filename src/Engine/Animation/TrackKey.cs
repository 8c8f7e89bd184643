namespace Engine.Animation;

/// <summary>A value at a time (seconds) on a track.</summary>
public readonly record struct TrackKey(float Time, float Value);
