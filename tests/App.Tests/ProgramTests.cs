/*
 * Runs the whole game inside the test process through Program.Main and judges it by its exit code,
 * its log entries and what it leaves on disk. Tests that play frames name a data folder under the
 * temp directory with a fresh GUID, so no run sees another test's saves, and delete it in a
 * finally block. The log sink is not passed to Main, so it is opened before the run it has to
 * observe. Tests of restarts call Main again on the same folder, since the folder is what carries
 * progress over. The log and Console.Out are shared by the process, so these tests must not
 * overlap, and the class is left without RunsSideBySide.
 */
using Engine.Diagnostics;

namespace App.Tests;

public class ProgramTests
{
    [Fact]
    public void Headless_run_steps_the_frames_says_so_and_creates_the_data_folder()
    {
        // Neither the GUID folder nor "data" inside it exists yet, so the run has to create both
        // levels.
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
            // Deletes the GUID folder, the parent of the data folder, so that the outer level does
            // not stay behind.
            Directory.Delete(Path.GetDirectoryName(dataDir)!, recursive: true);
        }
    }

    // The game's own start goes straight into level 1 on a fresh data folder; the shell on its own opens on its menu.
    [Theory]
    [InlineData("", "Screen: GameScreen.", "Gameplay: level 1 in play; creature level 1")]
    [InlineData("--scene shell", "Shell: MainScreen; picker 1; coins 3000; level 1 loaded", "Gameplay: level 1 not in play; creature level 1, 0.0 m from the start")]
    [InlineData("--script drag", "Shell: GameScreen; picker 1;", "Gameplay: level 1 in play; creature level 1")]
    public void A_headless_development_run_starts_level_1_the_shell_opens_on_its_menu_and_the_drag_script_plays_it(string extra, string shell, string gameplay)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "yomzi-test-" + Guid.NewGuid().ToString("N"));
        using var log = new MemoryLogSink();
        try
        {
            // The extra options are split on spaces and appended: "--scene shell" adds two
            // arguments, and the empty row adds none because empty entries are dropped. Without
            // that option the empty row would hand Main one empty argument.
            string[] args = ["--headless", "--dev", "--accept-consent", "--frames", "480", "--data-dir", dataDir, .. extra.Split(' ', StringSplitOptions.RemoveEmptyEntries)];
            Assert.Equal(0, Program.Main(args));
            // Only the beginnings are compared, because the summary lines go on with values these
            // rows do not pin down.
            Assert.Contains(log.Entries, e => e.Message.StartsWith(shell, StringComparison.Ordinal));
            Assert.Contains(log.Entries, e => e.Message.StartsWith(gameplay, StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    // "win" wins level 1; "hud" buys level 2's time upgrade for 80 coins. The next start opens the shell on the same folder.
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
            // The "done" line shows that the script reached its end within the frames given.
            // Without this check a script cut short would only show up as wrong progress at the
            // next start.
            Assert.Contains(log.Entries, e => e.Message.StartsWith($"Script {script}: done", StringComparison.Ordinal));
            // Empties the sink between the two starts, so that the last assertion can be met only
            // by a line of the second run.
            log.Clear();
            Assert.Equal(0, Program.Main(["--headless", "--dev", "--accept-consent", "--scene", "shell", "--frames", "240", "--data-dir", dataDir]));
            // The rows differ in what must survive. A fresh folder starts with 3000 coins: "win"
            // moves the level from 1 to 2 and leaves the 3000, while "hud" stays on level 1 and
            // keeps 3000 - 80 = 2920.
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
        // Console.Out belongs to the whole process, so the writer in place is kept and put back
        // even when the run fails; later tests would otherwise print into this StringWriter.
        var before = Console.Out;
        Console.SetOut(console);
        try
        {
            string[] args = ["--headless", "--accept-consent", "--frames", "240", "--data-dir", dataDir];
            Assert.Equal(0, Program.Main(dev ? [.. args, "--dev"] : args));
        }
        finally
        {
            Console.SetOut(before);
        }
        try
        {
            // Read once Main has returned. The same line is required with and without --dev, so
            // the flag may change only what the console shows.
            Assert.Contains(">>> OnLoadLevel 0", File.ReadAllText(Path.Combine(dataDir, "yomzi.log")));
            // A developer's console must hold the very line found in the file. For a player no
            // "[Info]" tag at all may appear, which covers every line so tagged and not just this
            // one.
            if (dev) Assert.Contains(">>> OnLoadLevel 0", console.ToString());
            else Assert.DoesNotContain("[Info]", console.ToString());
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    // From level 3 on the start opens the main screen on the level reached, and again at the next start.
    [Fact]
    public void From_level_3_every_start_opens_the_main_screen_on_the_level_reached()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "yomzi-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        try
        {
            SetLegacyLevel(dataDir, 3);
            // The first pass starts from the level number written above, the second from whatever
            // the first run left in the folder.
            for (var run = 0; run < 2; run++)
            {
                // A new sink for each pass, so the first run's lines cannot satisfy the second
                // run's assertions.
                using var log = new MemoryLogSink();
                Assert.Equal(0, Program.Main(["--headless", "--dev", "--accept-consent", "--frames", "480", "--data-dir", dataDir]));
                Assert.Contains(log.Entries, e => e.Message == "Screen: MainScreen.");
                // The screen lists the level reached and the two after it, so level 3 gives 3, 4,
                // 5.
                Assert.Contains(log.Entries, e => e.Message == "Main screen: levels 3, 4, 5.");
                Assert.Contains(log.Entries, e => e.Message.StartsWith("Gameplay: level 3 not in play", StringComparison.Ordinal));
            }
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    // An older build's level number is taken once into the save record; later starts read the record.
    [Fact]
    public void The_start_goes_into_the_saved_level_and_keeps_it_across_restarts()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "yomzi-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        try
        {
            SetLegacyLevel(dataDir, 2);
            for (var run = 0; run < 2; run++)
            {
                using var log = new MemoryLogSink();
                Assert.Equal(0, Program.Main(["--headless", "--dev", "--accept-consent", "--frames", "480", "--data-dir", dataDir]));
                Assert.Contains(log.Entries, e => e.Message == "Start-up: loading level 2");
                Assert.Contains(log.Entries, e => e.Message.StartsWith("Gameplay: level 2 in play", StringComparison.Ordinal));
                // Plants a different old-style number after the run. If the next start read it
                // again it would load level 7; the second pass still expects level 2, which proves
                // the record wins. After the last pass the write has no effect.
                SetLegacyLevel(dataDir, 7);
            }
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    // A level number the game could never have written is brought into range, and the main screen opens on it.
    [Fact]
    public void A_saved_level_far_past_any_real_one_opens_the_main_screen_on_the_highest_level_kept()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "yomzi-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        try
        {
            SetLegacyLevel(dataDir, int.MaxValue);
            using var log = new MemoryLogSink();
            Assert.Equal(0, Program.Main(["--headless", "--dev", "--accept-consent", "--frames", "480", "--data-dir", dataDir]));
            // The number is brought down to 999999999, and the two levels after it, up to
            // 1000000001, still fit in an int. Counting on from int.MaxValue itself would
            // overflow.
            Assert.Contains(log.Entries, e => e.Message == "Main screen: levels 999999999, 1000000000, 1000000001.");
            // The correction is reported as a warning that quotes the number found, so warnings
            // are allowed here and only errors fail the test below.
            Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("the level reached was 2147483647"));
            Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Error);
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    // The first loss is given up and the level played again from the main screen; the second is continued for coins.
    [Fact]
    public void A_level_played_again_after_a_loss_keeps_its_city_through_a_second_loss_and_a_paid_continue()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "yomzi-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        try
        {
            SetLegacyLevel(dataDir, 2);
            using var log = new MemoryLogSink();
            Assert.Equal(0, Program.Main(["--headless", "--dev", "--accept-consent", "--script", "lose-retry", "--frames", "2400", "--data-dir", dataDir]));
            // Single fails when the line is missing and also when it is logged twice. The start
            // and the end of the message are then checked separately, leaving the details between
            // them open.
            var line = Assert.Single(log.Entries, e => e.Message.StartsWith("Script lose-retry: after the second loss", StringComparison.Ordinal)).Message;
            Assert.StartsWith("Script lose-retry: after the second loss, level 2 is there;", line);
            Assert.EndsWith("; in play.", line);
            Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Error);
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>
    /// Stores a level under the "LevelNumber" key in the database file the game opens in this
    /// folder. Callers create the folder first and call this only between runs; the store is saved
    /// and disposed before returning, so the next run does not meet it still open.
    /// </summary>
    private static void SetLegacyLevel(string dataDir, int level)
    {
        using var store = new Engine.Persistence.SqlitePreferenceStore(Path.Combine(dataDir, Engine.Persistence.SqlitePreferenceStore.DefaultFileName));
        store.SetInt("LevelNumber", level);
        store.Save();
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
            // Checks by really creating a file, since making the folder read-only can have no
            // effect, for example for root without chattr. Skipping throws, so the finally block
            // still restores and deletes the folder.
            Skip.If(ReadOnlyFolder.CanCreateIn(root), "this machine lets the test write into a read-only folder");
            using var log = new MemoryLogSink();

            Assert.Equal(0, Program.Main(["--headless", "--frames", "30", "--data-dir", dataDir]));

            // Exactly one entry at warning level or above: a repeated warning fails here, and a
            // single error fails on the next line.
            var warning = Assert.Single(log.Entries, e => e.Level >= LogLevel.Warning);
            Assert.Equal(LogLevel.Warning, warning.Level);
            Assert.Contains($"The data folder {dataDir} cannot be written", warning.Message);
            Assert.Contains("without saving and without a log file", warning.Message);
            // Nothing may have been created, neither a "data" folder in the one case nor a log
            // file or database in the other.
            Assert.Empty(Directory.GetFileSystemEntries(root));
        }
        finally
        {
            // Write access has to come back before the delete, which the read-only state would
            // block.
            ReadOnlyFolder.Set(root, false);
            Directory.Delete(root, recursive: true);
        }
    }

    // The other copy holds the folder's lock and its database; or the folder refuses new files. Either way
    // the run plays on from level 3 as saved, and the database is left exactly as it was.
    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_run_that_may_not_save_starts_from_the_saved_progress_and_leaves_the_database_alone(bool readOnlyFolder)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "yomzi-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        var db = Path.Combine(dataDir, Engine.Persistence.SqlitePreferenceStore.DefaultFileName);
        try
        {
            SetLegacyLevel(dataDir, 3);
            // An ordinary run that may save comes first, so the old level number is already taken
            // over and the bytes read next are a settled state to compare with.
            Assert.Equal(0, Program.Main(["--headless", "--accept-consent", "--frames", "240", "--data-dir", dataDir]));
            var saved = File.ReadAllBytes(db);

            using var log = new MemoryLogSink();
            if (readOnlyFolder)
            {
                ReadOnlyFolder.Set(dataDir, true);
                Skip.If(ReadOnlyFolder.CanCreateIn(dataDir), "this machine lets the test write into a read-only folder");
                Assert.Equal(0, Program.Main(["--headless", "--dev", "--accept-consent", "--frames", "480", "--data-dir", dataDir]));
            }
            else
            {
                // Holds the lock file open without sharing for the whole of the run, as another
                // running copy would. Both handles close at the end of this block, before the
                // database is read again.
                using var folderLock = new FileStream(Path.Combine(dataDir, "yomzi.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                using var otherCopy = new Engine.Persistence.SqlitePreferenceStore(db);
                Assert.Equal(0, Program.Main(["--headless", "--dev", "--accept-consent", "--frames", "480", "--data-dir", dataDir]));
            }

            Assert.Contains(log.Entries, e => e.Message == "Main screen: levels 3, 4, 5.");
            Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Error);
            // Compares the file byte for byte, so even a rewrite that kept the same progress but
            // changed the file would fail.
            Assert.Equal(saved, File.ReadAllBytes(db));
        }
        finally
        {
            ReadOnlyFolder.Set(dataDir, false);
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>
    /// A command line that is refused returns 2, and asking for help returns 0. /dev/null is a
    /// device and can never be a folder, so it counts as a usage error, unlike the unwritable
    /// folder above, where the game still runs and returns 0.
    /// </summary>
    [Theory]
    [InlineData(2, "--nonsense")]
    [InlineData(2, "--data-dir=/dev/null")]
    [InlineData(0, "--help")]
    public void Exit_codes_for_usage(int expected, string flag) => Assert.Equal(expected, Program.Main([flag]));
}
