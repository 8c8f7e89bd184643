namespace Engine.Core;

public sealed class RuntimeOptions
{
    public IClock Clock { get; init; } = SystemClock.Instance;
    public float FixedDeltaTime { get; init; } = 0.02f;
    public float MaximumDeltaTime { get; init; } = 0.1f;

    /// <summary>At most this many fixed steps in one frame, so a slow machine cannot spiral.</summary>
    public int MaxFixedStepsPerFrame { get; init; } = 8;
}
