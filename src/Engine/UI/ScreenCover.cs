using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Marks an element whose graphics paint its whole rectangle opaquely. While it is active, at full
/// canvas-group alpha, and its rectangle spans the screen, nothing drawn before it can be seen: the
/// window skips the scene and the graphics beneath it. The element's builder vouches for the opacity;
/// the rectangle and the alpha are checked every frame, so a cover that slides or fades in does not hide
/// what still shows around it.
/// </summary>
public sealed class ScreenCover : Behaviour
{
    protected override void OnEnable() => UISystem.For(Runtime.Require).AddCover(this);

    protected override void OnDisable() => Runtime.Current?.GetSystem<UISystem>()?.RemoveCover(this);

    /// <summary>True when this cover hides everything behind it on a screen of <paramref name="screen"/> pixels.</summary>
    public bool Covers(Vector2 screen)
    {
        if (!IsAlive || !IsActiveAndEnabled || screen.X <= 0 || screen.Y <= 0) return false;
        if (CanvasGroup.AlphaAt(SceneObject) < 1f) return false;
        var rect = SceneObject.GetComponent<RectTransform>();
        var canvas = SceneObject.GetComponentInParent<Canvas>();
        if (rect is null || canvas is null || !canvas.IsActiveAndEnabled) return false;
        var camera = canvas.EventCamera;
        // A rectangle holds the screen when it holds the centres of its corner pixels.
        ReadOnlySpan<Vector2> corners = [new(0.5f, 0.5f), new(screen.X - 0.5f, 0.5f), new(0.5f, screen.Y - 0.5f), new(screen.X - 0.5f, screen.Y - 0.5f)];
        foreach (var corner in corners)
            if (!RectTransform.RectangleContainsScreenPoint(rect, corner, camera)) return false;
        return true;
    }
}
