using System.Numerics;
using Engine.Core;

namespace VazezeZezureduv.Store;

/// <summary>The view of one offered product inside an offer popup or the lose popup.</summary>
public abstract class UIOfferViewWrapper : Behaviour
{
    public abstract void Setup(StoreProductConfig productConfig, string purchasePlace, bool isInsideScreen, string parentPopupName);

    /// <summary>Where a lose bonus view is put, in world space.</summary>
    public virtual Vector3 GetBonusSpotPosition() => Vector3.Zero;
}
