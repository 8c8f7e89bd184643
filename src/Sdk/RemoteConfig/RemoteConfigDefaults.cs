using VantorixSDK.Core.Config;

namespace VantorixSDK.Module.RemoteConfig;

/// <summary>The built-in values ("RemoteConfigDefaults"), in place before any fetch.</summary>
public sealed class RemoteConfigDefaults : SettingsAsset<RemoteConfigDefaults>, IRemoteConfigDefaults
{
    public List<KeyValue> _pairs = [];

    public override string SettingsFolderName => "RemoteConfig";

    /// <summary>A new map of every pair; a later pair with the same key wins.</summary>
    public Dictionary<string, ConfigValue> GetDefaults()
    {
        var defaults = new Dictionary<string, ConfigValue>(StringComparer.Ordinal);
        foreach (var pair in _pairs ?? [])
            if (pair?.Key is { Length: > 0 } key) defaults[key] = new ConfigValue(pair.Value);
        return defaults;
    }
}
