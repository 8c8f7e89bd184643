namespace Engine.UI;

public enum FillMethod
{
    /// <summary>Left to right.</summary>
    Horizontal,
    /// <summary>Bottom to top.</summary>
    Vertical,
    /// <summary>Clockwise from the top, around the centre.</summary>
    Radial,
}
