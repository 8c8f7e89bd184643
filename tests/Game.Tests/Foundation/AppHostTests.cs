/*
 * Tests how the app host loads and unloads the services on its child objects. Load registers the
 * host in the ServiceLocator, Setup loads the children's services, and UnLoad unloads them and
 * removes the registration. The small components below write to one shared call list, whose order
 * the tests compare.
 */
using Common;
using Common.ServiceLocator;
using Engine.Core;

namespace Game.Tests.Foundation;

public class AppHostTests : IDisposable
{
    private readonly Runtime _runtime = new();
    private readonly List<string> _calls = [];

    /// <summary>
    /// The locator is static and outlives the test, so the registration is removed here even when a
    /// test ends without UnLoad, as the failing one does.
    /// </summary>
    public void Dispose()
    {
        ServiceLocator.UnRegister<IAppService>();
        _runtime.Dispose();
    }

    private class Both : Component, ILoadableAppService, IUnLoadableAppService
    {
        public List<string> Calls = null!;
        public string Id = "";
        public bool FailOnLoad;
        public void Load()
        {
            // Throws before recording, so a failing service leaves no entry in the list.
            if (FailOnLoad) throw new InvalidOperationException(Id);
            Calls.Add("load " + Id);
        }
        public void UnLoad() => Calls.Add("unload " + Id);
    }

    private sealed class LoadOnly : Component, ILoadableAppService
    {
        public List<string> Calls = null!;
        public void Load() => Calls.Add("load only");
    }

    private sealed class UnLoadOnly : Component, IUnLoadableAppService
    {
        public List<string> Calls = null!;
        public void UnLoad() => Calls.Add("unload only");
    }

    /// <summary>
    /// The setup runs after the component is attached, and it must fill Calls before the host loads
    /// anything.
    /// </summary>
    private T Child<T>(App host, string name, Action<T> setup) where T : Component, new()
    {
        var component = new SceneObject(name, host.Transform).AddComponent<T>();
        setup(component);
        return component;
    }

    /// <summary>
    /// Activity is changed last; an inactive child must still be loaded and unloaded.
    /// </summary>
    private Both Service(App host, string id, bool active = true)
    {
        var service = Child<Both>(host, id, s => { s.Calls = _calls; s.Id = id; });
        service.SceneObject.SetActive(active);
        return service;
    }

    [Fact]
    public void Direct_children_load_and_unload_in_child_order()
    {
        var host = new SceneObject("App").AddComponent<App>();
        Service(host, "bootstrap");
        Service(host, "audio", active: false);
        new SceneObject("empty", host.Transform);
        var vibrations = Service(host, "vibrations");
        // Neither this second component on the same object nor the grandchild below appears in the
        // expected calls: the host takes one service per direct child and goes no deeper.
        var second = vibrations.SceneObject.AddComponent<Both>();
        second.Calls = _calls;
        second.Id = "second on vibrations";
        var grandchild = new SceneObject("nested", vibrations.Transform).AddComponent<Both>();
        grandchild.Calls = _calls;
        grandchild.Id = "grandchild";
        Child<LoadOnly>(host, "loadOnly", s => s.Calls = _calls);
        Child<UnLoadOnly>(host, "unloadOnly", s => s.Calls = _calls);

        host.Load();
        Assert.Same(host, ServiceLocator.Resolve<IAppService>());
        host.Setup();
        host.UnLoad();

        // Unloading follows the same child order as loading, not the reverse, and a child with
        // just one of the interfaces gets just that call.
        Assert.Equal(
        [
            "load bootstrap", "load audio", "load vibrations", "load only",
            "unload bootstrap", "unload audio", "unload vibrations", "unload only",
        ], _calls);
        Assert.False(ServiceLocator.IsRegistered<IAppService>());
    }

    [Fact]
    public void A_failing_service_ends_the_walk()
    {
        var host = new SceneObject("App").AddComponent<App>();
        Service(host, "first");
        Service(host, "broken").FailOnLoad = true;
        Service(host, "after");

        // Setup lets the service's own exception through, and the child after the broken one is
        // never loaded.
        var error = Assert.Throws<InvalidOperationException>(host.Setup);

        Assert.Equal("broken", error.Message);
        Assert.Equal(["load first"], _calls);
    }
}
