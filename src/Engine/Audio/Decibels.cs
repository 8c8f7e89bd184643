namespace Engine.Audio;

/// <summary>Volume in 0..1 and level in decibels, converted both ways; -80 dB counts as silence.</summary>
public static class Decibels
{
    public const float Silent = -80f;
    public const float Max = 20f;

    /// <summary>Linear gain of a level: 0 at or below -80 dB, 1 at 0 dB.</summary>
    public static float ToVolume(float db)
    {
        if (float.IsNaN(db) || db <= Silent) return 0f;
        return MathF.Pow(10f, Math.Min(db, Max) / 20f);
    }

    /// <summary>The level of a linear volume: -80 dB for 0 (or anything that rounds to it), 0 dB for 1.</summary>
    public static float FromVolume(float volume)
    {
        if (float.IsNaN(volume) || volume <= 0f) return Silent;
        return Math.Clamp(20f * MathF.Log10(volume), Silent, Max);
    }
}
