using System.Numerics;
using Engine.Rendering;

namespace Game.Gameplay.Badges;

/// <summary>
/// Where a badge sits for a target's screen point: the point itself inside a border rectangle inset
/// from the screen edges, otherwise the crossing of the border with the line from the point to the
/// rectangle's centre. The screen size is read once, at construction.
/// </summary>
public sealed class BadgeCalculator
{
    private readonly (float x, float y, float width, float height) _border;
    private bool _foundAcceptableY;
    private float _x;
    private float _y;

    public BadgeCalculator(float borderSize) : this(borderSize, Screen.Width, Screen.Height) { }

    public BadgeCalculator(float borderSize, float screenWidth, float screenHeight)
    {
        _border = (borderSize, borderSize, screenWidth - 2f * borderSize, screenHeight - 2f * borderSize);
    }

    public float XMin => _border.x;
    public float YMin => _border.y;
    public float Width => _border.width;
    public float Height => _border.height;
    public Vector2 Centre => new(_border.x + _border.width / 2f, _border.y + _border.height / 2f);

    private float XMax => _border.x + _border.width;
    private float YMax => _border.y + _border.height;

    public bool PointInBorder(Vector2 p) => XMin <= p.X && p.X <= XMax && YMin <= p.Y && p.Y <= YMax;

    public Vector2 FindBadgePosition(Vector2 point)
    {
        if (PointInBorder(point)) return point;
        _foundAcceptableY = false;
        var c = Centre;
        if (point.X < XMin) FindIntersectionByX(point, c, XMin);
        else if (point.X > XMax) FindIntersectionByX(point, c, XMax);
        if (_foundAcceptableY) return new Vector2(_x, _y);

        if (point.Y < YMin) FindIntersectionByY(point, c, YMin);
        else if (point.Y > YMax) FindIntersectionByY(point, c, YMax);
        return new Vector2(_x, _y);
    }

    /// <summary>Crossing of the segment from <paramref name="p"/> to <paramref name="c"/> with the vertical line x = <paramref name="edge"/>.</summary>
    public void FindIntersectionByX(Vector2 p, Vector2 c, float edge)
    {
        var t = p.X == c.X ? 0f : Math.Clamp((edge - p.X) / (c.X - p.X), 0f, 1f);
        _x = edge;
        _y = p.Y + (c.Y - p.Y) * t;
        _foundAcceptableY = YMin <= _y && _y <= YMax;
    }

    /// <summary>Crossing of the segment from <paramref name="p"/> to <paramref name="c"/> with the horizontal line y = <paramref name="edge"/>.</summary>
    public void FindIntersectionByY(Vector2 p, Vector2 c, float edge)
    {
        var t = p.Y == c.Y ? 0f : Math.Clamp((edge - p.Y) / (c.Y - p.Y), 0f, 1f);
        _x = p.X + (c.X - p.X) * t;
        _y = edge;
    }
}
