namespace Engine.UI;

public enum TextOverflow
{
    /// <summary>Lines beyond the rectangle are still drawn.</summary>
    Overflow,
    /// <summary>Lines that do not fit the rectangle's height are dropped.</summary>
    Truncate,
}
