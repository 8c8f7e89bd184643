using Newtonsoft.Json.Linq;
using Platform.Haptics;

namespace Platform.Tests.Haptics;

public sealed class RecordingHapticsTests
{
    [Fact]
    public void Each_pattern_is_recorded_and_written_as_one_journal_line()
    {
        var path = Path.Combine(Path.GetTempPath(), "haptics-" + Guid.NewGuid().ToString("N") + ".log");
        try
        {
            var haptics = new RecordingHaptics(new StandInJournal(path));
            haptics.PlayPattern(new HapticPattern(HapticPresetKind.Warning, [0f, 0.08f], [0f, 1f]), "Warning");
            haptics.PlayPattern(HapticPattern.Empty, "Custom");

            Assert.Equal(["Warning", "Custom"], haptics.Played.Select(p => p.Label));
            var lines = File.ReadAllLines(path);
            Assert.Equal(2, lines.Length);
            var first = JObject.Parse(lines[0]);
            Assert.Equal("Warning", (string?)first["type"]);
            Assert.Equal("Warning", (string?)first["kind"]);
            Assert.Equal([0f, 0.08f], first["times"]!.Values<float>());
            Assert.Equal([0f, 1f], first["amplitudes"]!.Values<float>());
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void A_journal_that_cannot_be_written_leaves_the_record_in_memory()
    {
        var haptics = new RecordingHaptics(new StandInJournal("/proc/no-such-dir/haptics.log"));
        haptics.PlayPattern(HapticPattern.Empty, "Easy");
        haptics.PlayPattern(HapticPattern.Empty, "Easy");
        Assert.Equal(2, haptics.Played.Count);
    }
}
