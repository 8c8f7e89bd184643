namespace VazezeZezureduv.Store;

/// <summary>What the game has done with one store transaction.</summary>
/// <param name="IsFullGrant">The whole reward is due (a consumable or a purchase of a flow); otherwise the no-ads part only.</param>
/// <param name="RefusalReason">Why a refused transaction was refused; empty otherwise, and in records written before it was kept.</param>
public sealed record PurchaseGrantRecord(string TransactionId, string ProductId, PurchaseGrantState State, bool IsFullGrant, string PurchasePlace,
    string RefusalReason = "");
