/*
 * Drives the loading cycle of one source as a single routine. StartLoadingCycle gets the
 * enumerator from the source, wraps it in Guard and runs it. ShutdownLoadingCycle cancels the
 * token, stops the routine and clears the fields, so that a later start begins afresh. Both
 * methods change the same fields without a lock.
 */
using Engine.Core;
using VantorixSDK.Core.Dispatching;

namespace VantorixSDK.Module.Advertising.CrossPromo;

/// <summary>Runs one source's loading cycle on the main loop, and ends it.</summary>
public sealed class AdSourceManager(IAdSource adSource)
{
    private Routine? _loadingCycleTask;
    private CancellationTokenSource? _loadingCycleCancellationTokenSource;
    private bool _isShuttingDown;

    public IAdSource AdSource { get; } = adSource;
    public bool IsLoadingCycleRunning => _loadingCycleTask is { IsRunning: true };

    public void StartLoadingCycle()
    {
        if (_loadingCycleTask is { IsRunning: true })
        {
            // With a cycle running and no shutdown under way, a second start changes nothing.
            if (!_isShuttingDown) return;
            Vantorix.Logger.LogError("Cannot start loading cycle because it's shutting down.");
        }
        // A cycle that ended by itself leaves its token source behind, so it is released before
        // being replaced.
        _loadingCycleCancellationTokenSource?.Dispose();
        Vantorix.Logger.LogInfo("[CrossPromo] [" + AdSource.Identifier + " Manager] Start loading cycle.");
        _loadingCycleCancellationTokenSource = new CancellationTokenSource();
        var body = AdSource.RunLoadingCycleAsync(_loadingCycleCancellationTokenSource.Token);
        // Without a bound runner the cycle is started directly through Routines.
        _loadingCycleTask = Vantorix.ServiceLocator.Resolve<IRoutineRunner>() is { } runner ? runner.Run(Guard(body)) : Routines.Start(Guard(body));
    }

    public void ShutdownLoadingCycle()
    {
        if (_loadingCycleTask is null) return;
        _isShuttingDown = true;
        // Cancelled before the stop, so that code holding the token learns of the end even though
        // the enumerator gets no further step.
        _loadingCycleCancellationTokenSource?.Cancel();
        if (_loadingCycleTask.IsRunning)
        {
            _loadingCycleTask.Stop();
            // Contents are dropped only when the cycle was cut short; one that had already ended
            // keeps them.
            AdSource.ForgetContents();
        }
        Vantorix.Logger.LogInfo("[CrossPromo] [" + AdSource.Identifier + " Manager] Shutdown loading cycle.");
        _loadingCycleCancellationTokenSource?.Dispose();
        _loadingCycleCancellationTokenSource = null;
        _loadingCycleTask = null;
        _isShuttingDown = false;
    }

    // A failing cycle is logged and ends; it never takes the main loop with it.
    private static System.Collections.IEnumerator Guard(System.Collections.IEnumerator body)
    {
        while (true)
        {
            // C# allows no yield return inside a try block with a catch, so the step is taken
            // inside and its value is handed on outside.
            object? current;
            try
            {
                if (!body.MoveNext()) yield break;
                current = body.Current;
            }
            catch (Exception e)
            {
                Vantorix.Logger.LogError(string.Format("[CrossPromo] Task exception: {0}", e));
                yield break;
            }
            yield return current;
        }
    }
}
