namespace VantorixSDK.Module.RemoteConfig;

/// <summary>What the current values are: none yet, the built-in defaults, a fresh fetch (or real-time update), or an earlier fetch.</summary>
public enum RemoteConfigStatus
{
    NotInitialized = 0,
    Defaults = 1,
    Remotes = 2,
    Cached = 3,
}
