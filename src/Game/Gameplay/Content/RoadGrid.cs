using Game.Gameplay.Effects;
namespace Game.Gameplay.Content;

/// <summary>Which road piece a cell takes, and how it is turned, from the road cells around it.</summary>
public static class RoadGrid
{
    /// <summary>Sides of a cell in the order +Z, +X, −Z, −X (clockwise seen from above).</summary>
    public static readonly (int X, int Z)[] Sides = [(0, 1), (1, 0), (0, -1), (-1, 0)];

    /// <summary>
    /// The piece and its quarter turns (clockwise from above, 0..3) for <paramref name="cell"/>. Unturned, a
    /// straight runs along Z, a corner joins +Z and +X, and a T joins +Z, +X and −Z. A dead end or a lone cell
    /// is a straight along its one neighbour (along Z when it has none).
    /// </summary>
    public static (RoadType Type, int Turns) Classify(IReadOnlySet<(int X, int Z)> cells, (int X, int Z) cell)
    {
        var open = new bool[4];
        var count = 0;
        for (var s = 0; s < 4; s++)
        {
            open[s] = cells.Contains((cell.X + Sides[s].X, cell.Z + Sides[s].Z));
            if (open[s]) count++;
        }
        switch (count)
        {
            case 4:
                return (RoadType.Cross, 0);
            case 3:
                // The T's missing side is −X when unturned.
                for (var t = 0; t < 4; t++) if (!open[(3 + t) % 4]) return (RoadType.TCross, t);
                break;
            case 2:
                if (open[0] && open[2]) return (RoadType.Straight, 0);
                if (open[1] && open[3]) return (RoadType.Straight, 1);
                for (var t = 0; t < 4; t++) if (open[t] && open[(t + 1) % 4]) return (RoadType.Corner, t);
                break;
            case 1:
                return (RoadType.Straight, open[1] || open[3] ? 1 : 0);
        }
        return (RoadType.Straight, 0);
    }

    /// <summary>Whether the side <paramref name="side"/> (index into <see cref="Sides"/>) leads to another road cell.</summary>
    public static bool IsOpen(IReadOnlySet<(int X, int Z)> cells, (int X, int Z) cell, int side) =>
        cells.Contains((cell.X + Sides[side].X, cell.Z + Sides[side].Z));
}
