using System.Diagnostics.CodeAnalysis;
using Engine.Core.Tasks;
using Engine.Diagnostics;

namespace Engine.Content;

/// <summary>
/// Loads assets by content key off the main thread, shares a load that is still running, and counts
/// references: every <see cref="LoadAsync{T}(string)"/> takes one, every <see cref="Release"/> gives one
/// back, and the cached asset is dropped when none are left. An awaiting caller resumes on its own
/// synchronisation context (the main thread in the game). Assets are JSON records unless a factory
/// is registered for their type; factories run on a worker thread, so they may only read the store.
/// </summary>
public sealed class ContentLoader(ContentStore store)
{
    private sealed class Entry(Type type, Task<object> task)
    {
        public readonly Type Type = type;
        public readonly Task<object> Task = task;
        public int References;
    }

    private readonly object _gate = new();
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, Func<string, ContentStore, object>> _factories = [];

    public ContentStore Store { get; } = store ?? throw new ArgumentNullException(nameof(store));

    /// <summary>
    /// When set, loads run on the calling (main) thread and complete after this many frames instead of
    /// on a worker thread, so headless runs see the same frame of completion every time.
    /// </summary>
    public int? CompleteAfterFrames { get; init; }

    /// <summary>Builds assets of type <typeparamref name="T"/> from their key; one factory per type.</summary>
    public void RegisterFactory<T>(Func<string, ContentStore, T> factory) where T : notnull
    {
        ArgumentNullException.ThrowIfNull(factory);
        lock (_gate)
        {
            if (!_factories.TryAdd(typeof(T), (key, s) => factory(key, s)))
                throw new InvalidOperationException($"A content factory for {typeof(T).Name} is registered already.");
        }
    }

    /// <summary>
    /// The asset under <paramref name="key"/>, taking one reference. A bad key, or a key loaded already
    /// as another type, throws <see cref="ContentException"/> at once; a failing load faults the task
    /// and is forgotten, so a later call tries again.
    /// </summary>
    public Task<T> LoadAsync<T>(string key) where T : notnull
    {
        // Refuse bad keys here rather than on the worker thread.
        Store.GetFullPath(key);
        Entry entry;
        lock (_gate)
        {
            // A failed load is forgotten (see Forget); until then it must not be handed out again.
            if (_entries.TryGetValue(key, out var existing) && !existing.Task.IsFaulted)
            {
                if (existing.Type != typeof(T))
                    throw new ContentException($"'{key}' is loaded already as {existing.Type.Name}, not {typeof(T).Name}.", key);
                entry = existing;
            }
            else
            {
                var factory = _factories.GetValueOrDefault(typeof(T)) ?? ((k, s) => s.LoadJson<T>(k));
                entry = new Entry(typeof(T), CompleteAfterFrames is { } frames
                    ? RunOnFrames(() => factory(key, Store), frames)
                    : Task.Run(() => factory(key, Store)));
                _entries[key] = entry;
                entry.Task.ContinueWith(_ => Forget(key, entry), CancellationToken.None,
                    TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
            }
            entry.References++;
        }
        return Cast<T>(entry.Task);
    }

    public Task<T> LoadAsync<T>(AssetReference<T> reference) where T : notnull => LoadAsync<T>(reference.Key);

    // Completes like a worker-thread load would: the awaiting flow resumes through the main thread's
    // posted continuations, not inside the frame wait that ends the delay.
    private static Task<object> RunOnFrames(Func<object> build, int frames)
    {
        var done = new TaskCompletionSource<object>(TaskCreationOptions.RunContinuationsAsynchronously);
        object? asset = null;
        Exception? error = null;
        try { asset = build(); }
        catch (Exception e) { error = e; }
        Finish().Forget();
        return done.Task;

        async Task Finish()
        {
            if (frames > 0) await GameTask.Frames(frames);
            if (error is not null) done.SetException(error);
            else done.SetResult(asset!);
        }
    }

    /// <summary>True when the key's load has ended (well or not), or when nothing was asked for it.</summary>
    public bool IsDone(string key)
    {
        lock (_gate) return !_entries.TryGetValue(key, out var entry) || entry.Task.IsCompleted;
    }

    /// <summary>The loaded asset, when the key's load has completed successfully as <typeparamref name="T"/>.</summary>
    public bool TryGetAsset<T>(string key, [MaybeNullWhen(false)] out T asset)
    {
        lock (_gate)
        {
            if (_entries.TryGetValue(key, out var entry) && entry.Task.IsCompletedSuccessfully && entry.Task.Result is T value)
            {
                asset = value;
                return true;
            }
        }
        asset = default;
        return false;
    }

    public int GetReferenceCount(string key)
    {
        lock (_gate) return _entries.TryGetValue(key, out var entry) ? entry.References : 0;
    }

    /// <summary>Gives back one reference; the asset is dropped with the last one. Releasing what is not held logs a warning.</summary>
    public void Release(string key)
    {
        lock (_gate)
        {
            if (!_entries.TryGetValue(key, out var entry))
            {
                Log.Warning($"Content '{key}' released but not loaded.");
                return;
            }
            if (--entry.References == 0) _entries.Remove(key);
        }
    }

    public void Release<T>(AssetReference<T> reference) => Release(reference.Key);

    private void Forget(string key, Entry entry)
    {
        lock (_gate)
        {
            if (_entries.TryGetValue(key, out var current) && ReferenceEquals(current, entry)) _entries.Remove(key);
        }
    }

    private static async Task<T> Cast<T>(Task<object> task) => (T)await task;
}
