using Game.Gameplay.Effects;
using System.Numerics;
using Engine.Rendering;

namespace Game.Gameplay.Content;

/// <summary>
/// Merges a layout's ground, paved areas, roads, markings and pavements into one vertex-coloured mesh, so
/// the whole floor of a level is one draw.
/// </summary>
internal static class CityGround
{
    private const float RoadTop = 0.01f;
    private const float MarkTop = 0.02f;
    private const float PavementTop = 0.12f;
    private const float KerbWidth = 0.25f;
    private const float SkirtTop = -0.02f;
    private static readonly Mesh UnitBox = Primitives.Box(1f);
    private static readonly Mesh UnitPlane = Primitives.Plane(1f, 1f);

    public static Mesh Build(string file, LayoutFile layout)
    {
        var b = new MeshBuilder();
        var size = layout.ground.size;
        var groundColor = ContentErrors.ParseColor(file, "ground.color", layout.ground.color);
        Flat(b, 0f, 0f, size[0], size[1], 0f, groundColor);
        Skirt(b, size[0], size[1], groundColor);

        for (var i = 0; i < layout.areas.Count; i++)
        {
            var a = layout.areas[i];
            var color = ContentErrors.ParseColor(file, $"areas[{i}].color", a.color);
            float x0 = Math.Min(a.rect[0], a.rect[2]), x1 = Math.Max(a.rect[0], a.rect[2]);
            float z0 = Math.Min(a.rect[1], a.rect[3]), z1 = Math.Max(a.rect[1], a.rect[3]);
            // Later areas sit a hair above earlier ones so overlaps never flicker.
            var top = a.height + i * 0.001f;
            if (a.height > 0.05f) Block(b, (x0 + x1) / 2, (z0 + z1) / 2, x1 - x0, z1 - z0, 0f, top, color);
            else Flat(b, (x0 + x1) / 2, (z0 + z1) / 2, x1 - x0, z1 - z0, top, color);
        }

        if (layout.roads is { } roads) Roads(file, b, roads);
        return b.ToMesh(layout.name + " ground");
    }

    /// <summary>How far the land runs on past the ground's edge: beyond what the highest, widest camera sees.</summary>
    public const float SkirtReach = 600f;

    // The land goes on past the playable ground, a shade darker, so the camera never looks out into
    // the sky near the map's edge; it sits a little lower so the two never fight at the seam.
    private static void Skirt(MeshBuilder b, float width, float depth, Color groundColor)
    {
        var c = new Color(groundColor.R * 0.82f, groundColor.G * 0.82f, groundColor.B * 0.82f, groundColor.A);
        float hw = width / 2, hd = depth / 2, r = SkirtReach;
        Flat(b, 0f, hd + r / 2, width + 2 * r, r, SkirtTop, c);
        Flat(b, 0f, -hd - r / 2, width + 2 * r, r, SkirtTop, c);
        Flat(b, hw + r / 2, 0f, r, depth, SkirtTop, c);
        Flat(b, -hw - r / 2, 0f, r, depth, SkirtTop, c);
    }

    private static void Roads(string file, MeshBuilder b, LayoutRoads roads)
    {
        var asphalt = ContentErrors.ParseColor(file, "roads.asphalt", roads.asphalt);
        var marking = ContentErrors.ParseColor(file, "roads.marking", roads.marking);
        var pavement = ContentErrors.ParseColor(file, "roads.pavement", roads.pavement);
        var kerb = ContentErrors.ParseColor(file, "roads.kerb", roads.kerb);
        var cells = roads.cells.Select(c => (c[0], c[1])).ToHashSet();
        var s = roads.cellSize;
        var h = s / 2;
        var w = roads.pavementWidth;

        foreach (var cell in cells)
        {
            float cx = cell.Item1 * s, cz = cell.Item2 * s;
            Flat(b, cx, cz, s, s, RoadTop, asphalt);
            var (type, turns) = RoadGrid.Classify(cells, cell);

            if (type == RoadType.Straight)
            {
                // Dashed centre line along the road.
                var alongX = turns % 2 == 1;
                for (var k = -1; k <= 1; k += 2)
                {
                    var off = k * s / 4;
                    if (alongX) Flat(b, cx + off, cz, s * 0.3f, 0.18f, MarkTop, marking);
                    else Flat(b, cx, cz + off, 0.18f, s * 0.3f, MarkTop, marking);
                }
            }
            else if (type is RoadType.TCross or RoadType.Cross)
            {
                // Zebra crossings on every side that leads on.
                for (var side = 0; side < 4; side++)
                {
                    if (!RoadGrid.IsOpen(cells, cell, side)) continue;
                    var (dx, dz) = RoadGrid.Sides[side];
                    var band = h - 0.9f;
                    for (var k = 0; k < 5; k++)
                    {
                        var t = -h + s * (k + 0.5f) / 5;
                        if (dx != 0) Flat(b, cx + dx * band, cz + t, 1.3f, s / 10, MarkTop, marking);
                        else Flat(b, cx + t, cz + dz * band, s / 10, 1.3f, MarkTop, marking);
                    }
                }
            }

            // Pavement with a kerb along every side that does not lead on. A strip runs past its cell's end,
            // over the pavement corner, only where no road goes on that way.
            for (var side = 0; side < 4; side++)
            {
                if (RoadGrid.IsOpen(cells, cell, side)) continue;
                var (dx, dz) = RoadGrid.Sides[side];
                var (ax, az) = (dz, dx);
                var from = -h - (cells.Contains((cell.Item1 - ax, cell.Item2 - az)) ? 0 : w);
                var to = h + (cells.Contains((cell.Item1 + ax, cell.Item2 + az)) ? 0 : w);
                var mid = (from + to) / 2;
                var length = to - from;
                var kerbAt = h + KerbWidth / 2;
                var paveAt = h + KerbWidth + (w - KerbWidth) / 2;
                if (dx != 0)
                {
                    Block(b, cx + dx * kerbAt, cz + mid, KerbWidth, length, 0f, PavementTop, kerb);
                    Block(b, cx + dx * paveAt, cz + mid, w - KerbWidth, length, 0f, PavementTop - 0.005f, pavement);
                }
                else
                {
                    Block(b, cx + mid, cz + dz * kerbAt, length, KerbWidth, 0f, PavementTop, kerb);
                    Block(b, cx + mid, cz + dz * paveAt, length, w - KerbWidth, 0f, PavementTop - 0.005f, pavement);
                }
            }
        }
    }

    private static void Flat(MeshBuilder b, float x, float z, float width, float depth, float y, Color color) =>
        b.Append(UnitPlane, Matrix4x4.CreateScale(width, 1f, depth) * Matrix4x4.CreateTranslation(x, y, z), color);

    private static void Block(MeshBuilder b, float x, float z, float width, float depth, float bottom, float top, Color color) =>
        b.Append(UnitBox, Matrix4x4.CreateScale(width, top - bottom, depth) * Matrix4x4.CreateTranslation(x, (top + bottom) / 2, z), color);
}
