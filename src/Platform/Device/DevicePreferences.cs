using Engine.Persistence;

namespace Platform.Device;

/// <summary>
/// Values other components keep in the device's shared preferences (the consent platform's strings,
/// for one). On the desktop they live in the game's own preference store.
/// </summary>
public sealed class DevicePreferences(Func<IPreferenceStore> store)
{
    public string GetPreferenceString(string key) => store().GetString(key, "");

    public int GetPreferenceInt(string key, int defaultValue = -1) => store().HasKey(key) ? store().GetInt(key, defaultValue) : defaultValue;
}
