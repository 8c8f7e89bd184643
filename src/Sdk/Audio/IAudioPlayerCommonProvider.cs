/*
 * Gives access to the three built-in players; null means not configured.
 */
namespace VantorixSDK.Module.Audio;

public interface IAudioPlayerCommonProvider
{
    IAudioPlayer? OneShot { get; }
    IAudioPlayer? Looped { get; }
    IAudioPlayer? Music { get; }
}
