namespace Engine.Input;

public enum PointerPhase
{
    /// <summary>Touched down this frame.</summary>
    Began,
    Moved,
    Stationary,
    /// <summary>Lifted this frame; the pointer is gone next frame.</summary>
    Ended,
    /// <summary>Taken away without a lift (the window lost focus); gone next frame.</summary>
    Canceled,
}
