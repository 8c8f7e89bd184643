using System.Collections;
using Engine.Core;

namespace VantorixSDK.Core.Dispatching;

/// <summary>Runs SDK routines on the engine's main loop, independent of any scene.</summary>
public interface IRoutineRunner
{
    Routine Run(IEnumerator routine);

    /// <summary>Invokes <paramref name="action"/> after <paramref name="delay"/> seconds of real time.</summary>
    Routine Run(Action action, float delay);

    void Stop(Routine? handle);
}
