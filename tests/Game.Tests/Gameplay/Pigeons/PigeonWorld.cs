using Engine.Core;
using Engine.Mathematics;

namespace Game.Tests.Gameplay.Pigeons;

/// <summary>A headless runtime with the shared random source reseeded, stepped in fixed frames.</summary>
internal sealed class PigeonWorld : IDisposable
{
    // A power of two, so whole and half seconds fall exactly on frame boundaries.
    public const float Frame = 1f / 64f;

    public PigeonWorld(int seed = 7)
    {
        RandomSource.Shared.Reseed(seed);
        Runtime = new Runtime();
    }

    public Runtime Runtime { get; }

    public float Now => Time.Now;

    /// <summary>Steps frames for <paramref name="seconds"/>, calling <paramref name="each"/> after every frame.</summary>
    public void Run(float seconds, Action? each = null)
    {
        var frames = (int)MathF.Round(seconds / Frame);
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(Frame);
            each?.Invoke();
        }
    }

    /// <summary>Steps until <paramref name="done"/> holds; false when it never did within <paramref name="maxSeconds"/>.</summary>
    public bool RunUntil(Func<bool> done, float maxSeconds) =>
        Runtime.RunUntil(done, (int)(maxSeconds / Frame), Frame);

    public void Dispose() => Runtime.Dispose();
}
