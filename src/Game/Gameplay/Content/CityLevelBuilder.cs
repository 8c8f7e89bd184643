/*
 * Turns a layout file and the object kit into a template scene tree. Build fetches the cached kit,
 * loads the layout and hands both to BuildRoot, which validates the layout and then adds ground,
 * boundary, objects, pigeon zones and variants. Objects and fence segments both go through Place,
 * which creates the visible parts, colliders, body and gameplay component. Variants come last
 * because they look up their targets among the objects already placed. Bad content stops the build
 * with an error that names the file and the path of the field.
 */
using System.Numerics;
using Engine.Content;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Gameplay.Collectables;
using Game.Gameplay.Level;

namespace Game.Gameplay.Content;

/// <summary>
/// Builds level templates from layout files and the object kit. A template's root carries the
/// <see cref="LevelDescriptor"/>; under it are the ground (one merged mesh with a solid floor), the boundary
/// fence, one object per placed kit copy (named by its key; collectable or obstacle data on the object, the
/// visible part in its "content" child), the start points and the pigeon zone markers.
/// The kit is read once per content folder; copies of an archetype share its mesh and material.
/// </summary>
public sealed class CityLevelBuilder(string kitKey = ObjectKit.DefaultKey) : ILevelTemplateBuilder
{
    /// <summary>
    /// Place creates this child and FindDeep searches it by the same name, so both must keep using
    /// the constant.
    /// </summary>
    public const string ContentChild = "content";
    public const string GroundName = "Ground";
    public const string BoundaryName = "Boundary";
    public const string StartPointPrefix = "StartPoint";
    public const string PigeonZonesName = "PigeonZones";

    /// <summary>Depth of the floor's collider under the ground's top at y = 0.</summary>
    private const float FloorDepth = 1f;

    /// <summary>
    /// Names the builder gives to its own children of the root. A placed object sharing one would
    /// make lookups by name ambiguous, such as the search for the pigeon zone group.
    /// </summary>
    private static readonly HashSet<string> ReservedNames = new(StringComparer.Ordinal) { GroundName, BoundaryName, PigeonZonesName };

    /// <summary>
    /// Guards _kit. The load also runs under the lock, so parallel builds wait for one read instead
    /// of each reading the kit.
    /// </summary>
    private readonly object _gate = new();
    /// <summary>
    /// Holds one kit only, together with the root folder it came from; asking with a store of
    /// another root replaces it.
    /// </summary>
    private (string Root, ObjectKit Kit)? _kit;

    /// <summary>The kit of <paramref name="store"/>'s folder, read on first use.</summary>
    public ObjectKit GetKit(ContentStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        lock (_gate)
        {
            if (_kit is { } k && k.Root == store.Root) return k.Kit;
            var kit = ObjectKit.Load(store, kitKey);
            _kit = (store.Root, kit);
            return kit;
        }
    }

    /// <inheritdoc />
    public LevelTemplate Build(string key, ContentStore store)
    {
        var kit = GetKit(store);
        var layout = store.LoadJson<LayoutFile>(key);
        // The layout is loaded by key, while errors name the file, hence the added extension.
        return new LevelTemplate(BuildRoot(key + ".json", layout, kit, store));
    }

