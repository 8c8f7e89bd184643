/*
 * Hands the desktop advertising installer to the service locator when Configure is called.
 */
namespace VantorixSDK.Module.Advertising.Desktop;

public static class DesktopAdvertisingConfiguration
{
    public static void Configure() => Vantorix.ServiceLocator.AddInstaller(new DesktopAdvertisingInstaller());
}
