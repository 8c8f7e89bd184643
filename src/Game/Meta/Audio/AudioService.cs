using Common.ServiceLocator;
using Engine.Core;

namespace VazezeZezureduv.Audio;

/// <summary>Plays the game's sounds by cue id.</summary>
public class AudioService : Behaviour, IService
{
    public bool IsAudioEnabled { get; set; } = true;

    /// <summary>The one-shot player: cue id and volume factor.</summary>
    internal Action<string, float>? OneShotPlayer { get; set; }

    public void PlayOneShot(string audioId, float volumeMultiplier)
    {
        if (!IsAudioEnabled) return;
        OneShotPlayer?.Invoke(audioId, volumeMultiplier);
    }
}
