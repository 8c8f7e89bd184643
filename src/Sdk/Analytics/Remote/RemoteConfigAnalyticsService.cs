namespace VantorixSDK.Module.Analytics.Remote;

public class RemoteConfigAnalyticsService : IRemoteConfigAnalyticsService
{
    private readonly AdapterSet<IRemoteConfigAnalytics> _remoteConfigAnalytics = new();

    public void AddAnalytics(IRemoteConfigAnalytics remoteConfigAnalytics)
    {
        if (ReferenceEquals(remoteConfigAnalytics, this)) return;
        _remoteConfigAnalytics.Add(remoteConfigAnalytics);
    }

    public void SendFilterTestEvent(string serviceName) =>
        _remoteConfigAnalytics.ForEach(a => a.SendFilterTestEvent(serviceName), nameof(SendFilterTestEvent));

    public void SendRemotesRequested(string serviceName) =>
        _remoteConfigAnalytics.ForEach(a => a.SendRemotesRequested(serviceName), nameof(SendRemotesRequested));

    public void SendRemotesResponse(string serviceName, Dictionary<string, object>? keyValues) =>
        _remoteConfigAnalytics.ForEach(a => a.SendRemotesResponse(serviceName, keyValues), nameof(SendRemotesResponse));

    public void SendRemotesResponseError(string serviceName, string errorMessage) =>
        _remoteConfigAnalytics.ForEach(a => a.SendRemotesResponseError(serviceName, errorMessage), nameof(SendRemotesResponseError));

    public void SendRemotesUpdate(string serviceName, Dictionary<string, object>? values) =>
        _remoteConfigAnalytics.ForEach(a => a.SendRemotesUpdate(serviceName, values), nameof(SendRemotesUpdate));

    public void SetAbProperties(string remoteServiceAbbreviation, Dictionary<string, string>? properties) =>
        _remoteConfigAnalytics.ForEach(a => a.SetAbProperties(remoteServiceAbbreviation, properties), nameof(SetAbProperties));
}
