using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace VantorixSDK.Module.Utilities;

public static partial class Utils
{
    public static class UIUtils
    {
        /// <summary>The anchored position that puts <paramref name="to"/> over <paramref name="from"/> (overlay canvases).</summary>
        public static Vector2 SwitchToRectTransform(RectTransform from, RectTransform to)
        {
            var screen = RectTransform.WorldToScreenPoint(null, from.Transform.Position) + Offset(from);
            RectTransform.ScreenPointToLocalPointInRectangle(to, screen, null, out var local);
            return to.AnchoredPosition + local - Offset(to);
        }

        /// <summary>A world position (raised by <paramref name="offsetY"/>) as a local point of an overlay canvas's rectangle.</summary>
        public static Vector2 WorldToCanvas(Vector3 objectPosition, float offsetY, Camera camera, RectTransform canvasRect)
        {
            var screen = camera.WorldToScreenPoint(objectPosition with { Y = objectPosition.Y + offsetY });
            RectTransform.ScreenPointToLocalPointInRectangle(canvasRect, new Vector2(screen.X, screen.Y), null, out var local);
            return local;
        }

        private static Vector2 Offset(RectTransform rect)
        {
            var r = rect.Rect;
            return new Vector2(r.X + r.Width * rect.Pivot.X, r.Y + r.Height * rect.Pivot.Y);
        }
    }
}
