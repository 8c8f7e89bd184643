namespace Engine.Animation;

/// <summary>How a condition tests its parameter: If / IfNot for bools and triggers, the comparisons for floats and ints.</summary>
public enum AnimatorConditionMode
{
    If,
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}
