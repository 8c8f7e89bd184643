namespace Engine.UI;

/// <summary>Width of text at a font size, in the same units as the size.</summary>
public interface ITextMeasurer
{
    float Measure(string text, float fontSize, bool bold);
}

/// <summary>Headless stand-in: every character is half the font size wide.</summary>
public sealed class FixedWidthTextMeasurer : ITextMeasurer
{
    public static readonly FixedWidthTextMeasurer Instance = new();
    public float Measure(string text, float fontSize, bool bold) => text.Length * fontSize * 0.5f;
}
