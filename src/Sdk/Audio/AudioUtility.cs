using Engine.Audio;

namespace VantorixSDK.Module.Audio;

/// <summary>Clip lookup across a list of configurations, and starting a source.</summary>
public static class AudioUtility
{
    /// <summary>The entry from the first configuration in list order that holds the key.</summary>
    public static AudioConfigEntry? GetAudioConfigEntry(IReadOnlyList<AudioModuleConfig>? list, string audioKey)
    {
        if (list is null) return null;
        foreach (var config in list)
            if (config is not null && config.TryGetAudioConfig(audioKey, out var entry)) return entry;
        return null;
    }

    /// <summary>
    /// The clip at <paramref name="clipIndex"/> modulo the count, or a random clip for a negative index.
    /// None for an unknown key or an entry without clips, so such a play stays silent.
    /// </summary>
    public static AudioClipConfig? GetAudioClip(IReadOnlyList<AudioModuleConfig>? list, string audioKey, int clipIndex) =>
        PickClip(GetAudioConfigEntry(list, audioKey), clipIndex);

    public static int GetClipsCount(IReadOnlyList<AudioModuleConfig>? list, string audioKey) =>
        GetAudioConfigEntry(list, audioKey)?._audioClipConfigs.Length ?? 0;

    public static void PlayAudio(AudioSource source, float delayInSec)
    {
        if (delayInSec > 0f) source.PlayDelayed(delayInSec);
        else source.Play();
    }

    internal static AudioClipConfig? PickClip(AudioConfigEntry? entry, int clipIndex)
    {
        var clips = entry?._audioClipConfigs;
        if (clips is null || clips.Length == 0) return null;
        var i = clipIndex < 0 ? AudioModuleConfig.RandomIndex(clips.Length) : clipIndex % clips.Length;
        return clips[i];
    }

    /// <summary>Sets the clip, volume, pitch and blend of a source and starts it; false when there is nothing to play.</summary>
    internal static bool Start(AudioSource source, AudioClipConfig? config, float volumeMultiplier)
    {
        if (config?.Clip is not { } clip) return false;
        source.Clip = clip;
        source.Volume = config.VolumeScale * volumeMultiplier;
        source.Pitch = config.GetPitch();
        source.SpatialBlend = config.SpatialBlend;
        PlayAudio(source, config.DelayInSec);
        return true;
    }
}
