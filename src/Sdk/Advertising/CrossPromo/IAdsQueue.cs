/*
 * Declares a queue of promotions that may have no next item and can be refreshed from another
 * queue.
 */
namespace VantorixSDK.Module.Advertising.CrossPromo;

public interface IAdsQueue
{
    int Count { get; }
    IReadOnlyList<ICrossPromoAdData> Queue { get; }
    ICrossPromoAdData? GetNextItem();
    void RefreshQueue(IAdsQueue other);
    void RemoveItem(ICrossPromoAdData item);
    void ResetQueue();
    void MarkAdShowStatus(ICrossPromoAdData item, bool shown);
}
