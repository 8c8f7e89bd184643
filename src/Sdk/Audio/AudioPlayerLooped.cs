/*
 * Plays looping sounds by giving each audio key its own source, found by ordinal comparison of
 * IdMostRecent. Playing a key that already sounds only moves its source, and stopping keeps the
 * source for the next play.
 */
using System.Numerics;
using Engine.Core;

namespace VantorixSDK.Module.Audio;

/// <summary>Looping sounds, one source per key, made on the key's first use and kept.</summary>
public sealed class AudioPlayerLooped : AudioPlayerBase
{
    private readonly List<AudioSourceWithFollower> _loopSources = [];

    internal IReadOnlyList<AudioSourceWithFollower> LoopSources => _loopSources;

    protected override void Play(string audioKey, int clipIndex, Transform? follow, Vector3 at, float volumeMultiplier)
    {
        var source = GetOrCreate(audioKey);
        Place(source, follow, at);
        // A running loop keeps its clip, volume and pitch, so a new multiplier or clip index takes
        // effect only after a stop.
        if (source.AudioSource.IsPlaying) return;
        AudioUtility.Start(source.AudioSource, ChooseClip(audioKey, clipIndex), volumeMultiplier);
    }

    public override void Stop(string audioKey)
    {
        var source = GetOrCreate(audioKey);
        if (source.AudioSource.IsPlaying) source.AudioSource.Stop();
        // Turns the follower off, so the idle source no longer tracks its target.
        Place(source, null, Vector3.Zero);
    }

    /// <summary>
    /// Stops at once; the duration is not used.
    /// </summary>
    public override void FadeAndStop(string audioKey, float fadeDurationInSec) => Stop(audioKey);

    private AudioSourceWithFollower GetOrCreate(string audioKey)
    {
        foreach (var s in _loopSources)
            if (string.Equals(s.IdMostRecent, audioKey, StringComparison.Ordinal)) return s;
        var made = CreateSource(loop: true);
        made.IdMostRecent = audioKey;
        _loopSources.Add(made);
        return made;
    }
}
