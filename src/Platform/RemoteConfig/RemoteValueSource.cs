namespace Platform.RemoteConfig;

/// <summary>Where a value came from: nothing known (the empty text), the defaults, or a fetch.</summary>
public enum RemoteValueSource
{
    Static = 0,
    Default = 1,
    Remote = 2,
}
