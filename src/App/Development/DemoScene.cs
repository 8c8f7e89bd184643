/*
 * Builds a playable test scene in code, with no scene asset behind it. Build sets the global
 * lighting, then makes the light, the scenery and the ball, and last the camera rig, which needs
 * the ball and the camera to exist. Moving and outlining are left to DemoSteering, which gets the
 * list of boxes from here. AddBoxes is separate and adds a crowd to whatever scene is already
 * there; Solid is the shared way to make a coloured mesh object for Build.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Color = Engine.Rendering.Color;

namespace App.Development;

/// <summary>
/// A small scene to see the engine layer at work: a ground plane, lit boxes of several sizes and
/// colours with blob shadows, a glass box, a sparkle fountain, and a ball steered by dragging, followed
/// by the camera rig, leaving a trail, with nearby boxes outlined; a sign of sprites, one cut by a mask.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    /// <summary>
    /// Positions are centres, so each Y is half the box's height and the box rests on the ground: a
    /// height of 3 goes with a Y of 1.5. Keep the two in step when changing a size.
    /// </summary>
    private static readonly (Vector3 Position, Vector3 Size, Color Color)[] Boxes =
    [
        (new Vector3(-3f, 0.5f, 4f), new Vector3(1f), new Color(0.86f, 0.27f, 0.25f)),
        (new Vector3(3.5f, 1f, 6f), new Vector3(2f), new Color(0.25f, 0.52f, 0.86f)),
        (new Vector3(-5f, 1.5f, 10f), new Vector3(3f), new Color(0.96f, 0.76f, 0.22f)),
        (new Vector3(1.5f, 0.25f, 2.5f), new Vector3(0.5f), new Color(0.38f, 0.75f, 0.38f)),
        (new Vector3(6f, 0.75f, 12f), new Vector3(1.5f, 1.5f, 1.5f), new Color(0.62f, 0.38f, 0.80f)),
        (new Vector3(0f, 2f, 14f), new Vector3(2f, 4f, 2f), new Color(0.92f, 0.52f, 0.72f)),
        (new Vector3(-2f, 0.4f, -2f), new Vector3(0.8f), new Color(0.30f, 0.78f, 0.80f)),
    ];

    /// <summary>Builds the scene into <paramref name="scene"/> (the scene being loaded, or the active one).</summary>
    public static void Build(Scene scene)
    {
        RenderSettings.AmbientColor = new Color(0.45f, 0.48f, 0.55f);
        // Matches the ground, which lies at height 0; blob shadows would float or sink if only one
        // of the two were moved.
        RenderSettings.ShadowPlaneHeight = 0f;

        var sun = new SceneObject("Sun").AddComponent<Light>();
        // The angles are in radians: a pitch of 0.9 is about 52 degrees.
        sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(-0.5f, 0.9f, 0f);
        sun.Color = new Color(1f, 0.96f, 0.88f);
        sun.Intensity = 0.85f;

        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.IsMain = true;
        camera.ClearColor = new Color(0.58f, 0.78f, 0.93f);
        camera.FieldOfView = 55f;

        var ground = Solid("Ground", Primitives.Plane(60f, 60f, 4), new Color(0.55f, 0.62f, 0.52f), Vector3.Zero);
        // The ground receives the blob shadows and has no need to cast one itself.
        ground.CastShadows = false;

        var outlined = new List<MeshRenderer>();
        foreach (var (pos, size, color) in Boxes)
        {
            var box = Solid("Box", Primitives.Box(size), color, pos);
            // The mesh is built at its full size and the transform is left unscaled, so the
            // collider needs the same size set by hand.
            box.SceneObject.AddComponent<Engine.Physics.BoxCollider>().Size = size;
            outlined.Add(box);
        }

        // The alpha of 0.45 takes effect together with the transparent shader and queue set below;
        // the queue draws the glass after the solid objects, so they show through it.
        var glass = Solid("Glass", Primitives.Box(new Vector3(1.2f, 2.4f, 1.2f)), new Color(0.6f, 0.85f, 1f, 0.45f), new Vector3(2.5f, 1.2f, -0.5f));
        // Solid gives each object a material of its own, so changing this one leaves the boxes as
        // they are.
        glass.SharedMaterial!.Shader = Engine.Rendering.Shader.LitTransparent;
        glass.SharedMaterial.RenderQueue = Material.TransparentQueue;
        glass.CastShadows = false;

        var fountain = new SceneObject("Fountain");
        fountain.Transform.Position = new Vector3(-3f, 0.2f, 7.5f);
        var sparks = fountain.AddComponent<ParticleSystem>();
        sparks.StartColor = new Color(1f, 0.85f, 0.3f);
        // With a lifetime of 1.2 seconds this keeps about 40 x 1.2 = 48 sparks alive at once.
        sparks.EmissionRate = 40f;
        sparks.StartSpeed = 4f;
        sparks.GravityModifier = 0.8f;
        sparks.StartLifetime = 1.2f;
        sparks.StartSize = 0.15f;

        // A sign of two sprites, the front one cut to the frame's mask.
        VantorixSDK.Module.Utilities.Utils.CreationUtils.CreateWorldSprite("Sign board", null, new Vector3(-1f, 2.2f, 9f), new Vector3(3f, 1.6f, 1f),
            Vector3.Zero, 0, new Color(0.95f, 0.93f, 0.86f));
        // The sign's layers step 0.01 towards the camera (9, 8.99, 8.98) and their sorting orders
        // rise 0, 1, 2, so the board, stripe and star stack the same way by depth and by order.
        // The stripe, 4 wide around x -0.2, reaches from -2.2 to 1.8.
        var stripe = VantorixSDK.Module.Utilities.Utils.CreationUtils.CreateWorldSprite("Sign stripe", null, new Vector3(-0.2f, 2.2f, 8.99f),
            new Vector3(4f, 0.4f, 1f), Vector3.Zero, 1, new Color(0.86f, 0.27f, 0.25f));
        stripe.GetComponent<SpriteRenderer>()!.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        VantorixSDK.Module.Utilities.Utils.CreationUtils.CreateWorldSprite("Sign star", "sprites/star.png", new Vector3(-2.1f, 2.2f, 8.98f),
            new Vector3(0.9f), Vector3.Zero, 2, Color.White);
        var frame = new SceneObject("Sign mask");
        frame.Transform.Position = new Vector3(-1f, 2.2f, 9f);
        // Centred on the board and 0.2 smaller each way, the mask spans x from -2.4 to 0.4, so the
        // stripe is cut on its right, at 0.4, and leaves a narrow rim of board.
        frame.AddComponent<SpriteMask>().Size = new Vector2(2.8f, 1.4f);

        // The radius of 0.5 equals the starting height, so the ball touches the ground; the
        // collider below repeats the radius.
        var ball = Solid("Ball", Primitives.Sphere(0.5f, 32, 20), new Color(1f, 0.55f, 0.15f), new Vector3(0f, 0.5f, 0f));
        ball.SceneObject.AddComponent<Engine.Physics.SphereCollider>().Radius = 0.5f;
        // Development builds show how far the ball sinks into the boxes it is pushed against.
        ball.SceneObject.AddComponent<VantorixSDK.Module.Utilities.ShowPenetration>();
        var steer = ball.SceneObject.AddComponent<DemoSteering>();
        var trail = ball.SceneObject.AddComponent<TrailRenderer>();
        trail.Time = 0.6f;
        trail.StartWidth = 0.5f;
        trail.StartColor = new Color(1f, 0.9f, 0.6f, 0.7f);
        // The same colour as the start with no alpha, so the trail fades out without changing hue.
        trail.EndColor = new Color(1f, 0.9f, 0.6f, 0f);
        // Holds the seven boxes only; the ground, the glass and the ball are never outlined.
        steer.Outlined = outlined;

        var aim = new SceneObject("Aim");
        // The angle fits the follow offset: from 10 up and 11 back, the ball lies atan(10/11),
        // about 42 degrees, below the horizon. Change one without the other and the ball leaves
        // the middle of the view.
        aim.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 42f * MathF.PI / 180f);
        var rig = new SceneObject("Follow Camera").AddComponent<FollowCamera>();
        rig.Target = ball.Transform;
        rig.Aim = aim.Transform;
        rig.FollowOffset = new Vector3(0f, 10f, -11f);
        rig.FieldOfView = 55f;
        rig.XDamping = rig.ZDamping = 0.6f;
        rig.YDamping = 1f;
        rig.OutputCamera = camera;
    }

    /// <summary>Scatters <paramref name="count"/> shadow-casting boxes over the ground (for load tests).</summary>
    public static void AddBoxes(int count, int seed = 1)
    {
        // A fixed seed repeats the same layout, so load tests can be compared. Each box draws its
        // scale, then X, then Z; another draw in between would change every later box.
        var random = new Random(seed);
        var mesh = Primitives.Box();
        // One mesh and eight materials serve the whole crowd, however large. Colours run from
        // (0.3, 0.8, 0.4) at index 0 to (0.93, 0.31, 0.45) at index 7.
        var materials = Enumerable.Range(0, 8)
            .Select(i => new Material($"Crowd {i}") { Color = new Color(0.3f + 0.09f * i, 0.8f - 0.07f * i, 0.4f + 0.05f * (i % 3)) })
            .ToArray();
        for (var i = 0; i < count; i++)
        {
            var o = new SceneObject("Crowd box");
            // Gives a scale from 0.3 up to, but not including, 1.2.
            var s = 0.3f + (float)random.NextDouble() * 0.9f;
            o.Transform.LocalScale = new Vector3(s);
            // X and Z stay within 28 of the centre, inside the ground's edge at 30 even for the
            // widest box, and half the scale as height sets the box on the ground.
            o.Transform.Position = new Vector3(((float)random.NextDouble() - 0.5f) * 56f, s * 0.5f, ((float)random.NextDouble() - 0.5f) * 56f);
            o.AddComponent<MeshFilter>().Mesh = mesh;
            var r = o.AddComponent<MeshRenderer>();
            r.SharedMaterial = materials[i % materials.Length];
            r.CastShadows = true;
        }
    }

    private static MeshRenderer Solid(string name, Engine.Rendering.Mesh mesh, Color color, Vector3 position)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.AddComponent<MeshFilter>().Mesh = mesh;
        var r = o.AddComponent<MeshRenderer>();
        r.SharedMaterial = new Material(name) { Color = color };
        r.CastShadows = true;
        return r;
    }
}
