/*
 * Holds the chain offer's saved state as reactive properties: ChainOfferStoreService reads and
 * writes the indexes and last-seen level, and hands NextOfferEndTime to its expiry timer.
 */
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.ChainOffer;

public sealed class SaveDataChainOfferStore : SaveDataVersioned
{
    public ReactivePropertyInt EntryListIndex = new();
    public ReactivePropertyInt EntryCanBeAcquiredIndex = new();
    public ReactivePropertyDateTimeNullable NextOfferEndTime = new();
    public ReactivePropertyDateTimeNullable ActiveStateEndTime = new();
    public ReactivePropertyDateTimeNullable InactiveStateEndTime = new();
    public ReactivePropertyInt NotificationMarkLastSeenLevel = new();

    public override string SaveKey => SaveDataKey.SaveDataChainOfferStore;
}
