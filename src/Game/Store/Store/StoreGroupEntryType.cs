/*
 * Tells group entries apart; StoreConfig.FindError checks the id of Product entries only.
 */
namespace VazezeZezureduv.Store;

public enum StoreGroupEntryType
{
    Product = 0,
    ChainOfferStore = 1,
}