    /// <summary>
    /// The order matters: the layout is checked before its arrays are indexed, and the objects fill
    /// byKey before the variants read it.
    /// </summary>
    private static SceneObject BuildRoot(string file, LayoutFile layout, ObjectKit kit, ContentStore store)
    {
        CheckLayout(file, layout);
        var root = SceneObject.CreateTemplate(layout.name);
        var descriptor = root.AddComponent<LevelDescriptor>();

        var ground = new SceneObject(GroundName, root.Transform);
        ground.AddComponent<MeshFilter>().Mesh = CityGround.Build(file, layout);
        ground.AddComponent<MeshRenderer>().SharedMaterial = ObjectKit.SharedMaterial;
        var floor = ground.AddComponent<BoxCollider>();
        floor.Size = new Vector3(layout.ground.size[0], FloorDepth, layout.ground.size[1]);
        // Moves the box down by half its depth, so with a depth of 1 it spans y from -1 to 0 and
        // its top lies level with the ground.
        floor.Center = new Vector3(0f, -FloorDepth / 2, 0f);

        // Maps layout keys to placed objects, case-sensitively. Fence segments are not entered, so
        // a variant cannot name one as a target.
        var byKey = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        if (layout.boundary is { } boundary) BuildBoundary(file, layout, boundary, kit, root);

        for (var i = 0; i < layout.objects.Count; i++)
        {
            var o = layout.objects[i];
            var at = $"objects[{i}]";
            // Claims the key with a null placeholder so a duplicate is reported before anything is
            // built for it. The real object replaces the null two steps on, and a failure in
            // between ends the whole build.
            if (!byKey.TryAdd(o.key, null!)) throw ContentErrors.Fail(file, at + ".key", $"'{o.key}' is used twice");
            if (!kit.TryGet(o.kit, out var archetype)) throw ContentErrors.Fail(file, at + ".kit", $"no kit archetype '{o.kit}' in {kit.File}");
            byKey[o.key] = Place(file, at, o, o.kit, archetype, kit, root.Transform);
        }

        for (var i = 0; i < layout.pigeonZones.Count; i++)
        {
            // The group is made for the first zone and found again for later ones, so a layout
            // without zones gets no empty group.
            var zones = root.Transform.Find(PigeonZonesName)?.SceneObject ?? new SceneObject(PigeonZonesName, root.Transform);
            var z = layout.pigeonZones[i];
            if (string.IsNullOrWhiteSpace(z.key)) throw ContentErrors.Fail(file, $"pigeonZones[{i}].key", "a key is needed");
            new SceneObject(z.key, zones.Transform).Transform.LocalPosition = z.pos;
        }

        // Variants keep the layout's order, so entry v of the descriptor uses the start point
        // named with the same v.
        for (var v = 0; v < layout.levelConfigs.Count; v++)
            descriptor.levelConfigs.Add(BuildVariant(file, $"levelConfigs[{v}]", v, layout.levelConfigs[v], byKey, root, store));
        return root;
    }

    /// <summary>
    /// Creates the variant's start point and resolves its target names to components and
    /// transforms. Every target must be a placed object with a Collectable, and there must be at
    /// least one, which the icon drawing below relies on.
    /// </summary>
    private static LevelConfig BuildVariant(string file, string at, int index, LayoutVariant variant, Dictionary<string, SceneObject> byKey, SceneObject root, ContentStore store)
    {
        var start = new SceneObject(StartPointPrefix + index, root.Transform);
        start.Transform.SetLocalPositionAndRotation(variant.startPoint.pos, Yaw(variant.startPoint.yaw));
        if (variant.levelTargetIcon is { } icon) ContentErrors.CheckKey(store, file, at + ".levelTargetIcon", icon);
        var config = new LevelConfig { startPoint = start.Transform, levelTargetIcon = variant.levelTargetIcon };
        if (variant.targets.Count == 0) throw ContentErrors.Fail(file, at + ".targets", "a variant needs at least one target");
        for (var t = 0; t < variant.targets.Count; t++)
        {
            var target = variant.targets[t];
            var tat = $"{at}.targets[{t}]";
            if (!byKey.TryGetValue(target.target, out var obj)) throw ContentErrors.Fail(file, tat + ".target", $"no object '{target.target}'");
            var collectable = obj.GetComponent<Collectable>() ?? throw ContentErrors.Fail(file, tat + ".target", $"'{target.target}' is not a collectable");
            Transform? other = null;
            if (target.targetTransform is { } path)
            {
                // The path is an object key, optionally followed by a part. In "car/wheel" the
                // slash is at 3, giving owner "car" and part "wheel"; plain "car" means the
                // object's own transform. Only the first slash splits, so "car/a/b" looks for
                // "a/b". The owner may be a different object from the target.
                var slash = path.IndexOf('/');
                var owner = slash < 0 ? path : path[..slash];
                if (!byKey.TryGetValue(owner, out var ownerObj)) throw ContentErrors.Fail(file, tat + ".targetTransform", $"no object '{owner}'");
                other = slash < 0 ? ownerObj.Transform : FindDeep(ownerObj.Transform, path[(slash + 1)..])
                    ?? throw ContentErrors.Fail(file, tat + ".targetTransform", $"'{owner}' has no part '{path[(slash + 1)..]}'");
            }
            else if (target.useOtherTransform) throw ContentErrors.Fail(file, tat + ".targetTransform", "needed while useOtherTransform is on");
            // A given targetTransform is resolved and checked even when useOtherTransform is off,
            // so a wrong path fails the build either way.
            config.targets.Add(new LevelTarget { target = collectable, useOtherTransform = target.useOtherTransform, targetTransform = other });
        }
        // A picture is drawn only when the variant names an icon that has no file. A variant
        // without an icon key keeps null.
        if (config.levelTargetIcon is { } key && !HasPicture(store, key))
            config.levelTargetIcon = DrawTargetIcon(file, index, key, config.targets[0].target!.SceneObject);
        return config;
    }

