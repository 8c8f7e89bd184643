/*
 * Checks how the data folder is chosen, from XDG_DATA_HOME, HOME or an explicit override, and when
 * it is created. These inputs are process-wide state, so both tests put them back in a finally
 * block.
 */
using Engine.Persistence;

namespace Engine.Tests.Persistence;

public class DataPathsTests
{
    /// <summary>
    /// A relative or empty XDG_DATA_HOME falls back to .local/share under HOME; the absolute one is
    /// used, with the yomzi folder appended.
    /// </summary>
    [Theory]
    [InlineData("/xdg/data", "/home/p", "/xdg/data/yomzi")]
    [InlineData("relative/data", "/home/p", "/home/p/.local/share/yomzi")]
    [InlineData("", "/home/p", "/home/p/.local/share/yomzi")]
    public void DefaultFolderFollowsXdg(string xdg, string home, string expected)
    {
        var (oldXdg, oldHome) = (Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetEnvironmentVariable("HOME"));
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
            Environment.SetEnvironmentVariable("HOME", home);
            Assert.Equal(expected, DataPaths.DefaultFolder());
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", oldXdg);
            Environment.SetEnvironmentVariable("HOME", oldHome);
        }
    }

    [Fact]
    public void OverrideIsCreatedOnFirstUse()
    {
        using var dir = new TempFolder();
        var data = dir.File("nested/data");
        try
        {
            // Setting the override must not touch the disk. GetPath is what creates the folder,
            // with its missing parent.
            DataPaths.Override(data);
            Assert.False(Directory.Exists(data));
            Assert.Equal(Path.Combine(data, "prefs.db"), DataPaths.GetPath("prefs.db"));
            Assert.True(Directory.Exists(data));
        }
        finally
        {
            DataPaths.Override(null);
        }
    }
}
