/*
 * Checks that clips can be reached by their position in the order they were added, and that an
 * animator's clip name and random float parameters behave. The test framework builds a new
 * instance of the class for each test, so each one gets its own Runtime, disposed when the test
 * ends.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using VantorixSDK.Module.Utilities.Extensions;

namespace Sdk.Tests.Extensions;

public sealed class AnimationExtensionsTests : IDisposable
{
    private readonly Runtime _rt = new();

    public void Dispose() => _rt.Dispose();

    [Fact]
    public void States_by_index()
    {
        var animation = new SceneObject("Pigeon").AddComponent<SimpleAnimation>();
        animation.AddClip(new AnimationClip("Idle", 1f, loop: true));
        animation.AddClip(new AnimationClip("Flap", 1f, loop: true));
        Assert.Equal("Flap", animation.GetClipByIndex(1)!.Name);
        Assert.Null(animation.GetClipByIndex(2));

        animation.PlayClipByIndex(1);
        Assert.True(animation.IsPlayingByIndex(1));
        Assert.False(animation.IsPlayingByIndex(0));
        animation.PlayClipByIndex(0, PlayMode.StopAll);
        Assert.False(animation.IsPlayingByIndex(1));
        // Looking up a missing index yields null, but playing or querying one throws, so callers
        // must check the range first.
        Assert.Throws<NullReferenceException>(() => animation.PlayClipByIndex(5));
        Assert.Throws<NullReferenceException>(() => animation.IsPlayingByIndex(5));
    }

    [Fact]
    public void Animator_clip_name_and_random_float()
    {
        var controller = new AnimatorController();
        controller.AddParameter("Offset", AnimatorParameterType.Float);
        controller.BaseLayer.AddState("Walk", new AnimationClip("WalkClip", 1f, loop: true));
        var animator = new SceneObject("Bird").AddComponent<Animator>();
        Assert.Equal("", animator.GetCurrentAnimatorClipName());
        animator.Controller = controller;
        // The clip name is read only after a step has let the animator run with its new
        // controller.
        _rt.Step(0.02f);
        Assert.Equal("WalkClip", animator.GetCurrentAnimatorClipName());

        // Reseeding makes the twenty draws repeat from run to run.
        RandomSource.Shared.Reseed(5);
        var id = Animator.StringToHash("Offset");
        for (var i = 0; i < 20; i++)
        {
            animator.SetRandomFloat(id, 2f);
            Assert.InRange(animator.GetFloat(id), 0f, 2f);
        }
    }
}
