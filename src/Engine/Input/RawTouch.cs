using System.Numerics;

namespace Engine.Input;

/// <summary>A pointer that an input source reports as down this frame.</summary>
public readonly record struct RawTouch(int Id, Vector2 Position);
