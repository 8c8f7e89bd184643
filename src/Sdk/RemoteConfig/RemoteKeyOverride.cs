namespace VantorixSDK.Module.RemoteConfig;

/// <summary>On a field of a remote data class: the remote key of the field instead of its name.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RemoteKeyOverride(string key) : Attribute
{
    public string Key { get; } = key;
}
