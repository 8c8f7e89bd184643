/*
 * Turns a held pointer into steady movement of the object it sits on, then draws outlines round
 * nearby boxes, measured from the position just reached. The only state kept between updates is
 * the point where the press began.
 */
using Engine.Mathematics;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Color = Engine.Rendering.Color;
using EngineInput = Engine.Input.Input;

namespace App.Development;

/// <summary>
/// Moves the demo ball the way the pointer is dragged from where it was pressed (screen up is world +Z),
/// and outlines the boxes close to it.
/// </summary>
public sealed class DemoSteering : Behaviour
{
    private const float Speed = 5f;
    private const float DeadZonePixels = 8f;
    private const float OutlineRange = 2.5f;

    private readonly Material _hull = Graphics.CreateOutlineHull(new Color(1f, 1f, 1f), 0.06f, "Demo outline");
    /// <summary>
    /// Null while nothing is pressed, which is how the next press knows to take a new starting
    /// point.
    /// </summary>
    private Vector2? _pressedAt;

    public List<MeshRenderer> Outlined { get; set; } = [];

    protected override void OnUpdate()
    {
        if (EngineInput.TryGetPointerById(0, out var pointer) && pointer.IsDown)
        {
            _pressedAt ??= pointer.Position;
            var drag = pointer.Position - _pressedAt.Value;
            if (drag.Length() > DeadZonePixels)
            {
                // Only the direction counts, not the length: a drag of (30, 40) becomes (0.6, 0.8)
                // and moves the ball 3 units per second in X and 4 in Z.
                var dir = Vector2.Normalize(drag);
                Transform.Position += new Vector3(dir.X, 0f, dir.Y) * (Speed * Time.DeltaTime);
            }
        }
        else _pressedAt = null;

        var pos = Transform.Position;
        foreach (var r in Outlined)
        {
            if (!r.IsActiveAndEnabled || r.Filter?.Mesh is not { } mesh || r.SharedMaterial is not { } fill) continue;
            var b = r.Bounds;
            // Clamping gives the point of the box nearest to the ball's centre, or the centre
            // itself when it is inside, at distance 0. A box spanning x 2.5 to 4.5 is still
            // outlined from x 0 at equal height and depth, exactly 2.5 away.
            var closest = Vector3.Clamp(pos, b.Min, b.Max);
            if (Vector3.Distance(closest, pos) <= OutlineRange)
                Graphics.DrawOutlined(mesh, r.Transform.LocalToWorldMatrix, _hull, fill, r.SceneObject.Layer);
        }
    }
}
