/*
 * A pool-driven section that adds no settings of its own.
 */
namespace VazezeZezureduv.Store;

public sealed class OffersConfigMainPermanent : OffersConfigWithPool;
