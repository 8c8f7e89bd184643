using Engine.Core;
using Engine.Diagnostics;
using Newtonsoft.Json;
using Platform.Diagnostics;

namespace Platform.Haptics;

/// <summary>
/// The haptics of the desktop: there is no motor, so every pattern is recorded in memory, written
/// to its stand-in log and logged. <see cref="BuzzingUntil"/> lets the window show a buzz while one plays.
/// </summary>
public sealed class RecordingHaptics : IHaptics
{
    public const string Role = "haptics";
    private const int Kept = 200;

    private readonly List<HapticPlay> _played = [];
    private readonly StandInLog _log;

    public RecordingHaptics(StandInLog? log = null) => _log = log ?? new StandInLog(Role);

    public StandInLog StandInLog => _log;

    /// <summary>What the game's vibrations use; the App gives each run a fresh one.</summary>
    public static IHaptics Current { get; set; } = new RecordingHaptics();

    public bool IsInitialized { get; private set; }

    /// <summary>The last patterns played, oldest first.</summary>
    public IReadOnlyList<HapticPlay> Played => _played;

    /// <summary>Unscaled engine time at which the last pattern ends.</summary>
    public double BuzzingUntil { get; private set; }

    public void Initialize() => IsInitialized = true;

    public void PlayPattern(HapticPattern pattern, string label)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        var now = Runtime.Current is null ? 0 : Time.UnscaledNow;
        if (_played.Count == Kept) _played.RemoveAt(0);
        _played.Add(new HapticPlay(label, pattern, now));
        BuzzingUntil = now + pattern.Duration;
        _log.Write(JsonConvert.SerializeObject(new { type = label, kind = pattern.Kind.ToString(), times = pattern.Time, amplitudes = pattern.Amplitude }));
        Log.Info($"Haptics: {label} ({pattern.Kind}, {pattern.Time.Length} points, {pattern.Duration:0.###} s)");
    }

    public void Clear() => _played.Clear();
}
