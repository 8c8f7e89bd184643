using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Audio;

/// <summary>
/// Plays clips: one main clip (<see cref="Play"/>, with <see cref="Loop"/>, pause and time) and
/// any number of one-shots beside it. Heard at volume × one-shot scale × mixer group gain ×
/// listener volume, silent while muted. Disabling the source stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioVoice? _main;
    private List<AudioVoice>? _oneShots;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _mute;
    private bool _loop;
    private AudioMixerGroup? _output;
    private bool _warnedNoClip;

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => _volume;
        set { _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f); Refresh(); }
    }

    /// <summary>Playback rate; 1 is normal, 0 holds the sound where it is.</summary>
    public float Pitch
    {
        get => _pitch;
        set { _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 3f); Refresh(); }
    }

    public bool Loop
    {
        get => _loop;
        set { _loop = value; Refresh(); }
    }

    /// <summary>A muted source keeps playing silently; one-shots started while muted are dropped.</summary>
    public bool Mute
    {
        get => _mute;
        set { _mute = value; Refresh(); }
    }

    public AudioMixerGroup? OutputAudioMixerGroup
    {
        get => _output;
        set { _output = value; Refresh(); }
    }

    /// <summary>0 = flat (2D), 1 = placed in the world. Kept for the back ends; the engine mixes flat.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>True from <see cref="Play"/> (or a pending <see cref="PlayDelayed"/>) until the clip ends or is stopped; false while paused.</summary>
    public bool IsPlaying => _main is { Ended: false, Paused: false };

    /// <summary>Seconds into the main clip.</summary>
    public float Time
    {
        get => _main?.Time ?? 0f;
        set
        {
            if (_main is null || float.IsNaN(value)) return;
            System?.Seek(_main, Math.Clamp(value, 0f, _main.Clip.Length));
        }
    }

    private AudioSystem? System => Runtime.Current is { } rt ? AudioSystem.Of(rt) : null;

    public void Play() => PlayDelayed(0f);

    /// <summary>Starts the main clip after <paramref name="seconds"/> of unscaled time; a running main clip stops first.</summary>
    public void PlayDelayed(float seconds)
    {
        StopMain();
        if (!CanPlay(Clip, out var clip, out var system)) return;
        _main = system.Start(this, clip, 1f, oneShot: false, delay: float.IsNaN(seconds) ? 0f : seconds, startTime: 0f);
    }

    /// <summary>Plays <paramref name="clip"/> once beside the main clip, at volume × <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!CanPlay(clip, out var c, out var system)) return;
        var scale = float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale);
        if (AudioSystem.GainOf(this, scale) <= 0f) return; // nothing would be heard
        (_oneShots ??= []).Add(system.Start(this, c, scale, oneShot: true, delay: 0f, startTime: 0f));
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        if (_oneShots is null) return;
        var system = System;
        foreach (var v in _oneShots.ToArray()) system?.Stop(v);
        _oneShots.Clear();
    }

    public void Pause()
    {
        if (_main is { Ended: false } v) System?.SetPaused(v, true);
    }

    public void UnPause()
    {
        if (_main is { Ended: false } v) System?.SetPaused(v, false);
    }

    protected override void OnDisable() => Stop();

    protected internal override void OnCloned()
    {
        base.OnCloned();
        _main = null;
        _oneShots = null;
        _warnedNoClip = false;
    }

    internal void OnVoiceEnded(AudioVoice v)
    {
        if (ReferenceEquals(_main, v)) _main = null;
        else _oneShots?.Remove(v);
    }

    private void StopMain()
    {
        if (_main is { } v) System?.Stop(v);
        _main = null;
    }

    private bool CanPlay(AudioClip? clip, out AudioClip playable, out AudioSystem system)
    {
        playable = null!;
        system = null!;
        if (clip is null)
        {
            if (!_warnedNoClip) Log.Warning($"{this} has no clip to play.", this);
            _warnedNoClip = true;
            return false;
        }
        if (clip.IsMissing) return false; // reported once when it was loaded
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"{this} cannot play '{clip.Name}': it is inactive or disabled.", this);
            return false;
        }
        if (System is not { } s) return false;
        playable = clip;
        system = s;
        return true;
    }

    private void Refresh()
    {
        if (_main is not null || _oneShots is { Count: > 0 }) System?.Refresh(this);
    }
}
