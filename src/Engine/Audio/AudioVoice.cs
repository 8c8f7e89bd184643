namespace Engine.Audio;

/// <summary>One sound of a source in the engine's books: the main clip, or a one-shot beside it.</summary>
internal sealed class AudioVoice(AudioSource source, AudioClip clip, float volumeScale, bool oneShot)
{
    public readonly AudioSource Source = source;
    public readonly AudioClip Clip = clip;
    public readonly float VolumeScale = volumeScale;
    public readonly bool OneShot = oneShot;
    public int BackendId;
    public float Time;
    public float Delay;
    public bool Paused;
    public bool Ended;
    public VoiceSettings Applied;
}
