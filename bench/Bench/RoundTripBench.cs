using System.Diagnostics;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Tweening;
using Game.Gameplay.Level;
using Modules.UI;
using VazezeZezureduv.MainScreen;
using VazezeZezureduv.Progress;
using VazezeZezureduv.Win;

namespace Bench;

/// <summary>
/// Round trips of the whole game headless, as a player makes them: the main screen, Play, the level played
/// to its win by the level pilot, the win screen, its regular reward collected, back to the main screen.
/// Every trip plays the same level, the first from which a win leads back to the main screen. Figures: the
/// time of one trip (wall-clock and frames) and the memory after 50 trips against after 5 (resident set and
/// managed heap after a full collection, with counts of what lives in the engine), which should match.
/// Baseline of the trip's time: its part in play, from the level in play to its win.
/// With <see cref="SoakDuration"/> set, a soak instead: trips on a level past every live feature's start
/// for that long, the memory and the engine's counts taken at ten points along it, to match the first.
/// </summary>
public static class RoundTripBench
{
    private const int Early = 5;
    private const int Late = 50;
    private const int SoakPoints = 10;
    private const int Level = 5;

    /// <summary>How long a soak runs (the bench's <c>--soak MINUTES</c>); none runs the fixed 50 trips.</summary>
    public static TimeSpan? SoakDuration { get; set; }

    public static void Run()
    {
        if (SoakDuration is { } duration)
        {
            Soak(duration);
            return;
        }
        var seed = Path.Combine(Path.GetTempPath(), "yomzi-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            MetaColdStartBench.SeedReturningPlayer(seed, Level);
            using var game = new WholeGame(seed);
            game.ToMainScreen(seconds: 60);
            // The first trip warms the JIT; it is not counted.
            _ = Trip(game);
            var times = new List<double>();
            var frames = new List<int>();
            var inPlay = new List<double>();
            Snapshot early = default;
            for (var trip = 1; trip <= Late; trip++)
            {
                var f = game.Frames;
                var start = Stopwatch.GetTimestamp();
                inPlay.Add(Trip(game));
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                frames.Add(game.Frames - f);
                if (trip == Early) early = Take(game, trip);
            }
            var late = Take(game, Late);
            times.Sort();
            inPlay.Sort();
            frames.Sort();
            Console.WriteLine($"round trip on level {Level} (main screen, Play, the pilot's win, the regular reward, main screen), {Late} trips: "
                + $"{game.PopupsClosed} popups and {game.AdvertsClosed} adverts closed, {game.ScreensLeft} store screens left on the way");
            Console.WriteLine($"  one trip: median {times[times.Count / 2],8:F0} ms wall-clock, {frames[frames.Count / 2]} frames of 1/120 s "
                + $"({frames[frames.Count / 2] * WholeGame.FrameTime:F1} s of play); {times[times.Count / 2] * 1000 / frames[frames.Count / 2],6:F0} us a frame");
            Console.WriteLine($"  baseline: its part in play, the level in play to its win: median {inPlay[inPlay.Count / 2],8:F0} ms; "
                + $"trip/play {times[times.Count / 2] / inPlay[inPlay.Count / 2]:F2}x");
            early.Print();
            late.Print();
            Console.WriteLine($"  ratio {Late}/{Early}: RSS {late.RssMb / early.RssMb:F2}x  managed heap {late.HeapMb / early.HeapMb:F2}x");
        }
        finally
        {
            try { Directory.Delete(seed, recursive: true); } catch (IOException) { }
        }
    }

