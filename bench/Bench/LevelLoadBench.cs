using System.Diagnostics;
using Engine.Core;
using Engine.Content;
using Game.Gameplay.Content;
using Game.Gameplay.Events;

namespace Bench;

/// <summary>
/// Level load time, from the load request to the level loaded, for the largest level: cold (nothing
/// loaded yet) and behind a win on the level before it (its template preloaded while that one was
/// played). Baseline: building the template straight from its file and instantiating it, no engine flow.
/// </summary>
public static class LevelLoadBench
{
    private const int Samples = 7;

    public static void Run()
    {
        int number;
        string key;
        using (var probe = new PlayableLevel())
        {
            number = probe.LargestLevelNumber();
            key = probe.Config.levelsConfig.GetLevelPack(number - 1).level.Key;
        }

        var cold = new double[Samples];
        var preloaded = new double[Samples];
        for (var i = 0; i < Samples; i++)
        {
            using (var level = new PlayableLevel()) cold[i] = LoadMilliseconds(level, number);
            using (var level = new PlayableLevel())
            {
                level.StartLevel(number - 1);
                // Played long enough for the preload of the next level to start and finish.
                level.StepUntil(() => level.Loader.IsDone(key) && level.Loader.TryGetAsset<Game.Gameplay.Level.LevelTemplate>(key, out _), 60);
                level.Win();
                preloaded[i] = LoadMilliseconds(level, number);
            }
        }

        var direct = new double[Samples];
        using (var level = new PlayableLevel())
        {
            var store = new ContentStore(ContentStore.FindDefaultRoot());
            for (var i = 0; i < Samples; i++)
            {
                var sw = Stopwatch.StartNew();
                var template = new CityLevelBuilder().Build(key, store);
                var instance = SceneObject.Instantiate(template.Root);
                direct[i] = sw.Elapsed.TotalMilliseconds;
                SceneObject.DestroyImmediate(instance);
            }
        }

        var baseline = Median(direct);
        Console.WriteLine($"level load, level {number} ({key}), median of {Samples}:");
        Console.WriteLine($"  cold, request to loaded        {Median(cold),8:F1} ms  ratio {Median(cold) / baseline,6:F2}x");
        Console.WriteLine($"  behind a win, preloaded        {Median(preloaded),8:F1} ms  ratio {Median(preloaded) / baseline,6:F2}x");
        Console.WriteLine($"  baseline: build + instantiate  {baseline,8:F1} ms");
    }

    private static double LoadMilliseconds(PlayableLevel level, int number)
    {
        var sw = Stopwatch.StartNew();
        var loaded = false;
        Action<int> onLoaded = i => loaded |= i == number - 1;
        GameEvent.LevelLoaded += onLoaded;
        GameEvent.LevelLoad?.Invoke(number - 1);
        if (!level.StepUntil(() => loaded && !Game.Gameplay.Level.LevelManager.LoadingInProgress))
            throw new TimeoutException($"Level {number} did not load.");
        GameEvent.LevelLoaded -= onLoaded;
        return sw.Elapsed.TotalMilliseconds;
    }

    private static double Median(double[] values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
