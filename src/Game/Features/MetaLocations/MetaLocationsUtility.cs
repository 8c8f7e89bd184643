namespace VazezeZezureduv.MetaLocations;

public static class MetaLocationsUtility
{
    /// <summary>Nearest integer, ties to the even neighbour (2.5 gives 2, 3.5 gives 4), computed in double precision.</summary>
    public static int RoundToInt(float value) => (int)Math.Round((double)value, MidpointRounding.ToEven);
}
