using Engine.Mathematics;

namespace VantorixSDK.Module.Audio;

/// <summary>A designer's list of sound entries, looked up by key.</summary>
public sealed class AudioModuleConfig
{
    public List<AudioConfigEntry> _configList = [];

    public bool TryGetAudioConfig(string audioKey, out AudioConfigEntry? entry)
    {
        foreach (var e in _configList)
        {
            if (e is null || !string.Equals(e.AudioKey, audioKey, StringComparison.Ordinal)) continue;
            entry = e;
            return true;
        }
        entry = null;
        return false;
    }

    public AudioConfigEntry? GetAudioConfig(string audioKey) => TryGetAudioConfig(audioKey, out var e) ? e : null;

    /// <summary>A random clip of the key's entry; none when the key is absent or has no clips.</summary>
    public AudioClipConfig? GetAudioClip(string audioKey) => GetAudioClip(audioKey, -1);

    /// <summary>The clip at <paramref name="index"/> modulo the clip count; a random one for a negative index.</summary>
    public AudioClipConfig? GetAudioClip(string audioKey, int index) => AudioUtility.PickClip(GetAudioConfig(audioKey), index);

    public int GetClipsCount(string audioKey) => GetAudioConfig(audioKey)?._audioClipConfigs.Length ?? 0;

    internal static int RandomIndex(int count) => RandomSource.Shared.Range(0, count);
}
