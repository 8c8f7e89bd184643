using Engine.Diagnostics;

namespace App.Tests;

public class ProgramTests
{
    [Fact]
    public void Headless_run_steps_the_frames_says_so_and_creates_the_data_folder()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "yomzi-test-" + Guid.NewGuid().ToString("N"), "data");
        using var log = new MemoryLogSink();
        try
        {
            Assert.Equal(0, Program.Main(["--headless", "--frames", "3", "--data-dir", dataDir]));
            Assert.True(Directory.Exists(dataDir));
            Assert.Contains(log.Entries, e => e.Message.Contains("headless", StringComparison.OrdinalIgnoreCase));
            Assert.Contains(log.Entries, e => e.Message.Contains("after 3 frames"));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(dataDir)!, recursive: true);
        }
    }

    [Theory]
    [InlineData(null, "Shell: MainScreen; picker 1; coins 3000; level 1 loaded", "Gameplay: level 1 not in play; creature level 1, 0.0 m from the start")]
    [InlineData("drag", "Shell: GameScreen; picker 1;", "Gameplay: level 1 in play; creature level 1")]
    public void A_headless_development_run_opens_on_the_menu_with_level_1_behind_it_and_the_drag_script_plays_it(string? script, string shell, string gameplay)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "yomzi-test-" + Guid.NewGuid().ToString("N"));
        using var log = new MemoryLogSink();
        try
        {
            string[] args = ["--headless", "--dev", "--accept-consent", "--frames", "480", "--data-dir", dataDir];
            if (script is not null) args = [.. args, "--script", script];
            Assert.Equal(0, Program.Main(args));
            Assert.Contains(log.Entries, e => e.Message.StartsWith(shell, StringComparison.Ordinal));
            Assert.Contains(log.Entries, e => e.Message.StartsWith(gameplay, StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    // The folder itself, or the one it would be made in, refuses new files.
    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_data_folder_that_cannot_be_written_runs_without_saving_or_a_log_file_after_one_warning(bool notMadeYet)
    {
        var root = Path.Combine(Path.GetTempPath(), "yomzi-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        var dataDir = notMadeYet ? Path.Combine(root, "data") : root;
        try
        {
            ReadOnlyFolder.Set(root, true);
            Skip.If(ReadOnlyFolder.CanCreateIn(root), "this machine lets the test write into a read-only folder");
            using var log = new MemoryLogSink();

            Assert.Equal(0, Program.Main(["--headless", "--frames", "30", "--data-dir", dataDir]));

            var warning = Assert.Single(log.Entries, e => e.Level >= LogLevel.Warning);
            Assert.Equal(LogLevel.Warning, warning.Level);
            Assert.Contains($"The data folder {dataDir} cannot be written", warning.Message);
            Assert.Contains("without saving and without a log file", warning.Message);
            Assert.Empty(Directory.GetFileSystemEntries(root));
        }
        finally
        {
            ReadOnlyFolder.Set(root, false);
            Directory.Delete(root, recursive: true);
        }
    }

    // "win" wins level 1; "hud" buys level 2's time upgrade for 80 coins. The next start is a plain one on the same folder.
    [Theory]
    [InlineData("win", 3000, "Shell: MainScreen; picker 2; coins 3000; level 2 loaded")]
    [InlineData("hud", 1600, "Shell: MainScreen; picker 1; coins 2920; level 1 loaded")]
    public void The_level_reached_and_the_coins_left_are_there_again_at_the_next_start(string script, int frames, string nextStart)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "yomzi-test-" + Guid.NewGuid().ToString("N"));
        using var log = new MemoryLogSink();
        try
        {
            Assert.Equal(0, Program.Main(["--headless", "--dev", "--accept-consent", "--script", script, "--frames", $"{frames}", "--data-dir", dataDir]));
            Assert.Contains(log.Entries, e => e.Message.StartsWith($"Script {script}: done", StringComparison.Ordinal));
            log.Clear();
            Assert.Equal(0, Program.Main(["--headless", "--dev", "--accept-consent", "--frames", "60", "--data-dir", dataDir]));
            Assert.Contains(log.Entries, e => e.Message.StartsWith(nextStart, StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    // The gameplay's info lines (">>> OnLoadLevel 0" as the menu loads level 1) are for the log file and developers.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_players_console_shows_warnings_and_errors_only_while_the_log_file_keeps_every_line(bool dev)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "yomzi-test-" + Guid.NewGuid().ToString("N"));
        var console = new StringWriter();
        var before = Console.Out;
        Console.SetOut(console);
        try
        {
            string[] args = ["--headless", "--accept-consent", "--frames", "60", "--data-dir", dataDir];
            Assert.Equal(0, Program.Main(dev ? [.. args, "--dev"] : args));
        }
        finally
        {
            Console.SetOut(before);
        }
        try
        {
            Assert.Contains(">>> OnLoadLevel 0", File.ReadAllText(Path.Combine(dataDir, "yomzi.log")));
            if (dev) Assert.Contains(">>> OnLoadLevel 0", console.ToString());
            else Assert.DoesNotContain("[Info]", console.ToString());
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    [Theory]
    [InlineData(2, "--nonsense")]
    [InlineData(0, "--help")]
    public void Exit_codes_for_usage(int expected, string flag) => Assert.Equal(expected, Program.Main([flag]));
}
