/*
 * Supplies the mute state and volume that SoundUtility reads.
 */
namespace VantorixSDK.Core.Device;

public interface IPlatformSoundUtility
{
    bool IsMuted { get; }

    float Volume { get; }
}
