namespace Engine.Core;

/// <summary>What a routine yields to wait. A bare float or double waits that many scaled seconds; null or any other value waits one frame.</summary>
public sealed class Wait
{
    internal enum Kind { Frames, Seconds, RealSeconds, Until, While, EndOfFrame }

    internal Kind WaitKind { get; }
    internal double Amount { get; }
    internal Func<bool>? Condition { get; }

    private Wait(Kind kind, double amount = 0, Func<bool>? condition = null)
    {
        WaitKind = kind;
        Amount = amount;
        Condition = condition;
    }

    public static Wait NextFrame { get; } = new(Kind.Frames, 1);
    public static Wait EndOfFrame { get; } = new(Kind.EndOfFrame);

    public static Wait Frames(int count) => new(Kind.Frames, Math.Max(1, count));
    public static Wait Seconds(double seconds) => new(Kind.Seconds, seconds);

    /// <summary>Seconds of real time, unaffected by the time scale.</summary>
    public static Wait RealSeconds(double seconds) => new(Kind.RealSeconds, seconds);

    public static Wait Until(Func<bool> condition) => new(Kind.Until, condition: condition ?? throw new ArgumentNullException(nameof(condition)));
    public static Wait While(Func<bool> condition) => new(Kind.While, condition: condition ?? throw new ArgumentNullException(nameof(condition)));
}
