/*
 * Opens each development scene through Program.Main for 300 frames and judges it by the log. The
 * expected line must be there, and no message about localisation and no error may be.
 */
using Engine.Diagnostics;

namespace App.Tests;

/// <summary>The sample and the diorama prototype through the App's own start, headless.</summary>
public class DevelopmentScenesRunTests
{
    /// <summary>
    /// The second value must match a whole message. The diorama's is the run's closing line, so it
    /// shows just that all the frames were run.
    /// </summary>
    [Theory]
    [InlineData("sample", "Level start: level 1 on the game screen.")]
    [InlineData("diorama", "Headless run ended after 300 frames.")]
    public void The_scene_starts_and_shows_no_text_the_catalogue_lacks(string scene, string expected)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "yomzi-scene-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var log = new MemoryLogSink();
            Assert.Equal(0, Program.Main(["--headless", "--dev", "--accept-consent", "--scene", scene, "--frames", "300", "--data-dir", dataDir]));
            Assert.Contains(log.Entries, e => e.Message == expected);
            // A localisation message counts at any level, since a missing text may be logged as
            // less than an error.
            var problems = log.Entries
                .Where(e => e.Message.StartsWith("Localisation:", StringComparison.Ordinal) || e.Level >= LogLevel.Error)
                .Select(e => e.Message).ToArray();
            // Joined into one text, so a failure shows every problem at once.
            Assert.True(problems.Length == 0, string.Join("\n", problems));
        }
        finally
        {
            Engine.Localisation.Localisation.Tables = new();
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
        }
    }
}
