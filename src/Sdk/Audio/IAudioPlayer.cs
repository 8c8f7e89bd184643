/*
 * Contract through which callers start and stop sounds by key, whichever player serves them.
 */
using System.Numerics;
using Engine.Core;

namespace VantorixSDK.Module.Audio;

public interface IAudioPlayer
{
    void Play(string audioKey, Transform? follow, float volumeMultiplier = 1f);
    void Play(string audioKey, Vector3 at, float volumeMultiplier = 1f);
    void Play(string audioKey, int clipIndex, Vector3 at, float volumeMultiplier = 1f);
    void Stop(string audioKey);
    /// <summary>
    /// Fading is up to the implementation: the music player fades, while the looped and one-shot
    /// players stop at once.
    /// </summary>
    void FadeAndStop(string audioKey, float fadeDurationInSec);
    IAudioMuteState? AudioMuteState { get; }
    int GetClipsCount(string audioKey);
}
