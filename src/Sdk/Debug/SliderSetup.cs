namespace VantorixSDK.Debug;

/// <summary>A slider's range and start; the start is clamped into the range.</summary>
public readonly record struct SliderSetup
{
    public SliderSetup(float min, float max, float initial, bool isIntValue, bool isApplyValueFromStart)
    {
        Min = min;
        Max = max;
        Initial = Math.Clamp(initial, Math.Min(min, max), Math.Max(min, max));
        IsIntValue = isIntValue;
        IsApplyValueFromStart = isApplyValueFromStart;
    }

    public float Min { get; }
    public float Max { get; }
    public float Initial { get; }
    public bool IsApplyValueFromStart { get; }
    public bool IsIntValue { get; }
}
