using Newtonsoft.Json;
using Engine.Core;

namespace VazezeZezureduv.Store;

/// <summary>The look of one store group: its header and the container its tiles come in.</summary>
public sealed class UIStoreGroupConfig
{
    public string StoreGroupId = "";
    [JsonProperty] internal SceneObject? _headerTemplate;
    [JsonProperty] internal UIStoreProductsContainer? _productsContainerTemplate;

    /// <summary>A group's look: the header placed above it and the row its products are laid out in.</summary>
    public static UIStoreGroupConfig Create(string storeGroupId, SceneObject headerTemplate, UIStoreProductsContainer productsContainerTemplate) =>
        new() { StoreGroupId = storeGroupId, _headerTemplate = headerTemplate, _productsContainerTemplate = productsContainerTemplate };
}
