using System.Numerics;

namespace Engine.UI;

public enum UIPointerPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    /// <summary>Taken away without a lift (focus lost); treated as a release without click.</summary>
    Canceled,
}

/// <summary>One pointer as the UI sees it this frame; pixels from the lower-left corner.</summary>
public readonly record struct UIPointer(int Id, Vector2 Position, UIPointerPhase Phase)
{
    public bool IsDown => Phase is UIPointerPhase.Began or UIPointerPhase.Moved or UIPointerPhase.Stationary;
}
