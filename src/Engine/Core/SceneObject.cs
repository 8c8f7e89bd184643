using System.Numerics;

namespace Engine.Core;

/// <summary>
/// An object of a scene: a name, a tag, a layer, an active flag, a transform with ordered
/// children, and components. A template (<see cref="CreateTemplate"/>) lives outside every
/// scene and gets no callbacks; <see cref="Instantiate(SceneObject, Transform?)"/> copies it into one.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = [];
    private string _name;
    private int _layer;
    private bool _activeSelf = true;
    internal bool ActiveInHierarchyCache = true;
    internal bool DestroyRequested;
    internal bool KeptAcrossLoads;
    internal bool TornDown;

    // Counts layer changes of every object; physics re-filters its pairs when it moves.
    internal static int LayerChanges;

    /// <summary>Creates an object in the scene being built or the active scene.</summary>
    public SceneObject(string name = "Object") : this(name, null, template: false) { }

    /// <summary>Creates an object under a parent: in the parent's scene, or part of the parent's template.</summary>
    public SceneObject(string name, Transform parent) : this(name, parent, template: parent.SceneObject.IsTemplate) { }

    private SceneObject(string name, Transform? parent, bool template)
    {
        _name = name ?? "";
        Transform = new Transform();
        Transform.Attach(this);
        IsTemplate = template;
        if (parent is not null)
        {
            Scene = parent.SceneObject.Scene;
            Transform.AttachToParent(parent);
            ActiveInHierarchyCache = parent.SceneObject.ActiveInHierarchy;
        }
        else if (!template)
        {
            Scene = Runtime.Require.Scenes.SceneForNewObjects;
            Scene.AddRoot(this);
        }
    }

    internal SceneObject(string name, bool template, Scene? scene, bool activeSelf)
    {
        _name = name;
        _activeSelf = activeSelf;
        Transform = new Transform();
        Transform.Attach(this);
        IsTemplate = template;
        Scene = scene;
    }

    public static SceneObject CreateTemplate(string name) => new(name, null, template: true);

    public string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    public string Tag { get; set; } = "Untagged";

    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "Layers are 0 to 31.");
            if (_layer == value) return;
            _layer = value;
            LayerChanges++;
        }
    }

    public Transform Transform { get; }

    public bool IsTemplate { get; }

    /// <summary>The scene the object lives in; none for templates and destroyed objects.</summary>
    public Scene? Scene { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => ActiveInHierarchyCache && !DestroyRequested;

    /// <summary>False as soon as the object is destroyed, even before the end of the frame.</summary>
    public bool IsAlive => !DestroyRequested;

    public IReadOnlyList<Component> Components => _components;

    internal List<Component> ComponentList => _components;

    /// <summary>Live objects get callbacks; templates and destroyed objects do not.</summary>
    internal bool IsLive => !IsTemplate && Scene is not null && !DestroyRequested;

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        Hierarchy.RefreshActive(this);
    }

    // ---- components -------------------------------------------------------------

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type == typeof(Transform))
            throw new ArgumentException($"{type.Name} is not a component that can be added.", nameof(type));
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    private Component AddComponent(Component component)
    {
        if (DestroyRequested) throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed object '{Name}'.");
        component.Attach(this);
        _components.Add(component);
        if (IsLive) Runtime.Require.Lifecycle.OnComponentAdded(component);
        return component;
    }

    internal void RemoveComponentNow(Component component) => _components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        if (typeof(T) == typeof(Transform)) return Transform as T;
        foreach (var c in _components)
            if (!c.DestroyRequested && c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public IReadOnlyList<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        CollectComponents(list);
        return list;
    }

    internal void CollectComponents<T>(List<T> into) where T : class
    {
        foreach (var c in _components)
            if (!c.DestroyRequested && c is T t) into.Add(t);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var o = t.SceneObject;
            if (!o.IsAlive || (!includeInactive && !o.ActiveInHierarchy)) continue;
            var c = o.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        foreach (var o in Hierarchy.DepthFirst(this, includeInactive))
        {
            var c = o.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public IReadOnlyList<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var o in Hierarchy.DepthFirst(this, includeInactive)) o.CollectComponents(list);
        return list;
    }

    // ---- creation and destruction --------------------------------------------

    /// <summary>Deep-copies an object tree (a template or a live object) under <paramref name="parent"/>, keeping its local placement.</summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null) =>
        (SceneObject)Cloner.Copy(original, parent, null)[original];

    /// <summary>Deep-copies an object tree and places the copy at a world position and rotation.</summary>
    public static SceneObject Instantiate(SceneObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        (SceneObject)Cloner.Copy(original, parent, (position, rotation))[original];

    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var map = Cloner.Copy(original.SceneObject, parent, null);
        return (T)map[original];
    }

    /// <summary>Destroys an object and its children at the end of the frame; it reads as missing at once.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj is null || obj.DestroyRequested) return;
        if (obj.IsTemplate || obj.Scene is null)
        {
            Hierarchy.MarkDestroyed(obj);
            obj.Transform.DetachFromParent();
            return;
        }
        Runtime.Require.Lifecycle.RequestDestroy(obj);
    }

    public static void Destroy(SceneObject? obj, float delaySeconds)
    {
        if (obj is null) return;
        if (delaySeconds <= 0f) { Destroy(obj); return; }
        Routines.Start(DestroyLater(obj, delaySeconds));
    }

    private static System.Collections.IEnumerator DestroyLater(SceneObject obj, float delay)
    {
        yield return Wait.Seconds(delay);
        Destroy(obj);
    }

    public static void Destroy(Component? component)
    {
        if (component is null) return;
        if (component is Transform) throw new InvalidOperationException("A transform cannot be destroyed on its own; destroy its object.");
        if (component.DestroyRequested) return;
        var owner = component.SceneObject;
        if (!owner.IsLive)
        {
            component.DestroyRequested = true;
            owner.RemoveComponentNow(component);
            return;
        }
        Runtime.Require.Lifecycle.RequestDestroy(component);
    }

    /// <summary>Destroys at once, calling disable and destroy now. For tools and assets; game code uses <see cref="Destroy(SceneObject?)"/>.</summary>
    public static void DestroyImmediate(SceneObject? obj)
    {
        if (obj is null || obj.DestroyRequested) return;
        if (obj.IsLive) Runtime.Require.Lifecycle.DestroyNow(obj);
        else
        {
            Hierarchy.MarkDestroyed(obj);
            obj.Transform.DetachFromParent();
        }
    }

    /// <summary>Keeps a root object alive when a scene is loaded in single mode.</summary>
    public static void KeepAcrossLoads(SceneObject obj)
    {
        var root = obj.Transform.Root.SceneObject;
        if (!root.IsLive) return;
        Runtime.Require.Scenes.Keep(root);
    }

    // ---- scene queries --------------------------------------------------------------

    public static T? FindFirstOfType<T>(bool includeInactive = false) where T : class
    {
        var rt = Runtime.Current;
        if (rt is null) return null;
        foreach (var scene in rt.Scenes.LoadedScenes)
            foreach (var root in scene.RootObjects)
            {
                var c = root.GetComponentInChildren<T>(includeInactive);
                if (c is not null) return c;
            }
        return null;
    }

    public static IReadOnlyList<T> FindAllOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        var rt = Runtime.Current;
        if (rt is null) return list;
        foreach (var scene in rt.Scenes.LoadedScenes)
            foreach (var root in scene.RootObjects)
                foreach (var o in Hierarchy.DepthFirst(root, includeInactive))
                    o.CollectComponents(list);
        return list;
    }

    public static SceneObject? Find(string name)
    {
        var rt = Runtime.Current;
        if (rt is null) return null;
        foreach (var scene in rt.Scenes.LoadedScenes)
            foreach (var root in scene.RootObjects)
                foreach (var o in Hierarchy.DepthFirst(root, includeInactive: false))
                    if (o.Name == name) return o;
        return null;
    }

    public override string ToString() => Name;
}
