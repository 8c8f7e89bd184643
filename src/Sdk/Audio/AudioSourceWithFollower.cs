using Engine.Audio;

namespace VantorixSDK.Module.Audio;

/// <summary>A pooled source, the follower that moves it, and the key last played on it.</summary>
public sealed class AudioSourceWithFollower(AudioSource audioSource, TransformFollower follower)
{
    public AudioSource AudioSource { get; } = audioSource;
    public TransformFollower Follower { get; } = follower;
    public string? IdMostRecent { get; set; }
}