    /// <summary>Pixels of a drawn target icon across.</summary>
    public const int TargetIconSize = 96;

    /// <summary>
    /// The key may already include its extension or leave out ".png", so both paths are tried.
    /// </summary>
    private static bool HasPicture(ContentStore store, string key) =>
        File.Exists(store.GetFullPath(key)) || File.Exists(store.GetFullPath(key + ".png"));

    // Without a sprite file, the icon beside the target counter is a picture of the first target itself,
    // under a key of this level and variant, so two levels naming one sprite never share a picture.
    private static string DrawTargetIcon(string file, int index, string key, SceneObject target)
    {
        var drawn = $"{key}@{file}#{index}";
        SpritePictures.Register(drawn, MeshPicture.Render(target, TargetIconSize));
        return drawn;
    }

    // A named part may sit under the object's content child.
    private static Transform? FindDeep(Transform owner, string name) =>
        owner.Find(name) ?? owner.Find(ContentChild)?.Find(name);

    /// <summary>
    /// Lines the ground's four edges, moved inwards by the inset, with copies of one archetype. A
    /// ground of 40 by 60 with inset 1 gives sides at x = ±19 and z = ±29.
    /// </summary>
    private static void BuildBoundary(string file, LayoutFile layout, LayoutBoundary boundary, ObjectKit kit, SceneObject root)
    {
        if (!kit.TryGet(boundary.kit, out var archetype)) throw ContentErrors.Fail(file, "boundary.kit", $"no kit archetype '{boundary.kit}' in {kit.File}");
        // Written as a negated comparison so that NaN is refused along with zero and negative
        // numbers.
        if (!(boundary.spacing > 0)) throw ContentErrors.Fail(file, "boundary.spacing", "must be above 0");
        var group = new SceneObject(BoundaryName, root.Transform);
        float hx = layout.ground.size[0] / 2 - boundary.inset, hz = layout.ground.size[1] / 2 - boundary.inset;
        // Runs on across all four sides, so each segment gets its own name.
        var n = 0;
        // Four sides; each segment's own axis (X) runs along its side.
        foreach (var (from, to, yaw) in new[]
                 {
                     (new Vector2(-hx, hz), new Vector2(hx, hz), 0f), (new Vector2(hx, -hz), new Vector2(-hx, -hz), 180f),
                     (new Vector2(hx, hz), new Vector2(hx, -hz), 90f), (new Vector2(-hx, -hz), new Vector2(-hx, hz), 270f),
                 })
        {
            var length = Vector2.Distance(from, to);
            // Rounds to whole segments and stretches or squeezes the gaps to fit. A side of 38
            // with spacing 5 gives 7.6, so 8 segments 4.75 apart. A side shorter than half the
            // spacing still gets one.
            var count = Math.Max(1, (int)MathF.Round(length / boundary.spacing));
            for (var k = 0; k < count; k++)
            {
                // The half step puts each segment in the middle of its share of the side: with 8
                // segments the first sits at 1/16 of the length, and none stands on a corner.
                var p = Vector2.Lerp(from, to, (k + 0.5f) / count);
                // No palette is set, so Place picks one from the segment's name and the fence
                // looks the same on every build.
                var o = new LayoutObject { key = $"fence_{n++}", kit = boundary.kit, pos = new Vector3(p.X, 0f, p.Y), yaw = yaw };
                var placed = Place(file, "boundary", o, boundary.kit, archetype, kit, group.Transform);
                // The edge of the level stays solid whatever the creature's size.
                if (placed.GetComponent<Obstacle>() is { } obstacle) obstacle.disableFromLevel = false;
            }
        }
    }

