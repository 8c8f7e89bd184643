namespace Platform.Store;

/// <summary>
/// The in-app store as the game's purchase flow uses it: a catalogue fetched once, purchases and
/// restores answered through the listener, and the key its receipts are signed with.
/// </summary>
public interface IStoreBackEnd
{
    string PublicKey { get; }
    IReadOnlyCollection<StoreProduct> Products { get; }
    StoreProduct? GetProduct(string id);
    void Initialize(IEnumerable<StoreProductRequest> catalogue, IStoreListener listener);
    void Purchase(string productId);
    void RestoreTransactions(Action<bool, string> done);
}
