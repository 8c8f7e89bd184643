using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace VazezeZezureduv.Store;

/// <summary>The store tile inside an offer view: its smaller prizes spread evenly across their row by how many show.</summary>
public sealed class UIOfferStoreProduct : UIStoreProduct
{
    internal List<SceneObject> _rowSlots = [];
    internal float _rowSlotsWidth = 760f;

    /// <summary>One more slot of the prize row, which is spread over its width as slots show and hide.</summary>
    public void AddRowSlot(SceneObject slot) => _rowSlots.Add(slot);

    protected override void DoEnable(StoreProductConfig productConfig, bool isInsideScreen) => SpreadRowSlots();

    public void SpreadRowSlots()
    {
        var shown = _rowSlots.Where(s => s is { ActiveSelf: true }).ToList();
        var step = _rowSlotsWidth / Math.Max(1, shown.Count);
        for (var i = 0; i < shown.Count; i++)
        {
            if (shown[i].GetComponent<RectTransform>() is not { } rt) continue;
            rt.AnchoredPosition = new Vector2(-_rowSlotsWidth / 2f + step * (i + 0.5f), rt.AnchoredPosition.Y);
        }
    }
}
