namespace VantorixSDK.Debug;

public static class DebugConstants
{
    /// <summary>The resource name of the debug panel's template set.</summary>
    public const string DebugObjectsResourcesPath = "DebugObjects";
}
