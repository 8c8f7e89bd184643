using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Audio;

/// <summary>
/// Runs the voices of every audio source: starts delayed ones, advances play time on unscaled
/// time at each voice's pitch, ends finished ones, and keeps the back end's gains in step with
/// source volume, mute, mixer levels and the listener volume. Register one per runtime; sources
/// add a silent one themselves when none is registered.
/// </summary>
public sealed class AudioSystem : IEngineSystem, IDisposable
{
    private readonly List<AudioVoice> _voices = [];
    private bool _disposed;

    public AudioSystem(IAudioBackend? backend = null) => Backend = backend ?? new SilentAudioBackend();

    public IAudioBackend Backend { get; }

    /// <summary>Voices started or waiting on their delay.</summary>
    public int VoiceCount => _voices.Count;

    /// <summary>The runtime's audio system, adding a silent one when it has none.</summary>
    public static AudioSystem Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var system = runtime.GetSystem<AudioSystem>();
        if (system is not null) return system;
        system = new AudioSystem();
        runtime.AddSystem(system);
        return system;
    }

    public void OnStage(FrameStage stage, TimeState time)
    {
        if (stage != FrameStage.EndOfFrame || _disposed) return;
        Advance(time.UnscaledDeltaTime);
        Backend.Tick();
    }

    internal void Advance(float dt)
    {
        for (var i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            if (!v.Source.IsAlive)
            {
                End(v);
                continue;
            }
            if (v.Paused) continue;
            var step = dt;
            if (v.Delay > 0f)
            {
                v.Delay -= dt;
                if (v.Delay > 0f) continue;
                step = -v.Delay; // the part of the frame after the delay ran out counts as play time
                v.Delay = 0f;
                Begin(v);
            }
            var length = v.Clip.Length;
            v.Time += step * Math.Max(0f, v.Source.Pitch);
            if (v.Time >= length)
            {
                if (!v.OneShot && v.Source.Loop && length > 0f) v.Time %= length;
                else
                {
                    End(v);
                    continue;
                }
            }
            Apply(v);
        }
        _voices.RemoveAll(v => v.Ended);
    }

    internal AudioVoice Start(AudioSource source, AudioClip clip, float volumeScale, bool oneShot, float delay, float startTime)
    {
        var v = new AudioVoice(source, clip, volumeScale, oneShot) { Delay = Math.Max(0f, delay), Time = startTime };
        _voices.Add(v);
        if (v.Delay <= 0f) Begin(v);
        return v;
    }

    internal void Stop(AudioVoice v)
    {
        End(v);
        _voices.Remove(v);
    }

    internal void SetPaused(AudioVoice v, bool paused)
    {
        if (v.Paused == paused) return;
        v.Paused = paused;
        if (v.BackendId != 0) Backend.SetPaused(v.BackendId, paused);
    }

    internal void Seek(AudioVoice v, float seconds)
    {
        v.Time = seconds;
        if (v.BackendId != 0) Backend.Seek(v.BackendId, seconds);
    }

    /// <summary>Pushes volume, pitch and loop changes of a source to the back end now.</summary>
    internal void Refresh(AudioSource source)
    {
        foreach (var v in _voices)
            if (ReferenceEquals(v.Source, source) && v.BackendId != 0) Apply(v);
    }

    internal static float GainOf(AudioSource source, float volumeScale)
    {
        if (source.Mute) return 0f;
        var group = source.OutputAudioMixerGroup?.Gain ?? 1f;
        return source.Volume * volumeScale * group * AudioListener.Volume;
    }

    private VoiceSettings SettingsOf(AudioVoice v) =>
        new(GainOf(v.Source, v.VolumeScale), Math.Max(0f, v.Source.Pitch), !v.OneShot && v.Source.Loop);

    private void Begin(AudioVoice v)
    {
        v.Applied = SettingsOf(v);
        try { v.BackendId = Backend.Start(v.Clip, v.Applied, v.Time); }
        catch (Exception e)
        {
            Log.Error($"Sound '{v.Clip.Name}' could not start: {e.Message}", v.Source);
            v.BackendId = 0;
        }
        if (v.Paused && v.BackendId != 0) Backend.SetPaused(v.BackendId, true);
    }

    private void Apply(AudioVoice v)
    {
        if (v.BackendId == 0) return;
        var s = SettingsOf(v);
        if (s == v.Applied) return;
        v.Applied = s;
        Backend.Update(v.BackendId, s);
    }

    private void End(AudioVoice v)
    {
        if (v.Ended) return;
        v.Ended = true;
        if (v.BackendId != 0) Backend.Stop(v.BackendId);
        v.BackendId = 0;
        v.Source.OnVoiceEnded(v);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var v in _voices) End(v);
        _voices.Clear();
        Backend.Dispose();
    }
}
