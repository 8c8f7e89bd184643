namespace VantorixSDK.Module.Analytics.Remote;

/// <summary>A provider's adapter for what remote configuration did.</summary>
public interface IRemoteConfigAnalytics
{
    void SendFilterTestEvent(string serviceName);
    void SendRemotesRequested(string serviceName);
    void SendRemotesResponse(string serviceName, Dictionary<string, object>? keyValues);
    void SendRemotesResponseError(string serviceName, string errorMessage);
    void SendRemotesUpdate(string serviceName, Dictionary<string, object>? values);
    void SetAbProperties(string remoteServiceAbbreviation, Dictionary<string, string>? properties);
}
