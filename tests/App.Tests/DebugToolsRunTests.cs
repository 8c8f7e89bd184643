/*
 * Starts the whole game headless with and without --dev and looks in the log for the line that
 * announces the debug console. A development run must log it once with the full list of tabs, and
 * a plain run not at all.
 */
using Engine.Diagnostics;

namespace App.Tests;

/// <summary>The debug console, its hotkeys and the SDK panel's launcher through the App's own start, headless.</summary>
public class DebugToolsRunTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_debug_tools_exist_in_a_development_build_only(bool development)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "yomzi-debug-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var log = new MemoryLogSink();
            string[] args = ["--headless", "--accept-consent", "--frames", "400", "--data-dir", dataDir];
            Assert.Equal(0, Program.Main(development ? ["--dev", .. args] : args));
            // Shows that the run reached its end, so an empty list below does not come from a run
            // that stopped early.
            Assert.Contains(log.Entries, e => e.Message.StartsWith("Headless run ended", StringComparison.Ordinal));
            // Found by its beginning but compared whole, so a second such line, or a tab added,
            // renamed or moved, fails the test.
            var ready = log.Entries.Where(e => e.Message.StartsWith("Developer: the debug console is ready", StringComparison.Ordinal)).Select(e => e.Message).ToList();
            if (development)
                Assert.Equal(["Developer: the debug console is ready with the tabs Log, System, Gameplay, Coins, Skipits, Lives, Boosters, Progress, Vibrations, Piggy bank, Chain offer, Daily reward, Lucky spin, Win streak, Offers, Adverts, Leaderboard, Music, City, Battle pass, Rewards; the SDK panel's launcher is on."], ready);
            else
                Assert.Empty(ready);
            // The instance is static and would outlive Main, so the run has to clear it on its way
            // out.
            Assert.Null(Game.Tools.Debug.DebugConsole.Instance);
        }
        finally
        {
            // The tables are static too; empty ones keep this run's texts out of later tests in
            // the process.
            Engine.Localisation.Localisation.Tables = new();
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
        }
    }
}
