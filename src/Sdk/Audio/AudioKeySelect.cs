namespace VantorixSDK.Module.Audio;

/// <summary>A sound key as a designer picks it; reads as its key string.</summary>
public sealed class AudioKeySelect
{
    public string _audioKey = "";

    public AudioKeySelect() { }

    public AudioKeySelect(string audioKey) => _audioKey = audioKey ?? "";

    public override string ToString() => _audioKey;

    public static implicit operator string(AudioKeySelect select) => select?._audioKey ?? "";
}
