/*
 * Creates a scene object that survives scene loads and adds a listener tied to the resolved
 * AttributionClient. It returns null, with no object made, when Runtime.Current is null. Each
 * successful call makes another object.
 */
using Engine.Core;
using Platform.Attribution;

namespace VantorixSDK.Module.Analytics.AppsFlyer;

/// <summary>Makes the persistent "AppsFlyerListener" object that receives the attribution client's callbacks.</summary>
public sealed class AppsFlyerListenerFactory : IAppsFlyerListenerFactory
{
    public const string ObjectName = "AppsFlyerListener";

    public IAppsFlyerListener? CreateListener()
    {
        if (Runtime.Current is null) return null;
        var go = new SceneObject(ObjectName);
        SceneObject.KeepAcrossLoads(go);
        var listener = go.AddComponent<AppsFlyerListener>();
        listener.Client = Vantorix.ServiceLocator.Resolve<AttributionClient>();
        return listener;
    }
}
