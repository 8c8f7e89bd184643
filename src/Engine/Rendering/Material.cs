namespace Engine.Rendering;

/// <summary>
/// How a surface is drawn: colour, an optional texture (a content key), a shader, a render queue
/// and named shader values. Queues above <see cref="TransparentThreshold"/> are drawn after every
/// opaque one, blended and sorted back to front.
/// </summary>
public sealed class Material
{
    public const int OpaqueQueue = 2000;
    public const int TransparentQueue = 3001;
    public const int TransparentThreshold = 2500;

    private readonly Dictionary<int, float> _floats;
    private readonly Dictionary<int, Color> _colors;

    public Material(string name = "Material", Shader? shader = null)
    {
        Name = name;
        Shader = shader ?? Shader.Lit;
        _floats = [];
        _colors = [];
    }

    /// <summary>A copy with its own values.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Name = source.Name;
        Shader = source.Shader;
        Color = source.Color;
        TextureKey = source.TextureKey;
        RenderQueue = source.RenderQueue;
        _floats = new Dictionary<int, float>(source._floats);
        _colors = new Dictionary<int, Color>(source._colors);
    }

    public string Name { get; set; }

    public Shader Shader { get; set; }

    public Color Color { get; set; } = Color.White;

    public const float DefaultFade = 0.35f;
    private static readonly int FadeId = Shader.PropertyToId("_Fade");

    /// <summary>The colour as drawn: the see-through shader scales its alpha by "_Fade".</summary>
    public Color DrawColor =>
        ReferenceEquals(Shader, Shader.LitFade) ? Color.WithAlpha(Color.A * ResolveFloat(FadeId, DefaultFade)) : Color;

    /// <summary>Content key of the main texture, or none for plain colour.</summary>
    public string? TextureKey { get; set; }

    public int RenderQueue { get; set; } = OpaqueQueue;

    /// <summary>Reads whether the queue is a transparent one; writing picks queue 3001 or 2000.</summary>
    public bool Transparent
    {
        get => RenderQueue > TransparentThreshold;
        set => RenderQueue = value ? TransparentQueue : OpaqueQueue;
    }

    public void SetFloat(string name, float value) => _floats[Shader.PropertyToId(name)] = value;
    public void SetFloat(int id, float value) => _floats[id] = value;
    public float GetFloat(string name) => GetFloat(Shader.PropertyToId(name));
    public float GetFloat(int id) => _floats.GetValueOrDefault(id);
    public bool HasFloat(string name) => _floats.ContainsKey(Shader.PropertyToId(name));

    /// <summary>This material's float, else the global of that name, else <paramref name="fallback"/>.</summary>
    public float ResolveFloat(int id, float fallback = 0f) =>
        _floats.TryGetValue(id, out var v) ? v : Shader.HasGlobalFloat(Shader.PropertyName(id)) ? Shader.GetGlobalFloat(id) : fallback;

    public void SetColor(string name, Color value) => _colors[Shader.PropertyToId(name)] = value;
    public void SetColor(int id, Color value) => _colors[id] = value;
    public Color GetColor(string name) => GetColor(Shader.PropertyToId(name));
    public Color GetColor(int id) => _colors.GetValueOrDefault(id);
    public bool HasColor(string name) => _colors.ContainsKey(Shader.PropertyToId(name));

    public override string ToString() => Name;
}
