/*
 * Supplies the insets and scale that ScreenUtility forwards unchanged.
 */
namespace VantorixSDK.Core.Device;

public interface IPlatformScreenUtility
{
    int GetScreenScale();

    Insets GetScreenInsets();
}
