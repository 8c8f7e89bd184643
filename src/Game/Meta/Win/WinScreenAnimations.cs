using Engine.Animation;

namespace VazezeZezureduv.Win;

/// <summary>The end screen's animator clips: its opening, and the pop-in and hiding of each reward it shows.</summary>
public static class WinScreenAnimations
{
    public const float OpenLength = 0.45f;
    /// <summary>When a reward's label takes its new score: once the reward has popped in.</summary>
    public const float AddScoreTime = 0.9f;

    /// <summary>On the screen's content: "Open" fades it in and settles it from slightly small.</summary>
    public static AnimatorController Screen(out AnimationClip open)
    {
        var c = new AnimatorController("WinScreen");
        c.AddParameter(UIWinScreen.TriggerOpenName, AnimatorParameterType.Trigger);
        var idle = c.BaseLayer.AddState("Idle");
        open = new AnimationClip("WinScreenOpen", OpenLength)
            .Animate(AnimationProperty.Alpha, (0f, 0f), (0.25f, 1f))
            .AnimateScale((0f, 0.9f), (0.3f, 1.03f), (OpenLength, 1f));
        var opening = c.BaseLayer.AddState("Open", open);
        c.BaseLayer.DefaultState = idle;
        c.BaseLayer.AddAnyStateTransition(opening).When(UIWinScreen.TriggerOpenName).CanTransitionToSelf = true;
        opening.AddTransition(idle).AtExitTime();
        return c;
    }

    /// <summary>On a reward's content: pops in when shown, calls the score marker, and shrinks away on "Hide".</summary>
    public static AnimatorController Reward()
    {
        var c = new AnimatorController("WinScreenReward");
        c.AddParameter(UIWinScreen.AnimTriggerHideName, AnimatorParameterType.Trigger);
        var show = c.BaseLayer.AddState("Show", new AnimationClip("RewardShow", 1.2f)
            .AnimateScale((0f, 0f), (0.2f, 0f), (0.45f, 1.12f), (0.6f, 1f), (0.85f, 1f), (0.95f, 1.18f), (1.1f, 1f))
            .AddEvent(AddScoreTime, UIWidgetAnimationEventsCurrencyReceiver.AddScoreEventName));
        var shown = c.BaseLayer.AddState("Shown", new AnimationClip("RewardShown", 0.1f).AnimateScale((0f, 1f), (0.1f, 1f)));
        var hide = c.BaseLayer.AddState("Hide", new AnimationClip("RewardHide", 0.25f).AnimateScale((0f, 1f), (0.25f, 0f)));
        c.BaseLayer.DefaultState = show;
        show.AddTransition(shown).AtExitTime();
        c.BaseLayer.AddAnyStateTransition(hide).When(UIWinScreen.AnimTriggerHideName);
        return c;
    }
}
