using System.Collections;

namespace Engine.Core;

/// <summary>The runtime's set of running routines, for stopping them by tag.</summary>
public sealed class RoutineScheduler
{
    private readonly Runtime _runtime;
    private readonly HashSet<Routine> _running = new(ReferenceEqualityComparer.Instance);

    internal RoutineScheduler(Runtime runtime) => _runtime = runtime;

    public int RunningCount => _running.Count;

    internal void Start(Routine routine)
    {
        _running.Add(routine);
        routine.Begin(_runtime);
    }

    /// <summary>Starts a routine that no behaviour owns; it runs until it ends or is stopped.</summary>
    public Routine Start(IEnumerator body, string? tag = null)
    {
        ArgumentNullException.ThrowIfNull(body);
        var r = new Routine(body, tag, null);
        Start(r);
        return r;
    }

    public int StopAll(string tag)
    {
        var matches = _running.Where(r => r.Tag == tag).ToArray();
        foreach (var r in matches) r.Stop();
        return matches.Length;
    }

    public bool IsRunning(string tag) => _running.Any(r => r.Tag == tag);

    internal void Forget(Routine routine) => _running.Remove(routine);
}