    private static void Soak(TimeSpan duration)
    {
        // Past the last of the live features' start levels, so every one of them runs on every trip.
        var level = MetaRig.PastEveryLiveFeature();
        var seed = Path.Combine(Path.GetTempPath(), "yomzi-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            MetaColdStartBench.SeedReturningPlayer(seed, level);
            using var game = new WholeGame(seed);
            game.ToMainScreen(seconds: 60);
            for (var trip = 0; trip < Early; trip++) _ = Trip(game, level);
            Console.WriteLine($"round-trip soak on level {level}, every live feature on, for {duration.TotalMinutes:F0} min of wall-clock "
                + $"after {Early} warm-up trips:");
            var clock = Stopwatch.StartNew();
            var points = new List<Snapshot> { Take(game, 0) };
            points[0].Print(clock.Elapsed);
            var trips = 0;
            var times = new List<double>();
            for (var point = 1; point <= SoakPoints; point++)
            {
                var until = duration * point / SoakPoints;
                while (clock.Elapsed < until)
                {
                    var start = Stopwatch.GetTimestamp();
                    _ = Trip(game, level);
                    times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                    trips++;
                }
                points.Add(Take(game, trips));
                points[^1].Print(clock.Elapsed);
            }
            times.Sort();
            var first = points[0];
            var last = points[^1];
            Console.WriteLine($"  {trips} trips in {clock.Elapsed.TotalMinutes:F1} min, one trip median {times[times.Count / 2]:F0} ms; "
                + $"{game.PopupsClosed} popups, {game.AdvertsClosed} adverts and {game.ScreensLeft} screens closed on the way");
            Console.WriteLine($"  baseline: the first point. Last/first: RSS {last.RssMb / first.RssMb:F2}x  managed heap {last.HeapMb / first.HeapMb:F2}x; "
                + $"range over the points: scene objects {points.Min(p => p.Objects)}..{points.Max(p => p.Objects)}, "
                + $"behaviours {points.Min(p => p.Behaviours)}..{points.Max(p => p.Behaviours)}, tweens {points.Min(p => p.Tweens)}..{points.Max(p => p.Tweens)}, "
                + $"routines {points.Min(p => p.Routines)}..{points.Max(p => p.Routines)}, heap {points.Min(p => p.HeapMb):F1}..{points.Max(p => p.HeapMb):F1} MB");
        }
        finally
        {
            try { Directory.Delete(seed, recursive: true); } catch (IOException) { }
        }
    }

    // Returns the wall-clock milliseconds of the part in play.
    private static double Trip(WholeGame game, int level = Level)
    {
        ServiceLocator.Resolve<ProgressLevelService>().DebugForceSetLevel(level);
        var main = Panel<UIMainScreen>(UIPanelIds.MainScreen);
        game.Tap(main._buttonPlay!.SceneObject);
        game.StepUntil(() => GameManager.GameInProgress && game.Scene is not null && !LevelManager.LoadingInProgress, "the level in play");
        game.TakeTheLevel();
        var start = Stopwatch.GetTimestamp();
        game.StepUntil(() => !GameManager.GameInProgress, "the win", seconds: 600);
        var inPlay = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        game.StepUntil(() => WholeGame.Ui?.CurrentScreenId == UIPanelIds.WinScreen && Panel<UIWinScreen>(UIPanelIds.WinScreen) is { IsOpening: false },
            "the win screen");
        // The regular reward's button comes up after the roulette starts.
        game.Wait(1.2f);
        game.Tap(Panel<UIWinScreen>(UIPanelIds.WinScreen)._buttonRegularReward!.SceneObject);
        game.ToMainScreen();
        return inPlay;
    }

    private static T Panel<T>(string id) where T : class =>
        WholeGame.Ui?._screens.Concat<UIPanel>(WholeGame.Ui._popups).FirstOrDefault(p => p.Id == id)?.GetComponentInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"No {id}.");

    private readonly record struct Snapshot(int Trips, double PeakMb, double RssMb, double HeapMb, int Objects, int Behaviours, int Tweens, int Routines)
    {
        public void Print() => Console.WriteLine(
            $"  after {Trips,3} trips: RSS {RssMb,7:F1} MB (peak {PeakMb,7:F1})  managed heap {HeapMb,6:F1} MB  scene objects {Objects}, "
            + $"enabled behaviours {Behaviours}, tweens {Tweens}, routines {Routines}");

        public void Print(TimeSpan at) => Console.WriteLine(
            $"  {at.TotalMinutes,5:F1} min, {Trips,4} trips: RSS {RssMb,7:F1} MB  managed heap {HeapMb,6:F1} MB  scene objects {Objects}, "
            + $"enabled behaviours {Behaviours}, tweens {Tweens}, routines {Routines}");
    }

    private static Snapshot Take(WholeGame game, int trips)
    {
        var (peak, rss, heap) = Measure.Memory();
        var objects = Measure.SceneObjects(game.Runtime);
        return new Snapshot(trips, peak, rss, heap, objects,
            game.Runtime.EnabledBehaviourCount, TweenRunner.Current?.Count ?? 0, game.Runtime.Routines.RunningCount);
    }
}