    /// <summary>
    /// Builds one kit copy under the parent: visuals in the content child, colliders, body and
    /// gameplay component on the object itself. With neither collectable nor obstacle data it stays
    /// plain scenery, with its colliders and body as the kit describes them.
    /// </summary>
    private static SceneObject Place(string file, string at, LayoutObject o, string kitName, KitArchetype archetype, ObjectKit kit, Transform parent)
    {
        // A slash is refused because targetTransform paths split at the first one, and a key
        // holding it could not be addressed.
        if (string.IsNullOrWhiteSpace(o.key) || o.key.Contains('/') || ReservedNames.Contains(o.key) || o.key.StartsWith(StartPointPrefix, StringComparison.Ordinal))
            throw ContentErrors.Fail(file, at + ".key", $"'{o.key}' cannot name an object (empty, holds '/', or a reserved name)");
        // An explicit palette wins; otherwise the key's hash chooses. The hash is never negative,
        // so the check below concerns only values from the layout.
        var palette = o.palette ?? StableIndex(o.key);
        if (o.palette is < 0) throw ContentErrors.Fail(file, at + ".palette", "must not be negative");
        var model = kit.GetModel(kitName, palette);

        var obj = new SceneObject(o.key, parent);
        obj.Transform.SetLocalPositionAndRotation(o.pos, Yaw(o.yaw));
        var content = new SceneObject(ContentChild, obj.Transform);
        MeshFilter? mainFilter = null;
        MeshRenderer? mainRenderer = null;
        if (model.Main is { } mesh)
        {
            mainFilter = content.AddComponent<MeshFilter>();
            mainFilter.Mesh = mesh;
            mainRenderer = content.AddComponent<MeshRenderer>();
            mainRenderer.SharedMaterial = ObjectKit.SharedMaterial;
            mainRenderer.CastShadows = archetype.shadow;
        }
        // Extra parts are separate children with their own position and rotation; their filters
        // and renderers are collected here for the Collectable, which holds them apart from the
        // main mesh.
        var extras = new List<ExtraMesh>();
        foreach (var part in model.Extras)
        {
            var child = new SceneObject(part.Name, content.Transform);
            child.Transform.SetLocalPositionAndRotation(part.Position, part.Rotation);
            var mf = child.AddComponent<MeshFilter>();
            mf.Mesh = part.Mesh;
            var mr = child.AddComponent<MeshRenderer>();
            mr.SharedMaterial = ObjectKit.SharedMaterial;
            mr.CastShadows = archetype.shadow;
            extras.Add(new ExtraMesh { mf = mf, mr = mr });
        }

        var colliders = new List<Collider?>();
        // Colliders go on the object, not on its content child. The list is later shared with the
        // Collectable or Obstacle.
        foreach (var c in archetype.colliders) colliders.Add(AddCollider(obj, c));
        Rigidbody? body = null;
        if (archetype.body is { } b)
        {
            body = obj.AddComponent<Rigidbody>();
            body.Mass = b.mass;
            body.IsKinematic = b.kinematic;
        }

        // Collectable and obstacle data can each come from the archetype or from the layout, so
        // this check and the next cover a layout entry that clashes with the other kind from
        // either source.
        if (o.collectable is not null && (archetype.obstacle is not null || o.obstacle is not null))
            throw ContentErrors.Fail(file, at + ".collectable", "an object is a collectable or an obstacle, not both");
        if (o.obstacle is not null && archetype.collectable is not null)
            throw ContentErrors.Fail(file, at + ".obstacle", "an object is a collectable or an obstacle, not both");

        if (archetype.collectable is not null || o.collectable is not null)
        {
            // The archetype's data is merged with the copy's, and the result is checked as a
            // whole, because a required value such as experience may come from either.
            var data = (archetype.collectable ?? new CollectableData()).Merge(o.collectable);
            ObjectKit.CheckCollectable(file, at + ".collectable", data);
            if (data.experience is null) throw ContentErrors.Fail(file, at + ".collectable.experience", $"missing here and in kit archetype '{kitName}'");
            var c = obj.AddComponent<Collectable>();
            c.color = (data.color is { } hex ? ContentErrors.ParseColor(file, at + ".collectable.color", hex) : model.MainColor).ToVector4();
            // Values still missing after the merge get a fallback: the archetype's name for the
            // id, its size class for the level from which the object can be collected, and the
            // component's own default where the field itself is on the right of ??.
            c.id = data.id ?? kitName;
            c.experience = data.experience.Value;
            c.content = content;
            c.colliders = colliders;
            c.collectableFromLevel = data.collectableFromLevel ?? archetype.sizeClass;
            c.minLevel = data.minLevel ?? c.minLevel;
            c.maxLevel = data.maxLevel ?? c.maxLevel;
            c.temporaryObstacle = data.temporaryObstacle ?? false;
            c.obstacleBeforeLevel = data.obstacleBeforeLevel ?? 0;
            c.isPhysical = data.isPhysical ?? false;
            c.minPhysicalLevel = data.minPhysicalLevel ?? c.minPhysicalLevel;
            c.maxPhysicalLevel = data.maxPhysicalLevel ?? c.maxPhysicalLevel;
            c.rb = body;
            c.wakeUpNearObjects = data.wakeUpNearObjects ?? false;
            c.wakeUpRadius = data.wakeUpRadius ?? c.wakeUpRadius;
            c.meshFilter = mainFilter;
            c.meshRenderer = mainRenderer;
            c.outlineMaxLevel = data.outlineMaxLevel ?? c.outlineMaxLevel;
            c.hasExtraMeshes = extras.Count > 0;
            c.extraMeshes = extras;
            c.enableLog = data.enableLog ?? false;
            // Tested after the merge because the layout can turn isPhysical on for an archetype
            // that has no body.
            if (c.isPhysical && body is null)
                throw ContentErrors.Fail(file, at + ".collectable.isPhysical", $"kit archetype '{kitName}' has no body");
            ApplyStartLevel(c, colliders, body);
        }
        else if (archetype.obstacle is not null || o.obstacle is not null)
        {
            // Reached only when there is no collectable data on either side. Missing values leave
            // the obstacle with disableFromLevel off and level 0.
            var data = (archetype.obstacle ?? new ObstacleData()).Merge(o.obstacle);
            var obstacle = obj.AddComponent<Obstacle>();
            obstacle.disableFromLevel = data.disableFromLevel ?? false;
            obstacle.level = data.level ?? 0;
            obstacle.colliders = colliders;
        }
        return obj;
    }

