namespace Engine.Core;

/// <summary>A part attached to a scene object. Components live and die with their object.</summary>
public abstract class Component
{
    private SceneObject? _sceneObject;

    internal bool DestroyRequested;
    internal bool CreateCalled;

    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform Transform => SceneObject.Transform;

    public string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    public string Tag
    {
        get => SceneObject.Tag;
        set => SceneObject.Tag = value;
    }

    /// <summary>False once this component or its object has been destroyed (at once, not at the end of the frame).</summary>
    public bool IsAlive => _sceneObject is { IsAlive: true } && !DestroyRequested;

    /// <summary>
    /// <see cref="IsAlive"/> from this component alone: destroying an object marks its transform and
    /// components, so the object itself need not be read.
    /// </summary>
    internal bool IsAliveHere => _sceneObject is not null && !DestroyRequested;

    internal void Attach(SceneObject owner) => _sceneObject = owner;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => SceneObject.TryGetComponent(out component);
    public IReadOnlyList<T> GetComponents<T>() where T : class => SceneObject.GetComponents<T>();
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInParent<T>(includeInactive);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public IReadOnlyList<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Called on a copy made by <see cref="SceneObject.Instantiate(SceneObject, Transform?)"/> after its fields were copied and remapped; reset run-time handles here.</summary>
    protected internal virtual void OnCloned() { }

    internal Component CloneShallow()
    {
        var copy = (Component)MemberwiseClone();
        copy._sceneObject = null;
        copy.DestroyRequested = false;
        copy.CreateCalled = false;
        return copy;
    }

    public override string ToString() => _sceneObject is null ? GetType().Name : $"{_sceneObject.Name} ({GetType().Name})";
}
