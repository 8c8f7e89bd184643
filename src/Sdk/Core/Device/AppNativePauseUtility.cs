/*
 * Holds one process-wide pause flag; setting the value it already has returns early, so only a
 * change logs.
 */
namespace VantorixSDK.Core.Device;

public static class AppNativePauseUtility
{
    private static bool _isNativePaused;

    public static bool IsNativePaused => _isNativePaused;

    public static void SetNativePause(bool pause)
    {
        if (pause == _isNativePaused) return;
        Vantorix.Logger.LogError("Native pausing on Android not implemented");
        _isNativePaused = pause;
    }
}
