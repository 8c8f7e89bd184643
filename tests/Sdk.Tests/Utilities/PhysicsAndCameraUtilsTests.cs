/*
 * Runs the physics, camera, sprite and UI helpers against a live Runtime. xUnit makes a new
 * instance of the class for each test, so _rt is new each time, but the collision table, Screen
 * and DebugDraw are static and Dispose has to reset them. The physics tests place colliders with
 * Ball and step the runtime before they query them. Camera and UI results are compared with
 * positions worked out from the chosen screen and canvas sizes.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using VantorixSDK.Module.Utilities;
using VantorixSDK.Module.Utilities.Extensions;
using EnginePhysics = Engine.Physics.Physics;

namespace Sdk.Tests.Utilities;

public sealed class PhysicsAndCameraUtilsTests : IDisposable
{
    private readonly Runtime _rt = new();

    public void Dispose()
    {
        // The layer test changes row 3 of the static collision table, so the whole row is opened
        // again for later tests.
        for (var layer = 0; layer < 32; layer++) EnginePhysics.IgnoreLayerCollision(3, layer, false);
        Screen.Reset();
        Engine.Rendering.DebugDraw.Enabled = false;
        _rt.Dispose();
    }

    /// <summary>
    /// Each call advances the runtime by one frame, which also uses up some of the lines' lifetime.
    /// Single requires exactly one view, so a test must create one camera first.
    /// </summary>
    private IReadOnlyList<Engine.Rendering.DebugLine> LinesNextFrame()
    {
        _rt.Step(1f / 60f);
        return Engine.Rendering.RenderWorld.Require.Frame.Views.Single().Lines;
    }

    [Fact]
    public void In_development_overlaps_and_penetrations_show_as_red_lines()
    {
        new SceneObject("Camera").AddComponent<Engine.Rendering.Camera>();
        Engine.Rendering.DebugDraw.Enabled = true;
        var probe = Ball(Vector3.Zero);
        var show = probe.SceneObject.AddComponent<ShowPenetration>();
        // Two radii of 0.5 at a distance of 0.8 overlap by 0.2.
        var touching = Ball(new Vector3(0.8f, 0f, 0f));
        Ball(new Vector3(2.5f, 0f, 0f)); // in the radius but not touching

        // Single also proves that the ball at 2.5 draws nothing.
        var line = Assert.Single(LinesNextFrame());
        Assert.Equal(touching.Transform.Position, line.Start);
        // The probe must move 0.2 to the left to clear the ball on its right.
        Assert.Equal(-0.2f, line.End.X - line.Start.X, 2);
        Assert.Equal(16, show._neighbours.Length);

        // Turned off so that its line does not mix with those of the overlap query below.
        show.Enabled = false;
        var found = Utils.PhysicsUtils.OverlapSphere(Vector3.Zero, 10, 3f);
        // The probe, the touching ball and the one at 2.5 all lie within 3, and each one found
        // adds a line.
        Assert.Equal(3, found.Count);
        Assert.Equal(3, LinesNextFrame().Count);
        // By the next check about 62 frames, just over one second, have passed and the lines must
        // still be there. After 70 more, past two seconds, they must be gone.
        for (var i = 0; i < 60; i++) _rt.Step(1f / 60f);
        Assert.Equal(3, LinesNextFrame().Count);
        for (var i = 0; i < 70; i++) _rt.Step(1f / 60f);
        Assert.Empty(LinesNextFrame());
    }

    [Fact]
    public void Sprites_are_created_in_their_parent_with_a_world_rotation_order_and_colour()
    {
        var parent = new SceneObject("Holder");
        // The parent is moved and turned so that local and world values differ and the asserts can
        // tell them apart.
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        parent.Transform.Rotation = Engine.Mathematics.Quat.Euler(new Vector3(0f, 90f, 0f));
        var red = new Engine.Rendering.Color(1f, 0f, 0f);

        var obj = Utils.CreationUtils.CreateSprite(parent.Transform, "Star", "sprites/star", new Vector3(1f, 0f, 0f), new Vector3(2f),
            new Vector3(0f, 0f, 45f), 7, red);

        Assert.Same(parent.Transform, obj.Transform.Parent);
        Assert.Equal(new Vector3(1f, 0f, 0f), obj.Transform.LocalPosition);
        Assert.Equal(new Vector3(2f), obj.Transform.LocalScale);
        // Position and scale are local to the parent, but the rotation is in world space: 45
        // degrees about Z in spite of the parent's 90 about Y.
        Assert.True(Engine.Mathematics.Quat.Angle(Engine.Mathematics.Quat.Euler(new Vector3(0f, 0f, 45f)), obj.Transform.Rotation) < 0.01f);
        var sprite = obj.GetComponent<Engine.Rendering.SpriteRenderer>()!;
        Assert.Equal(("sprites/star", 7, red), (sprite.Sprite, sprite.SortingOrder, sprite.Color));

        // Without a parent the position is a world position, and a null sprite is accepted.
        var world = Utils.CreationUtils.CreateWorldSprite("Loose", null, new Vector3(3f, 4f, 5f), Vector3.One, Vector3.Zero, 0, red);
        Assert.Null(world.Transform.Parent);
        Assert.Equal(new Vector3(3f, 4f, 5f), world.Transform.Position);
    }

    /// <summary>
    /// Null adds only a collider, false adds a dynamic body and true a kinematic one. Gravity is
    /// off, so a body at rest moves only if something pushes it.
    /// </summary>
    private static SphereCollider Ball(Vector3 at, bool? kinematic = null)
    {
        var o = new SceneObject("Ball");
        o.Transform.Position = at;
        var c = o.AddComponent<SphereCollider>();
        c.Radius = 0.5f;
        if (kinematic is { } k)
        {
            var body = o.AddComponent<Rigidbody>();
            body.UseGravity = false;
            body.IsKinematic = k;
        }
        return c;
    }

    [Fact]
    public void Explosion_pushes_the_dynamic_bodies_in_range_only()
    {
        var near = new[] { Ball(new Vector3(1f, 0f, 0f), false), Ball(new Vector3(-1f, 0f, 0f), false), Ball(new Vector3(0f, 0f, 1f), false) };
        var kinematic = Ball(new Vector3(0f, 1f, 0f), true);
        var far = Ball(new Vector3(20f, 0f, 0f), false);
        _rt.Step(0.02f);

        // The three near balls and the kinematic one are within 3, and the ball at 20 is not. The
        // second argument caps the result, so 1 returns a single hit.
        Assert.Equal(4, Utils.PhysicsUtils.OverlapSphere(Vector3.Zero, 10, 3f).Count);
        Assert.Single(Utils.PhysicsUtils.OverlapSphere(Vector3.Zero, 1, 3f));
        Utils.PhysicsUtils.CreateExplosion(Vector3.Zero, 10, 3f, 500f);
        _rt.Run(3, 0.02f);

        // The blast is at the origin, so a positive dot product of velocity and position means the
        // ball moves away from it.
        Assert.All(near, c => Assert.True(Vector3.Dot(c.AttachedRigidbody!.Velocity, c.Transform.Position) > 0f));
        Assert.Equal(Vector3.Zero, kinematic.AttachedRigidbody!.Velocity);
        Assert.Equal(Vector3.Zero, far.AttachedRigidbody!.Velocity);
    }

    [Fact]
    public void Sphere_cast_gives_none_when_nothing_is_near()
    {
        var ball = Ball(Vector3.Zero);
        _rt.Step(0.02f);
        // No hit gives null, not an empty array, so callers must check for it.
        Assert.Null(Utils.PhysicsUtils.SphereCastNonAlloc<SphereCollider>(new Vector3(50f, 0f, 0f), 1f, EnginePhysics.AllLayers));
        Assert.Equal([ball], Utils.PhysicsUtils.SphereCastNonAlloc<SphereCollider>(Vector3.Zero, 1f, EnginePhysics.AllLayers)!);
        // The mask holds only layer 7, which the ball is not on, so the same place now gives null.
        Assert.Null(Utils.PhysicsUtils.SphereCastNonAlloc<SphereCollider>(Vector3.Zero, 1f, 1 << 7));
    }

    [Fact]
    public void Layer_mask_follows_the_collision_table()
    {
        // With nothing ignored all 32 bits are set; ignoring layer 5 clears just bit 5.
        Assert.Equal(~0, Utils.PhysicsUtils.GetPhysicsLayerMask(3));
        EnginePhysics.IgnoreLayerCollision(3, 5);
        Assert.Equal(~(1 << 5), Utils.PhysicsUtils.GetPhysicsLayerMask(3));
    }

    [Fact]
    public void Visibility_between_objects()
    {
        var eye = new SceneObject("Eye").Transform;
        var target = Ball(new Vector3(10f, 0f, 0f));
        _rt.Step(0.02f);
        // The target has a collider of its own, which must not count as an obstacle; the ball
        // placed halfway at 5 then does.
        Assert.True(eye.IsVisibleFromPoint(target.Transform));
        Ball(new Vector3(5f, 0f, 0f));
        _rt.Step(0.02f);
        Assert.False(eye.IsVisibleFromPoint(target.Transform));
        // The limit is strict, so a distance of exactly 3 is out of range. Height counts here.
        Assert.True(Vector3.Zero.IsInRange(new Vector3(0f, 2.9f, 0f), 3f));
        Assert.False(Vector3.Zero.IsInRange(new Vector3(0f, 3f, 0f), 3f));
    }

    /// <summary>
    /// The argument is a viewport point: x and y must lie strictly between 0 and 1, and z must be
    /// above 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, 1f, false)]    // on the left edge
    [InlineData(0.5f, 0.5f, 1f, true)]
    [InlineData(0.5f, 1f, 1f, false)]    // on the top edge
    [InlineData(0.5f, 0.5f, -1f, false)] // behind the camera
    [InlineData(0.5f, 0.5f, 0f, false)]
    public void IsOnScreen_is_strict(float x, float y, float z, bool expected) =>
        Assert.Equal(expected, Utils.CameraUtils.IsOnScreen(new Vector3(x, y, z)));

    [Fact]
    public void Camera_conversions()
    {
        // At this size the pixel (100, 50) is the centre of the screen, which the ray checks below
        // rely on.
        Screen.SetSize(200, 100);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        // The camera looks along +Z from z = -10, so the origin is in front of it and z = -20 is
        // behind.
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        Assert.True(Utils.CameraUtils.IsOnScreen(Vector3.Zero, camera));
        Assert.False(Utils.CameraUtils.IsOnScreen(new Vector3(0f, 0f, -20f), camera));

        // The ray through the centre of the screen meets z = 0 straight ahead.
        var hit = Utils.CameraUtils.GetWorldPositionFromUIPerspective(new Vector3(100f, 50f, 0f), camera);
        Assert.True(hit.IsApproximate(Vector3.Zero, 1e-3f), hit.ToString());
        // Looking along x, the ray never meets the plane: its origin comes back.
        camera.Transform.Rotation = Engine.Mathematics.Quat.Euler(0f, 90f, 0f);
        var parallel = new Vector3(100f, 50f, 0f).GetWorldPositionFromUIPerspective(camera);
        Assert.Equal(camera.ScreenPointToRay(new Vector2(100f, 50f)).Origin, parallel);

        var canvasObject = new SceneObject("Canvas");
        canvasObject.AddComponent<RectTransform>().SizeDelta = new Vector2(1080f, 1920f);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.RectTransform.SizeDelta = new Vector2(1080f, 1920f);
        // Canvas positions are measured from the centre: (0.75 - 0.5) * 1080 = 270 and (0 - 0.5) *
        // 1920 = -960. The depth of 5 is dropped.
        Assert.Equal(new Vector3(270f, -960f, 0f), canvas.ViewportToCanvasPosition(new Vector3(0.75f, 0f, 5f)));
        // The pixel (100, 75) is (0.5, 0.75) of the screen, which gives 0 and 0.25 * 1920 = 480.
        Assert.Equal(new Vector3(0f, 480f, 0f), canvas.ScreenToCanvasPosition(new Vector3(100f, 75f, 0f)));
    }

    [Fact]
    public void Primitive_is_placed_scaled_coloured_on_its_own_material_and_not_solid()
    {
        var red = new System.Numerics.Vector4(1, 0, 0, 1);
        Utils.CreationUtils.CreatePrimitive(new Vector3(2, 3, 4), red, Engine.Rendering.PrimitiveType.Cube, 2f);
        var obj = SceneObject.Find("Cube")!;
        Assert.Equal(new Vector3(2, 3, 4), obj.Transform.Position);
        Assert.Equal(new Vector3(2), obj.Transform.LocalScale);
        // The collider exists but is disabled, so the shape is only visual.
        Assert.False(obj.GetComponent<Engine.Physics.Collider>()!.Enabled);
        var renderer = obj.GetComponent<Engine.Rendering.MeshRenderer>()!;
        Assert.Equal(red, (System.Numerics.Vector4)renderer.Material!.Color);
        // The suffix marks a separate material instance, so the colour does not spread to objects
        // that share the base material.
        Assert.EndsWith("(Instance)", renderer.Material.Name);
        // Without a type the shape is a sphere, found here by its default name.
        Utils.CreationUtils.CreatePrimitive(Vector3.Zero, red);
        Assert.NotNull(SceneObject.Find("Sphere"));
    }

    [Fact]
    public void Ui_helpers_build_and_place_elements()
    {
        var parent = new SceneObject("Panel");
        parent.AddComponent<RectTransform>().SizeDelta = new Vector2(500f, 500f);
        // An empty name falls back to "Sprite", and without a colour the image is white.
        var sprite = Utils.CreationUtils.DrawSprite("icons/coin", parent.Transform, new Vector2(10f, 20f), new Vector2(30f, 40f), "");
        Assert.Equal("Sprite", sprite.Name);
        Assert.Equal(new Vector2(10f, 20f), sprite.AnchoredPosition);
        Assert.Equal(Vector4.One, sprite.GetComponent<Image>()!.Color);
        // A null name falls back to "Text" in the same way.
        var label = Utils.CreationUtils.DrawTextUI("Hi", parent.Transform, new Vector2(5f, 5f), 30f, null);
        Assert.Equal(("Text", TextAnchor.MiddleLeft, false), (label.Name, label.Alignment, label.Wrap));
        Assert.Equal(Vector2.Zero, label.GetComponent<RectTransform>()!.SizeDelta);
        label.SetAlpha(0.25f);
        // Only alpha may change; the other channels are read from the label so the test does not
        // depend on its default colour.
        Assert.Equal(new Vector4(label.Color.X, label.Color.Y, label.Color.Z, 0.25f), label.Color);

        // Placing one element over another on an overlay canvas.
        var target = Utils.CreationUtils.DrawSprite(Vector4.One, parent.Transform, new Vector2(-100f, 50f), new Vector2(10f, 10f), "Target");
        var mover = Utils.CreationUtils.DrawSprite(Vector4.One, parent.Transform, Vector2.Zero, new Vector2(10f, 10f), "Mover");
        // SwitchToRectTransform only returns the anchored position that puts the mover over the
        // target, so the caller must assign it. The check then compares world positions.
        mover.AnchoredPosition = Utils.UIUtils.SwitchToRectTransform(target, mover);
        Assert.True(Vector3.Distance(target.Transform.Position, mover.Transform.Position) < 1e-3f);
    }
}
