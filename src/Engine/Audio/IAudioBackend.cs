namespace Engine.Audio;

/// <summary>
/// Where voices are heard. The engine keeps the truth of what plays and when it ends; a back end
/// only mirrors it. Voice ids are positive; 0 means the back end could not start the voice.
/// Called on the main thread.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>True when sound reaches a device.</summary>
    bool HasDevice { get; }

    int Start(AudioClip clip, VoiceSettings settings, float startSeconds);
    void Update(int voice, VoiceSettings settings);
    void SetPaused(int voice, bool paused);
    void Seek(int voice, float seconds);
    void Stop(int voice);

    /// <summary>Once a frame, after the engine has applied its changes (streams refill here).</summary>
    void Tick();
}
