/*
 * Classifies failures for the RemoteConfigError passed to event handlers.
 */
namespace VantorixSDK.Module.RemoteConfig;

public enum RemoteConfigErrorType
{
    FetchFailed = 0,
    FetchPending = 1,
    ActivationFailed = 2,
    Cancelled = 3,
    Timeout = 4,
    Other = 5,
}
