using VazezeZezureduv.Boosters;

namespace VazezeZezureduv.App;

/// <summary>The meta game's configuration, one section per feature.</summary>
public sealed class EconomicsConfig
{
    public BoostersConfig BoostersConfig = new();
}
