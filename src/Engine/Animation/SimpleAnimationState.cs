namespace Engine.Animation;

/// <summary>One clip of a <see cref="SimpleAnimation"/> with its play time and speed.</summary>
public sealed class SimpleAnimationState
{
    internal SimpleAnimationState(string name, AnimationClip clip, int layer)
    {
        Name = name;
        Clip = clip;
        Layer = layer;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }
    public int Layer { get; }
    public float Speed { get; set; } = 1f;

    /// <summary>Seconds of play; grows past the length on a looping clip.</summary>
    public float Time { get; set; }
    public float Length => Clip.Length;
    public float NormalizedTime => Length > 0f ? Time / Length : 0f;
    public bool IsPlaying { get; internal set; }
    internal bool Fresh;

    public override string ToString() => Name;
}
