namespace Engine.Rendering;

/// <summary>How a sprite renderer meets the sprite masks over it.</summary>
public enum SpriteMaskInteraction
{
    None,
    VisibleInsideMask,
    VisibleOutsideMask,
}
