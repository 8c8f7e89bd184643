using Engine.Animation;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Game.Gameplay.Timer;
using VazezeZezureduv.GameScreen;

namespace _Game.Scripts.Timer;

/// <summary>
/// A game-screen countdown view fed by a <see cref="SimpleTimer"/>: minutes and seconds that bounce on
/// each new whole second, and a red glow under a threshold. The timer comes as the game screen's
/// context or through <see cref="SetTimer"/>; without one the view stays hidden.
/// </summary>
public sealed class UILevelTimerController : Behaviour, IUIOnGameScreenWithContext
{
    public static readonly int Play = Animator.StringToHash(TimerGlow.PlayTrigger);

    private const float BounceFrom = 0.8f;
    private const float BounceDuration = 0.3f;

    public Label? timerText;
    public Animator? animator;
    public Image? redGlow;
    public Image? redGlowPartTwo;
    public int secondsWhenNotifyLowTime = 10;

    private SimpleTimer? _levelTimer;
    private int currentValue;

    public RectTransform TimerRect => GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>The whole seconds last shown.</summary>
    public int CurrentValue => currentValue;

    public SimpleTimer? LevelTimer => _levelTimer;

    /// <summary>The timer shown from the next time the game screen is enabled.</summary>
    public void SetTimer(SimpleTimer? timer) => _levelTimer = timer;

    public void OnEnableGameScreen(object? uiContext)
    {
        if (uiContext is SimpleTimer fromScreen) _levelTimer = fromScreen;
        SetRedGlowActive(false);
        PauseRedGlowAnimation(false);
        if (_levelTimer is not { } timer)
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        timer.OnTimerTick -= OnTimerTickHandler;
        timer.OnTimerTick += OnTimerTickHandler;
        // Taken before the first draw so that showing the view never bounces.
        currentValue = CountdownText.WholeSeconds(timer.CurrentValue);
        OnTimerTickHandler(timer.CurrentValue);
    }

    public void OnTimerTickHandler(float time)
    {
        var whole = CountdownText.WholeSeconds(time);
        if (whole != currentValue)
        {
            PlayBounceAnimation();
            currentValue = whole;
        }
        SetRedGlowActive(whole < secondsWhenNotifyLowTime);
        if (timerText is not null) timerText.Text = CountdownText.Format(time);
    }

    public void PlayBounceAnimation()
    {
        if (timerText is null) return;
        var t = timerText.Transform;
        Tweens.Kill(t);
        t.LocalScale = new System.Numerics.Vector3(BounceFrom);
        t.TweenScale(1f, BounceDuration);
    }

    public void OnDisableGameScreen()
    {
        if (_levelTimer is not null) _levelTimer.OnTimerTick -= OnTimerTickHandler;
        SetRedGlowActive(false);
        PauseRedGlowAnimation(false);
        _levelTimer = null;
        // Finish the bounce so the text is not left shrunk.
        if (timerText is not null) Tweens.Kill(timerText.Transform, complete: true);
        SceneObject.SetActive(false);
    }

    public void SetRedGlowActive(bool isActive) => TimerGlow.SetActive(animator, redGlow, redGlowPartTwo, Play, isActive);

    public void PauseRedGlowAnimation(bool isPause) => TimerGlow.Pause(animator, isPause);
}
