using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace VantorixSDK.Module.Advertising.CrossPromo;

/// <summary>Says in the log when the in-game view is made smaller than a promotion video needs.</summary>
public sealed class InGameAdsViewSizeValidator : Behaviour
{
    private bool _isFirstRun = true;
    private Vector2? _size;

    protected override void OnLateUpdate()
    {
        if (GetComponent<RectTransform>() is not { } rect) return;
        var size = rect.Rect.Size;
        if (_size == size) return;
        _size = size;
        // The first size is the one it was made with.
        if (_isFirstRun)
        {
            _isFirstRun = false;
            return;
        }
        if (MathF.Abs(size.X) < 300 || MathF.Abs(size.Y) < 345)
            Vantorix.Logger.LogError("Invalid CrossPromo dimensions for " + (Transform.Parent?.SceneObject.Name ?? "") + " "
                + string.Format("min available w:300 h:345, current w: {0} h: {1}", size.X, size.Y));
    }
}
