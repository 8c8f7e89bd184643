/*
 * Takes the group id from the opening data and, when enabled, scrolls to the first active marked
 * child with that id. SetData has to come before the enable, because only OnEnable starts the
 * focus; disabling drops the data, so it serves a single opening.
 */
using Common;
using Common.Utility;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.UI;

namespace VazezeZezureduv.Store;

/// <summary>Scrolls the store to the group its opener asked for; an opening without data leaves the list at its top.</summary>
public sealed class UIWidgetFocusAtStoreGroup : Behaviour, Modules.UI.IDataConsumer
{
    public sealed class UIContext
    {
        public string StoreGroupIdToFocus = "";
    }

    internal ScrollView? _scrollRect;

    public void SetUp(ScrollView scrollRect) => _scrollRect = scrollRect;
    private UIContext? _cachedUIContext;

    public void SetData(object data)
    {
        if (data is UIContext context) _cachedUIContext = context;
    }

    protected override void OnEnable()
    {
        if (_cachedUIContext is { } context) AsyncFocus(context.StoreGroupIdToFocus).Forget();
    }

    protected override void OnDisable() => _cachedUIContext = null;

    private async Task AsyncFocus(string groupId)
    {
        await GameTask.EndOfFrame();
        // The object may have been destroyed during the wait, so that is checked before the
        // content is read.
        if (!IsAlive || _scrollRect?.Content is not { } content) return;
        foreach (var child in content.Transform.Children)
        {
            if (child.SceneObject.GetComponent<UIWidgetStoreGroupMarker>() is not { } marker || !child.SceneObject.ActiveSelf) continue;
            if (!string.Equals(marker.StoreGroupId, groupId, StringComparison.Ordinal)) continue;
            if (child.SceneObject.GetComponent<RectTransform>() is { } item) UIUtility.FocusAtItemInScrollRect(_scrollRect, item);
            // The first match ends the search, even if it has no RectTransform to scroll to.
            return;
        }
    }
}
