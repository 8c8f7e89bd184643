/*
 * Turns the kit's JSON into checked archetypes and, on demand, into coloured meshes. Load is the
 * way in: it reads the file, runs Check on each archetype and hands the result to the private
 * constructor, so the later steps rely on the checked rules instead of testing again. GetModel
 * then brings the palette index into range and builds through BuildModel, which uses PartColor,
 * Rotation and ShapeMesh for each part. The finished models stay in a concurrent cache keyed by
 * archetype name and palette, while the archetype table is only read after construction.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Engine.Content;
using Engine.Rendering;

namespace Game.Gameplay.Content;

/// <summary>
/// The object kit, read and checked once. Meshes are made on first use, one per archetype and palette, and
/// shared by every copy in every level; all copies draw with the one vertex-coloured <see cref="SharedMaterial"/>.
/// Thread-safe: level builders on several workers may use one kit.
/// </summary>
public sealed class ObjectKit
{
    public const string DefaultKey = "kit";

    /// <summary>White lit material; the kit's colours are in the meshes' vertex colours.</summary>
    public static readonly Material SharedMaterial = new("Kit");

    /// <summary>
    /// The unit shapes measure 1 across, so a scale equal to a part's size gives its full extents:
    /// radius 0.5 scaled by 3 is 3 wide. Changing a dimension here resizes the parts built from it.
    /// </summary>
    private static readonly Mesh UnitSphere = Primitives.Sphere(0.5f, 14, 10);
    private static readonly Mesh UnitCylinder = Primitives.Cylinder(0.5f, 1f, 14);
    private static readonly Mesh UnitCone = Primitives.Cone(0.5f, 1f, 14);
    private static readonly Mesh UnitBox = Primitives.Box(1f);
    private static readonly Mesh UnitPlane = Primitives.Plane(1f, 1f);

    /// <summary>
    /// Filled before the constructor runs and not written by this class afterwards, so several
    /// workers can read it without a lock.
    /// </summary>
    private readonly Dictionary<string, KitArchetype> _archetypes;
    /// <summary>
    /// The Lazy matters: GetOrAdd may run its factory on two threads at once, but only one Lazy is
    /// stored and both callers read that one, so BuildModel runs once per key.
    /// </summary>
    private readonly ConcurrentDictionary<(string Name, int Palette), Lazy<KitModel>> _models = new();

    private ObjectKit(string file, Dictionary<string, KitArchetype> archetypes)
    {
        File = file;
        _archetypes = archetypes;
    }

    /// <summary>The kit's file, relative to the content folder.</summary>
    public string File { get; }

    public IReadOnlyCollection<string> Names => _archetypes.Keys;

    /// <exception cref="ContentException">The file is missing, malformed, or an archetype breaks a rule; the message names the file and member.</exception>
    public static ObjectKit Load(ContentStore store, string key = DefaultKey)
    {
        // Throws on the first broken rule, so a kit is either returned whole or not at all.
        ArgumentNullException.ThrowIfNull(store);
        var kit = store.LoadJson<KitFile>(key);
        var file = key + ".json";
        if (kit.archetypes.Count == 0) throw ContentErrors.Fail(file, "archetypes", "the kit is empty");
        var archetypes = new Dictionary<string, KitArchetype>(StringComparer.Ordinal);
        foreach (var (name, archetype) in kit.archetypes)
        {
            var at = $"archetypes.{name}";
            if (archetype is null) throw ContentErrors.Fail(file, at, "an archetype must not be null");
            // The slash is kept out because it separates the archetype from the extra part in mesh
            // names such as "name/extra1#0".
            if (string.IsNullOrWhiteSpace(name) || name.Contains('/')) throw ContentErrors.Fail(file, at, "a name must not be empty or hold '/'");
            Check(file, at, archetype);
            archetypes[name] = archetype;
        }
        return new ObjectKit(file, archetypes);
    }

    /// <summary>
    /// On false the out value is null in spite of its non-null type, so test the result before
    /// using it.
    /// </summary>
    public bool TryGet(string name, out KitArchetype archetype) => _archetypes.TryGetValue(name, out archetype!);

    public KitArchetype Get(string name) =>
        _archetypes.TryGetValue(name, out var a) ? a : throw new KeyNotFoundException($"No kit archetype '{name}'.");

    /// <summary>How many colour sets the archetype has (at least one).</summary>
    public int PaletteCount(string name) => Math.Max(1, Get(name).palettes.Count);

    /// <summary>The archetype's meshes in one palette (taken modulo the count), made once.</summary>
    internal KitModel GetModel(string name, int palette)
    {
        var archetype = Get(name);
        // The remainder takes the sign of the index in C#, so the count is added and the remainder
        // taken again. With 3 palettes, -1 gives -1, then 2, then 2; and 4 gives 1, then 4, then
        // 1. An archetype without palettes counts as 1, so its index becomes 0.
        palette = ((palette % PaletteCount(name)) + PaletteCount(name)) % PaletteCount(name);
        return _models.GetOrAdd((name, palette), k => new Lazy<KitModel>(() => BuildModel(k.Name, archetype, k.Palette))).Value;
    }

    /// <summary>The resolved colour of a part in a palette.</summary>
    internal static Color PartColor(KitArchetype archetype, KitPart part, int palette)
    {
        var text = part.color.StartsWith('@') ? archetype.palettes[palette][part.color[1..]] : part.color;
        // The result can be ignored because Check has already parsed both the literal colours and
        // the palette entries.
        Color.TryParseHex(text, out var c);
        return c;
    }

    /// <summary>
    /// Main parts are merged into one mesh with their pose baked into the vertices; each extra part
    /// gets its own mesh and keeps its pose as data.
    /// </summary>
    private static KitModel BuildModel(string name, KitArchetype archetype, int palette)
    {
        var main = new MeshBuilder();
        var extras = new List<KitExtraPart>();
        Color? mainColor = null;
        for (var i = 0; i < archetype.parts.Count; i++)
        {
            var part = archetype.parts[i];
            var color = PartColor(archetype, part, palette);
            var rotation = Rotation(part.rot);
            if (part.role == KitPartRole.Extra)
            {
                // Only the scale goes into an extra's vertices. Its position and rotation travel
                // in the KitExtraPart, so baking them here as well would apply them twice.
                var mesh = new MeshBuilder().Append(ShapeMesh(part.shape, part.size, out var m), m, color)
                    .ToMesh($"{name}/{ExtraName(part, i)}#{palette}");
                extras.Add(new KitExtraPart(ExtraName(part, i), part.pos, rotation, mesh));
                continue;
            }
            // The first main part in list order sets the model's main colour, so reordering parts
            // can change it. With only extra parts it stays null and ends as white.
            mainColor ??= color;
            var shape = ShapeMesh(part.shape, part.size, out var scale);
            // System.Numerics multiplies row vectors, so the leftmost matrix acts first: scale,
            // then rotate, then move. Another order would skew turned parts or swing them around
            // the object's origin.
            main.Append(shape, scale * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(part.pos), color);
        }
        return new KitModel(main.VertexCount > 0 ? main.ToMesh($"{name}#{palette}") : null, extras, mainColor ?? Color.White);
    }

    /// <summary>
    /// The index counts all parts, not just extras: an unnamed extra in second place is "extra1"
    /// even when it is the only one. Check and BuildModel share this method, so the names checked
    /// are the names used.
    /// </summary>
    internal static string ExtraName(KitPart part, int index) => string.IsNullOrEmpty(part.name) ? $"extra{index}" : part.name;

    internal static Quaternion Rotation(Vector3 eulerDegrees)
    {
        const float d = MathF.PI / 180f;
        // The call takes yaw, pitch, roll, hence Y, X, Z. The roll about Z acts first, then X,
        // then Y.
        return Quaternion.CreateFromYawPitchRoll(eulerDegrees.Y * d, eulerDegrees.X * d, eulerDegrees.Z * d);
    }

    // A unit shape and the scale that gives it the part's full extents.
    private static Mesh ShapeMesh(KitShape shape, Vector3 size, out Matrix4x4 scale)
    {
        scale = Matrix4x4.CreateScale(size);
        switch (shape)
        {
            case KitShape.Box: return UnitBox;
            case KitShape.Sphere: return UnitSphere;
            case KitShape.Cylinder: return UnitCylinder;
            case KitShape.Cone: return UnitCone;
            case KitShape.Plane:
                // A plane has no thickness, so its Y extent is ignored and may be 0.
                scale = Matrix4x4.CreateScale(size.X, 1f, size.Z);
                return UnitPlane;
            default:
                // Caps stay round: build at the real radius and height, stretch only the depth.
                scale = Matrix4x4.CreateScale(1f, 1f, size.Z / size.X);
                // Built anew on each call, unlike the shared unit shapes. Size (1, 3, 0.5) gives
                // radius 0.5, height 3 and a depth scale of 0.5. The height is raised to at least
                // the width, so (2, 1, 2) is built 2 high.
                return Primitives.Capsule(size.X * 0.5f, Math.Max(size.Y, size.X), 12, 4);
        }
    }

    /// <summary>
    /// Stops at the first broken rule, with the member's path in the message.
    /// </summary>
    private static void Check(string file, string at, KitArchetype a)
    {
        if (a.sizeClass < 0) throw ContentErrors.Fail(file, at + ".sizeClass", "must not be negative");
        for (var p = 0; p < a.palettes.Count; p++)
        {
            if (a.palettes[p] is null) throw ContentErrors.Fail(file, $"{at}.palettes[{p}]", "a palette must not be null");
            foreach (var (slot, hex) in a.palettes[p]) ContentErrors.ParseColor(file, $"{at}.palettes[{p}].{slot}", hex);
        }
        if (a.parts.Count == 0) throw ContentErrors.Fail(file, at + ".parts", "an archetype needs at least one part");
        var extraNames = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < a.parts.Count; i++)
        {
            var part = a.parts[i] ?? throw ContentErrors.Fail(file, $"{at}.parts[{i}]", "a part must not be null");
            var pat = $"{at}.parts[{i}]";
            if (!Enum.IsDefined(part.shape)) throw ContentErrors.Fail(file, pat + ".shape", $"unknown shape {part.shape}");
            if (!Enum.IsDefined(part.role)) throw ContentErrors.Fail(file, pat + ".role", $"unknown role {part.role}");
            // The comparisons are negated so that NaN, which fails every comparison, is refused
            // too. The second half lets only a plane have a Y of 0.
            if (!(part.size.X > 0 && part.size.Y >= 0 && part.size.Z > 0) || (part.shape != KitShape.Plane && !(part.size.Y > 0)))
                throw ContentErrors.Fail(file, pat + ".size", "every extent must be above 0");
            if (part.color.StartsWith('@'))
            {
                var slot = part.color[1..];
                if (a.palettes.Count == 0) throw ContentErrors.Fail(file, pat + ".color", $"'{part.color}' names a palette slot but the archetype has no palettes");
                // Every palette must hold the slot, since a copy may pick any of them.
                for (var p = 0; p < a.palettes.Count; p++)
                    if (!a.palettes[p].ContainsKey(slot)) throw ContentErrors.Fail(file, $"{at}.palettes[{p}]", $"slot '{slot}' used by parts[{i}] is missing");
            }
            else ContentErrors.ParseColor(file, pat + ".color", part.color);
            // Generated names take part as well: an unnamed extra at index 1 clashes with another
            // extra named "extra1".
            if (part.role == KitPartRole.Extra && !extraNames.Add(ExtraName(part, i)))
                throw ContentErrors.Fail(file, pat + ".name", $"two extra parts are named '{ExtraName(part, i)}'");
            if (part.name is { } n && n.Contains('/')) throw ContentErrors.Fail(file, pat + ".name", "a name must not hold '/'");
        }
        for (var i = 0; i < a.colliders.Count; i++)
        {
            var c = a.colliders[i] ?? throw ContentErrors.Fail(file, $"{at}.colliders[{i}]", "a collider must not be null");
            var cat = $"{at}.colliders[{i}]";
            switch (c.shape)
            {
                case KitColliderShape.Box when !(c.size.X > 0 && c.size.Y > 0 && c.size.Z > 0):
                    throw ContentErrors.Fail(file, cat + ".size", "every extent must be above 0");
                case KitColliderShape.Sphere or KitColliderShape.Capsule when !(c.radius > 0):
                    throw ContentErrors.Fail(file, cat + ".radius", "must be above 0");
                case KitColliderShape.Capsule when !(c.height >= 0):
                    throw ContentErrors.Fail(file, cat + ".height", "must not be negative");
                // An enum can hold a number outside its named values, so such a shape is refused
                // here.
                case not (KitColliderShape.Box or KitColliderShape.Sphere or KitColliderShape.Capsule):
                    throw ContentErrors.Fail(file, cat + ".shape", $"unknown shape {c.shape}");
            }
        }
        if (a.body is { } body && !(body.mass > 0 && float.IsFinite(body.mass))) throw ContentErrors.Fail(file, at + ".body.mass", "must be above 0");
        if (a.collectable is not null && a.obstacle is not null)
            throw ContentErrors.Fail(file, at, "an archetype is a collectable or an obstacle, not both");
        if (a.collectable is { } data) CheckCollectable(file, at + ".collectable", data);
    }

    /// <summary>The rules every collectable block keeps, on its own or merged.</summary>
    internal static void CheckCollectable(string file, string at, CollectableData d)
    {
        // Unset fields pass every test here, because a null matches none of the patterns.
        if (d.color is not null) ContentErrors.ParseColor(file, at + ".color", d.color);
        if (d.experience is < 0) throw ContentErrors.Fail(file, at + ".experience", "must not be negative");
        if (d.collectableFromLevel is < 0) throw ContentErrors.Fail(file, at + ".collectableFromLevel", "must not be negative");
        // Both limits must be set to be compared, and equal ones pass. A conflict may appear only
        // after merging: minLevel 5 from an archetype and maxLevel 3 from an object each pass
        // alone but fail together.
        if (d.minLevel is { } min && d.maxLevel is { } max && min > max)
            throw ContentErrors.Fail(file, at + ".maxLevel", $"{max} is below minLevel {min}");
        if (d.minPhysicalLevel is { } pmin && d.maxPhysicalLevel is { } pmax && pmin > pmax)
            throw ContentErrors.Fail(file, at + ".maxPhysicalLevel", $"{pmax} is below minPhysicalLevel {pmin}");
        if (d.wakeUpRadius is { } r && !(r > 0)) throw ContentErrors.Fail(file, at + ".wakeUpRadius", "must be above 0");
    }
}

/// <summary>An archetype's meshes in one palette: the merged main mesh (none when every part is extra) and the extra parts.</summary>
internal sealed record KitModel(Mesh? Main, IReadOnlyList<KitExtraPart> Extras, Color MainColor);

/// <summary>An extra part: its child object's name and pose, and its own mesh.</summary>
internal sealed record KitExtraPart(string Name, Vector3 Position, Quaternion Rotation, Mesh Mesh);
