using System.Numerics;
using Engine.Core;
using Engine.UI;
using Modules.UI;

namespace VazezeZezureduv.Store;

/// <summary>
/// The popup shown while the store or an advert answers: a shade that takes every touch (so a
/// second purchase cannot be tapped) and a small spinning ring.
/// </summary>
public static class UILoadingPopupBuilder
{
    /// <summary>Above every screen and popup it waits for, offer popups included.</summary>
    public const int ModalSortOrder = 45;

    public static UIPopup Build(Transform parent)
    {
        var obj = new SceneObject(UIPanelIds.LoadingPopup, parent);
        Fill(obj.AddComponent<RectTransform>());
        var popup = obj.AddComponent<UIPopup>();
        popup._popupName = UIPanelIds.LoadingPopup;
        var content = new SceneObject("Content", obj.Transform);
        Fill(content.AddComponent<RectTransform>());
        popup._content = content;
        var layer = content.AddComponent<Canvas>();
        layer.OverrideSorting = true;
        layer.SortOrder = ModalSortOrder;
        var shade = content.AddComponent<Image>();
        shade.Color = new Vector4(0.02f, 0.03f, 0.08f, 0.55f);
        var ring = new SceneObject("Spinner", content.Transform).AddComponent<RectTransform>();
        ring.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(160, 160));
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.Tau / 8f;
            var dot = new SceneObject("Dot" + i, ring.Transform).AddComponent<RectTransform>();
            dot.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 64f, new Vector2(30, 30));
            var image = dot.SceneObject.AddComponent<Image>();
            image.Color = new Vector4(1f, 1f, 1f, 0.25f + 0.75f * i / 7f);
            image.CornerRadius = 15;
        }
        ring.SceneObject.AddComponent<Spinner>();
        content.SetActive(false);
        return popup;
    }

    private static void Fill(RectTransform rt) => rt.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);

    private sealed class Spinner : Behaviour
    {
        protected override void OnUpdate() =>
            Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -Time.UnscaledDeltaTime * MathF.Tau * 0.8f);
    }
}
