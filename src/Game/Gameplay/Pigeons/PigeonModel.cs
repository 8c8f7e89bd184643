using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Gameplay.Pigeons;

/// <summary>
/// A pigeon built from primitives: body, iridescent neck, head with beak and eyes, tail, two wings
/// on shoulder pivots and two legs, with an animator whose states flap, glide, land, take off and
/// stand pecking. Meshes, materials and the controller are made once and shared by every pigeon.
/// </summary>
public static class PigeonModel
{
    public const string FlappingState = "Flapping";
    public const string GlidingState = "Gliding";
    public const string LandingState = "Landing";
    public const string IdleState = "StandingIdle";
    public const string TakeoffState = "Takeoff";

    // Both idle spellings lead to the same state, so one model serves wander and flock pigeons.
    private static readonly (string Trigger, string State)[] Triggers =
    [
        ("Flapping", FlappingState),
        ("Gliding", GlidingState),
        ("Landing", LandingState),
        ("StandingIdle", IdleState),
        ("Standing Idle", IdleState),
        ("Takeoff", TakeoffState),
    ];

    private const string Wing = "Model/WingL";
    private const string WingR = "Model/WingR";
    private const string LegL = "Model/LegL";
    private const string LegR = "Model/LegR";
    private const string Head = "Model/Neck/Head";
    private const string Body = "Model";

    /// <summary>
    /// The model's size against a unit pigeon: a city pigeon is about a third of a metre long, a little
    /// more than a park bench's seat is deep, beside a creature a metre across.
    /// </summary>
    public const float ModelScale = 0.72f;

    private static readonly Lazy<Parts> Shared = new(() => new Parts());
    private static readonly Lazy<AnimatorController> SharedController = new(BuildController);

    /// <summary>The controller every pigeon's animator runs.</summary>
    public static AnimatorController Controller => SharedController.Value;

    /// <summary>Builds the model under a new template object; add the pigeon's behaviour components to it.</summary>
    public static SceneObject CreateTemplate(string name = "Pigeon")
    {
        var root = SceneObject.CreateTemplate(name);
        Build(root);
        return root;
    }

    /// <summary>Adds the model's parts and its animator to <paramref name="root"/>; returns the animator.</summary>
    public static Animator Build(SceneObject root)
    {
        var p = Shared.Value;
        var model = Child(root.Transform, "Model", new Vector3(0f, StandHeight, 0f));
        model.LocalScale = new Vector3(ModelScale);
        Part(model, "Body", p.Body, p.Feathers, Vector3.Zero, new Vector3(0.34f, 0.3f, 0.52f));
        Part(model, "Belly", p.Body, p.Light, new Vector3(0f, -0.05f, 0.03f), new Vector3(0.28f, 0.22f, 0.4f));

        var neck = Child(model, "Neck", new Vector3(0f, 0.1f, 0.18f));
        Part(neck, "Collar", p.Body, p.Iridescent, Vector3.Zero, new Vector3(0.22f, 0.22f, 0.2f));
        Part(neck, "Sheen", p.Body, p.Violet, new Vector3(0f, 0.02f, -0.04f), new Vector3(0.2f, 0.18f, 0.16f));
        var head = Child(neck, "Head", new Vector3(0f, 0.1f, 0.05f));
        Part(head, "Skull", p.Body, p.Dark, Vector3.Zero, new Vector3(0.17f, 0.16f, 0.19f));
        var beak = Part(head, "Beak", p.Beak, p.BeakColour, new Vector3(0f, -0.01f, 0.12f), Vector3.One);
        beak.Transform.LocalRotation = Quat.Euler(90f, 0f, 0f);
        Part(head, "EyeL", p.Body, p.Eye, new Vector3(-0.07f, 0.03f, 0.05f), new Vector3(0.035f));
        Part(head, "EyeR", p.Body, p.Eye, new Vector3(0.07f, 0.03f, 0.05f), new Vector3(0.035f));

        var tail = Part(model, "Tail", p.Cube, p.Dark, new Vector3(0f, 0.02f, -0.32f), new Vector3(0.2f, 0.03f, 0.22f));
        tail.Transform.LocalRotation = Quat.Euler(-12f, 0f, 0f);

        // Each wing hangs from a shoulder pivot; rolling the pivot about Z raises or lowers it. The
        // wing narrows to its primaries, so even spread it reads as a bird's and not a plane's.
        foreach (var (name, side) in new[] { ("WingL", -1f), ("WingR", 1f) })
        {
            var wing = Child(model, name, new Vector3(side * 0.14f, 0.07f, 0.02f));
            Part(wing, "Feathers", p.Cube, p.Wing, new Vector3(side * 0.18f, 0f, -0.03f), new Vector3(0.36f, 0.03f, 0.22f));
            Part(wing, "Bar", p.Cube, p.Dark, new Vector3(side * 0.17f, 0.005f, -0.08f), new Vector3(0.32f, 0.032f, 0.04f));
            var tip = Part(wing, "Primaries", p.Cube, p.Dark, new Vector3(side * 0.41f, 0f, -0.07f), new Vector3(0.16f, 0.025f, 0.13f));
            tip.Transform.LocalRotation = Quat.Euler(0f, side * 18f, 0f);
        }

        // Legs pivot at the hip and stretch down along Y; scaled short they read as tucked in.
        foreach (var (name, x) in new[] { ("LegL", -0.07f), ("LegR", 0.07f) })
        {
            var leg = Child(model, name, new Vector3(x, -0.12f, 0.02f));
            Part(leg, "Shank", p.Leg, p.LegColour, new Vector3(0f, -0.08f, 0f), Vector3.One);
            Part(leg, "Foot", p.Cube, p.LegColour, new Vector3(0f, -0.16f, 0.03f), new Vector3(0.05f, 0.015f, 0.08f));
        }

        var shadow = root.AddComponent<BlobShadow>();
        shadow.Radius = 0.3f * ModelScale;
        shadow.Opacity = 0.35f;

        var animator = root.AddComponent<Animator>();
        animator.Controller = Controller;
        return animator;
    }

