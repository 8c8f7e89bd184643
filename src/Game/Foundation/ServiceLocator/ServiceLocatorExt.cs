/*
 * Forwards each call to the static ServiceLocator, so the entries are shared whatever object makes
 * the call.
 */
namespace Common.ServiceLocator;

/// <summary>Locator operations callable on any object; the object is not used.</summary>
public static class ServiceLocatorExt
{
    /// <summary>
    /// Without an explicit T the key is the item's declared type, not an interface it implements.
    /// </summary>
    public static void RegisterService<T>(this object obj, T item) where T : IService => ServiceLocator.Register(item);

    public static void UnRegisterService<T>(this object obj) where T : IService => ServiceLocator.UnRegister<T>();

    public static bool IsServiceRegistered<T>(this object obj) where T : IService => ServiceLocator.IsRegistered<T>();

    public static T ResolveService<T>(this object obj) where T : IService => ServiceLocator.Resolve<T>();
}
