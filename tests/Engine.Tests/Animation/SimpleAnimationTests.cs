/*
 * Exercises SimpleAnimation, which plays clips by name without a controller. Make registers three
 * clips on two layers, and the tests play them, step the Runtime in 0.1 s frames and read back the
 * playing states and the transform.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Tweening;

namespace Engine.Tests.Animation;

public sealed class SimpleAnimationTests : IDisposable
{
    private readonly Runtime _rt = new();

    public void Dispose() => _rt.Dispose();

    private static SimpleAnimation Make()
    {
        var anim = new SceneObject("badge").AddComponent<SimpleAnimation>();
        // The order of adding sets the state index: Bob 0, Pulse 1, Glow 2. Bob and Pulse share a
        // layer, Glow has its own.
        anim.AddClip(new AnimationClip("Bob", 0.4f).Animate(AnimationProperty.PositionY, (0f, 0f), (0.4f, 2f)));
        anim.AddClip(new AnimationClip("Pulse", 0.2f, loop: true));
        anim.AddClip(new AnimationClip("Glow", 0.2f), layer: 1);
        return anim;
    }

    [Fact]
    public void StatesByIndexPlayByNameAndStopAtTheEndOfAOnceClip()
    {
        var anim = Make();
        Assert.Equal("Pulse", anim.GetState(1)!.Name);
        Assert.Null(anim.GetState(3));
        Assert.False(anim.Play("Missing"));

        Assert.True(anim.Play(anim.GetState(0)!.Name));
        _rt.Run(2, 0.1f);
        Assert.True(anim.IsStatePlaying("Bob"));
        Assert.True(anim.Play("Bob")); // still playing: no rewind
        // Brings Bob to 0.4 s, its full length. Had the second Play rewound it, it would be at 0.2
        // s and still playing.
        _rt.Run(2, 0.1f);
        Assert.False(anim.IsStatePlaying("Bob"));
        Assert.Equal(2f, anim.Transform.LocalPosition.Y, 4);
    }

    /// <summary>
    /// Bob replaces Pulse in both modes because they share a layer; only StopAll reaches Glow on
    /// layer 1.
    /// </summary>
    [Theory]
    [InlineData(PlayMode.StopSameLayer, true)]
    [InlineData(PlayMode.StopAll, false)]
    public void PlayModeDecidesWhichOtherStatesStop(PlayMode mode, bool glowKeepsPlaying)
    {
        var anim = Make();
        anim.Play("Glow");
        anim.Play("Pulse");
        anim.Play("Bob", mode);

        Assert.False(anim.IsStatePlaying("Pulse"));
        Assert.Equal(glowKeepsPlaying, anim.IsStatePlaying("Glow"));
    }

    [Fact]
    public void CurveTrackFollowsItsCurve()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f, 0f, 0f));
        var anim = new SceneObject("arrow").AddComponent<SimpleAnimation>();
        anim.AddClip(new AnimationClip("Ease").AddTrack(new AnimationTrack(AnimationProperty.ScaleX, curve)));
        anim.Play("Ease");
        _rt.Run(3, 0.1f);
        Assert.Equal(curve.Evaluate(0.3f), anim.Transform.LocalScale.X, 5);
        // The clip was given no length, so it takes the time of the curve's last key.
        Assert.Equal(1f, anim.GetState(0)!.Length);
    }
}
