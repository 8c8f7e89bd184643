using App.Development;
using Game.Gameplay.Scenes;

namespace App.Tests;

/// <summary>The input scripts are listed in one place; the help, the command line and the README follow it.</summary>
public class ScenarioRegistryTests
{
    [Fact]
    public void The_readme_lists_the_scripts_as_the_registry_has_them()
    {
        var readme = File.ReadAllText(Path.Combine(RepositoryRoot(), "README.md"));
        Assert.Contains(ScenarioRegistry.MarkdownTable(), readme.ReplaceLineEndings("\n"));
    }

    [Fact]
    public void Help_and_the_command_line_take_every_script_and_only_those()
    {
        Assert.Equal(ScenarioRegistry.Names.Count, ScenarioRegistry.Names.Distinct().Count());
        foreach (var s in ScenarioRegistry.All)
        {
            Assert.Contains($"    {s.Name,-18}{s.Description}", CommandLine.Usage);
            Assert.Equal(s.Name, CommandLine.Parse(["--dev", "--script", s.Name], out _)?.Script);
        }
        // The shell's scenarios are all registered, as scripts on the shell alone.
        Assert.Equal(PlayScenarios.Names, ScenarioRegistry.All.Where(s => !s.RunsOnGameStart).Select(s => s.Name));
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Yomzi.sln"))) return dir.FullName;
        throw new InvalidOperationException("The tests run outside the repository.");
    }
}
