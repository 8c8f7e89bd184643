using Engine.Core;

namespace VazezeZezureduv.Store;

/// <summary>The look of one store group: its header and the container its tiles come in.</summary>
public sealed class UIStoreGroupConfig
{
    public string StoreGroupId = "";
    public SceneObject? _headerTemplate;
    public UIStoreProductsContainer? _productsContainerTemplate;
}
