/*
 * An entry of type Product must name a product StoreConfig can find.
 */
namespace VazezeZezureduv.Store;

public sealed class StoreGroupEntryConfig
{
    public string ProductId = "";
    public StoreGroupEntryType Type;
}
