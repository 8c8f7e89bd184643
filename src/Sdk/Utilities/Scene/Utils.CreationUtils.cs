using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace VantorixSDK.Module.Utilities;

public static partial class Utils
{
    /// <summary>New scene and UI objects, parented without keeping their world placement (their local placement is set in the parent's space).</summary>
    public static class CreationUtils
    {
        /// <summary>
        /// An object named <paramref name="name"/> with a sprite renderer under <paramref name="parent"/>: local position and
        /// scale set, its world rotation from <paramref name="eulerAngle"/> in degrees.
        /// </summary>
        public static SceneObject CreateSprite(Transform? parent, string name, string? sprite, Vector3 localPosition, Vector3 localScale,
            Vector3 eulerAngle, int sortingOrder, Color color)
        {
            var obj = new SceneObject(name);
            var renderer = obj.AddComponent<SpriteRenderer>();
            obj.Transform.SetParent(parent, false);
            obj.Transform.LocalPosition = localPosition;
            obj.Transform.LocalScale = localScale;
            obj.Transform.Rotation = Quat.Euler(eulerAngle);
            renderer.Sprite = sprite;
            renderer.SortingOrder = sortingOrder;
            renderer.Color = color;
            return obj;
        }

        /// <summary><see cref="CreateSprite"/> with no parent.</summary>
        public static SceneObject CreateWorldSprite(string name, string? sprite, Vector3 position, Vector3 localScale, Vector3 eulerAngle,
            int sortingOrder, Color color) =>
            CreateSprite(null, name, sprite, position, localScale, eulerAngle, sortingOrder, color);

        /// <summary>A UI image named <paramref name="name"/> ("Sprite" when empty) of the given size at <paramref name="pos"/>.</summary>
        public static RectTransform DrawSprite(string? sprite, Vector4 color, Transform parent, Vector2 pos, Vector2 size, string? name = null)
        {
            var obj = new SceneObject(string.IsNullOrEmpty(name) ? "Sprite" : name);
            var rect = obj.AddComponent<RectTransform>();
            var image = obj.AddComponent<Image>();
            obj.Transform.SetParent(parent, false);
            rect.SizeDelta = size;
            rect.AnchoredPosition = pos;
            image.Sprite = sprite;
            image.Color = color;
            return rect;
        }

        /// <summary>A primitive at <paramref name="position"/>, <paramref name="size"/> on every axis, its collider off and its own material coloured.</summary>
        public static void CreatePrimitive(Vector3 position, Vector4 color, PrimitiveType primitiveType = PrimitiveType.Sphere, float size = 1f)
        {
            var obj = PrimitiveObjects.Create(primitiveType);
            if (obj.GetComponent<Collider>() is { } collider) collider.Enabled = false;
            obj.Transform.LocalScale = new Vector3(size);
            obj.GetComponent<MeshRenderer>()!.Material!.Color = color;
            obj.Transform.Position = position;
        }

        public static RectTransform DrawSprite(Vector4 color, Transform parent, Vector2 pos, Vector2 size, string? name) =>
            DrawSprite(null, color, parent, pos, size, name);

        public static RectTransform DrawSprite(string? sprite, Transform parent, Vector2 pos, Vector2 size, string? name) =>
            DrawSprite(sprite, Vector4.One, parent, pos, size, name);

        /// <summary>A label named "Text" at <paramref name="anchoredPosition"/>: size zero, no wrapping or clipping, aligned middle-left.</summary>
        public static Label DrawTextUI(string textString, Transform parent, Vector2 anchoredPosition, float fontSize, string? font)
        {
            var obj = new SceneObject("Text");
            var rect = obj.AddComponent<RectTransform>();
            var label = obj.AddComponent<Label>();
            obj.Transform.SetParent(parent, false);
            obj.Transform.LocalPosition = Vector3.Zero;
            obj.Transform.LocalScale = Vector3.One;
            rect.SizeDelta = Vector2.Zero;
            rect.AnchoredPosition = anchoredPosition;
            label.Text = textString;
            label.Wrap = false;
            label.Overflow = TextOverflow.Overflow;
            label.Alignment = TextAnchor.MiddleLeft;
            label.Font = font;
            label.FontSize = fontSize;
            return label;
        }
    }
}
