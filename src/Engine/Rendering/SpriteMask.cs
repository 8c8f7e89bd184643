using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A rectangle in its object's local XY plane (<see cref="Size"/> at scale 1, centred) that sprite
/// renderers set to mask interaction show inside or outside of. With a custom range it masks only the
/// sprites whose sorting order lies above <see cref="BackSortingOrder"/> and at most
/// <see cref="FrontSortingOrder"/>; without one it masks every sprite.
/// </summary>
public sealed class SpriteMask : Behaviour
{
    /// <summary>The mask's shape texture; the masking itself uses its rectangle.</summary>
    public string? Sprite { get; set; }

    public Vector2 Size { get; set; } = Vector2.One;

    public bool IsCustomRangeActive { get; set; }

    public int FrontSortingOrder { get; set; }

    public int BackSortingOrder { get; set; }

    public bool Masks(int sortingOrder) =>
        !IsCustomRangeActive || (sortingOrder > BackSortingOrder && sortingOrder <= FrontSortingOrder);

    protected override void OnEnable() => RenderWorld.Require.SpriteMasks.Add(this);

    protected override void OnDisable() => RenderWorld.Current?.SpriteMasks.Remove(this);
}
