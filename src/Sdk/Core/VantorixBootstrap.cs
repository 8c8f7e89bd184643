using Engine.Core;

namespace VantorixSDK;

/// <summary>Starts the SDK when its scene starts, for scenes run without the game's gateway.</summary>
public sealed class VantorixBootstrap : Behaviour
{
    protected override void OnStart() => StartRoutine(Vantorix.Initialize());
}
