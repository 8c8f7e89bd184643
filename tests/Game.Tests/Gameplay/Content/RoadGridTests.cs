/*
 * Checks how RoadGrid.Classify picks a road piece and its quarter turns from the four neighbours
 * of a cell.
 */
using Game.Gameplay.Effects;
using Game.Gameplay.Content;

namespace Game.Tests.Gameplay.Content;

public class RoadGridTests
{
    // Neighbours of the cell at the origin as a string of sides +Z, +X, −Z, −X ("1" = road).
    [Theory]
    [InlineData("1010", RoadType.Straight, 0)]
    [InlineData("0101", RoadType.Straight, 1)]
    [InlineData("1000", RoadType.Straight, 0)]
    [InlineData("0100", RoadType.Straight, 1)]
    [InlineData("0000", RoadType.Straight, 0)]
    [InlineData("1100", RoadType.Corner, 0)]
    [InlineData("0110", RoadType.Corner, 1)]
    [InlineData("0011", RoadType.Corner, 2)]
    [InlineData("1001", RoadType.Corner, 3)]
    [InlineData("1110", RoadType.TCross, 0)]
    [InlineData("0111", RoadType.TCross, 1)]
    [InlineData("1011", RoadType.TCross, 2)]
    [InlineData("1101", RoadType.TCross, 3)]
    [InlineData("1111", RoadType.Cross, 0)]
    public void A_cell_takes_its_piece_from_its_road_neighbours(string open, RoadType type, int turns)
    {
        // The digits follow the order of RoadGrid.Sides: "0110" adds the +X and −Z neighbours and
        // expects a corner turned once from the +Z and +X one. A lone cell or a dead end counts as
        // straight.
        var cells = new HashSet<(int, int)> { (0, 0) };
        for (var s = 0; s < 4; s++)
            if (open[s] == '1') cells.Add(RoadGrid.Sides[s]);
        Assert.Equal((type, turns), RoadGrid.Classify(cells, (0, 0)));
    }
}
