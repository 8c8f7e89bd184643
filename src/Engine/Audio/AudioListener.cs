using Engine.Core;

namespace Engine.Audio;

/// <summary>The ears of the scene. <see cref="Volume"/> is the master volume of everything heard.</summary>
public sealed class AudioListener : Behaviour
{
    private static float _volume = 1f;

    public static float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}
