using System.Numerics;
using Game.Gameplay.Config;
using Newtonsoft.Json;

namespace Game.Gameplay.Content;

/// <summary>The object kit file: reusable city objects by name.</summary>
public sealed class KitFile
{
    [JsonRequired] public Dictionary<string, KitArchetype> archetypes = [];
}

/// <summary>
/// One reusable object: primitive parts merged into one mesh per palette, its colliders (the first one carries
/// the outline layer), an optional body and the default collectable or obstacle values of its copies.
/// </summary>
public sealed class KitArchetype
{
    /// <summary>The creature level the object is made for: the default <c>collectableFromLevel</c>.</summary>
    [JsonRequired] public int sizeClass;
    /// <summary>Colour sets for parts whose colour is "@slot"; a placed copy picks one.</summary>
    public List<Dictionary<string, string>> palettes = [];
    [JsonRequired] public List<KitPart> parts = [];
    public List<KitCollider> colliders = [];
    public KitBody? body;
    public bool shadow = true;
    public CollectableData? collectable;
    public ObstacleData? obstacle;
}

public enum KitShape
{
    Box,
    Sphere,
    Cylinder,
    Cone,
    Capsule,
    Plane,
}

public enum KitPartRole
{
    /// <summary>Merged into the object's main mesh.</summary>
    Main,
    /// <summary>A child object of its own, listed in the collectable's extra meshes.</summary>
    Extra,
}

/// <summary>
/// A primitive of an archetype, placed in the object's space. <c>size</c> is the full extent on each axis
/// (for round shapes the diameters and the height). <c>color</c> is "#rrggbb" or "@slot" of the palettes.
/// </summary>
public sealed class KitPart
{
    [JsonRequired] public KitShape shape;
    [JsonConverter(typeof(Vector3JsonConverter))] public Vector3 pos;
    /// <summary>Euler angles in degrees.</summary>
    [JsonConverter(typeof(Vector3JsonConverter))] public Vector3 rot;
    [JsonRequired, JsonConverter(typeof(Vector3JsonConverter))] public Vector3 size;
    [JsonRequired] public string color = "";
    public KitPartRole role;
    /// <summary>Name of an extra part's child object ("key/name" in a layout).</summary>
    public string? name;
}

public enum KitColliderShape
{
    Box,
    Sphere,
    Capsule,
}

/// <summary>A collider of an archetype: box <c>size</c>, or sphere and capsule <c>radius</c> (capsule <c>height</c> along Y).</summary>
public sealed class KitCollider
{
    [JsonRequired] public KitColliderShape shape;
    [JsonConverter(typeof(Vector3JsonConverter))] public Vector3 center;
    [JsonConverter(typeof(Vector3JsonConverter))] public Vector3 size = Vector3.One;
    public float radius = 0.5f;
    public float height = 2f;
}

/// <summary>A rigid body on the object; the collectable switches it between kinematic and dynamic by level.</summary>
public sealed class KitBody
{
    public float mass = 1f;
    public bool kinematic = true;
}
