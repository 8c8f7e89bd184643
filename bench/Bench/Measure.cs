using System.Diagnostics;

namespace Bench;

/// <summary>Timing helpers: warm up, then take the median and 99th percentile of many samples.</summary>
public static class Measure
{
    public readonly record struct Result(double MedianMicroseconds, double P99Microseconds);

    public static Result Run(Action body, int samples, int warmup = 50)
    {
        for (var i = 0; i < warmup; i++) body();
        var times = new double[samples];
        var sw = new Stopwatch();
        for (var i = 0; i < samples; i++)
        {
            sw.Restart();
            body();
            sw.Stop();
            times[i] = sw.Elapsed.TotalMicroseconds;
        }
        Array.Sort(times);
        return new Result(times[samples / 2], times[Math.Min(samples - 1, (int)(samples * 0.99))]);
    }

    public static void Print(string figure, Result measured, string baselineName, Result baseline)
    {
        var ratio = baseline.MedianMicroseconds > 0 ? measured.MedianMicroseconds / baseline.MedianMicroseconds : double.NaN;
        Console.WriteLine($"{figure,-44} median {measured.MedianMicroseconds,10:F2} us  p99 {measured.P99Microseconds,10:F2} us");
        Console.WriteLine($"{"  baseline: " + baselineName,-44} median {baseline.MedianMicroseconds,10:F2} us  p99 {baseline.P99Microseconds,10:F2} us");
        Console.WriteLine($"{"  ratio",-44} {ratio,10:F2}x");
    }
}
