using Platform.Device;

namespace VantorixSDK.Core.Device;

/// <summary>The device's sound state on the desktop.</summary>
public sealed class DefaultSoundUtility : IPlatformSoundUtility
{
    public bool IsMuted => DeviceSound.IsMuted;

    public float Volume => DeviceSound.Volume;
}
