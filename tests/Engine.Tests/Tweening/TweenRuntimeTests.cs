/*
 * Checks tweens inside a running engine, where the runtime's frames drive them instead of direct
 * ticks. Each test creates tweens through Tweens or the transform helpers, then advances the
 * runtime by a number of fixed steps and reads the results. The tests cover scaled and unscaled
 * time, world and local transforms, destroyed targets, awaiting, and shutdown.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

/// <summary>Tweens driven by the frame loop.</summary>
public sealed class TweenRuntimeTests : IDisposable
{
    private readonly Runtime _rt;

    public TweenRuntimeTests()
    {
        // Cleared first so that a runner left in this static property cannot take the new tweens;
        // the runner in use must belong to this runtime.
        TweenRunner.Current = null;
        _rt = new Runtime();
    }

    public void Dispose() => _rt.Dispose();

    [Fact]
    public void UnscaledTweenRunsWhileTheTimeScaleIsZero()
    {
        float scaled = 0f, unscaled = 0f;
        Tweens.To(() => scaled, v => scaled = v, 1f, 1f).SetEase(Ease.Linear);
        Tweens.To(() => unscaled, v => unscaled = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(unscaled: true);
        Assert.Same(_rt, TweenRunner.Current!.Runtime);

        // With a scale of 0 the scaled tween gets no time, while the unscaled one gets 30 x 0.01 =
        // 0.3 s.
        _rt.Time.TimeScale = 0f;
        _rt.Run(30, 0.01f);

        Assert.Equal(0f, scaled);
        Assert.Equal(0.3f, unscaled, 4);
    }

    [Fact]
    public void TimeScaleItselfCanBeTweened()
    {
        // Runs on unscaled time, so the value it writes does not change its own pace.
        Tweens.To(() => _rt.Time.TimeScale, v => _rt.Time.TimeScale = v, 3f, 0.25f).SetUpdate(unscaled: true);
        _rt.Run(30, 0.01f);
        Assert.Equal(3f, _rt.Time.TimeScale);
    }

    [Fact]
    public void TransformHelpersReachTheirEnds()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        var child = new SceneObject("child", parent.Transform);

        // The target is a world position: under the parent at x = 10 the child has to reach local
        // x = -10.
        child.Transform.TweenMove(new Vector3(0f, 2f, 0f), 0.2f);
        child.Transform.TweenScale(0.5f, 0.2f).SetEase(Ease.OutBack);
        child.Transform.TweenLocalRotate(new Vector3(0f, 90f, 0f), 0.2f);
        // The helpers set the transform as the tween's target, which is what lets it be looked up
        // here.
        Assert.True(Tweens.IsTweening(child.Transform));
        _rt.Run(30, 0.01f);

        Assert.True(Vector3.Distance(new Vector3(0f, 2f, 0f), child.Transform.Position) < 1e-4f);
        Assert.Equal(new Vector3(0.5f), child.Transform.LocalScale);
        Assert.True(Quat.Angle(Quat.Euler(0f, 90f, 0f), child.Transform.LocalRotation) < 0.01f);
        Assert.False(Tweens.IsTweening(child.Transform));
    }

    [Fact]
    public void WorldAndLocalTransformTweensStartFromTheirOwnValuesUnderATurnedParent()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        parent.Transform.LocalRotation = Quat.Euler(0f, 90f, 0f);
        var mover = new SceneObject("mover", parent.Transform);
        mover.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        var turner = new SceneObject("turner", parent.Transform);

        mover.Transform.TweenLocalMove(new Vector3(3f, 0f, 0f), 0.2f).SetEase(Ease.Linear);
        turner.Transform.TweenRotate(new Vector3(0f, 180f, 0f), 0.2f).SetEase(Ease.Linear);
        // 0.1 s is half of each tween. The mover goes from local 1 towards 3 and stands at 2; the
        // turner goes from world 90° towards 180° and stands at 135°.
        _rt.Run(10, 0.01f);

        // Halfway: from the local start, and from the parent's turn in the world.
        Assert.True(Vector3.Distance(new Vector3(2f, 0f, 0f), mover.Transform.LocalPosition) < 1e-4f);
        Assert.True(Quat.Angle(Quat.Euler(0f, 135f, 0f), turner.Transform.Rotation) < 0.01f);
        _rt.Run(15, 0.01f);
        Assert.True(Quat.Angle(Quat.Euler(0f, 180f, 0f), turner.Transform.Rotation) < 0.01f);
        // World 180° less the parent's 90° leaves 90° locally.
        Assert.True(Quat.Angle(Quat.Euler(0f, 90f, 0f), turner.Transform.LocalRotation) < 0.01f);
    }

    [Fact]
    public void DestroyingTheTargetKillsItsTweens()
    {
        var obj = new SceneObject("popup");
        var killed = false;
        var completed = false;
        obj.Transform.TweenLocalMove(Vector3.One, 1f).OnKill(() => killed = true).OnComplete(() => completed = true);
        _rt.Run(5, 0.01f);

        // The tween is at 0.05 of 1 s, so it ends by a kill: the kill callback runs and the
        // completion callback does not.
        SceneObject.Destroy(obj);
        _rt.Run(2, 0.01f);

        Assert.True(killed);
        Assert.False(completed);
        Assert.Equal(0, TweenRunner.Current!.Count);
    }

    [Fact]
    public async Task AwaitedTweenResumesTheFlowWhenItCompletes()
    {
        var value = 0f;
        // Flow runs up to its await and returns. The frames must be stepped before the flow is
        // awaited, since nothing else advances the tween.
        var flow = Flow();
        _rt.Run(20, 0.01f);
        Assert.True(flow.IsCompletedSuccessfully);
        Assert.Equal(2f, value);
        await flow;

        async Task Flow()
        {
            await Tweens.To(() => value, v => value = v, 1f, 0.05f);
            value = 2f;
        }
    }

    [Fact]
    public void DisposingTheRuntimeStopsItsRunner()
    {
        // Kept in a local because the current runner is null after the runtime is disposed.
        var runner = Tweens.Runner;
        var tween = Tweens.To(() => 0f, _ => { }, 1f, 1f);
        // Dispose runs again when the test class is torn down, so the runtime has to accept a
        // second call.
        _rt.Dispose();
        Assert.False(tween.IsActive);
        Assert.Null(TweenRunner.Current);
        Assert.Throws<ObjectDisposedException>(() => runner.Tick(0.1f, 0.1f));
    }
}
