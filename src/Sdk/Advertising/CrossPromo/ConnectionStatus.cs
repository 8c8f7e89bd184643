/*
 * Lists the states that BaseApiClient moves through while connecting and disconnecting.
 */
namespace VantorixSDK.Module.Advertising.CrossPromo;

public enum ConnectionStatus
{
    Disconnected = 0,
    Connecting = 1,
    Connected = 2,
    Disconnecting = 3,
}
