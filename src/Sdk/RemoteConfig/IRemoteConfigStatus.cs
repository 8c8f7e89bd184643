/*
 * Pairs the current status with an event for following it.
 */
namespace VantorixSDK.Module.RemoteConfig;

public interface IRemoteConfigStatus
{
    event Action<RemoteConfigStatus>? StatusChanged;
    RemoteConfigStatus Status { get; }
}
