/*
 * Checks the engine's seeded random source: which ends of a range it can return, where its points
 * lie and that a seed fixes the sequence. The generators start from fixed seeds, so each run sees
 * the same draws. The last test also reseeds the static Shared instance, which must then match a
 * new source with that seed.
 */
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public sealed class RandomSourceTests
{
    /// <summary>
    /// Reversed bounds keep the rule that the first argument can be drawn and the second cannot:
    /// Range(7, 3) yields 4 to 7.
    /// </summary>
    [Theory]
    [InlineData(3, 7, 3, 6)]
    [InlineData(7, 3, 4, 7)]
    [InlineData(-2, -1, -2, -2)]
    public void IntRangeIncludesMinAndExcludesMax(int min, int max, int lowest, int highest)
    {
        var random = new RandomSource(1);
        var seen = new HashSet<int>();
        // 2000 draws over at most four values make it practically certain that each one turns up,
        // which the exact count below relies on.
        for (var i = 0; i < 2000; i++) seen.Add(random.Range(min, max));
        Assert.Equal(lowest, seen.Min());
        Assert.Equal(highest, seen.Max());
        Assert.Equal(highest - lowest + 1, seen.Count);
    }

    [Fact]
    public void EdgeRanges()
    {
        var random = new RandomSource(2);
        Assert.Equal(5, random.Range(5, 5));
        Assert.Equal(2.5f, random.Range(2.5f, 2.5f));
        // The width of this range is 2^32 - 1, more than an int holds; subtracting the bounds as
        // ints would wrap to -1.
        var wide = random.Range(int.MinValue, int.MaxValue);
        Assert.InRange(wide, int.MinValue, int.MaxValue - 1);
        Assert.Throws<ArgumentOutOfRangeException>(() => random.NextInt(-1));
        for (var i = 0; i < 1000; i++)
        {
            Assert.InRange(random.Range(1f, 2f), 1f, 2f);
            Assert.InRange(random.Range(2f, 1f), 1f, 2f);
            Assert.InRange(random.Value, 0f, 1f);
            Assert.InRange(random.NextInt(36), 0, 35);
        }
    }

    [Fact]
    public void PointsLieInsideOrOnTheUnitShapes()
    {
        var random = new RandomSource(3);
        for (var i = 0; i < 1000; i++)
        {
            Assert.True(random.InsideUnitCircle.Length() <= 1f);
            Assert.True(random.InsideUnitSphere.Length() <= 1f);
            Assert.Equal(1f, random.OnUnitSphere.Length(), 4);
        }
    }

    [Fact]
    public void SameSeedReplaysTheSameDraws()
    {
        static int[] Draws(RandomSource r) => [.. Enumerable.Range(0, 20).Select(_ => r.Range(0, 1000))];
        Assert.Equal(Draws(new RandomSource(42)), Draws(new RandomSource(42)));
        RandomSource.Shared.Reseed(42);
        Assert.Equal(Draws(new RandomSource(42)), Draws(RandomSource.Shared));
    }
}
