using System.Numerics;

namespace Engine.Input;

/// <summary>
/// One finger (or the mouse, which is pointer 0) as seen this frame. Positions are pixels from the
/// lower-left corner of the window; <see cref="Delta"/> is the movement since the previous frame.
/// </summary>
public readonly record struct Pointer(int Id, Vector2 Position, Vector2 Delta, PointerPhase Phase)
{
    public bool IsDown => Phase is PointerPhase.Began or PointerPhase.Moved or PointerPhase.Stationary;
}
