using System.Numerics;

namespace Engine.Mathematics;

/// <summary>
/// A seedable random source. A seeded source replays the same draws; <see cref="Shared"/> is the one
/// gameplay draws from, and tests reseed it to replay a run.
/// </summary>
public sealed class RandomSource
{
    // 2^24 steps keeps every step an exact float in 0..1, both ends reachable.
    private const int UnitSteps = 1 << 24;

    private Random _random;

    /// <summary>A source seeded from the system's entropy.</summary>
    public RandomSource() => _random = new Random();

    public RandomSource(int seed) => _random = new Random(seed);

    public static RandomSource Shared { get; } = new();

    /// <summary>Starts the sequence again from <paramref name="seed"/>.</summary>
    public void Reseed(int seed) => _random = new Random(seed);

    /// <summary>
    /// An integer in [min, max); min when they are equal. With min above max the range is mirrored:
    /// a value in (max, min], min included and max excluded.
    /// </summary>
    public int Range(int min, int max)
    {
        if (min == max) return min;
        if (min < max) return (int)(min + _random.NextInt64((long)max - min));
        return (int)(min - _random.NextInt64((long)min - max));
    }

    /// <summary>A float in [min, max], both ends included (also when min is above max).</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => _random.Next(UnitSteps + 1) / (float)UnitSteps;

    /// <summary>An integer in [0, maxExclusive), as <see cref="Random.Next(int)"/>.</summary>
    public int NextInt(int maxExclusive) => _random.Next(maxExclusive);

    public double NextDouble() => _random.NextDouble();

    /// <summary>A point uniformly inside the unit disc (boundary included).</summary>
    public Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var p = new Vector2(SignedUnit(), SignedUnit());
                if (p.LengthSquared() <= 1f) return p;
            }
        }
    }

    /// <summary>A point uniformly inside the unit ball (boundary included).</summary>
    public Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new Vector3(SignedUnit(), SignedUnit(), SignedUnit());
                if (p.LengthSquared() <= 1f) return p;
            }
        }
    }

    /// <summary>A uniformly distributed unit vector.</summary>
    public Vector3 OnUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new Vector3(SignedUnit(), SignedUnit(), SignedUnit());
                var sq = p.LengthSquared();
                // Points too near the centre have no reliable direction.
                if (sq is <= 1f and > 1e-4f) return p / MathF.Sqrt(sq);
            }
        }
    }

    private float SignedUnit() => Value * 2f - 1f;
}
