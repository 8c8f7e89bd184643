namespace VazezeZezureduv.Store;

/// <summary>Supplies a pool's ids in place of the ids written in its section.</summary>
public abstract class OffersIdPoolProvider
{
    public abstract List<string> GetOffersIdPool();
}
