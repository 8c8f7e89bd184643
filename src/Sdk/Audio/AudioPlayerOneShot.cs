/*
 * Plays short sounds on a pool of non-looping sources made in Initialize. Play finds the clip,
 * takes a source from PickSource, places and starts it, then tags it with the key so that Stop can
 * find it. The same key may sound on several sources at once, and Stop ends them all.
 */
using System.Numerics;
using Engine.Core;

namespace VantorixSDK.Module.Audio;

/// <summary>
/// Short sounds from a fixed pool of sources. A busy pool reuses the source at the rotation
/// index instead of growing, so playing allocates nothing.
/// </summary>
public sealed class AudioPlayerOneShot : AudioPlayerBase
{
    private AudioSourceWithFollower[] _audioOneShotsPool = [];
    private int _nextAvailablePlayerIndex;

    internal IReadOnlyList<AudioSourceWithFollower> Pool => _audioOneShotsPool;

    public override void Initialize(AudioPlayerInitParameters parameters)
    {
        base.Initialize(parameters);
        // A negative size becomes 0, an empty pool on which Play does nothing.
        var size = Math.Max(0, parameters.audioSourcesPoolSize);
        _audioOneShotsPool = new AudioSourceWithFollower[size];
        for (var i = 0; i < size; i++) _audioOneShotsPool[i] = CreateSource(loop: false);
    }

    protected override void Play(string audioKey, int clipIndex, Transform? follow, Vector3 at, float volumeMultiplier)
    {
        var clip = ChooseClip(audioKey, clipIndex);
        // Checked before PickSource, so a play without a clip does not move the rotation, and an
        // empty pool does not reach the modulo by zero there.
        if (clip?.Clip is null || _audioOneShotsPool.Length == 0) return;
        var source = PickSource();
        Place(source, follow, at);
        AudioUtility.Start(source.AudioSource, clip, volumeMultiplier);
        source.IdMostRecent = audioKey;
    }

    public override void Stop(string audioKey)
    {
        foreach (var s in _audioOneShotsPool)
            if (string.Equals(s.IdMostRecent, audioKey, StringComparison.Ordinal)) s.AudioSource.Stop();
    }

    public override void FadeAndStop(string audioKey, float fadeDurationInSec) => Stop(audioKey);

    private AudioSourceWithFollower PickSource()
    {
        var n = _audioOneShotsPool.Length;
        var start = _nextAvailablePlayerIndex % n;
        // Searches one full round for an idle source: with n = 3 and start = 2 it tries 2, 0, 1.
        // If 0 is idle, the next search starts at 1.
        for (var step = 0; step < n; step++)
        {
            var i = (start + step) % n;
            if (_audioOneShotsPool[i].AudioSource.IsPlaying) continue;
            _nextAvailablePlayerIndex = (i + 1) % n;
            return _audioOneShotsPool[i];
        }
        return _audioOneShotsPool[start];
    }
}
