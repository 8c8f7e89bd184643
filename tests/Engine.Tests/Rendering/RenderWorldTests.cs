/*
 * Checks what the render world puts into a frame: views, draw items, shadows and lights. Tests
 * place objects through the fixture, advance one step and read World.Frame, either directly or
 * through DrawnBy. Expected names are compared as whole ordered lists, so an extra item or a
 * changed order fails too. OutlineEveryFrame supplies the immediate draws, which have no renderer
 * behind them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class RenderWorldTests : RenderFixture
{
    private readonly Material _opaque = new("Opaque");
    private readonly Material _glass = new("Glass") { Transparent = true };

    [Fact]
    public void CullingMaskDecidesWhichLayersACameraDraws()
    {
        var main = MakeCamera(Vector3.Zero);
        // The masks complement each other: one bit for each layer, with bit 10 cleared here and
        // alone in the outline camera's mask. The outline camera's greater Depth puts its view
        // second.
        main.CullingMask = ~(1 << 10);
        var outline = MakeCamera(Vector3.Zero, main: false, name: "Outline");
        outline.CullingMask = 1 << 10;
        outline.Depth = 1;
        MakeBox("Ground", new Vector3(0, 0, 5), _opaque);
        MakeBox("Marked", new Vector3(0, 0, 6), _opaque, layer: 10);

        Rt.Step(0.01f);

        var views = World.Frame.Views;
        Assert.Equal([main, outline], views.Select(v => v.Camera));
        Assert.Equal(["Ground"], views[0].Items.Select(i => i.Renderer!.Name));
        Assert.Equal(["Marked"], views[1].Items.Select(i => i.Renderer!.Name));
    }

    [Fact]
    public void TransparentsComeAfterOpaquesFromBackToFront()
    {
        var cam = MakeCamera(Vector3.Zero);
        MakeBox("GlassNear", new Vector3(0, 0, 3), _glass);
        MakeBox("Wall", new Vector3(0, 0, 20), _opaque);
        MakeBox("GlassFar", new Vector3(0, 0, 12), _glass);
        MakeBox("GlassMid", new Vector3(1, 0, 7), _glass);
        MakeBox("Floor", new Vector3(0, -2, 4), _opaque);

        var names = DrawnBy(cam).Select(i => i.Renderer!.Name).ToArray();

        // The glass boxes go from depth 12 over 7 to 3, so that nearer ones blend over farther
        // ones. The opaque pair is not sorted that way here: it appears in the order of creation.
        Assert.Equal(["Wall", "Floor", "GlassFar", "GlassMid", "GlassNear"], names);
    }

    [Fact]
    public void SwitchingQueuesMovesARendererBetweenPasses()
    {
        var cam = MakeCamera(Vector3.Zero);
        var r = MakeBox("Box", new Vector3(0, 0, 5), _opaque);
        MakeBox("Other", new Vector3(0, 0, 8), _opaque);
        // Material gives this renderer its own copy, so Other, which uses the same shared
        // material, stays opaque.
        r.Material!.Shader = Shader.LitTransparent;
        r.Material.RenderQueue = Material.TransparentQueue;

        var items = DrawnBy(cam);
        // Box was made first, so finding it second shows that it really changed passes.
        Assert.Equal(("Other", DrawPass.Opaque), (items[0].Renderer!.Name, items[0].Pass));
        Assert.Equal(("Box", DrawPass.Transparent), (items[1].Renderer!.Name, items[1].Pass));

        // The transparent shader stays on; the queue alone sends the box back to the opaque pass.
        r.Material.RenderQueue = Material.OpaqueQueue;
        Assert.All(DrawnBy(cam), i => Assert.Equal(DrawPass.Opaque, i.Pass));
    }

    [Fact]
    public void DisabledInactiveAndDestroyedRenderersAreNotDrawn()
    {
        var cam = MakeCamera(Vector3.Zero);
        var off = MakeBox("Off", Vector3.UnitZ, _opaque);
        var hidden = MakeBox("Hidden", Vector3.UnitZ, _opaque);
        var gone = MakeBox("Gone", Vector3.UnitZ, _opaque);
        MakeBox("Shown", Vector3.UnitZ, _opaque);
        off.Enabled = false;
        hidden.SceneObject.SetActive(false);
        // Destroyed before the step, so the object must be gone by the time the next frame is
        // gathered.
        SceneObject.Destroy(gone.SceneObject);

        Assert.Equal(["Shown"], DrawnBy(cam).Select(i => i.Renderer!.Name));
    }

    [Fact]
    public void ImmediateDrawsLastOneFrameAndOutlinesComeLastHullFirst()
    {
        var cam = MakeCamera(Vector3.Zero);
        MakeBox("Glass", new Vector3(0, 0, 5), _glass);
        var mesh = Primitives.Sphere();
        var hull = Graphics.CreateOutlineHull(Color.Yellow, 0.05f);
        var fill = new Material("Fill");
        var drawer = new SceneObject("Drawer").AddComponent<OutlineEveryFrame>();
        // Must come before the first step, since OnUpdate draws with these fields and expects them
        // to be set.
        drawer.Set(mesh, hull, fill);

        var items = DrawnBy(cam);
        // Immediate items have no renderer, so the material's name identifies them. The hull goes
        // first, so the fill covers all but its rim.
        Assert.Equal(["Glass", "Outline", "Fill"], items.Select(i => i.Renderer?.Name ?? i.Material.Name));
        Assert.Equal([DrawPass.Transparent, DrawPass.Outline, DrawPass.Outline], items.Select(i => i.Pass));

        // A disabled behaviour gets no update and so queues nothing, which shows that the earlier
        // draw did not linger.
        drawer.Enabled = false;
        Assert.Equal(["Glass"], DrawnBy(cam).Select(i => i.Renderer?.Name ?? i.Material.Name));
    }

    [Fact]
    public void ShadowCastersGetABlobOnTheGroundWithinShadowDistance()
    {
        var cam = MakeCamera(new Vector3(0, 5, -5));
        var near = MakeBox("Near", new Vector3(0, 0.5f, 0), _opaque);
        var far = MakeBox("Far", new Vector3(0, 0.5f, 200), _opaque);
        MakeBox("NoShadow", new Vector3(3, 0.5f, 0), _opaque);
        near.CastShadows = far.CastShadows = true;

        Rt.Step(0.01f);

        // Near alone qualifies: Far is 200 units away, and NoShadow keeps CastShadows at its
        // default.
        var blob = Assert.Single(World.Frame.Views[0].Shadows);
        // The box stands on y = 0, and the blob lies straight below its centre, at ground height.
        Assert.Equal(new Vector3(0, 0, 0), blob.Center);
        Assert.True(blob.Radius > 0.5f && blob.Opacity > 0f);
    }

    [Fact]
    public void ActiveLightsReachTheFrame()
    {
        MakeCamera(Vector3.Zero);
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4);
        var lamp = new SceneObject("Lamp").AddComponent<Light>();
        lamp.Type = LightType.Point;
        lamp.Enabled = false;

        Rt.Step(0.01f);

        // The disabled lamp is left out. The sun's type was never set, so this also pins
        // Directional as the default.
        var light = Assert.Single(World.Frame.Lights);
        Assert.Equal(LightType.Directional, light.Type);
        // Turning +Z by 45° about X gives a Y of about -0.71.
        Assert.True(light.Direction.Y < 0f, "pitched down 45° it shines downwards");
    }

    private sealed class OutlineEveryFrame : Behaviour
    {
        private Mesh? _mesh;
        private Material? _hull, _fill;

        public void Set(Mesh mesh, Material hull, Material fill) => (_mesh, _hull, _fill) = (mesh, hull, fill);

        /// <summary>
        /// Queues the draw anew in each update, because an immediate draw lasts for one frame.
        /// </summary>
        protected override void OnUpdate() =>
            Graphics.DrawOutlined(_mesh!, Matrix4x4.CreateTranslation(0, 0, 4), _hull!, _fill!);
    }
}
