using Engine.Animation;
using Engine.Core;
using Engine.UI;
using Game.Gameplay.Timer;

namespace _Game.Scripts.Timer;

/// <summary>A stand-alone countdown view: minutes and seconds, and a red glow while the time is short.</summary>
public sealed class TimerController : Behaviour
{
    public static readonly int Play = Animator.StringToHash(TimerGlow.PlayTrigger);

    public SceneObject? rootObj;
    public Label? timerText;
    public Animator? animator;
    public Image? redGlow;
    public Image? redGlowPartTwo;
    public int secondsWhenNotifyLowTime = 10;

    public void EnableTimer(bool value) => rootObj?.SetActive(value);

    public void UpdateGraphics(float time)
    {
        var t = float.IsNaN(time) ? 0f : Math.Max(0f, time);
        // The fraction counts here: 9.5 s glows, 10.0 s does not.
        SetRedGlowActive(t < secondsWhenNotifyLowTime);
        if (timerText is not null) timerText.Text = CountdownText.Format(t);
    }

    public void SetRedGlowActive(bool isActive) => TimerGlow.SetActive(animator, redGlow, redGlowPartTwo, Play, isActive);

    public void PauseRedGlowAnimation(bool isPause) => TimerGlow.Pause(animator, isPause);
}
