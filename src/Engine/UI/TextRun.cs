using System.Numerics;

namespace Engine.UI;

/// <summary>A stretch of text with one style; null colour or size means the label's own.</summary>
public readonly record struct TextRun(string Text, bool Bold = false, Vector4? Color = null, float? Size = null);
