using Engine.Core;
using Engine.UI;

namespace Game.Gameplay.Hud;

/// <summary>One picture of a booster effect.</summary>
public sealed class BoosterFxUnit : Behaviour
{
    public Image? image;
    public CanvasGroup? cg;
    /// <summary>Optional text drawn over the picture.</summary>
    public Label? caption;

    /// <summary>Starts invisible and shown; its animation brings it in.</summary>
    public void StartUnit()
    {
        if (cg is not null) cg.Alpha = 0f;
        SceneObject.SetActive(true);
    }

    /// <summary>Destroyed after this many seconds of game time.</summary>
    public void DestroyAfter(float time) => SceneObject.Destroy(SceneObject, time);

    public void SetSprite(string? sprite)
    {
        if (image is not null)
        {
            image.Sprite = sprite;
            image.Color = HudArt.Tint(sprite);
        }
        if (caption is not null) caption.Text = HudArt.Caption(sprite);
    }
}
