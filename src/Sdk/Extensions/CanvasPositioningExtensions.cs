/*
 * Turns viewport, screen and world points into canvas positions through one formula. World points
 * are first projected by the camera and screen pixels divided by the screen size, then both pass
 * through ViewportToCanvasPosition. The last two methods hand their work to CameraUtils.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace VantorixSDK.Module.Utilities.Extensions;

/// <summary>Positions on a canvas measured from its centre, in canvas units (its rectangle's size delta).</summary>
public static class CanvasPositioningExtensions
{
    /// <summary>
    /// Viewport 0.5 is the centre, so on an 800 by 600 canvas (1, 0) becomes (400, -300). The
    /// incoming depth is dropped, and points outside 0 to 1 are not clamped.
    /// </summary>
    public static Vector3 ViewportToCanvasPosition(this Canvas canvas, Vector3 viewportPosition)
    {
        var size = canvas.RectTransform.SizeDelta;
        return new Vector3((viewportPosition.X - 0.5f) * size.X, (viewportPosition.Y - 0.5f) * size.Y, 0f);
    }

    public static Vector3 WorldToCanvasPosition(this Canvas canvas, Vector3 worldPosition, Camera camera) =>
        canvas.ViewportToCanvasPosition(camera.WorldToViewportPoint(worldPosition));

    public static Vector3 ScreenToCanvasPosition(this Canvas canvas, Vector3 screenPosition) =>
        canvas.ViewportToCanvasPosition(new Vector3(screenPosition.X / Screen.Width, screenPosition.Y / Screen.Height, 0f));

    public static Vector2 GetWorldUIPosition(this Vector3 worldPosition, Transform parent, Camera uiCamera, Camera worldCamera) =>
        Utils.CameraUtils.GetWorldUIPosition(worldPosition, parent, uiCamera, worldCamera);

    public static Vector3 GetWorldPositionFromUIPerspective(this Vector3 screenPosition, Camera worldCamera) =>
        Utils.CameraUtils.GetWorldPositionFromUIPerspective(screenPosition, worldCamera);
}
