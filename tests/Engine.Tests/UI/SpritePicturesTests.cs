using Engine.UI;

namespace Engine.Tests.UI;

public sealed class SpritePicturesTests
{
    private static SpritePicture Picture(int size) => new(size, size, new byte[size * size * 4]);

    [Fact]
    public void APainterRunsOnTheFirstLookupOnly()
    {
        var key = "test/painted-" + Guid.NewGuid();
        var painted = 0;
        SpritePictures.Register(key, () => { Interlocked.Increment(ref painted); return Picture(2); });
        try
        {
            Assert.True(SpritePictures.Contains(key));
            Assert.Equal(0, painted);

            // Lookups from several threads at once share one painting.
            var seen = new SpritePicture?[8];
            Parallel.For(0, seen.Length, i => seen[i] = SpritePictures.TryGet(key, out var p) ? p : null);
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
        SpritePictures.Register(key, () => { first = true; return Picture(2); });
        var second = Picture(4);
        SpritePictures.Register(key, second);
        try
        {
            Assert.True(SpritePictures.TryGet(key, out var got));
            Assert.Same(second, got);
            Assert.False(first);
        }
        finally
        {
            SpritePictures.Remove(key);
        }
    }
}
