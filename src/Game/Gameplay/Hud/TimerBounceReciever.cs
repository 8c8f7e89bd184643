/*
 * Listens for UI effects from creation to destruction, even while disabled, and sets the
 * animator's trigger for the time booster only.
 */
using Engine.Animation;
using Engine.Core;
using Engine.UI;
using Game.Gameplay.Events;

namespace Game.Gameplay.Hud;

/// <summary>Bounces the game-screen timer when a time upgrade is bought.</summary>
public sealed class TimerBounceReciever : Behaviour
{
    /// <summary>
    /// Hashed once; the animator needs a trigger of exactly this name.
    /// </summary>
    public static readonly int AddTime = Animator.StringToHash("AddTime");

    public Animator? anim;
    public Label? timerText;

    protected override void OnCreate() => GameEvent.PlayUiFx += OnTimerUpgrade;

    protected override void OnDestroy() => GameEvent.PlayUiFx -= OnTimerUpgrade;

    public void OnTimerUpgrade(BoosterButtonType type)
    {
        if (type == BoosterButtonType.GenericTimeBoost) anim?.SetTrigger(AddTime);
    }
}
