using Engine.Core;

namespace Engine.UI;

/// <summary>A recycled row of a <see cref="ListScroller"/>; put it on the cell template's root.</summary>
public class ListCellView : Behaviour
{
    /// <summary>Cells are recycled among copies of templates with the same identifier; the template's name when unset.</summary>
    public string? CellIdentifier { get; set; }

    public int DataIndex { get; internal set; } = -1;
    public int CellIndex { get; internal set; } = -1;

    /// <summary>Shown for a row now (false while waiting in the recycle pool).</summary>
    public bool IsVisible { get; internal set; }

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();
}
