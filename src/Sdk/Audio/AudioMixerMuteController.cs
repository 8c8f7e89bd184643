/*
 * Keeps one mixer volume parameter in step with a mute state. The constructor subscribes to the
 * state and applies it once; each change then sets either the muted or the unmuted level, until
 * Detach ends it.
 */
using Engine.Audio;

namespace VantorixSDK.Module.Audio;

/// <summary>Mutes by setting the mixer's exposed volume parameter, so the players never look at the mute state.</summary>
public sealed class AudioMixerMuteController
{
    public const float VolumeMutedDb = -80f;

    private readonly string _volumeExposedParameterName;
    private readonly float _volumeUnmuted;
    private readonly AudioMixer? _audioMixer;
    private readonly IAudioMuteState? _muteState;

    public AudioMixerMuteController(AudioMixer? audioMixer, IAudioMuteState? muteState, string volumeExposedParameterName, float volumeUnmutedDb)
    {
        _audioMixer = audioMixer;
        _muteState = muteState;
        _volumeExposedParameterName = volumeExposedParameterName ?? "";
        _volumeUnmuted = volumeUnmutedDb;
        if (muteState is null) return;
        muteState.IsMutedChanged += Apply;
        // The event tells only of changes, so the state at the start is applied by hand.
        Apply(muteState.IsMuted);
    }

    private void Apply(bool muted)
    {
        if (_audioMixer is null || _volumeExposedParameterName.Length == 0) return;
        _audioMixer.SetFloat(_volumeExposedParameterName, muted ? VolumeMutedDb : _volumeUnmuted);
    }

    internal void Detach()
    {
        // Until this runs, the mute state's event keeps a reference to this controller.
        if (_muteState is not null) _muteState.IsMutedChanged -= Apply;
    }
}
