namespace Platform.RemoteConfig;

/// <summary>Why the last fetch failed; <see cref="None"/> after a success.</summary>
public enum RemoteFetchFailureReason
{
    None = 0,
    Network = 1,
    Error = 2,
}
