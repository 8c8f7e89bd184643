namespace Engine.Rendering;

/// <summary>
/// A shader by name, and the global shader values every material can read. The drawer maps names
/// to its programs: "Lit" (the default), "Lit/Transparent", "Unlit", and "Outline/Hull" (a hull pushed
/// out along the normals by the float "_OutlineWidth", drawn in the material colour).
/// </summary>
public sealed class Shader
{
    public const string LitName = "Lit";
    public const string LitTransparentName = "Lit/Transparent";

    /// <summary>Lit and see-through: the colour's alpha is scaled by the material's "_Fade" (0.35 by default).</summary>
    public const string LitFadeName = "Lit/Fade";
    public const string UnlitName = "Unlit";
    public const string OutlineHullName = "Outline/Hull";

    private static readonly Dictionary<string, Shader> ByName = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, int> Ids = new(StringComparer.Ordinal);
    private static readonly List<string> IdNames = [];
    private static readonly Dictionary<int, float> GlobalFloats = [];
    private static readonly Dictionary<int, Color> GlobalColors = [];

    private Shader(string name) => Name = name;

    public string Name { get; }

    public static Shader Lit => Find(LitName);
    public static Shader LitTransparent => Find(LitTransparentName);
    public static Shader LitFade => Find(LitFadeName);
    public static Shader Unlit => Find(UnlitName);
    public static Shader OutlineHull => Find(OutlineHullName);

    /// <summary>The shader of that name; one instance per name.</summary>
    public static Shader Find(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        lock (ByName)
        {
            if (!ByName.TryGetValue(name, out var s)) ByName[name] = s = new Shader(name);
            return s;
        }
    }

    /// <summary>A stable id for a property name, so per-frame code can skip the string lookups.</summary>
    public static int PropertyToId(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (Ids)
        {
            if (Ids.TryGetValue(name, out var id)) return id;
            id = IdNames.Count;
            Ids[name] = id;
            IdNames.Add(name);
            return id;
        }
    }

    public static string PropertyName(int id)
    {
        lock (Ids) return (uint)id < (uint)IdNames.Count ? IdNames[id] : "";
    }

    public static void SetGlobalFloat(string name, float value) => SetGlobalFloat(PropertyToId(name), value);
    public static void SetGlobalFloat(int id, float value) => GlobalFloats[id] = value;
    public static float GetGlobalFloat(string name) => GetGlobalFloat(PropertyToId(name));
    public static float GetGlobalFloat(int id) => GlobalFloats.GetValueOrDefault(id);
    public static bool HasGlobalFloat(string name) => GlobalFloats.ContainsKey(PropertyToId(name));

    public static void SetGlobalColor(string name, Color value) => SetGlobalColor(PropertyToId(name), value);
    public static void SetGlobalColor(int id, Color value) => GlobalColors[id] = value;
    public static Color GetGlobalColor(string name) => GetGlobalColor(PropertyToId(name));
    public static Color GetGlobalColor(int id) => GlobalColors.GetValueOrDefault(id);

    /// <summary>Forgets every global value (tests and scene resets).</summary>
    public static void ClearGlobals()
    {
        GlobalFloats.Clear();
        GlobalColors.Clear();
    }

    public override string ToString() => Name;
}
