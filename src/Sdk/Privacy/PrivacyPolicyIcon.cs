/*
 * Draws the popup's icon as an orange plate carrying either a configured sprite or a face made of
 * simple shapes. Build creates both parts and has to run before SetIcon or the properties, which
 * use them. SetIcon may be called repeatedly, as it sets sprite, colour and drawing together.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace VantorixSDK.Privacy;

/// <summary>The popup's app icon: the settings' image when there is one, else the built-in drawing of the creature.</summary>
public sealed class PrivacyPolicyIcon : Behaviour
{
    private Image _image = null!;
    private SceneObject _defaultIcon = null!;

    public string? Sprite => _image.Sprite;

    public bool ShowsDefaultIcon => _defaultIcon.ActiveSelf;

    internal void Build()
    {
        _image = SceneObject.AddComponent<Image>();
        _image.RaycastTarget = false;
        _image.CornerRadius = 36;
        _image.Color = new Vector4(1f, 0.62f, 0.2f, 1f);
        _defaultIcon = new SceneObject("DefaultIcon", Transform);
        // Fills the plate, so the shapes below, anchored by fractions, scale with the icon's size.
        _defaultIcon.AddComponent<RectTransform>().Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var body = Shape(_defaultIcon, new Vector2(0.5f, 0.45f), new Vector2(0.62f), new Vector4(0.45f, 0.2f, 0.75f, 1f));
        body.CornerRadius = 1000;
        foreach (var x in new[] { 0.4f, 0.6f })
        {
            Shape(_defaultIcon, new Vector2(x, 0.55f), new Vector2(0.16f), Vector4.One).CornerRadius = 1000;
            Shape(_defaultIcon, new Vector2(x + 0.01f, 0.54f), new Vector2(0.07f), new Vector4(0.1f, 0.05f, 0.15f, 1f)).CornerRadius = 1000;
        }
        Shape(_defaultIcon, new Vector2(0.5f, 0.33f), new Vector2(0.28f, 0.08f), new Vector4(0.95f, 0.4f, 0.5f, 1f)).CornerRadius = 1000;
    }

    /// <summary>Shows the image under <paramref name="spriteKey"/>, or the built-in icon when it is empty.</summary>
    public void SetIcon(string? spriteKey)
    {
        var custom = !string.IsNullOrEmpty(spriteKey);
        _image.Sprite = custom ? spriteKey : null;
        // The orange is set again for the built-in icon because an earlier custom sprite will have
        // turned the plate white.
        _image.Color = custom ? Vector4.One : new Vector4(1f, 0.62f, 0.2f, 1f);
        _defaultIcon.SetActive(!custom);
    }

    /// <summary>
    /// Centre and size are fractions of the parent: centre (0.5, 0.45) with size 0.62 gives anchors
    /// from (0.19, 0.14) to (0.81, 0.76).
    /// </summary>
    private static Image Shape(SceneObject parent, Vector2 center, Vector2 size, Vector4 color)
    {
        var rt = new SceneObject("Shape", parent.Transform).AddComponent<RectTransform>();
        rt.Set(center - size / 2, center + size / 2, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var image = rt.SceneObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }
}
