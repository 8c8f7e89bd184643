namespace Engine.Audio;

/// <summary>
/// The back end when there is no sound device, and the one tests read: it plays nothing but
/// keeps every voice's state and a history of what was started, the latest <see cref="HistoryLimit"/>
/// voices of it (a game without a sound device runs on this one for hours).
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    /// <summary>One voice as it would sound.</summary>
    public sealed class Voice(int id, AudioClip clip, VoiceSettings settings, float startSeconds)
    {
        public int Id { get; } = id;
        public AudioClip Clip { get; } = clip;
        public VoiceSettings Settings { get; internal set; } = settings;
        public float StartSeconds { get; } = startSeconds;
        public float SeekSeconds { get; internal set; } = startSeconds;
        public bool Paused { get; internal set; }
        public bool Stopped { get; internal set; }
    }

    private readonly Dictionary<int, Voice> _active = [];
    private readonly List<Voice> _history = [];
    private int _nextId;

    public bool HasDevice => false;

    /// <summary>Voices started and not yet stopped, in start order.</summary>
    public IReadOnlyList<Voice> ActiveVoices => _active.Values.OrderBy(v => v.Id).ToList();

    public const int HistoryLimit = 4096;

    /// <summary>The voices started, in start order: all of them, or the latest ones once there were more than <see cref="HistoryLimit"/>.</summary>
    public IReadOnlyList<Voice> History => _history;

    public void ClearHistory() => _history.RemoveAll(v => v.Stopped);

    public int Start(AudioClip clip, VoiceSettings settings, float startSeconds)
    {
        var voice = new Voice(++_nextId, clip, settings, startSeconds);
        _active[voice.Id] = voice;
        // The oldest quarter goes at once, so that the copying is rare.
        if (_history.Count >= HistoryLimit) _history.RemoveRange(0, HistoryLimit / 4);
        _history.Add(voice);
        return voice.Id;
    }

    public void Update(int voice, VoiceSettings settings)
    {
        if (_active.TryGetValue(voice, out var v)) v.Settings = settings;
    }

    public void SetPaused(int voice, bool paused)
    {
        if (_active.TryGetValue(voice, out var v)) v.Paused = paused;
    }

    public void Seek(int voice, float seconds)
    {
        if (_active.TryGetValue(voice, out var v)) v.SeekSeconds = seconds;
    }

    public void Stop(int voice)
    {
        if (_active.Remove(voice, out var v)) v.Stopped = true;
    }

    public void Tick() { }

    public void Dispose()
    {
        foreach (var v in _active.Values) v.Stopped = true;
        _active.Clear();
    }
}
