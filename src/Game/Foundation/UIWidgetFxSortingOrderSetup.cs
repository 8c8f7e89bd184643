using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>
/// Puts effects shown in a product view above its screen or popup: raises or sets the sorting
/// orders of its canvases, particle renderers, sprites and sprite masks.
/// </summary>
public sealed class UIWidgetFxSortingOrderSetup : Behaviour
{
    internal bool _isAddValue;
    internal Canvas[] _iconCanvasList = [];
    internal ParticleSystem[] _fxSunList = [];
    internal SpriteRenderer[] _spriteRendererList = [];
    internal SpriteMask[] _spriteMaskList = [];

    public void Setup(bool isInsideScreen)
    {
        var step = isInsideScreen ? 0 : 101;
        var value = isInsideScreen ? 1 : 101;
        int Next(int current) => _isAddValue ? current + step : value;
        foreach (var c in _iconCanvasList) if (c is not null) c.SortOrder = Next(c.SortOrder);
        foreach (var p in _fxSunList) if (p is not null) p.SortingOrder = Next(p.SortingOrder);
        foreach (var r in _spriteRendererList) if (r is not null) r.SortingOrder = Next(r.SortingOrder);
        foreach (var m in _spriteMaskList) if (m is not null) m.FrontSortingOrder = Next(m.FrontSortingOrder);
    }
}
