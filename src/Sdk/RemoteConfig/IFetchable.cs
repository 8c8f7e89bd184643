/*
 * Starts or cancels a fetch, with outcomes reported through events.
 */
namespace VantorixSDK.Module.RemoteConfig;

public interface IFetchable
{
    event Action? Fetched;
    event Action? ValuesUpdated;
    event Action<RemoteConfigError>? FetchError;
    void Fetch();
    void CancelFetch();
}
