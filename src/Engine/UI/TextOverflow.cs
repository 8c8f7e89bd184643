namespace Engine.UI;

public enum TextOverflow
{
    /// <summary>Lines beyond the rectangle are still drawn.</summary>
    Overflow,
    /// <summary>Lines that do not fit the rectangle's height are dropped.</summary>
    Truncate,
    /// <summary>As <see cref="Truncate"/>, and a line too wide for the rectangle is cut and ends in "...".</summary>
    Ellipsis,
}
