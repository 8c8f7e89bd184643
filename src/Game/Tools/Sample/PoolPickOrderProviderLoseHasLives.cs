/*
 * Always answers Random as the pick order for the lose offers pool it is paired with.
 */
using VazezeZezureduv.Store;

namespace PuzzleSampleProject;

public sealed class PoolPickOrderProviderLoseHasLives : PoolPickOrderProvider
{
    public override OffersIdPoolWrapper.PoolPickOrderType GetPoolPickOrder() => OffersIdPoolWrapper.PoolPickOrderType.Random;
}
