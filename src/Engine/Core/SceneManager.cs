/*
 * Keeps the loaded scenes and queues changes to them. LoadAsync and UnloadAsync only add actions,
 * which Runtime.Step runs through ProcessPending before that frame's starts. LoadNow runs the
 * registered builder while _building points at the new scene, so SceneForNewObjects returns that
 * scene. UnloadNow takes a scene off the list at once but leaves the teardown of its objects to
 * Lifecycle, later in the frame.
 */
namespace Engine.Core;

/// <summary>
/// Named scenes built by code. Loads and unloads are asynchronous: they take effect at the
/// start of the next frame and their task completes then, on the main thread.
/// </summary>
public sealed class SceneManager
{
    private readonly Runtime _runtime;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = [];
    private readonly List<Action> _pending = [];
    /// <summary>
    /// Not part of _loaded, so a Single load or UnloadAsync passes it by and SetActiveScene rejects
    /// it.
    /// </summary>
    private readonly Scene _keepScene = new("KeepAcrossLoads");
    private Scene? _building;

    internal SceneManager(Runtime runtime)
    {
        _runtime = runtime;
        ActiveScene = new Scene("Untitled");
        _loaded.Add(ActiveScene);
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>Loaded scenes in load order; the scene of objects kept across loads comes last once it has any.</summary>
    public IEnumerable<Scene> LoadedScenes
    {
        get
        {
            foreach (var s in _loaded) yield return s;
            if (_keepScene.RootCount > 0) yield return _keepScene;
        }
    }

    public event Action<Scene, LoadSceneMode>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;

    internal Scene SceneForNewObjects => _building ?? ActiveScene;

    public void Register(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _builders[name] = build ?? throw new ArgumentNullException(nameof(build));
    }

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>
    /// Names need not be unique, as a scene can be added twice; the one loaded first is returned.
    /// </summary>
    public Scene? GetSceneByName(string name) => _loaded.FirstOrDefault(s => s.Name == name);

    public void SetActiveScene(Scene scene)
    {
        if (!_loaded.Contains(scene)) throw new ArgumentException($"Scene '{scene.Name}' is not loaded.", nameof(scene));
        ActiveScene = scene;
    }

    public Task<Scene> LoadAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        // Looked up when called: an unknown name throws here instead of failing the task, and
        // registering another builder later does not affect a queued load.
        if (!_builders.TryGetValue(name, out var build))
            throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        var tcs = new TaskCompletionSource<Scene>();
        _pending.Add(() =>
        {
            // An exception from the builder or a SceneLoaded handler goes into the task, so the
            // rest of the batch still runs.
            try { tcs.SetResult(LoadNow(name, build, mode)); }
            catch (Exception e) { tcs.SetException(e); }
        });
        return tcs.Task;
    }

    public Task UnloadAsync(Scene scene)
    {
        var tcs = new TaskCompletionSource();
        _pending.Add(() =>
        {
            UnloadNow(scene);
            tcs.SetResult();
        });
        return tcs.Task;
    }

    internal void Keep(SceneObject root)
    {
        if (ReferenceEquals(root.Scene, _keepScene)) return;
        // Must come before MoveToScene, which overwrites root.Scene.
        root.Scene?.RemoveRoot(root);
        Hierarchy.MoveToScene(root, _keepScene);
        _keepScene.AddRoot(root);
        root.KeptAcrossLoads = true;
    }

    internal void ProcessPending()
    {
        if (_pending.Count == 0) return;
        // Copied and cleared first, so a load requested by a builder or handler waits for the next
        // frame.
        var batch = _pending.ToArray();
        _pending.Clear();
        foreach (var action in batch) action();
    }

    private Scene LoadNow(string name, Action<Scene> build, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
            foreach (var old in _loaded.ToArray()) UnloadNow(old, replacing: true);
        var scene = new Scene(name);
        _loaded.Add(scene);
        // Set before the builder runs, so after a Single load it already sees its own scene as
        // active.
        if (mode == LoadSceneMode.Single || _loaded.Count == 1) ActiveScene = scene;
        var previous = _building;
        // Reset even when the builder throws, and before SceneLoaded, so objects made by a handler
        // go to the active scene.
        _building = scene;
        try { build(scene); }
        finally { _building = previous; }
        SceneLoaded?.Invoke(scene, mode);
        return scene;
    }

    private void UnloadNow(Scene scene, bool replacing = false)
    {
        // Unloading a scene that is not loaded does nothing and raises no event, yet its task
        // completes.
        if (!_loaded.Remove(scene)) return;
        scene.IsLoaded = false;
        foreach (var root in scene.RootObjects.ToArray()) _runtime.Lifecycle.RequestDestroy(root);
        // Keeps ActiveScene pointing at a loaded scene: the oldest one left, or a new empty one. A
        // Single load skips this because LoadNow sets the active scene itself, after the
        // SceneUnloaded handlers have run.
        if (ReferenceEquals(ActiveScene, scene) && !replacing)
        {
            if (_loaded.Count == 0) _loaded.Add(new Scene("Untitled"));
            ActiveScene = _loaded[0];
        }
        SceneUnloaded?.Invoke(scene);
    }
}
