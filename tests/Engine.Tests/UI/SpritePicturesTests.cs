/*
 * Checks the SpritePictures registry: a registered painter waits for the first use of its pixels,
 * and a later registration under the same key takes its place. The registry is static, so each
 * test uses a key of its own and removes it in a finally block.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class SpritePicturesTests
{
    private static SpritePicture Picture(int size, Action painting) =>
        new(size, size, () => { painting(); return new byte[size * size * 4]; });

    [Fact]
    public void ARegisteredPainterRunsOnTheFirstUseOnly()
    {
        var key = "test/painted-" + Guid.NewGuid();
        var painted = 0;
        SpritePictures.Register(key, Picture(2, () => Interlocked.Increment(ref painted)));
        try
        {
            Assert.True(SpritePictures.Contains(key));
            // Neither registering nor asking whether the key exists may paint.
            Assert.Equal(0, painted);

            // Lookups and uses from several threads at once share one painting.
            var seen = new SpritePicture?[8];
            // Reading Rgba is what triggers the painting. A failed lookup leaves null in the
            // array, which the comparison below would expose unless every lookup failed.
            Parallel.For(0, seen.Length, i => seen[i] = SpritePictures.TryGet(key, out var p) && p.Rgba.Length > 0 ? p : null);
            Assert.Equal(1, painted);
            Assert.All(seen, p => Assert.Same(seen[0], p));
        }
        finally
        {
            SpritePictures.Remove(key);
        }
        Assert.False(SpritePictures.Contains(key));
        Assert.False(SpritePictures.TryGet(key, out _));
    }

    [Fact]
    public void ARegistrationReplacesAnUnpaintedPainter()
    {
        var key = "test/replaced-" + Guid.NewGuid();
        var first = false;
        SpritePictures.Register(key, Picture(2, () => first = true));
        var second = new SpritePicture(4, 4, new byte[4 * 4 * 4]);
        SpritePictures.Register(key, second);
        try
        {
            Assert.True(SpritePictures.TryGet(key, out var got));
            Assert.Same(second, got);
            // The replaced painter must not have run, not even while being replaced.
            Assert.False(first);
        }
        finally
        {
            SpritePictures.Remove(key);
        }
    }
}
