namespace Engine.UI;

/// <summary>Whether a label's font (with its fallbacks) can draw every character of a text.</summary>
public interface IFontCoverage
{
    bool HasCharacters(string? fontKey, string text);
}
