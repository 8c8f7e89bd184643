using Newtonsoft.Json;
using Engine.Core;

namespace VazezeZezureduv.Store;

/// <summary>The look of one store group: its header and the container its tiles come in.</summary>
public sealed class UIStoreGroupConfig
{
    public string StoreGroupId = "";
    [JsonProperty] internal SceneObject? _headerTemplate;
    [JsonProperty] internal UIStoreProductsContainer? _productsContainerTemplate;
}
