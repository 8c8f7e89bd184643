namespace Engine.Rendering;

/// <summary>The groups a camera draws, in this order.</summary>
public enum DrawPass
{
    Opaque,
    /// <summary>Blended, back to front, after the blob shadows.</summary>
    Transparent,
    /// <summary>Outline hulls and fills queued for this frame, in the order they were queued.</summary>
    Outline,
}
