using Engine.Audio;

namespace VantorixSDK.Module.Audio;

/// <summary>The settings of one audio player.</summary>
public sealed class AudioPlayerInitParameters
{
    public List<AudioModuleConfig> audioConfigList = [];
    public AudioMixerGroup? audioMixerGroup;
    public IAudioMuteState? audioMuteState;
    public string volumeMixerExposedParameter = "";
    public float volumeUnmutedDb;

    /// <summary>Used by the one-shot player only.</summary>
    public int audioSourcesPoolSize = 10;
}
