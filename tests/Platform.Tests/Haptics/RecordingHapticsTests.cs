/*
 * Plays patterns through RecordingHaptics and checks both places where they end up: the Played
 * list in memory and a log file under StandInLog.Folder. That folder is static, so a test sets it
 * before creating the haptics and Dispose clears it again.
 */
using Newtonsoft.Json.Linq;
using Platform.Diagnostics;
using Platform.Haptics;

namespace Platform.Tests.Haptics;

public sealed class RecordingHapticsTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "haptics-" + Guid.NewGuid().ToString("N"));

    public RecordingHapticsTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        StandInLog.Folder = null;
        Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void Each_pattern_is_recorded_and_written_as_one_log_line()
    {
        StandInLog.Folder = _dir;
        var haptics = new RecordingHaptics();
        haptics.PlayPattern(new HapticPattern(HapticPresetKind.Warning, [0f, 0.08f], [0f, 1f]), "Warning");
        haptics.PlayPattern(HapticPattern.Empty, "Custom");

        Assert.Equal(["Warning", "Custom"], haptics.Played.Select(p => p.Label));
        var lines = File.ReadAllLines(Path.Combine(_dir, RecordingHaptics.Role + ".log"));
        Assert.Equal(2, lines.Length);
        // The JSON is preceded by other text on the line, so parsing starts at the first brace.
        var first = JObject.Parse(lines[0][lines[0].IndexOf('{')..]);
        Assert.Equal("Warning", (string?)first["type"]);
        Assert.Equal("Warning", (string?)first["kind"]);
        Assert.Equal([0f, 0.08f], first["times"]!.Values<float>());
        Assert.Equal([0f, 1f], first["amplitudes"]!.Values<float>());
    }

    [Fact]
    public void A_log_that_cannot_be_written_leaves_the_record_in_memory()
    {
        // Directories cannot be created under /proc, even by root, so the log has nowhere to
        // write.
        StandInLog.Folder = "/proc/no-such-dir";
        var haptics = new RecordingHaptics();
        haptics.PlayPattern(HapticPattern.Empty, "Easy");
        haptics.PlayPattern(HapticPattern.Empty, "Easy");
        Assert.Equal(2, haptics.Played.Count);
        // The failed writes neither throw nor lose the lines.
        Assert.Equal(2, haptics.StandInLog.Lines.Count);
    }
}
