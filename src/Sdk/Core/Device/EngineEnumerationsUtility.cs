/*
 * Value 3 gets a fixed name, whatever ToString would choose; other values use ToString.
 */
namespace VantorixSDK.Core.Device;

public static class EngineEnumerationsUtility
{
    public static string GetName(ScreenOrientation orientation) =>
        (int)orientation == 3 ? "LandscapeLeft" : orientation.ToString();
}
