namespace VantorixSDK.Core.Config;

/// <summary>A module settings asset that tooling keeps in a folder of its own inside the SDK's settings folder.</summary>
public abstract class SettingsAsset<T> : SingletonSettingsAsset<T> where T : SettingsAsset<T>, new()
{
    public abstract string SettingsFolderName { get; }
}
