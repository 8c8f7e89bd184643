namespace VantorixSDK.Module.Advertising.CrossPromo;

public interface IApiClient
{
    event Action<IAdSourcesConfigurationContext>? AdSourcesConfigurationReceived;
    event Action<IApiClient>? Connected;
    event Action<IApiClient>? Connecting;
    event Action<IApiClient>? Disconnected;
    event Action<IApiClient>? Disconnecting;

    ConnectionStatus Status { get; }
    bool IsReady { get; }
    void Connect();
    void Disconnect();

    /// <summary>The configuration, or null when there is none to be had now.</summary>
    IAdSourcesConfigurationContext? GetAdSourcesConfigurationAsync(CancellationToken cancellation);
}
