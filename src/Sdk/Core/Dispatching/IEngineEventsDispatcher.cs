namespace VantorixSDK.Core.Dispatching;

/// <summary>The application's focus and pause changes, on the main thread.</summary>
public interface IEngineEventsDispatcher
{
    event Action<bool>? OnFocus;

    event Action<bool>? OnPause;

    event Action? OnDispatcherDestroy;

    bool IsPaused { get; }

    bool IsFocused { get; }
}
