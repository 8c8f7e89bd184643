using System.Numerics;
using Game.Gameplay.Config;
using Newtonsoft.Json;

namespace Game.Gameplay.Content;

/// <summary>
/// A level template file: the ground, road grid, paved areas, boundary fence, placed kit objects, pigeon zone
/// markers and the variants (start point and targets) of the level.
/// </summary>
public sealed class LayoutFile
{
    [JsonRequired] public string name = "";
    [JsonRequired] public LayoutGround ground = new();
    public LayoutRoads? roads;
    public List<LayoutArea> areas = [];
    public LayoutBoundary? boundary;
    [JsonRequired] public List<LayoutObject> objects = [];
    public List<LayoutPigeonZone> pigeonZones = [];
    [JsonRequired] public List<LayoutVariant> levelConfigs = [];
}

/// <summary>The ground plane, centred on the origin: <c>size</c> is [width, depth].</summary>
public sealed class LayoutGround
{
    [JsonRequired] public float[] size = [];
    [JsonRequired] public string color = "";
}

/// <summary>
/// Road cells on a square grid: cell [i, j] is centred at (i × cellSize, j × cellSize). Each cell's piece
/// (straight, corner, T or cross) follows from its neighbours; open sides get a pavement.
/// </summary>
public sealed class LayoutRoads
{
    [JsonRequired] public float cellSize;
    [JsonRequired] public List<int[]> cells = [];
    public float pavementWidth = 2f;
    public string asphalt = "#5b616e";
    public string marking = "#f2efe4";
    public string pavement = "#d9d3c5";
    public string kerb = "#b9b2a3";
}

/// <summary>A flat coloured rectangle on the ground (lawn, plaza, square): <c>rect</c> is [x0, z0, x1, z1].</summary>
public sealed class LayoutArea
{
    [JsonRequired] public float[] rect = [];
    [JsonRequired] public string color = "";
    /// <summary>Top above the ground; a raised area is a low block.</summary>
    public float height = 0.02f;
}

/// <summary>Copies of a kit obstacle along the ground's edge, <c>spacing</c> apart, that never switch off.</summary>
public sealed class LayoutBoundary
{
    [JsonRequired] public string kit = "";
    [JsonRequired] public float spacing;
    /// <summary>Distance of the fence line inside the ground's edge.</summary>
    public float inset = 1f;
}

/// <summary>A placed copy of a kit archetype; its blocks override the archetype's values.</summary>
public sealed class LayoutObject
{
    [JsonRequired] public string key = "";
    [JsonRequired] public string kit = "";
    [JsonRequired, JsonConverter(typeof(Vector3JsonConverter))] public Vector3 pos;
    /// <summary>Degrees about the vertical axis.</summary>
    public float yaw;
    /// <summary>Index into the archetype's palettes; by default one chosen from the key.</summary>
    public int? palette;
    public CollectableData? collectable;
    public ObstacleData? obstacle;
}

/// <summary>Where ambient pigeons will gather; an empty marker object for now.</summary>
public sealed class LayoutPigeonZone
{
    [JsonRequired] public string key = "";
    [JsonRequired, JsonConverter(typeof(Vector3JsonConverter))] public Vector3 pos;
}

/// <summary>One variant of the level (a <c>LevelConfig</c>).</summary>
public sealed class LayoutVariant
{
    [JsonRequired] public LayoutStartPoint startPoint = new();
    public string? levelTargetIcon;
    [JsonRequired] public List<LayoutTarget> targets = [];
}

public sealed class LayoutStartPoint
{
    [JsonRequired, JsonConverter(typeof(Vector3JsonConverter))] public Vector3 pos;
    public float yaw;
}

/// <summary>A target by object key; <c>targetTransform</c> is "key" or "key/child" for the badge to point at.</summary>
public sealed class LayoutTarget
{
    [JsonRequired] public string target = "";
    public bool useOtherTransform;
    public string? targetTransform;
}
