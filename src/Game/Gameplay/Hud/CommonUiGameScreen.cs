using System.Globalization;
using Engine.Animation;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Game.Gameplay.Growth;
using Game.Gameplay.Timer;

namespace Game.Gameplay.Hud;

/// <summary>
/// The game-screen HUD during play: the countdown with its time-up phase, the eating progress with
/// the crown and the target counter. Fed by the level timer, the growth and the level manager.
/// </summary>
public sealed class CommonUiGameScreen : CommonUi, ILevelTimerHud, IGrowthHud
{
    public static readonly int Blinking = Animator.StringToHash("Blinking");

    /// <summary>Time left in seconds to the alpha of the timer frame.</summary>
    public AnimationCurve? timerFrameCurve;
    public CanvasGroup? timerFrame;
    public CanvasGroup? joystickGroup;
    public SceneObject? timerEndMessage;
    public CanvasGroup? playerInfoCanvasGroup;
    public float blinkingStartTime = 10f;
    public Animator? timeAnimator;
    /// <summary>The "+N s" beside the clock when it gains time in play.</summary>
    public Label? timeGainText;
    public CanvasGroup? timeGainGroup;
    public float timeGainShowSeconds = 1.6f;

    public void UpdateGraphics(float currentTime)
    {
        SetTimerTime(CountdownText.WholeSeconds(currentTime));
        if (timerFrame is not null && timerFrameCurve is not null) timerFrame.Alpha = timerFrameCurve.Evaluate(currentTime);

        var timeUp = currentTime < 0f;
        if (timerEndMessage is not null && timerEndMessage.ActiveSelf != timeUp) timerEndMessage.SetActive(timeUp);
        if (joystickGroup is not null)
        {
            joystickGroup.Alpha = timeUp ? 0f : 1f;
            joystickGroup.BlocksRaycasts = !timeUp;
        }
        // The player's level display fades out over the first quarter second of the closing phase.
        if (playerInfoCanvasGroup is not null)
            playerInfoCanvasGroup.Alpha = currentTime > 0f ? 1f : Math.Clamp(1f + 4f * currentTime, 0f, 1f);
        timeAnimator?.SetBool(Blinking, currentTime < blinkingStartTime);
    }

    public void ShowTimeGain(int seconds)
    {
        if (timeGainText is not { } label || timeGainGroup is not { } group) return;
        label.Text = "<b>+" + seconds.ToString(CultureInfo.InvariantCulture) + " s</b>";
        label.SceneObject.SetActive(true);
        Tweens.Kill(group);
        var p = 0f;
        // Pops in large, holds, then fades; on unscaled time, like the other HUD numbers.
        Tweens.To(() => p, v =>
            {
                p = v;
                group.Alpha = v < 0.7f ? 1f : (1f - v) / 0.3f;
                var pop = 1f + 0.4f * MathF.Max(0f, 1f - v / 0.15f);
                label.Transform.LocalScale = new System.Numerics.Vector3(pop, pop, 1f);
            }, 1f, timeGainShowSeconds)
            .SetEase(Ease.Linear)
            .SetUpdate(unscaled: true)
            .SetTarget(group)
            .OnComplete(() => label.SceneObject.SetActive(false));
    }

    public void SetTotalProgress(float totalProgress)
    {
        if (progressCurrent is not null) progressCurrent.FillAmount = totalProgress;
    }

    public void UpdateCrownProgress(float progress) => SetRecordFill(progress);
}