    // The template already stands as level 1 would leave it, so nothing jumps on the first frame.
    private static void ApplyStartLevel(Collectable c, List<Collider?> colliders, Rigidbody? body)
    {
        const int level = 1;
        // Both bounds are inclusive: a range of 1 to 3 is physical at the start, a range of 2 to 5
        // is not.
        var physical = c.isPhysical && c.minPhysicalLevel <= level && level <= c.maxPhysicalLevel;
        // A temporary obstacle is solid while the level is below obstacleBeforeLevel: with 2 it
        // starts solid, with 1 it starts as a trigger.
        var solid = physical || (c.temporaryObstacle && level < c.obstacleBeforeLevel);
        foreach (var collider in colliders)
            if (collider is not null) collider.IsTrigger = !solid;
        // Overrides the kinematic flag that Place took from the kit, so for a collectable the
        // level range decides. A body that is not physical yet stays kinematic and is not moved by
        // forces.
        if (body is not null) body.IsKinematic = !physical;
    }

    private static Collider AddCollider(SceneObject obj, KitCollider c)
    {
        Collider collider;
        // Sphere reads only the radius and capsule the radius and height; every other shape value
        // becomes a box of the given size. The centre is applied to all of them afterwards.
        switch (c.shape)
        {
            case KitColliderShape.Sphere:
                collider = obj.AddComponent<SphereCollider>();
                ((SphereCollider)collider).Radius = c.radius;
                break;
            case KitColliderShape.Capsule:
                var capsule = obj.AddComponent<CapsuleCollider>();
                capsule.Radius = c.radius;
                capsule.Height = c.height;
                collider = capsule;
                break;
            default:
                collider = obj.AddComponent<BoxCollider>();
                ((BoxCollider)collider).Size = c.size;
                break;
        }
        collider.Center = c.center;
        return collider;
    }

