namespace Engine.Animation;

/// <summary>
/// A marker at a time in a clip. When play passes it, the receivers on the animated object get
/// it by <see cref="FunctionName"/>, and <see cref="Callback"/> runs when set.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName, Action<AnimationEvent>? callback = null)
    {
        if (float.IsNaN(time) || time < 0f) throw new ArgumentOutOfRangeException(nameof(time));
        Time = time;
        FunctionName = functionName ?? "";
        Callback = callback;
    }

    public float Time { get; }
    public string FunctionName { get; }
    public Action<AnimationEvent>? Callback { get; }
    public float FloatParameter { get; init; }
    public int IntParameter { get; init; }
    public string StringParameter { get; init; } = "";

    public override string ToString() => $"{FunctionName} @ {Time:0.###} s";
}
