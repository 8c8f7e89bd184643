using VantorixSDK.Core.Config;

namespace VantorixSDK.Core.Device;

/// <summary>Cached device preferences and the crash-test hook; the SDK locator holds one.</summary>
public sealed class AppUtility
{
    private readonly IPlatformAppUtility _platformAppUtility;

    public AppUtility() : this(new DefaultAppUtility()) { }

    public AppUtility(IPlatformAppUtility platformAppUtility) => _platformAppUtility = platformAppUtility;

    public string GetCachedStringValue(string key) => _platformAppUtility.GetCachedStringValue(key);

    public int GetCachedIntValue(string key) => _platformAppUtility.GetCachedIntValue(key);

    /// <summary>
    /// Ends the process on purpose, to test crash reporting. It does so only in a development build
    /// and only when the caller passes <paramref name="confirmed"/> after asking the tester.
    /// </summary>
    public bool ForceCrash(string message, bool confirmed = false)
    {
        if (!SdkEnvironment.IsDevelopmentBuild)
        {
            Vantorix.Logger.LogWarning("Crash test refused: only a development build may crash on purpose.");
            return false;
        }
        if (!confirmed)
        {
            Vantorix.Logger.LogWarning("Crash test refused: it needs the tester's confirmation.");
            return false;
        }
        _platformAppUtility.ForceCrash(message);
        return true;
    }
}