    /// <summary>
    /// Runs before any object is created, so the later code can index sizes, rectangles and cells
    /// without testing their lengths. Object keys, kit names and variant targets are checked where
    /// they are used.
    /// </summary>
    private static void CheckLayout(string file, LayoutFile layout)
    {
        if (string.IsNullOrWhiteSpace(layout.name)) throw ContentErrors.Fail(file, "name", "a level needs a name");
        // The comparison rejects zero, negatives and NaN; IsFinite is still needed for positive
        // infinity.
        if (layout.ground.size.Length != 2 || !layout.ground.size.All(d => d > 0 && float.IsFinite(d)))
            throw ContentErrors.Fail(file, "ground.size", "give [width, depth], both above 0");
        for (var i = 0; i < layout.areas.Count; i++)
            if (layout.areas[i].rect is not { Length: 4 })
                throw ContentErrors.Fail(file, $"areas[{i}].rect", "give [x0, z0, x1, z1]");
        if (layout.roads is { } roads)
        {
            // The negated comparisons here and below also refuse NaN, which a plain "<= 0" test
            // would let through.
            if (!(roads.cellSize > 0)) throw ContentErrors.Fail(file, "roads.cellSize", "must be above 0");
            if (!(roads.pavementWidth > 0.3f)) throw ContentErrors.Fail(file, "roads.pavementWidth", "must be above 0.3");
            for (var i = 0; i < roads.cells.Count; i++)
                if (roads.cells[i] is not { Length: 2 }) throw ContentErrors.Fail(file, $"roads.cells[{i}]", "a cell is [i, j]");
        }
        // The level manager cannot start a level without a variant.
        if (layout.levelConfigs.Count == 0) throw ContentErrors.Fail(file, "levelConfigs", "No configs");
        // Positions are checked as they are read; an angle is a plain number, so it is checked here.
        for (var i = 0; i < layout.objects.Count; i++)
            if (layout.objects[i] is { } o && !float.IsFinite(o.yaw)) throw ContentErrors.Fail(file, $"objects[{i}].yaw", "must be a finite number");
        for (var i = 0; i < layout.levelConfigs.Count; i++)
            if (layout.levelConfigs[i]?.startPoint is { } start && !float.IsFinite(start.yaw))
                throw ContentErrors.Fail(file, $"levelConfigs[{i}].startPoint.yaw", "must be a finite number");
    }

    /// <summary>
    /// Takes degrees about the Y axis: 90 becomes π/2 and turns the local X axis towards -Z, which
    /// is how the fence's right-hand side gets its direction.
    /// </summary>
    private static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

    // FNV-1a of the key: the same copy keeps its colours across runs and machines.
    private static int StableIndex(string key)
    {
        var hash = 2166136261u;
        // Mixes in whole UTF-16 characters, not bytes, and relies on the multiplication wrapping
        // at 32 bits.
        foreach (var ch in key) hash = (hash ^ ch) * 16777619u;
        // Clears the top bit so that the cast to int cannot give a negative palette index.
        return (int)(hash & 0x7fffffff);
    }
}
