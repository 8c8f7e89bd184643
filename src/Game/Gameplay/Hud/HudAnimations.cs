using Engine.Animation;

namespace Game.Gameplay.Hud;

/// <summary>The HUD's animator clips: the timer's low-time blinking and add-time bounce, and the booster effect's pop.</summary>
internal static class HudAnimations
{
    /// <summary>On the timer pill: while "Blinking" is set the red glow pulses and the pill throbs.</summary>
    public static AnimatorController TimerBlink(string glowPath)
    {
        var c = new AnimatorController("TimerBlink");
        c.AddParameter("Blinking", AnimatorParameterType.Bool);
        var idle = c.BaseLayer.AddState("Idle", new AnimationClip("TimerIdle", 0.1f)
            .Animate(glowPath, AnimationProperty.Alpha, (0f, 0f), (0.1f, 0f))
            .AnimateScale((0f, 1f), (0.1f, 1f)));
        var blink = c.BaseLayer.AddState("Blink", new AnimationClip("TimerBlink", 0.8f, loop: true)
            .Animate(glowPath, AnimationProperty.Alpha, (0f, 0.15f), (0.4f, 1f), (0.8f, 0.15f))
            .AnimateScale((0f, 1f), (0.4f, 1.08f), (0.8f, 1f)));
        c.BaseLayer.DefaultState = idle;
        idle.AddTransition(blink).When("Blinking", AnimatorConditionMode.If);
        blink.AddTransition(idle).When("Blinking", AnimatorConditionMode.IfNot);
        return c;
    }

    /// <summary>On the timer frame: "AddTime" makes it jump.</summary>
    public static AnimatorController TimerAddTime()
    {
        var c = new AnimatorController("TimerAddTime");
        c.AddParameter("AddTime", AnimatorParameterType.Trigger);
        var idle = c.BaseLayer.AddState("Idle");
        var bounce = c.BaseLayer.AddState("Bounce", new AnimationClip("TimerBounce", 0.45f)
            .AnimateScale((0f, 1f), (0.15f, 1.35f), (0.45f, 1f)));
        c.BaseLayer.DefaultState = idle;
        var any = c.BaseLayer.AddAnyStateTransition(bounce).When("AddTime");
        any.CanTransitionToSelf = true;
        bounce.AddTransition(idle).AtExitTime();
        return c;
    }

    /// <summary>On the booster effect: "Play" pops the picture in, holds it and fades it out.</summary>
    public static AnimatorController FxPop(string unitPath, float length)
    {
        var c = new AnimatorController("BoosterFx");
        c.AddParameter("Play", AnimatorParameterType.Trigger);
        var idle = c.BaseLayer.AddState("Idle", new AnimationClip("FxIdle", 0.1f)
            .Animate(unitPath, AnimationProperty.Alpha, (0f, 0f), (0.1f, 0f)));
        var pop = c.BaseLayer.AddState("Pop", new AnimationClip("FxPop", length)
            .Animate(unitPath, AnimationProperty.Alpha, (0f, 0f), (0.12f, 1f), (length * 0.75f, 1f), (length, 0f))
            .Animate(unitPath, AnimationProperty.ScaleX, (0f, 0.3f), (0.18f, 1.15f), (0.3f, 1f), (length, 1.05f))
            .Animate(unitPath, AnimationProperty.ScaleY, (0f, 0.3f), (0.18f, 1.15f), (0.3f, 1f), (length, 1.05f)));
        c.BaseLayer.DefaultState = idle;
        var any = c.BaseLayer.AddAnyStateTransition(pop).When("Play");
        any.CanTransitionToSelf = true;
        pop.AddTransition(idle).AtExitTime();
        return c;
    }
}
