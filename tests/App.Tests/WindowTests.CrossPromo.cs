/*
 * Looks for the promotion banner in the bottom strip of the first level's final screenshot, by
 * counting the pixels that fall into loose colour ranges. The log must name the banner first, then
 * three colours must be present in the strip and a fourth nearly absent. The run is shared with
 * the other tests that start the game with the same arguments.
 */
using Raylib_cs;
using Xunit.Abstractions;

namespace App.Tests;

public sealed partial class WindowTests
{
    public sealed class CrossPromo(ITestOutputHelper output) : WindowTestBase(output)
    {
        [SkippableFact]
        public async Task The_first_level_shows_the_studios_own_promotion_banner_at_the_bottom_not_the_mediation_banner()
        {
            var run = await SharedRun("--dev", "--frames", "400");
            Assert.Contains("CrossPromoAdsManager show banner", run.Stdout);
            var image = Raylib.LoadImage(run.Png);
            try
            {
                // Samples every second pixel both ways, so a count is about a quarter of the
                // matching pixels: 2000 hits stand for some 8000 pixels.
                int Count(int top, Func<Color, bool> match)
                {
                    var hits = 0;
                    for (var y = top; y < image.Height; y += 2)
                    for (var x = 0; x < image.Width; x += 2)
                        if (match(Raylib.GetImageColor(image, x, y))) hits++;
                    return hits;
                }
                var strip = image.Height - 75;
                // The first promotion: green orchard ground, red apples and the orange download button.
                Assert.True(Count(strip, c => c.G > 120 && c.G > c.R + 30 && c.G > c.B + 40) > 2000, "no orchard green in the banner strip");
                Assert.True(Count(strip, c => c.R > 200 && c.G is > 100 and < 160 && c.B < 80) > 150, "no orange download button");
                Assert.True(Count(strip, c => c.R > 200 && c.G < 90 && c.B < 90) > 20, "no apples");
                // The mediation banner's pale bar is not up.
                Assert.True(Count(strip, c => c.R > 240 && c.G > 240 && c.B is > 225 and < 240) < 100, "the mediation banner is showing");
            }
            finally
            {
                // The image lives in native memory, which the garbage collector does not free; the
                // finally releases it even when an assertion throws.
                Raylib.UnloadImage(image);
            }
        }
    }
}
