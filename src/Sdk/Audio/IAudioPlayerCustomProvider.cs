/*
 * Registers further players and finds one by its type.
 */
namespace VantorixSDK.Module.Audio;

public interface IAudioPlayerCustomProvider
{
    void AddAudioPlayer(IAudioPlayer player);
    T? GetAudioPlayer<T>() where T : class, IAudioPlayer;
}
