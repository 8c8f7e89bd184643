using System.Diagnostics;

namespace Bench;

/// <summary>
/// Memory after playing levels headless one after another (start, a second of steering, win, next):
/// peak and current resident set and the managed heap after a full collection, after 20 levels and
/// after 200. Nothing of a finished level should stay, so the 200-level figures should match the 20-level ones.
/// Run beside other benchmarks it plays in a process of its own, so that theirs (a window's above all)
/// do not count in its resident set.
/// </summary>
public static class LevelMemoryBench
{
    private const int PlayFrames = 120;

    /// <summary>Runs the benchmark in a child process of this bench and passes its output on.</summary>
    public static void RunInOwnProcess()
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(typeof(LevelMemoryBench).Assembly.Location);
        info.ArgumentList.Add("level-memory");
        using var child = Process.Start(info) ?? throw new InvalidOperationException("The level-memory run did not start.");
        while (child.StandardOutput.ReadLine() is { } line)
            if (line != "== level-memory") Console.WriteLine(line);
        child.WaitForExit();
        if (child.ExitCode != 0) throw new InvalidOperationException($"The level-memory run exited with {child.ExitCode}.");
    }

    public static void Run()
    {
        using var level = new PlayableLevel();
        var played = 0;
        Snapshot first = default;
        foreach (var until in new[] { 20, 200 })
        {
            for (; played < until; played++)
            {
                level.StartLevel(played + 1);
                level.Step(PlayFrames);
                level.Win();
            }
            var s = Take(level);
            if (until == 20) first = s;
            Console.WriteLine($"after {until,3} levels: peak RSS {s.PeakMb,7:F1} MB  RSS {s.RssMb,7:F1} MB  managed heap {s.HeapMb,6:F1} MB  scene objects {s.Objects}");
        }
        var last = Take(level);
        Console.WriteLine($"  ratio 200/20: peak RSS {last.PeakMb / first.PeakMb:F2}x  RSS {last.RssMb / first.RssMb:F2}x  managed heap {last.HeapMb / first.HeapMb:F2}x");
    }

    private readonly record struct Snapshot(double PeakMb, double RssMb, double HeapMb, int Objects);

    private static Snapshot Take(PlayableLevel level)
    {
        var (peak, rss, heap) = Measure.Memory();
        var objects = Measure.SceneObjects(level.Runtime);
        return new Snapshot(peak, rss, heap, objects);
    }
}
