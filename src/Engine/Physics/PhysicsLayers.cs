namespace Engine.Physics;

/// <summary>
/// The 32 object layers: their names and which pairs of them collide. Shared by every world,
/// like any project setting. Every pair collides until told otherwise.
/// </summary>
public static class PhysicsLayers
{
    public const int Count = 32;

    /// <summary>A mask with every layer.</summary>
    public const int AllLayers = ~0;

    public const int Default = 0;
    public const int IgnoreRaycast = 2;

    /// <summary>Every layer but "Ignore Raycast": what queries see unless told otherwise.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycast);

    private static readonly string[] Names = new string[Count];
    private static readonly uint[] Ignored = new uint[Count];

    // Counts changes of the matrix, so worlds know to filter their pairs again.
    internal static int Changes;

    static PhysicsLayers() => ResetToDefaults();

    public static string LayerToName(int layer) => layer is >= 0 and < Count ? Names[layer] : "";

    /// <summary>The layer of that name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (var i = 0; i < Count; i++)
            if (Names[i] == name) return i;
        return -1;
    }

    /// <summary>Names a layer; the built-in layers 0 to 7 keep their names.</summary>
    public static void SetLayerName(int layer, string name)
    {
        CheckLayer(layer);
        if (layer < 8) throw new ArgumentException($"Layer {layer} is built in and keeps its name.", nameof(layer));
        Names[layer] = name ?? "";
    }

    /// <summary>A mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        ArgumentNullException.ThrowIfNull(layerNames);
        var mask = 0;
        foreach (var name in layerNames)
        {
            var layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        Changes++;
        if (ignore)
        {
            Ignored[layerA] |= 1u << layerB;
            Ignored[layerB] |= 1u << layerA;
        }
        else
        {
            Ignored[layerA] &= ~(1u << layerB);
            Ignored[layerB] &= ~(1u << layerA);
        }
    }

    public static bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        return (Ignored[layerA] & (1u << layerB)) != 0;
    }

    /// <summary>
    /// Whether two colliders interact: the matrix lets their layers collide, or either one's
    /// included layers hold the other's layer.
    /// </summary>
    internal static bool Interact(int layerA, int includeA, int layerB, int includeB) =>
        (Ignored[layerA] & (1u << layerB)) == 0
        || (includeA & (1 << layerB)) != 0
        || (includeB & (1 << layerA)) != 0;

    /// <summary>Back to the built-in names and a matrix where everything collides (tests use it).</summary>
    internal static void ResetToDefaults()
    {
        Array.Fill(Names, "");
        Array.Clear(Ignored);
        Changes++;
        Names[0] = "Default";
        Names[1] = "TransparentFX";
        Names[2] = "Ignore Raycast";
        Names[4] = "Water";
        Names[5] = "UI";
        Names[10] = "Outline";
    }

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or >= Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");
    }
}
