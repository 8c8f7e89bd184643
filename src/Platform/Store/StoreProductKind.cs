namespace Platform.Store;

/// <summary>What kind of thing a store product is; consumables can be bought again once delivered.</summary>
public enum StoreProductKind
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}
