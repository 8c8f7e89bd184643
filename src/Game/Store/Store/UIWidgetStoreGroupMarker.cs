using Engine.Core;

namespace VazezeZezureduv.Store;

/// <summary>Marks the object that starts a group in the store list, so an opener can scroll to it.</summary>
public sealed class UIWidgetStoreGroupMarker : Behaviour
{
    internal string _storeGroupId = "";

    public void SetUp(string storeGroupId) => _storeGroupId = storeGroupId;

    public string StoreGroupId => _storeGroupId;
}
