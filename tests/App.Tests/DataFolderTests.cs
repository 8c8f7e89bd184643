/*
 * Checks which data folder is chosen: a given one wins as it stands, then an absolute
 * XDG_DATA_HOME with "yomzi" added, then .local/share/yomzi under HOME. A relative or empty
 * XDG_DATA_HOME is passed over.
 */
namespace App.Tests;

public class DataFolderTests
{
    [Theory]
    [InlineData("/tmp/given", "/xdg", "/home/u", "/tmp/given")]
    [InlineData(null, "/xdg", "/home/u", "/xdg/yomzi")]
    [InlineData(null, "relative/xdg", "/home/u", "/home/u/.local/share/yomzi")]
    [InlineData(null, "", "/home/u", "/home/u/.local/share/yomzi")]
    public void Resolves_the_data_folder(string? given, string xdg, string home, string expected)
    {
        var env = new Dictionary<string, string> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        // The variables come in through a function, so the cases leave the process's real
        // environment alone.
        Assert.Equal(expected, DataFolder.Resolve(given, k => env.GetValueOrDefault(k)));
    }
}
