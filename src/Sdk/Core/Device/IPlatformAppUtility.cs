/*
 * Does the platform work behind AppUtility, which checks build and confirmation before ForceCrash.
 */
namespace VantorixSDK.Core.Device;

public interface IPlatformAppUtility
{
    string GetCachedStringValue(string key);

    int GetCachedIntValue(string key);

    void ForceCrash(string message);
}
