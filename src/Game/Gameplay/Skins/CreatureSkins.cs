/*
 * Builds creature templates out of simple meshes. Template looks a key up in All and passes the
 * skin to Build, which assembles the coloured parts through Part and then connects the CreatureRig
 * and the Player on the root. Meshes are made on first use and shared between creatures, while
 * each part gets a material of its own.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tweening;
using Game.Gameplay.Player;

namespace Game.Gameplay.Skins;

/// <summary>
/// The built-in creatures: a round, hungry blob with a big mouth, eyes and little horns, in a few
/// colour skins. Each skin key gives a fresh template with its <see cref="Player"/> and <see cref="CreatureRig"/>.
/// The model stands on its origin and faces +Z; it is about one unit tall.
/// </summary>
public static class CreatureSkins
{
    public static readonly IReadOnlyList<CreatureSkin> All =
    [
        new("skins/lime", new Color(0.45f, 0.82f, 0.28f), new Color(0.93f, 0.95f, 0.55f), new Color(0.25f, 0.55f, 0.15f)),
        new("skins/berry", new Color(0.62f, 0.33f, 0.86f), new Color(0.98f, 0.72f, 0.86f), new Color(0.38f, 0.16f, 0.6f)),
        new("skins/tangerine", new Color(0.98f, 0.56f, 0.2f), new Color(1f, 0.9f, 0.7f), new Color(0.75f, 0.3f, 0.1f)),
        new("skins/sky", new Color(0.3f, 0.65f, 0.95f), new Color(0.82f, 0.93f, 1f), new Color(0.15f, 0.38f, 0.7f)),
    ];

    public static IEnumerable<string> Keys => All.Select(s => s.Key);

    /// <summary>
    /// Each mesh is built when its Value is first read and then reused, so changing one at run time
    /// would change every creature that uses it.
    /// </summary>
    private static readonly Lazy<Mesh> BodyMesh = new(BuildBody);
    private static readonly Lazy<Mesh> SphereMesh = new(() => Primitives.Sphere(0.5f, 20, 14));
    private static readonly Lazy<Mesh> ConeMesh = new(() => Primitives.Cone(0.5f, 1f, 16));
    private static readonly Lazy<Mesh> BoxMesh = new(() => Primitives.Box(1f));

    /// <summary>The template of a skin key, or none for an unknown key.</summary>
    public static SceneObject? Template(string key) =>
        All.FirstOrDefault(s => s.Key == key) is { } skin ? Build(skin) : null;

    /// <summary>The curve of one bite: open fast, then close.</summary>
    public static AnimationCurve BiteCurve() => new(
        new Keyframe(0f, 0f), new Keyframe(0.07f, 1f), new Keyframe(0.18f, 0.85f), new Keyframe(0.34f, 0f));

    public static SceneObject Build(CreatureSkin skin)
    {
        var root = SceneObject.CreateTemplate("Creature " + skin.Key);
        var rig = root.AddComponent<CreatureRig>();
        var player = root.AddComponent<Player.Player>();

        // The rig rewrites this transform's scale and position in each late update, so parts
        // parented to it bob and squash along, and values set here do not last.
        var body = Part("Body", root.Transform, BodyMesh.Value, skin.Body, Vector3.Zero, Vector3.One, shadows: true);
        Part("Belly", body, SphereMesh.Value, skin.Belly, new Vector3(0f, 0.36f, 0.2f), new Vector3(0.68f, 0.56f, 0.5f));
        // X offsets are multiplied by side, which mirrors one set of numbers to the left and
        // right.
        foreach (var side in new[] { -1f, 1f })
        {
            var eye = Part("Eye", body, SphereMesh.Value, new Color(1f, 1f, 1f), new Vector3(0.17f * side, 0.76f, 0.33f), new Vector3(0.24f, 0.27f, 0.2f));
            // Position and scale are in the eye's own scaled space: a width of 0.5 inside an eye
            // 0.24 wide gives a pupil 0.12 wide.
            Part("Pupil", eye, SphereMesh.Value, new Color(0.08f, 0.08f, 0.12f), new Vector3(0.04f * side, -0.02f, 0.38f), new Vector3(0.5f, 0.55f, 0.4f));
            Part("Shine", eye, SphereMesh.Value, new Color(1f, 1f, 1f), new Vector3(0.12f * side, 0.15f, 0.5f), new Vector3(0.16f, 0.16f, 0.1f));
            var horn = Part("Horn", body, ConeMesh.Value, skin.Accent, new Vector3(0.22f * side, 0.9f, -0.05f), new Vector3(0.14f, 0.22f, 0.14f));
            horn.LocalRotation = Quat.Euler(0f, 0f, -22f * side);
            // Feet hang on the root, not the body, so they stay on the ground while the body
            // bounces.
            Part("Foot", root.Transform, SphereMesh.Value, skin.Accent, new Vector3(0.2f * side, 0.04f, 0.1f), new Vector3(0.26f, 0.12f, 0.34f));
        }
        // The rig drives the height, 0.05 being its default closed value and 0.34 its open one.
        // The tongue is a child and flattens with the mouth; the teeth belong to the body and keep
        // their size.
        var mouth = Part("Mouth", body, SphereMesh.Value, new Color(0.36f, 0.05f, 0.1f), new Vector3(0f, 0.47f, 0.41f), new Vector3(0.46f, 0.05f, 0.18f));
        Part("Tongue", mouth, SphereMesh.Value, new Color(0.95f, 0.42f, 0.5f), new Vector3(0f, -0.22f, 0.15f), new Vector3(0.6f, 0.45f, 0.6f));
        foreach (var side in new[] { -1f, 1f })
            Part("Tooth", body, BoxMesh.Value, new Color(1f, 1f, 0.96f), new Vector3(0.09f * side, 0.5f, 0.49f), new Vector3(0.07f, 0.06f, 0.03f));
        var mouthPoint = new SceneObject("MouthPoint", body);
        mouthPoint.Transform.LocalPosition = new Vector3(0f, 0.45f, 0.3f);

        rig.body = body;
        rig.mouthVisual = mouth;
        player.mouth = mouthPoint.Transform;
        // One rig fills both roles, as it implements the blend shape and the animator interfaces.
        player.mr = rig;
        player.anim = rig;
        player.mouthCurve = BiteCurve();
        // The rig clamps mouth weights to 0 to 100, so 100 is fully open.
        player.mouthMagnitude = 100f;
        player.animDetectionRadius = 1.4f;
        return root;
    }

    private static Transform Part(string name, Transform parent, Mesh mesh, Color color, Vector3 position, Vector3 scale, bool shadows = false)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        o.AddComponent<MeshFilter>().Mesh = mesh;
        var r = o.AddComponent<MeshRenderer>();
        // A new material per part keeps a colour change on one from reaching the others.
        r.SharedMaterial = new Material(name) { Color = color };
        r.CastShadows = shadows;
        return o.Transform;
    }

    // A round body, a little wider low down like a sack of food, standing on its origin.
    private static Mesh BuildBody()
    {
        const int rings = 20, segments = 28;
        var b = new MeshBuilder();
        for (var i = 0; i <= rings; i++)
        {
            var theta = MathF.PI * i / rings;
            var down = (1f - MathF.Cos(theta)) / 2f;
            // Theta runs from the top (0) to the bottom (pi), and the factor from 0.92 to 1.08.
            // Halfway, at ring 10, it is 1, giving radius 0.5 at height 0.5; the top is at 1 and
            // the bottom at 0.
            var radius = 0.5f * MathF.Sin(theta) * (0.92f + 0.16f * down);
            var y = 0.5f + 0.5f * MathF.Cos(theta);
            // The last column repeats the first one's position, so the texture's U can reach 1 at
            // the seam instead of jumping back to 0.
            for (var j = 0; j <= segments; j++)
            {
                var phi = 2f * MathF.PI * j / segments;
                var p = new Vector3(radius * MathF.Sin(phi), y, radius * MathF.Cos(phi));
                var n = Vector3.Normalize(new Vector3(p.X, (y - 0.5f) * 1.1f, p.Z) + new Vector3(0f, 1e-4f, 0f));
                b.AddVertex(p, n, new Vector2((float)j / segments, (float)i / rings));
            }
        }
        for (var i = 0; i < rings; i++)
            for (var j = 0; j < segments; j++)
            {
                // Each ring holds 29 vertices, so c is the vertex one ring below a. For i = 1 and
                // j = 2, a is 31 and c is 60, and the quad is 31, 32, 61, 60; the corner order
                // decides which side faces out.
                var a = i * (segments + 1) + j;
                var c = a + segments + 1;
                b.AddQuad(a, a + 1, c + 1, c);
            }
        return b.ToMesh("Creature body");
    }
}
