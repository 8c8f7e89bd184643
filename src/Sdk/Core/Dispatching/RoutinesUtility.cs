using System.Collections;
using Engine.Core;

namespace VantorixSDK.Core.Dispatching;

/// <summary>Small waiting routines on real time (unaffected by the time scale).</summary>
public static class RoutinesUtility
{
    public static Routine StartWithDelay(Behaviour owner, Action? action, float delay) =>
        owner.StartRoutine(CallMethodWithDelay(action, delay));

    public static IEnumerator CallMethodWithDelay(Action? action, float delay)
    {
        yield return new RealtimeWait(delay);
        action?.Invoke();
    }

    /// <summary>Waits while <paramref name="condition"/> holds, at most <paramref name="timeout"/> seconds; the condition is checked first in the starting frame.</summary>
    public static IEnumerator WaitWhile(Func<bool> condition, float timeout, Action? onCompleted)
    {
        var start = SdkTime.RealtimeSinceStartup;
        while (condition() && SdkTime.RealtimeSinceStartup - start < timeout)
            yield return null;
        onCompleted?.Invoke();
    }

    /// <summary>
    /// Waits until <paramref name="time"/> seconds have passed in the foreground: nothing counts while the
    /// application is unfocused or paused, and a frame that spans such a change is dropped.
    /// </summary>
    public static IEnumerator WaitWithoutBackgroundTime(float time, Action<float>? onTick)
    {
        var dispatcher = Vantorix.ServiceLocator.Resolve<IEngineEventsDispatcher>();
        bool InBackground() => dispatcher is { } d && (!d.IsFocused || d.IsPaused);
        var passed = 0f;
        while (passed < time)
        {
            if (InBackground())
            {
                yield return null;
                continue;
            }
            var stamp = Device.AppState.RealtimeSinceStartupWithoutBackground;
            yield return null;
            if (InBackground())
            {
                yield return null;
                continue;
            }
            var delta = Device.AppState.RealtimeSinceStartupWithoutBackground - stamp;
            passed += delta;
            onTick?.Invoke(delta);
        }
    }

    /// <summary>Makes a running real-time wait end at its next check.</summary>
    public static void Skip(RealtimeWait? wait) => wait?.Skip();
}
