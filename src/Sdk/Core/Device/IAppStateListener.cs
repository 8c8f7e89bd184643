namespace VantorixSDK.Core.Device;

/// <summary>The platform's foreground and background callbacks; they may arrive on any thread.</summary>
public interface IAppStateListener
{
    event Action? OnAppForeground;

    event Action? OnAppBackground;
}
