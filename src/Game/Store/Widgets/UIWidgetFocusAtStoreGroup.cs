using Engine.Core;

namespace VazezeZezureduv.Store;

/// <summary>Scrolls the store to one group of products; until the store is built only its context exists.</summary>
public sealed class UIWidgetFocusAtStoreGroup : Behaviour
{
    public sealed class UIContext
    {
        public string StoreGroupIdToFocus = "";
    }
}
