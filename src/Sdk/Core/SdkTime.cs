using Engine.Core;

namespace VantorixSDK.Core;

/// <summary>The engine's unscaled real time, readable when no world is running (it is 0 then).</summary>
public static class SdkTime
{
    public static float RealtimeSinceStartup => Runtime.Current is { } runtime ? (float)runtime.Time.RealtimeSinceStartup : 0f;
}
