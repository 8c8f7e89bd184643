using VantorixSDK.Core.Locator;

namespace VantorixSDK.Module.RemoteConfig;

/// <summary>Base of a remote data class: one instance bound in the SDK locator, refilled from the values and then notified.</summary>
[RemoteConfigData(isPermanent: true)]
public abstract class AbstractRemoteData<T> : IRemoteConfigData where T : AbstractRemoteData<T>, new()
{
    public event Action<T>? Updated;

    public T GetInstance => (T)this;

    public void UpdateNotify() => Updated?.Invoke((T)this);

    /// <summary>Creates the one instance and binds it as <typeparamref name="T"/>.</summary>
    public static T RegisterInstance(IServiceLocator? locator = null)
    {
        var instance = new T();
        (locator ?? Vantorix.ServiceLocator).Bind<T>().FromInstance(instance);
        Vantorix.Logger.LogInfo(string.Format("Bind {0}", typeof(T)));
        return instance;
    }
}
