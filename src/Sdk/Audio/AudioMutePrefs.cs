using VantorixSDK.Module.Utilities.SaveLoad;

namespace VantorixSDK.Module.Audio;

/// <summary>A mute state kept as one preference int (1 = muted), saved before anyone hears of a change.</summary>
public sealed class AudioMutePrefs : IAudioMuteState
{
    private readonly string _audioMutedPrefsKey;

    public AudioMutePrefs(string audioMutedPrefsKey)
    {
        ArgumentException.ThrowIfNullOrEmpty(audioMutedPrefsKey);
        _audioMutedPrefsKey = audioMutedPrefsKey;
    }

    public bool IsMuted
    {
        get => PreferenceStorage.Store.GetInt(_audioMutedPrefsKey) == 1;
        set
        {
            PreferenceStorage.Store.SetInt(_audioMutedPrefsKey, value ? 1 : 0);
            PreferenceStorage.Flush();
            IsMutedChanged?.Invoke(value);
        }
    }

    public event Action<bool>? IsMutedChanged;
}
