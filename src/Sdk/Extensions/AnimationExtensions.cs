using Engine.Animation;
using Engine.Mathematics;

namespace VantorixSDK.Module.Utilities.Extensions;

public static class AnimationExtensions
{
    /// <summary>The state at <paramref name="index"/> in the component's order, or null when there are fewer.</summary>
    public static SimpleAnimationState? GetClipByIndex(this SimpleAnimation animation, int index) => animation.GetState(index);

    /// <summary>Plays the state of that index by its name; an index past the states throws <see cref="NullReferenceException"/>.</summary>
    public static void PlayClipByIndex(this SimpleAnimation animation, int index, PlayMode? mode = null)
    {
        var name = StateName(animation, index);
        if (mode is { } m) animation.Play(name, m);
        else animation.Play(name);
    }

    public static bool IsPlayingByIndex(this SimpleAnimation animation, int index) => animation.IsStatePlaying(StateName(animation, index));

    /// <summary>The clip playing on the base layer, or "".</summary>
    public static string GetCurrentAnimatorClipName(this Animator animator) => animator.CurrentClipName;

    public static void SetRandomFloat(this Animator animator, int parameter, float value) =>
        animator.SetFloat(parameter, RandomSource.Shared.Range(0f, value));

    private static string StateName(SimpleAnimation animation, int index) =>
        animation.GetClipByIndex(index)?.Name ?? throw new NullReferenceException($"No animation state at index {index}.");
}
