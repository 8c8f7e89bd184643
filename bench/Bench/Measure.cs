using System.Diagnostics;

namespace Bench;

/// <summary>Timing helpers: warm up to steady state, then take the median and 99th percentile of many samples.</summary>
public static class Measure
{
    /// <summary>
    /// Wall time a body runs before it is timed. The JIT recompiles hot code with full optimisation
    /// about 100 ms after it first runs; a second is well past that, and past the first collections.
    /// </summary>
    public const double WarmupSeconds = 1.0;

    public readonly record struct Result(double MedianMicroseconds, double P99Microseconds);

    /// <summary>Runs <paramref name="body"/> for at least <paramref name="warmup"/> calls and <see cref="WarmupSeconds"/>, then times <paramref name="samples"/> calls.</summary>
    public static Result Run(Action body, int samples, int warmup = 50)
    {
        WarmUp(body, warmup);
        var times = new double[samples];
        for (var i = 0; i < samples; i++)
        {
            var start = Stopwatch.GetTimestamp();
            body();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        Array.Sort(times);
        return new Result(times[samples / 2], times[Math.Min(samples - 1, (int)(samples * 0.99))]);
    }

    /// <summary>
    /// Times calls of an already warm <paramref name="body"/> while <paramref name="going"/> holds, at most
    /// <paramref name="maxSamples"/>; <paramref name="untimed"/> runs before each call, outside the clock.
    /// </summary>
    public static (Result Result, int Samples) RunWhile(Action body, Func<bool> going, int maxSamples, Action? untimed = null)
    {
        var times = new List<double>(maxSamples);
        while (times.Count < maxSamples && going())
        {
            untimed?.Invoke();
            var start = Stopwatch.GetTimestamp();
            body();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
        }
        if (times.Count == 0) return (default, 0);
        times.Sort();
        return (new Result(times[times.Count / 2], times[Math.Min(times.Count - 1, (int)(times.Count * 0.99))]), times.Count);
    }

    public static void WarmUp(Action body, int minimumCalls = 50)
    {
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < minimumCalls || clock.Elapsed.TotalSeconds < WarmupSeconds; i++) body();
    }

    public static void Print(string figure, Result measured, string baselineName, Result baseline)
    {
        var ratio = baseline.MedianMicroseconds > 0 ? measured.MedianMicroseconds / baseline.MedianMicroseconds : double.NaN;
        Console.WriteLine($"{figure,-44} median {measured.MedianMicroseconds,10:F2} us  p99 {measured.P99Microseconds,10:F2} us");
        Console.WriteLine($"{"  baseline: " + baselineName,-44} median {baseline.MedianMicroseconds,10:F2} us  p99 {baseline.P99Microseconds,10:F2} us");
        Console.WriteLine($"{"  ratio",-44} {ratio,10:F2}x");
    }

    /// <summary>Peak and current RSS and the managed heap, in MB, after a full collection.</summary>
    public static (double PeakMb, double RssMb, double HeapMb) Memory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var heap = GC.GetTotalMemory(forceFullCollection: true);
        using var p = Process.GetCurrentProcess();
        p.Refresh();
        return (p.PeakWorkingSet64 / 1048576.0, p.WorkingSet64 / 1048576.0, heap / 1048576.0);
    }

    /// <summary>The objects of every loaded scene, children included.</summary>
    public static int SceneObjects(Engine.Core.Runtime runtime) =>
        runtime.Scenes.LoadedScenes.SelectMany(scene => scene.RootObjects).Sum(o => CountTree(o.Transform));

    private static int CountTree(Engine.Core.Transform t) => 1 + t.Children.Sum(CountTree);
}
