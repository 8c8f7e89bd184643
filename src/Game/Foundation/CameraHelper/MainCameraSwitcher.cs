using Engine.Core;
using Engine.Rendering;

namespace Common.CameraHelper;

/// <summary>Turns the main camera off while a view that draws its own scene is open, and back on when it closes.</summary>
public sealed class MainCameraSwitcher : Behaviour
{
    internal bool _isHandleMainCameraOnEnterMode = true;
    internal Camera? _cachedMainCamera;

    public void TryEnableMainCamera(bool targetStatus)
    {
        if (!_isHandleMainCameraOnEnterMode) return;
        if (!targetStatus)
        {
            // A second off finds no enabled main camera; the one already stored must still come back.
            if (Camera.Main is { } main)
            {
                _cachedMainCamera = main;
                main.Enabled = false;
            }
            return;
        }
        if (_cachedMainCamera is null) return;
        _cachedMainCamera.Enabled = true;
        _cachedMainCamera = null;
    }
}
