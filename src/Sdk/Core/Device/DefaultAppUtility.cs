using Platform.Device;
using VantorixSDK.Module.Utilities.SaveLoad;

namespace VantorixSDK.Core.Device;

/// <summary>The desktop's application utility: cached values come from the game's preference store.</summary>
public sealed class DefaultAppUtility : IPlatformAppUtility
{
    private readonly DevicePreferences _preferences = new(() => PreferenceStorage.Store);

    public string GetCachedStringValue(string key) => _preferences.GetPreferenceString(key);

    public int GetCachedIntValue(string key) => _preferences.GetPreferenceInt(key, -1);

    public void ForceCrash(string message)
    {
        // Saved values are committed first, so a crash test loses nothing the player did.
        PreferenceStorage.Flush();
        Environment.FailFast("Crash test: " + message);
    }
}
