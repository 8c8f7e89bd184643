namespace Platform.Store;

/// <summary>Where a transaction of the test store stands.</summary>
public enum StoreTransactionState
{
    /// <summary>Paid, delivered (or to be delivered) to the game, not yet confirmed by it.</summary>
    Pending = 0,
    /// <summary>Waiting for someone to approve the payment.</summary>
    Deferred = 1,
    /// <summary>Confirmed by the game; a consumable is used up, a non-consumable is owned.</summary>
    Completed = 2,
}
