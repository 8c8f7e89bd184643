/*
 * Plays one music track at a time on a single looping source made in Initialize. FadeAndStop
 * records the current volume in a Fade, OnUpdate advances it each frame, and when it ends the
 * source stops and gets its volume back. A new Play first cancels a running fade. Keys only choose
 * the clip: Stop and FadeAndStop act on whatever is playing, and the position and follow target
 * are ignored.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;

namespace VantorixSDK.Module.Audio;

/// <summary>
/// Music on one looping source. A fade runs on unscaled frame time, so it finishes while the
/// game's time scale is 0, and hands the next track the volume it started from.
/// </summary>
public sealed class AudioPlayerMusic : AudioPlayerBase
{
    private AudioSourceWithFollower? _audioSource;
    private Fade? _fade;

    internal AudioSource? Source => _audioSource?.AudioSource;
    internal bool IsFading => _fade is not null;

    public override void Initialize(AudioPlayerInitParameters parameters)
    {
        base.Initialize(parameters);
        _audioSource = CreateSource(loop: true);
    }

    protected override void Play(string audioKey, int clipIndex, Transform? follow, Vector3 at, float volumeMultiplier)
    {
        if (_audioSource is null) return;
        StopFade();
        _audioSource.AudioSource.Stop();
        AudioUtility.Start(_audioSource.AudioSource, ChooseClip(audioKey, clipIndex), volumeMultiplier);
    }

    public override void Stop(string audioKey) => _audioSource?.AudioSource.Stop();

    public override void FadeAndStop(string audioKey, float fadeDurationInSec)
    {
        if (_audioSource is null) return;
        // Restores the volume first, so a fade started during another records the original volume
        // and not a half-faded one.
        StopFade();
        // Math.Max passes NaN through, and a comparison with NaN is false, so a NaN duration would
        // never end the fade.
        var duration = float.IsNaN(fadeDurationInSec) ? 0f : Math.Max(0f, fadeDurationInSec);
        _fade = new Fade(_audioSource.AudioSource.Volume, duration);
        StepFade(0f);
    }

    protected override void OnUpdate() => StepFade(Time.UnscaledDeltaTime);

    private void StepFade(float dt)
    {
        if (_fade is not { } fade || _audioSource is null) return;
        var source = _audioSource.AudioSource;
        fade.Elapsed += dt;
        if (fade.Elapsed > fade.Duration)
        {
            _fade = null;
            source.Stop();
            source.Volume = fade.From;
            return;
        }
        // The fall is linear: from 0.8 over 2 s, 0.5 s in gives 0.8 * (1 - 0.25) = 0.6. A zero
        // duration skips the division.
        source.Volume = fade.Duration <= 0f ? fade.From : fade.From * (1f - Math.Min(1f, fade.Elapsed / fade.Duration));
    }

    private void StopFade()
    {
        if (_fade is null || _audioSource is null) return;
        _audioSource.AudioSource.Volume = _fade.From;
        _fade = null;
    }

    private sealed class Fade(float from, float duration)
    {
        public float From { get; } = from;
        public float Duration { get; } = duration;
        public float Elapsed { get; set; }
    }
}
