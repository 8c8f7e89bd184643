using Raylib_cs;

namespace App.Tests;

public sealed partial class WindowTests
{
    private static readonly (int R, int G, int B) BannerPaper = (247, 247, 235);

    [SkippableFact]
    public async Task A_level_in_play_has_the_banner_strip_along_the_bottom_of_the_window()
    {
        var work = NewWorkFolder();
        var run = await RunGameIn(work, 0, ["--dev", "--frames", "400"]);
        Assert.Contains("Level start: level 1 on the game screen.", run.Stdout);
        var ads = await File.ReadAllTextAsync(Path.Combine(work, "data", "ads.log"));
        Assert.Contains("\"what\":\"banner shown\"", ads);
        // The strip is the full width of the window's foot, and nothing else on screen is its colour.
        Assert.True(RowShareOf(run.Png, 0.96, BannerPaper) > 0.8, "no banner strip at the bottom");
        Assert.True(RowShareOf(run.Png, 0.5, BannerPaper) < 0.2, "the banner colour covers the level");
    }

    // The share of one pixel row, at a height given as a fraction from the top, that is near the colour.
    private static double RowShareOf(string png, double height, (int R, int G, int B) colour)
    {
        var image = Raylib.LoadImage(png);
        try
        {
            var y = (int)(image.Height * height);
            var near = 0;
            for (var x = 0; x < image.Width; x++)
            {
                var c = Raylib.GetImageColor(image, x, y);
                if (Math.Abs(c.R - colour.R) + Math.Abs(c.G - colour.G) + Math.Abs(c.B - colour.B) < 24) near++;
            }
            return (double)near / image.Width;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
