/*
 * Checks that a SpritePicture built from a painter runs it lazily and once, even when many threads
 * ask for its pixels together.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class SpritePictureTests
{
    [Fact]
    public void APaintedPictureIsPaintedOnceWhenItsPixelsAreFirstAskedForEvenByManyThreadsAtOnce()
    {
        var paints = 0;
        var picture = new SpritePicture(2, 1, () =>
        {
            Interlocked.Increment(ref paints);
            // The pause keeps the first painting running while other threads arrive, so a missing
            // lock would show as extra paints.
            Thread.Sleep(20);
            return [1, 2, 3, 4, 5, 6, 7, 8];
        });
        SpritePictures.Register("test/lazy", picture);
        try
        {
            Assert.True(SpritePictures.TryGet("test/lazy", out var registered));
            Assert.False(registered.IsPainted);
            Assert.Equal(0, paints);

            var seen = new byte[8][];
            Parallel.For(0, seen.Length, i => seen[i] = registered.Rgba);
            Assert.Equal(1, paints);
            Assert.All(seen, rgba => Assert.Same(seen[0], rgba));
            // Four bytes a pixel: x = 1 starts at byte 4, giving 5, 6, 7, 8.
            Assert.Equal((5, 6, 7, 8), ((int, int, int, int))registered.Pixel(1, 0));
            Assert.True(registered.IsPainted);
        }
        finally { SpritePictures.Remove("test/lazy"); }
    }
}
