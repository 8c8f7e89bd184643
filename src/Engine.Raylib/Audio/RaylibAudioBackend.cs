using System.Runtime.InteropServices;
using Engine.Audio;
using Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>
/// Plays the engine's voices through the sound device: a sound alias per one-shot voice (so one
/// clip can overlap itself), a music stream per looping voice. Gains arrive already multiplied
/// (source volume × mixer gain × listener volume). Owns the device and closes it when disposed.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    private sealed class Voice
    {
        public bool IsMusic;
        public Sound Sound;
        public Music Music;
        public byte* Buffer;
        public bool Paused;
    }

    private readonly RaylibAudioDevice _device;
    private readonly Dictionary<AudioClip, Sound> _sounds = [];
    private readonly HashSet<AudioClip> _unplayable = [];
    private readonly Dictionary<int, Voice> _voices = [];
    private int _nextId;
    private bool _disposed;

    private RaylibAudioBackend(RaylibAudioDevice device) => _device = device;

    public bool HasDevice => _device.IsReady;

    /// <summary>Opens the sound device; without one (or without the native library) gives a silent back end. The reason is logged once.</summary>
    public static IAudioBackend TryCreate()
    {
        var device = RaylibAudioDevice.Open();
        if (device.IsReady) return new RaylibAudioBackend(device);
        device.Dispose();
        return new SilentAudioBackend();
    }

    public int Start(AudioClip clip, VoiceSettings settings, float startSeconds)
    {
        if (_disposed || clip.IsMissing || _unplayable.Contains(clip)) return 0;
        var voice = settings.Loop ? StartMusic(clip) : StartSound(clip);
        if (voice is null)
        {
            _unplayable.Add(clip);
            Log.Warning($"The sound device could not decode '{clip.Name}'; it will play silently.");
            return 0;
        }
        var id = ++_nextId;
        _voices[id] = voice;
        Apply(voice, settings);
        if (voice.IsMusic) RL.PlayMusicStream(voice.Music);
        else RL.PlaySound(voice.Sound);
        if (voice.IsMusic && startSeconds > 0f) RL.SeekMusicStream(voice.Music, startSeconds);
        return id;
    }

    public void Update(int voice, VoiceSettings settings)
    {
        if (_voices.TryGetValue(voice, out var v)) Apply(v, settings);
    }

    public void SetPaused(int voice, bool paused)
    {
        if (!_voices.TryGetValue(voice, out var v) || v.Paused == paused) return;
        v.Paused = paused;
        if (v.IsMusic)
        {
            if (paused) RL.PauseMusicStream(v.Music);
            else RL.ResumeMusicStream(v.Music);
        }
        else if (paused) RL.PauseSound(v.Sound);
        else RL.ResumeSound(v.Sound);
    }

    // Sounds cannot seek; only streams follow a change of play time.
    public void Seek(int voice, float seconds)
    {
        if (_voices.TryGetValue(voice, out var v) && v.IsMusic) RL.SeekMusicStream(v.Music, seconds);
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var v)) Release(v);
    }

    public void Tick()
    {
        foreach (var v in _voices.Values)
            if (v.IsMusic && !v.Paused) RL.UpdateMusicStream(v.Music);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var v in _voices.Values) Release(v);
        _voices.Clear();
        foreach (var s in _sounds.Values) RL.UnloadSound(s);
        _sounds.Clear();
        _device.Dispose();
    }

    private static void Apply(Voice v, VoiceSettings s)
    {
        // A pitch of 0 would stall the mixer; the engine holds the time still itself.
        var pitch = Math.Max(0.01f, s.Pitch);
        if (v.IsMusic)
        {
            RL.SetMusicVolume(v.Music, s.Gain);
            RL.SetMusicPitch(v.Music, pitch);
            v.Music.Looping = s.Loop;
        }
        else
        {
            RL.SetSoundVolume(v.Sound, s.Gain);
            RL.SetSoundPitch(v.Sound, pitch);
        }
    }

    private Voice? StartSound(AudioClip clip)
    {
        if (!_sounds.TryGetValue(clip, out var sound))
        {
            var data = clip.Data.Span;
            Wave wave;
            fixed (byte* type = FileType(clip))
            fixed (byte* bytes = data)
                wave = RL.LoadWaveFromMemory((sbyte*)type, bytes, data.Length);
            if (!RL.IsWaveValid(wave)) return null;
            sound = RL.LoadSoundFromWave(wave);
            RL.UnloadWave(wave);
            if (!RL.IsSoundValid(sound)) return null;
            _sounds[clip] = sound;
        }
        return new Voice { Sound = RL.LoadSoundAlias(sound) };
    }

    private static Voice? StartMusic(AudioClip clip)
    {
        // The stream decodes from this memory while it plays, so it must stay put until unloaded.
        var length = clip.Data.Length;
        var buffer = (byte*)NativeMemory.Alloc((nuint)length);
        clip.Data.Span.CopyTo(new Span<byte>(buffer, length));
        Music music;
        fixed (byte* type = FileType(clip))
            music = RL.LoadMusicStreamFromMemory((sbyte*)type, buffer, length);
        if (!RL.IsMusicValid(music))
        {
            NativeMemory.Free(buffer);
            return null;
        }
        return new Voice { IsMusic = true, Music = music, Buffer = buffer };
    }

    private static ReadOnlySpan<byte> FileType(AudioClip clip) => clip.Format == AudioFormat.Ogg ? ".ogg\0"u8 : ".wav\0"u8;

    private static void Release(Voice v)
    {
        if (v.IsMusic)
        {
            RL.StopMusicStream(v.Music);
            RL.UnloadMusicStream(v.Music);
            NativeMemory.Free(v.Buffer);
            v.Buffer = null;
        }
        else
        {
            RL.StopSound(v.Sound);
            RL.UnloadSoundAlias(v.Sound);
        }
    }
}
