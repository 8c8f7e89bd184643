using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>
/// Puts effects shown in a product view above its screen or popup: raises or sets the sorting
/// orders of its canvases and renderers. The engine's particles draw with the world and its
/// sprites are mesh renderers, so those are the two lists.
/// </summary>
public sealed class UIWidgetFxSortingOrderSetup : Behaviour
{
    public bool _isAddValue;
    public Canvas[] _iconCanvasList = [];
    public MeshRenderer[] _spriteRendererList = [];

    public void Setup(bool isInsideScreen)
    {
        var step = isInsideScreen ? 0 : 101;
        var value = isInsideScreen ? 1 : 101;
        int Next(int current) => _isAddValue ? current + step : value;
        foreach (var c in _iconCanvasList) if (c is not null) c.SortOrder = Next(c.SortOrder);
        foreach (var r in _spriteRendererList) if (r is not null) r.SortingOrder = Next(r.SortingOrder);
    }
}
