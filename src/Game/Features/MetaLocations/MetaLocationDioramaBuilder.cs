/*
 * Checks a diorama description and builds a scene object tree from it. Check throws on the first
 * bad member, while Build checks nothing itself, so Check needs to have passed first. Build puts
 * the decor under one child and each building under its own, turns every part into a scaled unit
 * mesh through AddPart, and hands the buildings to the view in description order.
 */
using System.Numerics;
using Engine.Content;
using Engine.Core;
using Engine.Rendering;

namespace VazezeZezureduv.MetaLocations;

/// <summary>Turns a diorama description into an inactive object template with its location view and buildings.</summary>
public static class MetaLocationDioramaBuilder
{
    /// <summary>
    /// Shared by the parts of that shape; with an extent of 1 per axis, a part's size can be used
    /// directly as its local scale.
    /// </summary>
    private static readonly Mesh UnitBox = Primitives.Box(1f);
    private static readonly Mesh UnitCylinder = Primitives.Cylinder(0.5f, 1f, 20);
    private static readonly Mesh UnitSphere = Primitives.Sphere(0.5f, 18, 12);
    private static readonly Mesh UnitCone = Primitives.Cone(0.5f, 1f, 20);

    /// <summary>Checks a loaded description; the message names the file and the member.</summary>
    public static void Check(MetaLocationDiorama d, string key)
    {
        var file = key + ".json";
        if (d.buildings.Count == 0) throw Fail(file, "buildings", "a diorama needs at least one building");
        for (var i = 0; i < d.buildings.Count; i++)
        {
            var parts = d.buildings[i].parts;
            if (parts.Count == 0) throw Fail(file, $"buildings[{i}].parts", "a building needs at least a body");
            for (var j = 0; j < parts.Count; j++) CheckPart(parts[j], file, $"buildings[{i}].parts[{j}]");
        }
        for (var j = 0; j < d.decor.Count; j++) CheckPart(d.decor[j], file, $"decor[{j}]");
    }

    public static SceneObject Build(MetaLocationDiorama d, string name)
    {
        var root = new SceneObject(name);
        // Switched off before children and components are added, so the tree is assembled under an
        // inactive root.
        root.SetActive(false);
        var decor = new SceneObject("Decor", root.Transform);
        for (var i = 0; i < d.decor.Count; i++) AddPart(decor.Transform, d.decor[i], "decor" + i);
        var buildings = new MetaBuilding[d.buildings.Count];
        for (var i = 0; i < d.buildings.Count; i++)
        {
            var b = d.buildings[i];
            var obj = new SceneObject("Building" + i, root.Transform);
            obj.Transform.LocalPosition = b.pos;
            obj.Transform.LocalRotation = Yaw(b.yaw);
            // Renderer order matters: the body first, then the roof.
            for (var j = 0; j < b.parts.Count; j++) AddPart(obj.Transform, b.parts[j], j == 0 ? "Body" : j == 1 ? "Roof" : "part" + j);
            // Added after the parts, so the body and roof already exist as children; the array
            // index is the building order the view fills in.
            buildings[i] = obj.AddComponent<MetaBuilding>();
        }
        root.AddComponent<MetaLocationView>().SetUp(buildings);
        return root;
    }

    private static void AddPart(Transform parent, MetaLocationDiorama.DioramaPart part, string name)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = part.pos;
        obj.Transform.LocalRotation = Yaw(part.yaw);
        obj.Transform.LocalScale = part.size;
        obj.AddComponent<MeshFilter>().Mesh = part.shape switch
        {
            MetaLocationDiorama.DioramaShape.Cylinder => UnitCylinder,
            MetaLocationDiorama.DioramaShape.Sphere => UnitSphere,
            MetaLocationDiorama.DioramaShape.Cone => UnitCone,
            _ => UnitBox,
        };
        // The result is ignored because CheckPart rejects text that does not parse.
        Color.TryParseHex(part.color, out var color);
        obj.AddComponent<MeshRenderer>().SharedMaterial = new Material("Diorama-" + name) { Color = color };
    }

    private static void CheckPart(MetaLocationDiorama.DioramaPart p, string file, string at)
    {
        // Written as a negated test so that NaN, which fails these comparisons, is rejected along
        // with zero and negative extents.
        if (!(p.size.X > 0 && p.size.Y > 0 && p.size.Z > 0)) throw Fail(file, at + ".size", "every extent must be above 0");
        if (!Color.TryParseHex(p.color, out _)) throw Fail(file, at + ".color", $"\"{p.color}\" is not a #rrggbb colour");
    }

    /// <summary>
    /// Turns degrees into radians about the Y axis: 90 becomes about 1.571.
    /// </summary>
    private static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

    private static ContentException Fail(string file, string member, string message) =>
        new($"{ContentStore.FolderName}/{file}: {member}: {message}.", file, member);
}
