using Engine.Core;
using Platform.Device;
using VantorixSDK.Core.Dispatching;

namespace VantorixSDK.Core.Device;

/// <summary>
/// Foreground and background of the application, and real time without the time spent in the
/// background. The platform reports on its own thread; everything here, the events included, happens
/// on the main thread. Time is the engine's real time, which only moves forward, so a clock change
/// cannot make a span negative.
/// </summary>
public static class AppState
{
    private static IAppStateListener? _appStateListener;
    private static IEngineEventsDispatcher? _dispatcher;
    private static MainThreadDispatcher? _mainThreadDispatcher;
    private static Engine.Core.Tasks.MainThreadContext? _mainThread;
    private static float? _lastBackgroundEnterTime;
    private static float _timeInBackground;

    public static event Action? OnForeground;

    public static event Action? OnBackground;

    public static float RealtimeSinceStartupWithoutBackground => SdkTime.RealtimeSinceStartup - _timeInBackground;

    public static float TimeInBackground => _timeInBackground;

    public static IAppStateListener? Listener => _appStateListener;

    /// <summary>Starts tracking with the desktop listener on the SDK's object; once.</summary>
    public static void Initialize()
    {
        if (_appStateListener is not null) return;
        var host = Vantorix.ServiceLocator.Resolve<VantorixInstance>()?.SceneObject;
        if (host is null)
        {
            host = new SceneObject("AppStateListener");
            SceneObject.KeepAcrossLoads(host);
        }
        Initialize(new DesktopAppStateListener(host.GetComponent<AppStateListener>() ?? host.AddComponent<AppStateListener>()));
    }

    /// <summary>Starts tracking with <paramref name="listener"/>; once.</summary>
    public static void Initialize(IAppStateListener listener)
    {
        if (_appStateListener is not null) return;
        _appStateListener = listener;
        // Captured here, on the main thread: the callbacks must not touch the locator from another thread.
        _mainThreadDispatcher = Vantorix.ServiceLocator.Resolve<MainThreadDispatcher>();
        _mainThread = Engine.Core.Runtime.Current?.MainThread;
        listener.OnAppBackground += OnPlatformBackground;
        listener.OnAppForeground += OnPlatformForeground;
        _dispatcher = Vantorix.ServiceLocator.Resolve<IEngineEventsDispatcher>();
        if (_dispatcher is not null) _dispatcher.OnDispatcherDestroy += Dispose;
    }

    /// <summary>Stops tracking and forgets the measured time.</summary>
    public static void Dispose()
    {
        if (_appStateListener is { } listener)
        {
            listener.OnAppBackground -= OnPlatformBackground;
            listener.OnAppForeground -= OnPlatformForeground;
        }
        if (_dispatcher is not null) _dispatcher.OnDispatcherDestroy -= Dispose;
        _dispatcher = null;
        _mainThreadDispatcher = null;
        _mainThread = null;
        _appStateListener = null;
        _lastBackgroundEnterTime = null;
        _timeInBackground = 0f;
        OnForeground = null;
        OnBackground = null;
    }

    private static void OnPlatformBackground() => OnMainThread(EnterBackground);

    private static void OnPlatformForeground() => OnMainThread(EnterForeground);

    private static void EnterBackground()
    {
        _lastBackgroundEnterTime ??= SdkTime.RealtimeSinceStartup;
        OnBackground?.Invoke();
    }

    private static void EnterForeground()
    {
        if (_lastBackgroundEnterTime is { } entered)
        {
            _timeInBackground += Math.Max(0f, SdkTime.RealtimeSinceStartup - entered);
            // Cleared, so a repeated foreground callback cannot count the same span twice.
            _lastBackgroundEnterTime = null;
        }
        OnForeground?.Invoke();
    }

    private static void OnMainThread(Action action)
    {
        if (_mainThreadDispatcher is { IsAlive: true } dispatcher) dispatcher.RunOnMainThread(action);
        else if (_mainThread is { IsMainThread: false } context) context.Post(_ => action(), null);
        else action();
    }
}
