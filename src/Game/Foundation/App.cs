using Engine.Core;

namespace Common;

/// <summary>
/// Hosts the app services carried by its direct children. Children are walked in order, inactive
/// ones included, and grandchildren never; each child's first load or unload service is called.
/// Unloading walks the same order as loading. An exception ends the walk and reaches the caller.
/// </summary>
public class App : Component, IAppService
{
    public void Load() => ServiceLocator.ServiceLocator.Register<IAppService>(this);

    public virtual void Setup()
    {
        var count = Transform.ChildCount;
        for (var i = 0; i < count; i++)
            Transform.GetChild(i).SceneObject.GetComponent<ILoadableAppService>()?.Load();
    }

    /// <summary>
    /// Also called from a destroy callback, when the children's components already answer as destroyed
    /// to lookups: the walk reads the component lists themselves, so the services still unload.
    /// </summary>
    public void UnLoad()
    {
        var count = Transform.ChildCount;
        for (var i = 0; i < count; i++)
            Transform.GetChild(i).SceneObject.Components.OfType<IUnLoadableAppService>().FirstOrDefault()?.UnLoad();
        ServiceLocator.ServiceLocator.UnRegister<IAppService>();
    }
}
