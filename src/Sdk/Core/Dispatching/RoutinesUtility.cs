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

    /// <summary>Makes a running real-time wait end at its next check.</summary>
    public static void Skip(RealtimeWait? wait) => wait?.Skip();
}
