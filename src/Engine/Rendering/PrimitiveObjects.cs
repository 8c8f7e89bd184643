/*
 * Builds a scene object for a basic shape by attaching a mesh filter, a renderer with a fresh
 * material and a collider sized by hand to the default mesh. Create does the assembly and asks
 * MeshOf for the geometry, which is generated on first request and then shared through a
 * dictionary. Changing a default size in Primitives means changing the collider numbers here too.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Rendering;

/// <summary>Ready-made objects of the basic shapes: a mesh, a lit material and a matching collider, one unit in size.</summary>
public static class PrimitiveObjects
{
    /// <summary>
    /// Objects of one type share the cached mesh, so editing it in place changes them all.
    /// </summary>
    private static readonly Dictionary<PrimitiveType, Mesh> Meshes = [];

    public static SceneObject Create(PrimitiveType type, string? name = null)
    {
        var obj = new SceneObject(name ?? type.ToString());
        obj.AddComponent<MeshFilter>().Mesh = MeshOf(type);
        obj.AddComponent<MeshRenderer>().SharedMaterial = new Material("Default-Material");
        switch (type)
        {
            case PrimitiveType.Sphere:
                obj.AddComponent<SphereCollider>().Radius = 0.5f;
                break;
            case PrimitiveType.Capsule:
            // A cylinder takes the capsule collider too, so its collision ends are rounded.
            case PrimitiveType.Cylinder:
                var capsule = obj.AddComponent<CapsuleCollider>();
                capsule.Radius = 0.5f;
                capsule.Height = 2f;
                break;
            case PrimitiveType.Cube:
                obj.AddComponent<BoxCollider>().Size = Vector3.One;
                break;
            case PrimitiveType.Plane:
                // Matches the 10 by 10 default of Primitives.Plane, with no thickness.
                obj.AddComponent<BoxCollider>().Size = new Vector3(10f, 0f, 10f);
                break;
        }
        return obj;
    }

    private static Mesh MeshOf(PrimitiveType type)
    {
        lock (Meshes)
        {
            if (Meshes.TryGetValue(type, out var mesh)) return mesh;
            mesh = type switch
            {
                PrimitiveType.Sphere => Primitives.Sphere(),
                PrimitiveType.Capsule => Primitives.Capsule(),
                PrimitiveType.Cylinder => Primitives.Cylinder(),
                PrimitiveType.Cube => Primitives.Box(),
                _ => Primitives.Plane(),
            };
            Meshes[type] = mesh;
            return mesh;
        }
    }
}
