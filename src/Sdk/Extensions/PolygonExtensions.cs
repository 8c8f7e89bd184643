using System.Numerics;
using VantorixSDK.Module.Utilities.Logger;

namespace VantorixSDK.Module.Utilities.Extensions;

/// <summary>Polygon tests on the ground plane: x and z are used, y is carried along and ignored.</summary>
public static class PolygonExtensions
{
    public static bool IsInsidePolygon(this Vector3 position, Vector3[] polygon) =>
        IsInsidePolygon(polygon, polygon.Length, position);

    /// <summary>Whether the point lies inside the first <paramref name="vertices"/> corners, or on an edge.</summary>
    public static bool IsInsidePolygon(this Vector3[] polygon, int vertices, Vector3 position)
    {
        if (vertices < 3) return false;
        var maxX = position.X;
        for (var k = 0; k < vertices; k++) maxX = MathF.Max(maxX, polygon[k].X);
        // A finite ray end past every corner, so the ray crosses each edge on the +x side of the point.
        var rayEnd = new Vector3(maxX + 1f, position.Y, position.Z);
        var count = 0;
        var i = 0;
        do
        {
            var next = (i + 1) % vertices;
            if (DoIntersect(polygon[i], polygon[next], position, rayEnd))
            {
                if (Orientation(polygon[i], position, polygon[next]) == 0)
                    return OnSegment(polygon[i], position, polygon[next]);
                count++;
            }
            i = next;
        } while (i != 0);
        return count % 2 == 1;
    }

    /// <summary>0 for collinear points, 1 for clockwise, 2 for counter-clockwise (and for a value that is not a number).</summary>
    public static int Orientation(Vector3 p, Vector3 q, Vector3 r)
    {
        var value = (q.Z - p.Z) * (r.X - q.X) - (q.X - p.X) * (r.Z - q.Z);
        if (value == 0f) return 0;
        return value > 0f ? 1 : 2;
    }

    /// <summary>Whether q lies within the box spanned by p and r (bounds included); for collinear points that means on the segment.</summary>
    public static bool OnSegment(Vector3 p, Vector3 q, Vector3 r)
    {
        var on = q.X <= MathF.Max(p.X, r.X) && q.X >= MathF.Min(p.X, r.X)
            && q.Z <= MathF.Max(p.Z, r.Z) && q.Z >= MathF.Min(p.Z, r.Z);
        if (on) VXLog.Log("Is On Segment", DebugColor.Gray);
        return on;
    }

    public static bool DoIntersect(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var o1 = Orientation(p1, q1, p2);
        var o2 = Orientation(p1, q1, q2);
        var o3 = Orientation(p2, q2, p1);
        var o4 = Orientation(p2, q2, q1);
        if (o1 != o2 && o3 != o4) return true;
        if (o1 == 0 && OnSegment(p1, p2, q1)) return true;
        if (o2 == 0 && OnSegment(p1, q2, q1)) return true;
        if (o3 == 0 && OnSegment(p2, p1, q2)) return true;
        return o4 == 0 && OnSegment(p2, q1, q2);
    }
}
