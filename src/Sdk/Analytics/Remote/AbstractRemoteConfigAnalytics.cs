namespace VantorixSDK.Module.Analytics.Remote;

/// <summary>Base of a provider's remote-configuration adapter: the request, response and update events.</summary>
public abstract class AbstractRemoteConfigAnalytics(IAnalytics analytics) : IRemoteConfigAnalytics
{
    protected readonly IAnalytics Analytics = analytics;

    public virtual void SendFilterTestEvent(string serviceName) => Send("test_event", serviceName);

    public virtual void SendRemotesRequested(string serviceName) => Send("remote_config_request", serviceName);

    public virtual void SendRemotesResponse(string serviceName, Dictionary<string, object>? keyValues) =>
        Send("remote_config_response", serviceName, "config_params", keyValues);

    public virtual void SendRemotesResponseError(string serviceName, string errorMessage) =>
        Send("remote_config_response_error", serviceName, "error_type", errorMessage);

    public virtual void SendRemotesUpdate(string serviceName, Dictionary<string, object>? values) =>
        Send("remote_config_update", serviceName, "config_params", values);

    public virtual void SetAbProperties(string remoteServiceAbbreviation, Dictionary<string, string>? properties) { }

    private void Send(string eventName, string source, string? key = null, object? value = null)
    {
        var properties = new Dictionary<string, object> { ["source"] = source ?? "" };
        // A copy of the values, so nothing downstream can change the remote configuration's own map.
        if (key is not null) properties[key] = value is Dictionary<string, object> map ? new Dictionary<string, object>(map) : value ?? "";
        Analytics.SendEvent(eventName, properties, false);
    }
}
