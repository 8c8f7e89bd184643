using Engine.Rendering;

namespace VazezeZezureduv.MetaLocations;

/// <summary>The look of a location's background gradient, as the content file gives it.</summary>
public sealed class MetaLocationBackgroundData
{
    public float Min = 0f;
    public float Max = 1f;
    public float Pow = 1f;
    public string Color0 = "#bfe3f5";
    public string Color1 = "#fdf1d8";

    /// <summary>A material carrying the gradient's named values; a colour that does not parse stays white.</summary>
    public Material ToMaterial(string name)
    {
        var material = new Material(name);
        material.SetFloat(MetaLocationBackground.MinName, Min);
        material.SetFloat(MetaLocationBackground.MaxName, Max);
        material.SetFloat(MetaLocationBackground.PowName, Pow);
        material.SetColor(MetaLocationBackground.Color0Name, Parse(Color0));
        material.SetColor(MetaLocationBackground.Color1Name, Parse(Color1));
        return material;
    }

    private static Color Parse(string text) => Color.TryParseHex(text, out var c) ? c : Color.White;
}
