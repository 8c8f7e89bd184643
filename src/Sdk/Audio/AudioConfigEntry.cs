namespace VantorixSDK.Module.Audio;

/// <summary>The clips that may play for one key.</summary>
public sealed class AudioConfigEntry
{
    public AudioKeySelect _audioKey = new();
    public AudioClipConfig[] _audioClipConfigs = [];

    public string AudioKey => _audioKey;
}
