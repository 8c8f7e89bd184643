namespace Engine.Audio;

/// <summary>What a back end applies to one playing voice: the final linear gain, the pitch and looping.</summary>
public readonly record struct VoiceSettings(float Gain, float Pitch, bool Loop);
