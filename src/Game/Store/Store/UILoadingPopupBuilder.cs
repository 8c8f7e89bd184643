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
        var (popup, content) = UIPanelFrame.Popup(parent, UIPanelIds.LoadingPopup, new UIPanelLook(UIStyle.DimWaiting, ModalSortOrder, FadeTime: null));
        var ring = new SceneObject("Spinner", content.Transform).AddComponent<RectTransform>();
        ring.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(160, 160));
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.Tau / 8f;
            var dot = new SceneObject("Dot" + i, ring.Transform).AddComponent<RectTransform>();
            dot.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 64f, new Vector2(30, 30));
            var image = dot.SceneObject.AddComponent<Image>();
            image.Color = UIStyle.SpinnerDot(0.25f, i, 8);
            image.CornerRadius = 15;
        }
        ring.SceneObject.AddComponent<Spinner>();
        content.SetActive(false);
        return popup;
    }

    private sealed class Spinner : Behaviour
    {
        protected override void OnUpdate() =>
            Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -Time.UnscaledDeltaTime * MathF.Tau * 0.8f);
    }
}
