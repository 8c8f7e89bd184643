namespace Engine.Audio;

/// <summary>The encoding of a clip's data, as a back end needs to know it to decode.</summary>
public enum AudioFormat
{
    None,
    Wav,
    Ogg,
}
