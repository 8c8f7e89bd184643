namespace Engine.Raylib.Tests;

public class FontLocatorTests
{
    [Fact]
    public void Missing_fontconfig_gives_no_font_rather_than_an_error() =>
        Assert.Null(FontLocator.FindSystemFont(executable: "/nonexistent/fc-match"));

    [Fact]
    public void A_found_font_is_an_existing_loadable_file()
    {
        var path = FontLocator.FindSystemFont();
        if (path is null) return; // no fontconfig or no TrueType font here: the fallback covers it
        Assert.True(File.Exists(path));
        Assert.Contains(Path.GetExtension(path).ToLowerInvariant(), new[] { ".ttf", ".otf" });
    }

    [Theory]
    [InlineData("")]
    [InlineData("DejaVuSans.ttf")]               // relative
    [InlineData("/nonexistent/DejaVuSans.ttf")]  // missing
    [InlineData("/etc/hostname")]                // not a font Raylib reads
    public void Rejects_answers_raylib_cannot_load(string answer) => Assert.Null(FontLocator.Accept(answer));
}
