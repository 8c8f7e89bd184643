using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace VantorixSDK.Module.Utilities;

public static partial class Utils
{
    public static class CameraUtils
    {
        /// <summary>A world position as seen by <paramref name="worldCamera"/>, placed on the UI camera's view, in the parent's local x and y.</summary>
        public static Vector2 GetWorldUIPosition(Vector3 worldPosition, Transform parent, Camera uiCamera, Camera worldCamera)
        {
            var screen = worldCamera.WorldToScreenPoint(worldPosition);
            var local = parent.InverseTransformPoint(uiCamera.ScreenToWorldPoint(screen));
            return new Vector2(local.X, local.Y);
        }

        public static Vector3 GetWorldPositionFromUI(Vector3 screenPosition, Camera worldCamera, Vector3 canvasRectLocalScale) =>
            worldCamera.ScreenToWorldPoint(screenPosition) * canvasRectLocalScale;

        /// <summary>Where the camera's line through the screen point meets the plane z = 0 (behind the camera too); the ray's origin when parallel to it.</summary>
        public static Vector3 GetWorldPositionFromUIPerspective(Vector3 screenPosition, Camera worldCamera)
        {
            var ray = worldCamera.ScreenPointToRay(new Vector2(screenPosition.X, screenPosition.Y));
            if (ray.Direction.Z == 0f) return ray.Origin;
            return ray.GetPoint(-ray.Origin.Z / ray.Direction.Z);
        }

        public static bool IsOnScreen(Vector3 position, Camera camera) => IsOnScreen(camera.WorldToViewportPoint(position));

        /// <summary>Strictly inside the bounds and in front of the camera (z above 0).</summary>
        public static bool IsOnScreen(Vector3 screenPos, float xMin = 0f, float xMax = 1f, float yMin = 0f, float yMax = 1f) =>
            screenPos.X > xMin && screenPos.X < xMax && screenPos.Y > yMin && screenPos.Y < yMax && screenPos.Z > 0f;
    }
}
