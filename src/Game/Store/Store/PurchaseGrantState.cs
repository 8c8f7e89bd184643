namespace VazezeZezureduv.Store;

public enum PurchaseGrantState
{
    /// <summary>Paid and recorded; what it carries is still to be granted.</summary>
    ToGrant = 0,
    Granted = 1,
    /// <summary>Recorded without a grant: a receipt that failed its check, or a product the configuration lacks.</summary>
    Refused = 2,
}
