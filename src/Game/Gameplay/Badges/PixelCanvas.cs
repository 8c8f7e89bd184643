using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Gameplay.Badges;

/// <summary>Keeps its root canvas at one unit per screen pixel, so children anchored at the lower-left place themselves in pixels.</summary>
public sealed class PixelCanvas : Behaviour
{
    protected override void OnCreate() => Fit();

    protected override void OnLateUpdate() => Fit();

    private void Fit()
    {
        if (GetComponent<Canvas>() is not { } canvas) return;
        canvas.MatchWidthOrHeight = 1f;
        canvas.ReferenceResolution = new Vector2(Math.Max(1, Screen.Width), Math.Max(1, Screen.Height));
    }
}
