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

    public void SetTotalProgress(float totalProgress)
    {
        if (progressCurrent is not null) progressCurrent.FillAmount = totalProgress;
    }

    public void UpdateCrownProgress(float progress) => SetRecordFill(progress);
}
