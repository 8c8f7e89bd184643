namespace Engine.Animation;

/// <summary>A named parameter of a controller and its starting value.</summary>
public sealed class AnimatorParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
{
    public string Name { get; } = name;
    public int Hash { get; } = Animator.StringToHash(name);
    public AnimatorParameterType Type { get; } = type;

    /// <summary>The start value: the number for floats and ints, non-zero for a true bool; triggers start unset.</summary>
    public float DefaultValue { get; } = type switch
    {
        AnimatorParameterType.Int => MathF.Round(defaultValue),
        AnimatorParameterType.Bool => defaultValue != 0f ? 1f : 0f,
        AnimatorParameterType.Trigger => 0f,
        _ => defaultValue,
    };
}
