/*
 * Hosts SDK routines on its own Behaviour; a delayed action becomes a real-time wait followed by
 * the call, and stopping a null handle does nothing.
 */
using System.Collections;
using Engine.Core;

namespace VantorixSDK.Core.Dispatching;

public sealed class RoutineRunner : Behaviour, IRoutineRunner
{
    public Routine Run(IEnumerator routine) => StartRoutine(routine);

    public Routine Run(Action action, float delay) => StartRoutine(RoutinesUtility.CallMethodWithDelay(action, delay));

    public void Stop(Routine? handle)
    {
        if (handle is not null) StopRoutine(handle);
    }
}
