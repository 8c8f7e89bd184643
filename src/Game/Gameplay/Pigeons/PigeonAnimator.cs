/*
 * Turns a call such as PlayLanding into an animator trigger, first clearing triggers of stretches
 * it replaces. PigeonBrain calls it when its state or flight stretch changes. Without a live
 * Animator, on the object or among its children, the calls do nothing.
 */
using Engine.Animation;
using Engine.Core;

namespace Game.Gameplay.Pigeons;

/// <summary>Drives a wander-zone pigeon's animation through its five triggers.</summary>
public sealed class PigeonAnimator : Behaviour
{
    public static readonly int FlapHash = Animator.StringToHash("Flapping");
    public static readonly int GlideHash = Animator.StringToHash("Gliding");
    public static readonly int LandingHash = Animator.StringToHash("Landing");
    public static readonly int IdleHash = Animator.StringToHash("StandingIdle");
    public static readonly int TakeoffHash = Animator.StringToHash("Takeoff");

    public Animator? animator;

    protected override void OnCreate() => animator = GetComponent<Animator>() ?? GetComponentInChildren<Animator>(includeInactive: true);

    /// <summary>
    /// A trigger stays set until a transition consumes it, so the ground triggers are cleared
    /// first; one left over could pull the pigeon out of flapping.
    /// </summary>
    public void PlayFlapping()
    {
        Reset(IdleHash);
        Reset(LandingHash);
        Reset(TakeoffHash);
        Set(FlapHash);
    }

    public void PlayLanding()
    {
        Reset(FlapHash);
        Set(LandingHash);
    }

    public void PlayIdle()
    {
        Reset(FlapHash);
        Reset(LandingHash);
        Set(IdleHash);
    }

    public void PlayTakeoff()
    {
        Reset(IdleHash);
        Set(TakeoffHash);
    }

    public void PlayGliding()
    {
        Reset(FlapHash);
        Set(GlideHash);
    }

    private void Set(int id)
    {
        if (animator.Alive()) animator!.SetTrigger(id);
    }

    private void Reset(int id)
    {
        if (animator.Alive()) animator!.ResetTrigger(id);
    }
}
