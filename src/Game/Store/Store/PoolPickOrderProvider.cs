namespace VazezeZezureduv.Store;

/// <summary>Supplies a pool's pick order in place of the order written in its section.</summary>
public abstract class PoolPickOrderProvider
{
    public abstract OffersIdPoolWrapper.PoolPickOrderType GetPoolPickOrder();
}
