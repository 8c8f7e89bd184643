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
/// </summary>
public static class RoundTripBench
{
    private const int Level = 5;
    private const int Early = 5;
    private const int Late = 50;

    public static void Run()
    {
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

    // Returns the wall-clock milliseconds of the part in play.
    private static double Trip(WholeGame game)
    {
        ServiceLocator.Resolve<ProgressLevelService>().DebugForceSetLevel(Level);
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
    }

    private static Snapshot Take(WholeGame game, int trips)
    {
        var (peak, rss, heap) = Measure.Memory();
        var objects = Measure.SceneObjects(game.Runtime);
        return new Snapshot(trips, peak, rss, heap, objects,
            game.Runtime.EnabledBehaviourCount, TweenRunner.Current?.Count ?? 0, game.Runtime.Routines.RunningCount);
    }
}
