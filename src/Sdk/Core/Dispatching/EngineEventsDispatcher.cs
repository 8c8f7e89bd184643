/*
 * Turns the engine's focus, pause and destroy callbacks into events for code that is not itself a
 * Behaviour. AppState, for one, disposes itself on the destroy event.
 */
using Engine.Core;

namespace VantorixSDK.Core.Dispatching;

public sealed class EngineEventsDispatcher : Behaviour, IEngineEventsDispatcher
{
    public event Action<bool>? OnFocus;

    public event Action<bool>? OnPause;

    public event Action? OnDispatcherDestroy;

    public bool IsPaused { get; private set; }

    public bool IsFocused { get; private set; } = true;

    protected override void OnCreate()
    {
        // Takes the starting state from the runtime, since the callbacks below report only
        // changes.
        if (Engine.Core.Runtime.Current is { } runtime)
        {
            IsFocused = runtime.IsFocused;
            IsPaused = runtime.IsPaused;
        }
    }

    protected override void OnFocusChanged(bool focused)
    {
        // Stored before the event, so a listener that reads IsFocused sees the new value.
        IsFocused = focused;
        OnFocus?.Invoke(focused);
    }

    protected override void OnPauseChanged(bool paused)
    {
        IsPaused = paused;
        OnPause?.Invoke(paused);
    }

    protected override void OnDestroy() => OnDispatcherDestroy?.Invoke();
}
