namespace Platform.RemoteConfig;

/// <summary>The client's record of its last fetch; <see cref="FetchTime"/> is the Unix epoch (UTC) when it never fetched.</summary>
public sealed record RemoteConfigInfo(DateTime FetchTime, RemoteFetchStatus LastFetchStatus, RemoteFetchFailureReason LastFetchFailureReason);
