using Engine.Core;

namespace VazezeZezureduv.Store;

/// <summary>Shows its objects exactly while the store is open.</summary>
public sealed class UIWidgetShowContentByStoreState : UIWidgetHandleContentByStoreState
{
    internal List<SceneObject> _goContentListWhenEnabled = [];

    protected override void DoUpdateView(bool isStoreEnabled)
    {
        foreach (var go in _goContentListWhenEnabled) go?.SetActive(isStoreEnabled);
    }
}
