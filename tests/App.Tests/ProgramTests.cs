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

    [Theory]
    [InlineData(2, "--nonsense")]
    [InlineData(0, "--help")]
    public void Exit_codes_for_usage(int expected, string flag) => Assert.Equal(expected, Program.Main([flag]));
}
