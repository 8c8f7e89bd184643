/*
 * Drives Animator through small controllers built in code and steps a Runtime by hand, so that
 * each expected value follows from the number of frames. Most tests share the Popup controller and
 * get their object from Make; the others build a controller with just the clip they need. Results
 * are read from the transform, from the Receiver that records events, from the Fader that takes
 * alpha, or from a bound setter.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// Seconds per step: a 0.5 s clip takes five.
    /// </summary>
    private const float Frame = 0.1f;
    /// <summary>
    /// Parameters can be set by this id or by name; both reach the same trigger.
    /// </summary>
    private static readonly int OpenId = Animator.StringToHash("Open");
    private readonly Runtime _rt = new();

    public void Dispose() => _rt.Dispose();

    /// <summary>Counts events by name and, like a self-disabling widget, can switch the animator off at the end.</summary>
    private sealed class Receiver : Behaviour, IAnimationEventReceiver
    {
        public readonly List<string> Heard = [];
        public bool DisableOnComplete;

        public void OnAnimationEvent(AnimationEvent e)
        {
            // Recorded before the animator is switched off, so the last event is counted as well.
            Heard.Add(e.FunctionName);
            if (e.FunctionName == "OnAnimationCompleted" && DisableOnComplete) GetComponent<Animator>()!.Enabled = false;
        }
    }

    /// <summary>
    /// Takes the value of Alpha tracks. It starts at 1, so a track that begins at 0 has a visible
    /// effect.
    /// </summary>
    private sealed class Fader : Behaviour, IAlphaTarget
    {
        public float Alpha { get; set; } = 1f;
    }

    /// <summary>Idle ⇄ Open: "Open" trigger pops the scale 0 → 1 over 0.5 s with a completion marker; a bool "Moving" leads to Run.</summary>
    private static AnimatorController Popup()
    {
        // No default state is set, so the tests start in Idle, the first one added. Open has no
        // transition out: only Play, Rebind or disabling and enabling the animator leaves it.
        var c = new AnimatorController("Popup");
        c.AddParameter("Open", AnimatorParameterType.Trigger);
        c.AddParameter("Moving", AnimatorParameterType.Bool);
        var open = new AnimationClip("PopupOpen").AnimateScale((0f, 0f), (0.5f, 1f)).AddEvent(0.5f, "OnAnimationCompleted");
        var idle = c.BaseLayer.AddState("Idle");
        var opened = c.BaseLayer.AddState("Open", open);
        var run = c.BaseLayer.AddState("Run", new AnimationClip("Run", 1f, loop: true));
        // Order matters: when both conditions hold, Idle takes the transition added first, so Open
        // wins over Run.
        idle.AddTransition(opened).When("Open");
        idle.AddTransition(run).When("Moving");
        run.AddTransition(idle).When("Moving", AnimatorConditionMode.IfNot);
        return c;
    }

    private (Animator Animator, Receiver Receiver) Make(AnimatorController controller)
    {
        var obj = new SceneObject("popup");
        var receiver = obj.AddComponent<Receiver>();
        var animator = obj.AddComponent<Animator>();
        animator.Controller = controller;
        return (animator, receiver);
    }

    [Fact]
    public void TriggerStartsTheClipAndItsEndMarkerFiresOnce()
    {
        var (animator, receiver) = Make(Popup());
        animator.SetTrigger(OpenId);
        _rt.Step(Frame);

        Assert.Equal("Open", animator.CurrentStateName);
        Assert.Equal("PopupOpen", animator.CurrentClipName);
        Assert.False(animator.IsTriggerSet("Open"));
        // The transition and the clip's first advance happen in the same step: 0.1 s of 0.5 s
        // gives a scale of 0.2.
        Assert.Equal(0.2f, animator.Transform.LocalScale.X, 4);

        _rt.Run(10, Frame);
        Assert.Equal(Vector3.One, animator.Transform.LocalScale);
        Assert.Equal(["OnAnimationCompleted"], receiver.Heard);
    }

    /// <summary>
    /// A track with a single key is constant. Writing the same value again on each frame must not
    /// raise the transform's Version, or readers that compare versions would see movement where
    /// there is none.
    /// </summary>
    [Fact]
    public void HeldKeysLeaveTheTransformUnchangedSoReadersSeeNoMove()
    {
        var c = new AnimatorController("Hold");
        var hold = new AnimationClip("Hold", 1f, loop: true)
            .Animate(AnimationProperty.PositionY, (0f, 2f))
            .Animate(AnimationProperty.RotationZ, (0f, 30f));
        c.BaseLayer.DefaultState = c.BaseLayer.AddState("Hold", hold);
        var (animator, _) = Make(c);
        _rt.Step(Frame);
        Assert.Equal(2f, animator.Transform.LocalPosition.Y);
        Assert.Equal(30f, animator.Transform.LocalEulerAngles.Z, 3);

        var version = animator.Transform.Version;
        _rt.Run(5, Frame);
        Assert.Equal(version, animator.Transform.Version);

        // Something else turning the object is put back by the next sample.
        animator.Transform.LocalRotation = Quaternion.Identity;
        _rt.Step(Frame);
        Assert.Equal(30f, animator.Transform.LocalEulerAngles.Z, 3);
    }

    /// <summary>
    /// The receiver disables the animator from inside the event callback, while the step is still
    /// running. The final pose must be in place by then, and enabling again must start from Idle
    /// with the marker ready to fire a second time.
    /// </summary>
    [Fact]
    public void EndMarkerThatSwitchesTheAnimatorOffLeavesItArmedForTheNextEnable()
    {
        var (animator, receiver) = Make(Popup());
        receiver.DisableOnComplete = true;
        animator.SetTrigger("Open");
        _rt.Run(8, Frame);
        Assert.False(animator.Enabled);
        Assert.Equal(Vector3.One, animator.Transform.LocalScale);

        animator.Enabled = true;
        // Enabling alone returns to the default state; no step is needed.
        Assert.Equal("Idle", animator.CurrentStateName);
        animator.SetTrigger("Open");
        _rt.Run(8, Frame);
        Assert.Equal(["OnAnimationCompleted", "OnAnimationCompleted"], receiver.Heard);
    }

    [Fact]
    public void TriggerStaysSetUntilATransitionConsumesItOrItIsReset()
    {
        var (animator, _) = Make(Popup());
        animator.SetBool("Moving", true);
        animator.SetTrigger("Open"); // Idle tests Open first
        _rt.Step(Frame);
        Assert.Equal("Open", animator.CurrentStateName);

        animator.Play("Run");
        animator.SetTrigger("Open"); // nothing from Run tests it
        // Moving is still true from above, so Run has no reason to leave and the trigger stays
        // unconsumed.
        _rt.Run(5, Frame);
        Assert.True(animator.IsTriggerSet("Open"));

        // Without this reset, Idle would consume the waiting trigger on the next step and go on to
        // Open.
        animator.ResetTrigger("Open");
        animator.SetBool("Moving", false);
        _rt.Run(2, Frame);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void BoolDrivesTransitionsBothWays()
    {
        var (animator, _) = Make(Popup());
        animator.SetBool("Moving", true);
        _rt.Step(Frame);
        Assert.Equal("Run", animator.CurrentStateName);
        _rt.Run(3, Frame);
        Assert.Equal("Run", animator.CurrentStateName);

        animator.SetBool("Moving", false);
        _rt.Step(Frame);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    /// <summary>
    /// Two frames reach 0.2 s of the 0.5 s clip, a normalized time of 0.4. Twenty frames at speed 0
    /// must change nothing, and four more at speed 1 reach 0.6 s, past the marker.
    /// </summary>
    [Fact]
    public void SpeedZeroHoldsPoseTimeAndEvents()
    {
        var (animator, receiver) = Make(Popup());
        animator.SetTrigger("Open");
        _rt.Run(2, Frame);
        var scale = animator.Transform.LocalScale;

        animator.Speed = 0f;
        _rt.Run(20, Frame);
        Assert.Equal(scale, animator.Transform.LocalScale);
        Assert.Equal(0.4f, animator.GetNormalizedTime(), 4);
        Assert.Empty(receiver.Heard);

        animator.Speed = 1f;
        _rt.Run(4, Frame);
        Assert.Single(receiver.Heard);
    }

    [Fact]
    public void RebindRestoresThePoseAndDefaultState()
    {
        var (animator, _) = Make(Popup());
        // Set after the controller is assigned but before the first step, and still the pose that
        // Rebind brings back. The clip has overwritten it with a scale of 0.6 by the time of the
        // call.
        animator.Transform.LocalScale = new Vector3(2f);
        animator.SetTrigger("Open");
        animator.SetBool("Moving", true);
        _rt.Run(3, Frame);

        animator.Rebind();
        Assert.Equal(new Vector3(2f), animator.Transform.LocalScale);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.False(animator.GetBool("Moving"));
    }

    /// <summary>
    /// The clip lasts 0.5 s and runs for 1.6 s, so it wraps three times. A marker at 0 fires on the
    /// first frame as well as after each wrap, which makes four.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1.6f, 3)] // 0.25, 0.75, 1.25
    [InlineData(0f, 1.6f, 4)]    // 0, 0.5, 1.0, 1.5
    [InlineData(0.5f, 1.6f, 3)]  // each loop's end: 0.5, 1.0, 1.5
    public void MarkerOnALoopingClipFiresOncePerLoop(float at, float seconds, int expected)
    {
        var c = new AnimatorController();
        c.BaseLayer.AddState("Spin", new AnimationClip("Spin", 0.5f, loop: true).AddEvent(at, "Tick"));
        var (_, receiver) = Make(c);

        // Rounding comes before the cast because a quotient just under 16 would otherwise be cut
        // to 15 frames.
        _rt.Run((int)MathF.Round(seconds / Frame), Frame);
        Assert.Equal(expected, receiver.Heard.Count);
    }

    /// <summary>
    /// The exit time is the end of Show at 0.5 s. During the fade the alpha mixes Show's final 1
    /// with Hide's constant 0, so halfway through it is 0.5.
    /// </summary>
    [Fact]
    public void ExitTimeTransitionCrossFadesIntoTheNextState()
    {
        var c = new AnimatorController();
        var show = c.BaseLayer.AddState("Show", new AnimationClip("Show").Animate(AnimationProperty.Alpha, (0f, 0f), (0.5f, 1f)));
        var hide = c.BaseLayer.AddState("Hide", new AnimationClip("Hide").Animate(AnimationProperty.Alpha, (0f, 0f)));
        show.AddTransition(hide).AtExitTime().WithDuration(0.4f);
        var obj = new SceneObject("fx");
        var fader = obj.AddComponent<Fader>();
        var animator = obj.AddComponent<Animator>();
        animator.Controller = c;

        _rt.Run(5, Frame);
        Assert.Equal(1f, fader.Alpha, 4);
        _rt.Run(2, Frame); // leaves at the start of the 6th frame: 0.2 of 0.4 s faded by now
        // The destination already counts as the current state while the fade runs.
        Assert.Equal("Hide", animator.CurrentStateName);
        Assert.True(animator.IsInTransition());
        Assert.Equal(0.5f, fader.Alpha, 4);
        _rt.Run(2, Frame);
        Assert.False(animator.IsInTransition());
        Assert.Equal(0f, fader.Alpha);
    }

    [Fact]
    public void FloatTracksDriveBoundSettersAndRotationTracksSetEulerAngles()
    {
        var c = new AnimatorController();
        // The second track names a child object, Wheel, and turns that instead of the animator's
        // own object.
        c.BaseLayer.AddState("Go", new AnimationClip("Go")
            .AnimateFloat("blendBack", (0f, 0f), (1f, 10f))
            .Animate("Wheel", AnimationProperty.RotationZ, (0f, 0f), (1f, 90f)));
        var obj = new SceneObject("diorama");
        var wheel = new SceneObject("Wheel", obj.Transform);
        var animator = obj.AddComponent<Animator>();
        var blend = 0f;
        animator.BindFloat("blendBack", v => blend = v);
        animator.Controller = c;

        _rt.Run(5, Frame);
        Assert.Equal(5f, blend, 4);
        // Half of the 1 s clip turns the wheel by half of 90 degrees, which is a quarter of pi.
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        Assert.True(Quaternion.Dot(expected, wheel.Transform.LocalRotation) > 0.9999f);
    }

    /// <summary>
    /// A wrong name or type must neither throw nor change anything: the float written to the Bool
    /// parameter leaves it false, and the unknown state leaves Idle current.
    /// </summary>
    [Fact]
    public void UnknownParametersAndStatesOnlyWarn()
    {
        var (animator, _) = Make(Popup());
        animator.SetTrigger("Nope");
        animator.SetFloat("Moving", 1f); // wrong type
        animator.Play("Nowhere");
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.False(animator.GetBool("Moving"));
    }
}
