/*
 * Checks what a camera's view of a frame holds: sprite quads in draw order, sprites clipped or
 * hidden by masks, and debug lines. Each test builds scene objects around a camera, then calls
 * View, which steps the runtime once and returns what that frame collected for the camera. Scene
 * changes therefore have to come before the call to show up in it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class SpriteTests : RenderFixture
{
    /// <summary>
    /// DebugDraw.Enabled is static and would outlast the test, so it is switched off before the
    /// fixture is torn down.
    /// </summary>
    public override void Dispose()
    {
        DebugDraw.Enabled = false;
        base.Dispose();
    }

    private static SpriteRenderer Sprite(string name, Vector3 at, int order = 0, Vector2? size = null)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        var s = o.AddComponent<SpriteRenderer>();
        s.Sprite = "sprites/" + name;
        s.SortingOrder = order;
        s.Size = size ?? Vector2.One;
        return s;
    }

    /// <summary>
    /// Runs one frame of 1/60 s, so each call also ages debug lines. Single throws unless exactly
    /// one view belongs to the camera.
    /// </summary>
    private CameraView View(Camera cam)
    {
        Rt.Step(1f / 60f);
        return World.Frame.Views.Single(v => v.Camera == cam);
    }

    [Fact]
    public void Sprites_draw_by_sorting_order_then_back_to_front_as_quads_of_their_size_and_scale()
    {
        var cam = MakeCamera(Vector3.Zero);
        var near = Sprite("near", new Vector3(0, 0, 3));
        Sprite("far", new Vector3(0, 0, 9));
        Sprite("top", new Vector3(0, 0, 20), order: 5);
        // Scale multiplies size: 2 x 1 wide and 1 x 3 high gives a quad from -1 to 1 and from -1.5
        // to 1.5 around its position.
        near.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        near.Size = new Vector2(1f, 3f);
        var hidden = Sprite("hidden", new Vector3(0, 0, 5));
        hidden.Enabled = false;

        var sprites = View(cam).Sprites;

        Assert.Equal(["far", "near", "top"], sprites.Select(s => s.Renderer.Name));
        var q = sprites[1];
        Assert.Equal(new Vector3(-1f, -1.5f, 3f), q.BottomLeft);
        Assert.Equal(new Vector3(1f, 1.5f, 3f), q.TopRight);
        Assert.Equal((Vector2.Zero, Vector2.One), (q.UvMin, q.UvMax));
    }

    [Theory]
    [InlineData(SpriteMaskInteraction.VisibleInsideMask, false, 0, true)]
    [InlineData(SpriteMaskInteraction.VisibleInsideMask, true, 0, false)]  // its order is outside the mask's range: no mask covers it
    [InlineData(SpriteMaskInteraction.VisibleOutsideMask, false, 0, false)]
    [InlineData(SpriteMaskInteraction.None, false, 0, true)]
    public void Masks_clip_the_sprites_of_their_range_inside_and_hide_them_outside(SpriteMaskInteraction interaction, bool customRange, int order, bool drawn)
    {
        var cam = MakeCamera(Vector3.Zero);
        var s = Sprite("icon", new Vector3(0.5f, 0f, 4.9f), order, new Vector2(2f, 2f));
        s.MaskInteraction = interaction;
        var mask = new SceneObject("Mask");
        mask.Transform.Position = new Vector3(0f, 0f, 5f);
        var m = mask.AddComponent<SpriteMask>();
        m.Size = new Vector2(2f, 2f);
        m.IsCustomRangeActive = customRange;
        // The range 1 to 4 leaves out order 0, but counts only while the custom range is active.
        m.BackSortingOrder = 1;
        m.FrontSortingOrder = 4;

        var sprites = View(cam).Sprites;

        Assert.Equal(drawn, sprites.Count == 1);
        if (!drawn || interaction != SpriteMaskInteraction.VisibleInsideMask) return;
        // The right quarter of the 2 x 2 sprite sticks out of the mask and is cut off with its texture.
        var q = sprites[0];
        Assert.Equal(-0.5f, q.BottomLeft.X, 4);
        Assert.Equal(new Vector2(1f, 1f), new Vector2(q.TopRight.X, q.TopRight.Y));
        Assert.Equal(4.9f, q.TopRight.Z, 4);
        Assert.Equal(0f, q.UvMin.X, 4);
        Assert.Equal(0.75f, q.UvMax.X, 4);
    }

    [Fact]
    public void Debug_lines_show_for_their_duration_and_only_when_enabled()
    {
        var cam = MakeCamera(Vector3.Zero);
        // Drawn while disabled, this line is dropped rather than kept: after enabling, two lines
        // are counted, not three.
        DebugDraw.DrawLine(Vector3.Zero, Vector3.One, Color.Red);
        Assert.Empty(View(cam).Lines);

        DebugDraw.Enabled = true;
        DebugDraw.DrawLine(Vector3.Zero, Vector3.One, Color.Red);
        DebugDraw.DrawRay(Vector3.One, Vector3.UnitY, Color.Red, duration: 0.1f);
        Assert.Equal(2, View(cam).Lines.Count);
        // The line without a duration is gone after one frame. The ray remains, stored as a line
        // from its origin to origin plus direction.
        var next = View(cam).Lines;
        Assert.Equal([new DebugLine(Vector3.One, new Vector3(1f, 2f, 1f), Color.Red)], next);
        // Eight frames after the ray was drawn make about 0.133 s, past its 0.1 s.
        for (var i = 0; i < 6; i++) Rt.Step(1f / 60f);
        Assert.Empty(World.Frame.Views.Single().Lines);
    }
}
