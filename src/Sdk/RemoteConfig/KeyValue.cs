namespace VantorixSDK.Module.RemoteConfig;

/// <summary>One default of the defaults asset.</summary>
public sealed class KeyValue
{
    public string Key = "";
    public string Value = "";
}
