/*
 * Runs benchmarks by name, in the order given, or all of them when no name is left. Main first
 * takes out the arguments that are not names: the child flag, which hands the whole run to
 * WindowBench, then the soak length, which must be set before RoundTripBench runs. It returns 0
 * once every chosen benchmark has run and 2 for a bad argument.
 */
namespace Bench;

public static class Program
{
    private static readonly Dictionary<string, Action> Benchmarks = new(StringComparer.OrdinalIgnoreCase)
    {
        ["frame"] = FrameBench.Run,
        ["prefs"] = PrefsBench.Run,
        ["physics"] = PhysicsBench.Run,
        ["transforms"] = TransformBench.Run,
        ["render"] = RenderBench.Run,
        ["ui"] = UIBench.Run,
        ["level-frame"] = LevelFrameBench.Run,
        ["level-render"] = LevelRenderBench.Run,
        ["level-load"] = LevelLoadBench.Run,
        ["save-record"] = SaveRecordBench.Run,
        ["level-memory"] = LevelMemoryBench.Run,
        ["cold-start"] = ColdStartBench.Run,
        ["main-frame"] = MainFrameBench.Run,
        ["purchase"] = PurchaseBench.Run,
        ["analytics"] = AnalyticsBench.Run,
        ["cold-start-meta"] = MetaColdStartBench.Run,
        ["round-trip"] = RoundTripBench.Run,
        ["main-window"] = WindowBench.Run,
        ["leaderboard"] = LeaderboardBench.Run,
    };

    public static int Main(string[] args)
    {
        // A figure that needs a process of its own starts this executable again.
        if (args is [WindowBench.ChildFlag, .. var child]) return WindowBench.RunChild(child);
        if (Array.IndexOf(args, "--soak") is var soak and >= 0)
        {
            // The invariant culture reads 0.5 alike on every machine; a missing, unreadable, zero
            // or negative length ends the run.
            if (soak + 1 >= args.Length || !double.TryParse(args[soak + 1], System.Globalization.CultureInfo.InvariantCulture, out var minutes) || minutes <= 0)
            {
                Console.Error.WriteLine("--soak takes the soak's length in minutes, e.g. --soak 30.");
                return 2;
            }
            RoundTripBench.SoakDuration = TimeSpan.FromMinutes(minutes);
            // Cuts out the flag and its value: prefs --soak 30 ui becomes prefs ui. With --soak 30
            // alone nothing is left, so all benchmarks run.
            args = [.. args[..soak], .. args[(soak + 2)..]];
        }
        var names = args.Length > 0 ? args : Benchmarks.Keys.ToArray();
        foreach (var name in names)
        {
            // Names are checked as they are reached, so those before an unknown one have already
            // run.
            if (!Benchmarks.TryGetValue(name, out var run))
            {
                Console.Error.WriteLine($"Unknown benchmark '{name}'. Known: {string.Join(", ", Benchmarks.Keys)}");
                return 2;
            }
            Console.WriteLine($"== {name}");
            // Alone it is already in a process of its own.
            if (name.Equals("level-memory", StringComparison.OrdinalIgnoreCase) && names.Length > 1) run = LevelMemoryBench.RunInOwnProcess;
            run();
        }
        return 0;
    }
}
