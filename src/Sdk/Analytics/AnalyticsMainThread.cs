using VantorixSDK.Core.Dispatching;

namespace VantorixSDK.Module.Analytics;

/// <summary>
/// Where analytics calls from other threads (device data, the watchdog, platform callbacks) go: onto
/// the SDK's main-thread dispatcher, captured on the main thread when the module starts, so that
/// providers, filters and the logger only ever run on the main thread.
/// </summary>
internal static class AnalyticsMainThread
{
    private static MainThreadDispatcher? _dispatcher;

    /// <summary>Takes the dispatcher of the running SDK; call on the main thread.</summary>
    public static void Capture(MainThreadDispatcher? dispatcher) => _dispatcher = dispatcher;

    public static bool IsOffMainThread => _dispatcher is { IsAlive: true } d && !d.IsMainThread;

    /// <summary>Runs <paramref name="action"/> now on the main thread, else queues it there.</summary>
    public static void Run(Action action)
    {
        if (_dispatcher is { IsAlive: true } dispatcher) dispatcher.RunOnMainThread(action);
        else action();
    }

    /// <summary>Queues <paramref name="action"/> for the main thread's next pump, whichever thread calls.</summary>
    public static void Enqueue(Action action)
    {
        if (_dispatcher is { IsAlive: true } dispatcher) dispatcher.Enqueue(action);
        else action();
    }
}
