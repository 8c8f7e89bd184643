namespace Engine.UI;

/// <summary>A graphic in draw order with the masks that clip it (outermost first).</summary>
public readonly record struct UIDrawItem(Graphic Graphic, Canvas Canvas, IReadOnlyList<RectMask> Masks);
