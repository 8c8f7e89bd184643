namespace VantorixSDK.Module.RemoteConfig;

/// <summary>A plain data class whose fields are filled from the remote values.</summary>
public interface IRemoteConfigData
{
    void UpdateNotify();
}
