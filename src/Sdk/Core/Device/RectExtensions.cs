/*
 * Changes one axis of a rect's SizeDelta by assigning a whole new vector, with the other axis
 * copied over.
 */
using System.Numerics;
using Engine.UI;

namespace VantorixSDK.Core.Device;

public static class RectExtensions
{
    public static void SetWidthDelta(this RectTransform rect, float width) => rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y);

    public static void SetHeightDelta(this RectTransform rect, float height) => rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
}
