using Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.UI;

/// <summary>Measures label text with the font the UI is drawn with.</summary>
public sealed class RaylibTextMeasurer(Func<Font> font, Func<float, float> spacing) : ITextMeasurer
{
    public float Measure(string text, float fontSize, bool bold)
    {
        var w = RL.MeasureTextEx(font(), text, fontSize, spacing(fontSize)).X;
        return bold ? w + 1 : w;
    }
}
