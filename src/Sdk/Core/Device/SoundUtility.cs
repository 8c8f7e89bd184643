/*
 * Reads mute state and volume through one shared DefaultSoundUtility, created on first access and
 * then reused.
 */
namespace VantorixSDK.Core.Device;

public static class SoundUtility
{
    private static IPlatformSoundUtility? _instance;

    private static IPlatformSoundUtility Instance => _instance ??= new DefaultSoundUtility();

    public static bool IsMuted => Instance.IsMuted;

    public static float Volume => Instance.Volume;
}
