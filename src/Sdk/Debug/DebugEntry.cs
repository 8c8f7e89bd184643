using Engine.Core;

namespace VantorixSDK.Debug;

/// <summary>Marks the debug panel's entry object.</summary>
public sealed class DebugEntry : Behaviour;
