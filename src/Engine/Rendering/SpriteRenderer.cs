using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A textured quad in its object's local XY plane, <see cref="Size"/> world units at scale 1 and
/// centred on the object, facing along its forward axis. Sprites are drawn after the scene's
/// transparent meshes, by <see cref="SortingOrder"/> and then back to front.
/// </summary>
public sealed class SpriteRenderer : Behaviour
{
    /// <summary>Content key of the texture; none draws a plain quad in <see cref="Color"/>.</summary>
    public string? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Order among sprites; higher draws later, over lower ones.</summary>
    public int SortingOrder { get; set; }

    public Vector2 Size { get; set; } = Vector2.One;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public SpriteMaskInteraction MaskInteraction { get; set; }

    /// <summary>The quad's corner in world space, x and y from −0.5 to 0.5 across it.</summary>
    public Vector3 Corner(float x, float y) => Vector3.Transform(new Vector3(x * Size.X, y * Size.Y, 0f), Transform.LocalToWorldMatrix);

    protected override void OnEnable() => RenderWorld.Require.Sprites.Add(this);

    protected override void OnDisable() => RenderWorld.Current?.Sprites.Remove(this);
}
