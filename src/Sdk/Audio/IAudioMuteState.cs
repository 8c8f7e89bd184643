/*
 * Mute flag handed to both a player and its mute controller.
 */
namespace VantorixSDK.Module.Audio;

public interface IAudioMuteState
{
    bool IsMuted { get; set; }
    event Action<bool>? IsMutedChanged;
}
