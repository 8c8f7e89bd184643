using Engine.Rendering;
using Game.Gameplay.Config;

namespace Game.Gameplay.Collectables;

/// <summary>
/// Turns the art configuration's names into shaders and materials. Shader names "lit" and "lit_fade"
/// are our lit and see-through shaders; an outline material name is a hex colour (the hull first, then
/// the fill). Without names the outline is a warm hull with a soft light fill.
/// </summary>
internal static class ArtMaterials
{
    private const float HullWidth = 0.06f;
    private static readonly Color DefaultHull = new(1f, 0.93f, 0.35f);
    private static readonly Color DefaultFill = new(1f, 1f, 1f, 0.35f);

    public static Shader ShaderFor(string? name, Shader fallback) => name switch
    {
        null or "" => fallback,
        "lit" => Shader.Lit,
        "lit_fade" => Shader.LitFade,
        _ => Shader.Find(name),
    };

    public static Material[] OutlineMaterials(ArtConfig art)
    {
        var names = art.OutlineMat;
        var hullColor = names.Length > 0 && Color.TryParseHex(names[0], out var h) ? h : DefaultHull;
        var fillColor = names.Length > 1 && Color.TryParseHex(names[1], out var f) ? f : DefaultFill;
        var hull = Graphics.CreateOutlineHull(hullColor, HullWidth, "Outline hull");
        var fill = new Material("Outline fill", Shader.LitTransparent) { Color = fillColor, RenderQueue = Material.TransparentQueue };
        return [hull, fill];
    }
}
