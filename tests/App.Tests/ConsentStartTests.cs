/*
 * Starts the game twice on one data folder, first without and then with --accept-consent, and
 * tells from the log how far each start got. The first must ask for consent and log no "Shell: "
 * line; the second must do the reverse.
 */
using Engine.Diagnostics;

namespace App.Tests;

public class ConsentStartTests
{
    [Fact]
    public void A_first_headless_start_waits_on_consent_and_a_run_with_it_accepted_opens_the_game()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "yomzi-consent-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Each run has a sink of its own, so the first run's consent request cannot turn up
            // among the second's entries.
            using (var first = new MemoryLogSink())
            {
                // The exit code is 0 although consent is still open: the frame count ends the run.
                Assert.Equal(0, Program.Main(["--headless", "--dev", "--frames", "240", "--data-dir", dataDir]));
                Assert.Contains(first.Entries, e => e.Message == "Vantorix:I: Request GDPR");
                Assert.DoesNotContain(first.Entries, e => e.Message.StartsWith("Shell: ", StringComparison.Ordinal));
            }
            using (var accepted = new MemoryLogSink())
            {
                Assert.Equal(0, Program.Main(["--headless", "--dev", "--accept-consent", "--frames", "240", "--data-dir", dataDir]));
                Assert.DoesNotContain(accepted.Entries, e => e.Message == "Vantorix:I: Request GDPR");
                Assert.Contains(accepted.Entries, e => e.Message.StartsWith("Shell: ", StringComparison.Ordinal));
            }
        }
        finally
        {
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
        }
    }
}
