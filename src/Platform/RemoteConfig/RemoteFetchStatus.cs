namespace Platform.RemoteConfig;

/// <summary>How the last fetch ended, as the client records it.</summary>
public enum RemoteFetchStatus
{
    Success = 0,
    Failure = 1,
    Pending = 2,
}
