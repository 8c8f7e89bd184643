/*
 * Drives one chip's picture between standing in place, waiting off to the side, and flying in or
 * out. The movement is done on the picture's transform, while the chip's own object is only
 * switched on or off and keeps its place in the track. Each change of state kills the running
 * tweens first, so an old flight can't go on moving a picture that has been placed anew.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace VazezeZezureduv.WinStreak;

/// <summary>One numbered chip of a segment: a point of the streak.</summary>
[Serializable]
public sealed class UIChipEntry(SceneObject chip, Image renderer, Label textScore)
{
    public const string TriggerFlyOut = "FlyOut";
    public const string TriggerFlyIn = "FlyIn";
    public const float FlyDuration = 0.25f;

    private readonly Transform _trRenderer = renderer.Transform;

    public SceneObject GoChip { get; } = chip;
    public Image Renderer { get; } = renderer;
    public int ChipScore { get; private set; }
    public string? LastTrigger { get; private set; }

    public bool IsShown => GoChip.ActiveSelf;

    public void Show(bool status)
    {
        Tweens.Kill(_trRenderer);
        GoChip.SetActive(status);
        _trRenderer.LocalPosition = Vector3.Zero;
        _trRenderer.LocalRotation = Quaternion.Identity;
        _trRenderer.LocalScale = Vector3.One;
    }

    /// <summary>Shown off to the side, where its fly-in starts.</summary>
    public void ShowBeforeFlyIn()
    {
        Show(true);
        // Set after Show, which puts the picture back at zero and full size.
        _trRenderer.LocalPosition = new Vector3(-100, -100, 0);
        _trRenderer.LocalScale = Vector3.Zero;
    }

    public void SetScore(int value)
    {
        ChipScore = value;
        textScore.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    public void SetChipColour(Vector4 colour) => Renderer.Color = colour;

    public void PlayFlyIn()
    {
        LastTrigger = TriggerFlyIn;
        Tweens.Kill(_trRenderer);
        _trRenderer.TweenLocalMove(Vector3.Zero, FlyDuration).SetEase(Ease.OutBack);
        _trRenderer.TweenScale(Vector3.One, FlyDuration).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// The chip's object stays on through the delay and the flight, so IsShown is true until the
    /// scale tween completes.
    /// </summary>
    public void PlayFlyOut(float delay)
    {
        LastTrigger = TriggerFlyOut;
        Tweens.Kill(_trRenderer);
        _trRenderer.TweenLocalMove(new Vector3(140, 60, 0), FlyDuration).SetDelay(delay).SetEase(Ease.InBack);
        _trRenderer.TweenScale(Vector3.Zero, FlyDuration).SetDelay(delay).SetEase(Ease.InBack)
            .OnComplete(() => GoChip.SetActive(false));
    }
}
