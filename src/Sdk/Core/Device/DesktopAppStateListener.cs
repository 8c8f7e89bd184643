/*
 * Relays the platform listener's two signals as the SDK's app-state events, logging each one
 * before raising it. It does no thread switching: events leave on the thread the signal came in
 * on, and AppState moves them to the main thread.
 */
using Platform.Device;

namespace VantorixSDK.Core.Device;

/// <summary>App-state callbacks from the window's focus and minimise, through the platform's listener.</summary>
public sealed class DesktopAppStateListener : IAppStateListener
{
    /// <summary>
    /// Kept so that Source can hand out the wrapped listener.
    /// </summary>
    private readonly AppStateListener _listener;

    public DesktopAppStateListener(AppStateListener listener)
    {
        _listener = listener;
        _listener.Foreground += RaiseForeground;
        _listener.Background += RaiseBackground;
    }

    public event Action? OnAppForeground;

    public event Action? OnAppBackground;

    public AppStateListener Source => _listener;

    private void RaiseForeground()
    {
        Vantorix.Logger.LogInfo("AppStateListener: App state: Foreground");
        OnAppForeground?.Invoke();
    }

    private void RaiseBackground()
    {
        Vantorix.Logger.LogInfo("AppStateListener: App state: Background");
        OnAppBackground?.Invoke();
    }
}
