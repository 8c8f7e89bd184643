/*
 * Builds the visible store list from the store configuration and words the results of purchases.
 * FillStoreContent walks the groups of StoreConfig, and FillGroup looks up each one's look by id
 * and places its header, product containers and spacer under the given parent, so the order on
 * screen comes from StoreConfig and not from _groupList. Filling adds new objects on each call and
 * removes none, which is why UIStorePanel does it once. The templates must be in place before
 * that, through SetUp or JSON.
 */
using Newtonsoft.Json;
using Engine.Core;

namespace VazezeZezureduv.Store;

/// <summary>The store list's layout (the look of each group, the spacer and bottom lines) and the store's result texts, as localisation terms.</summary>
public sealed class UIStoreConfig
{
    [JsonProperty] internal List<UIStoreGroupConfig> _groupList = [];
    [JsonProperty] internal SceneObject? _spacerLineTemplate;
    [JsonProperty] internal SceneObject? _bottomLineTemplate;
    [JsonProperty] internal string _localizedPurchaseSuccess = "Purchase successful!";
    [JsonProperty] internal string _localizedPurchaseFailed = "Purchase failed";
    [JsonProperty] internal string _localizedRestoreSuccess = "Purchases restored";
    [JsonProperty] internal string _localizedRestoreFailed = "Nothing to restore";
    [JsonProperty] internal string _localizedNoInternet = "No internet connection";
    [JsonProperty] internal string _localizedAuthenticationRequired = "Sign in to the store to buy";

    /// <summary>The groups' looks in the list's order, the line between groups and the one closing the list.</summary>
    public void SetUp(List<UIStoreGroupConfig> groupList, SceneObject spacerLineTemplate, SceneObject bottomLineTemplate)
    {
        _groupList = groupList;
        _spacerLineTemplate = spacerLineTemplate;
        _bottomLineTemplate = bottomLineTemplate;
    }

    /// <summary>
    /// A type without its own arm gives an empty text rather than an exception, so a new message
    /// type needs an arm here before it can say anything.
    /// </summary>
    public string GetPopupMessage(PurchaseResultMessageType type) => type switch
    {
        PurchaseResultMessageType.PurchaseSuccess => Localize(_localizedPurchaseSuccess),
        PurchaseResultMessageType.PurchaseFailed => Localize(_localizedPurchaseFailed),
        PurchaseResultMessageType.RestorePurchasesSuccess => Localize(_localizedRestoreSuccess),
        PurchaseResultMessageType.RestorePurchasesFailed => Localize(_localizedRestoreFailed),
        PurchaseResultMessageType.NoInternet => Localize(_localizedNoInternet),
        PurchaseResultMessageType.AuthenticationRequired => Localize(_localizedAuthenticationRequired),
        _ => "",
    };

    private static string Localize(string term) => Engine.Localisation.Localisation.Get(term);

    /// <summary>Every group in the store's order, then one bottom line; each placed object of a group is reported with its id.</summary>
    public void FillStoreContent(StoreConfig storeConfig, Transform trParent, bool isInsideScreen, Action<string, SceneObject>? actionInstantiatedGroupEntry)
    {
        foreach (var group in storeConfig.StoreGroupList)
            if (group is not null) FillGroup(storeConfig, group, trParent, isInsideScreen, actionInstantiatedGroupEntry);
        // The bottom line is not reported to the callback, so it is never switched with a group.
        // UIStorePanel counts on it: fewer than two active children means no goods are left.
        if (_bottomLineTemplate is not null) SceneObject.Instantiate(_bottomLineTemplate, trParent);
    }

    /// <summary>The header, whole containers only (entries past the last full one are not shown), then a spacer line.</summary>
    public void FillGroup(StoreConfig storeConfig, StoreGroupConfig groupConfig, Transform trParent, bool isInsideScreen, Action<string, SceneObject>? actionInstantiatedGroupEntry)
    {
        // The first look with exactly this id wins, and case matters. A group without a look
        // places nothing, not even its spacer.
        var look = _groupList.Find(g => string.Equals(g.StoreGroupId, groupConfig.GroupId, StringComparison.Ordinal));
        if (look is null) return;
        var id = groupConfig.GroupId;
        if (look._headerTemplate is not null)
        {
            var header = SceneObject.Instantiate(look._headerTemplate, trParent);
            actionInstantiatedGroupEntry?.Invoke(id, header);
        }
        var entries = groupConfig.EntryList;
        // Zero when the look has no container; the check below then skips the loop, whose step of
        // k would otherwise never advance.
        var k = look._productsContainerTemplate?.ProductsCount ?? 0;
        if (look._productsContainerTemplate is { } template && k > 0)
        {
            // The last start allowed is Count - k. With 7 entries and k = 3 the starts are 0 and
            // 3, and the entry at index 6 is left out; with 2 entries no container is placed.
            for (var start = 0; start < entries.Count - k + 1; start += k)
            {
                var container = SceneObject.Instantiate(template, trParent);
                for (var i = 0; i < k; i++)
                {
                    var entry = entries[start + i];
                    // An entry of another type still takes up slot i, which then stays as the
                    // template has it.
                    if (entry.Type == StoreGroupEntryType.Product) container.SetupProduct(i, storeConfig.GetProductConfig(entry.ProductId), isInsideScreen);
                    else if (entry.Type == StoreGroupEntryType.ChainOfferStore) container.SetupFx(i, isInsideScreen);
                }
                actionInstantiatedGroupEntry?.Invoke(id, container.SceneObject);
            }
        }
        // The spacer is reported under the group's id, so it can be hidden along with the header
        // and containers and leaves no stray line. It is placed even when no container was filled.
        if (_spacerLineTemplate is not null)
        {
            var spacer = SceneObject.Instantiate(_spacerLineTemplate, trParent);
            actionInstantiatedGroupEntry?.Invoke(id, spacer);
        }
    }
}