    // The body's height over the feet while standing, in the root's units.
    private const float StandHeight = 0.28f * ModelScale;

    private static AnimationClip Height(AnimationClip clip, params (float Time, float Y)[] keys) =>
        clip.Animate(Body, AnimationProperty.PositionY, keys.Select(k => (k.Time, k.Y * ModelScale)).ToArray());

    private static Transform Child(Transform parent, string name, Vector3 localPosition)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = localPosition;
        return o.Transform;
    }

    private static MeshRenderer Part(Transform parent, string name, Mesh mesh, Material material, Vector3 localPosition, Vector3 scale)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = localPosition;
        o.Transform.LocalScale = scale;
        o.AddComponent<MeshFilter>().Mesh = mesh;
        var r = o.AddComponent<MeshRenderer>();
        r.SharedMaterial = material;
        return r;
    }

    private static AnimatorController BuildController()
    {
        var c = new AnimatorController("Pigeon");
        foreach (var (trigger, _) in Triggers) c.AddParameter(trigger, AnimatorParameterType.Trigger);
        var layer = c.BaseLayer;
        var idle = layer.AddState(IdleState, IdleClip());
        var flapping = layer.AddState(FlappingState, FlapClip());
        var gliding = layer.AddState(GlidingState, GlideClip());
        var landing = layer.AddState(LandingState, LandClip());
        var takeoff = layer.AddState(TakeoffState, TakeoffClip());
        layer.DefaultState = idle;
        var byName = new[] { idle, flapping, gliding, landing, takeoff }.ToDictionary(s => s.Name);
        foreach (var (trigger, state) in Triggers)
        {
            // Restarting on a repeated trigger consumes it, so no stale trigger fires later.
            var t = layer.AddAnyStateTransition(byName[state]).When(trigger).WithDuration(0.15f);
            t.CanTransitionToSelf = true;
        }
        takeoff.AddTransition(flapping).AtExitTime().WithDuration(0.1f);
        return c;
    }

    // Wing roll in degrees: the left wing rises with negative angles, the right with positive.
    private static AnimationClip Wings(AnimationClip clip, params (float Time, float Up)[] keys)
    {
        clip.Animate(Wing, AnimationProperty.RotationZ, keys.Select(k => (k.Time, -k.Up)).ToArray());
        clip.Animate(WingR, AnimationProperty.RotationZ, keys);
        return clip;
    }

    private static AnimationClip Legs(AnimationClip clip, params (float Time, float Length)[] keys) =>
        clip.Animate(LegL, AnimationProperty.ScaleY, keys).Animate(LegR, AnimationProperty.ScaleY, keys);

    // Folding swings each wing back about Y to lie along the body, shortened, and turns it on edge about
    // its span (X) so it lies flat against the flank instead of sticking out like a shelf; sweep is the
    // slight backward angle of a spread wing.
    private static AnimationClip Fold(AnimationClip clip, float degrees, float span, float edge = 0f) =>
        clip.Animate(Wing, AnimationProperty.ScaleX, (0f, span)).Animate(WingR, AnimationProperty.ScaleX, (0f, span))
            .Animate(Wing, AnimationProperty.ScaleZ, (0f, edge > 0f ? 0.7f : 1f)).Animate(WingR, AnimationProperty.ScaleZ, (0f, edge > 0f ? 0.7f : 1f))
            .Animate(Wing, AnimationProperty.RotationX, (0f, edge)).Animate(WingR, AnimationProperty.RotationX, (0f, edge))
            .Animate(Wing, AnimationProperty.RotationY, (0f, -degrees)).Animate(WingR, AnimationProperty.RotationY, (0f, degrees));

    private static AnimationClip FlapClip()
    {
        var clip = new AnimationClip("PigeonFlap", 0.28f, loop: true);
        Wings(clip, (0f, 55f), (0.14f, -30f), (0.28f, 55f));
        Legs(clip, (0f, 0.25f));
        Fold(clip, 12f, 1f);
        Height(clip, (0f, 0.26f), (0.14f, 0.31f), (0.28f, 0.26f));
        clip.Animate(Head, AnimationProperty.RotationX, (0f, 0f));
        return clip;
    }

    private static AnimationClip GlideClip()
    {
        var clip = new AnimationClip("PigeonGlide", 2f, loop: true);
        // A shallow V, swept back: a gull-like glide rather than a flat cross.
        Wings(clip, (0f, 16f), (1f, 11f), (2f, 16f));
        Legs(clip, (0f, 0.25f));
        Fold(clip, 20f, 0.95f);
        Height(clip, (0f, 0.28f));
        clip.Animate(Head, AnimationProperty.RotationX, (0f, 0f));
        return clip;
    }

    private static AnimationClip LandClip()
    {
        var clip = new AnimationClip("PigeonLand", 0.4f, loop: true);
        Wings(clip, (0f, 75f), (0.2f, 60f), (0.4f, 75f));
        Legs(clip, (0f, 1f));
        Fold(clip, 10f, 1f);
        Height(clip, (0f, 0.28f));
        clip.Animate(Body, AnimationProperty.RotationX, (0f, -18f));
        clip.Animate(Head, AnimationProperty.RotationX, (0f, 10f));
        return clip;
    }

    private static AnimationClip TakeoffClip()
    {
        var clip = new AnimationClip("PigeonTakeoff", 0.45f);
        Wings(clip, (0f, 20f), (0.1f, 80f), (0.2f, -35f), (0.32f, 80f), (0.45f, 55f));
        Legs(clip, (0f, 1f), (0.45f, 0.25f));
        Fold(clip, 0f, 1f);
        clip.Animate(Body, AnimationProperty.RotationX, (0f, -25f), (0.45f, 0f));
        Height(clip, (0f, 0.28f));
        return clip;
    }

    private static AnimationClip IdleClip()
    {
        // Standing with the wings folded along the body; a peck at the ground and a bob every cycle.
        var clip = new AnimationClip("PigeonIdle", 2.4f, loop: true);
        // Rolled down onto the flanks, swung back along the body, on edge: the folded wing of a resting bird.
        Wings(clip, (0f, -20f));
        Fold(clip, 80f, 0.85f, edge: 60f);
        Legs(clip, (0f, 1f));
        clip.Animate(Body, AnimationProperty.RotationX, (0f, 0f), (1.2f, 0f), (1.4f, 22f), (1.7f, 22f), (1.9f, 0f), (2.4f, 0f));
        clip.Animate(Head, AnimationProperty.RotationX, (0f, 0f), (0.3f, -12f), (0.6f, 0f), (1.2f, 0f), (1.4f, 40f), (1.55f, 25f), (1.7f, 40f), (1.9f, 0f), (2.4f, 0f));
        Height(clip, (0f, 0.28f), (0.3f, 0.29f), (0.6f, 0.28f));
        return clip;
    }

    /// <summary>Meshes and materials every pigeon shares, so copies draw in one batch.</summary>
    private sealed class Parts
    {
        public readonly Mesh Body = Primitives.Sphere(0.5f, 16, 12);
        public readonly Mesh Cube = Primitives.Box();
        public readonly Mesh Beak = Primitives.Cone(0.025f, 0.08f, 10);
        public readonly Mesh Leg = Primitives.Cylinder(0.012f, 0.16f, 8);

        public readonly Material Feathers = new("Pigeon feathers") { Color = new Color(0.52f, 0.57f, 0.66f) };
        public readonly Material Light = new("Pigeon belly") { Color = new Color(0.64f, 0.68f, 0.75f) };
        public readonly Material Wing = new("Pigeon wing") { Color = new Color(0.5f, 0.55f, 0.64f) };
        public readonly Material Dark = new("Pigeon slate") { Color = new Color(0.33f, 0.37f, 0.46f) };
        public readonly Material Iridescent = new("Pigeon neck") { Color = new Color(0.27f, 0.6f, 0.5f) };
        public readonly Material Violet = new("Pigeon neck sheen") { Color = new Color(0.5f, 0.34f, 0.62f) };
        public readonly Material BeakColour = new("Pigeon beak") { Color = new Color(0.28f, 0.26f, 0.27f) };
        public readonly Material Eye = new("Pigeon eye") { Color = new Color(0.9f, 0.45f, 0.12f) };
        public readonly Material LegColour = new("Pigeon legs") { Color = new Color(0.86f, 0.4f, 0.42f) };
    }
}
