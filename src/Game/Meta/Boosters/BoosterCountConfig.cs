namespace VazezeZezureduv.Boosters;

/// <summary>A number of one booster, as rewards and prices hold them.</summary>
public sealed class BoosterCountConfig
{
    public string BoosterId = "";
    public int Count;

    public BoosterCountConfig() { }

    public BoosterCountConfig(string boosterId, int count)
    {
        BoosterId = boosterId;
        Count = count;
    }
}
