/*
 * Plays whole levels through the shell as a user would: press Play, steer with a thumb, win or
 * lose, and follow the screens that come next. Each scenario makes a GameplayRun, calls
 * WaitForPlay, and then steps frames while steering by hand, by a planned path or by a clumsy
 * random aim. Wins and losses are read from the lists the run fills from messages. Handlers on
 * GameEvent have to be added after the run is made, because its constructor clears the gameplay
 * events.
 */
using System.Numerics;
using Engine.Content;
using Engine.Core;
using Game.Gameplay.Collectables;
using Game.Gameplay.Config;
using Game.Gameplay.Content;
using Game.Gameplay.Events;
using Game.Gameplay.Level;
using Game.Gameplay.Pigeons;
using Game.Gameplay.Scenes;
using Game.Gameplay.Shell;
using Game.Gameplay.Timer;
using Support;
using static Support.CreatureLevels;

namespace Game.Tests.Gameplay.Scenarios;

/// <summary>The game as it opens: Play on the shell's menu starts level 1 and a thumb on the screen steers.</summary>
public class FirstLevelScenarios
{
    [Fact]
    public void Holding_the_stick_one_way_eats_the_small_things_in_the_path_not_the_big_ones_and_reaches_level_2()
    {
        // Level 1 of the shipped list has no straight run with enough small meals, so this walk is built here.
        var small = Enumerable.Range(0, 5).Select(i => new Item($"apple{i}", new Vector3(1.5f + i, 0f, 0f), FromLevel: 1)).ToArray();
        // Both big objects stand on the walking line, the bench among the apples at x 1.5 to 5.5
        // and the kiosk behind them. They need level 3, and the walk ends at level 2, so they must
        // survive it.
        var big = new[] { new Item("bench", new Vector3(3f, 0f, 0f), FromLevel: 3, Target: true), new Item("kiosk", new Vector3(7.5f, 0f, 0f), FromLevel: 3) };
        var level = Level("walk", [.. small, .. big]);
        var config = GameplayConfigLoader.Load(new ContentStore());
        // The pack names its level by the same id under which the template is added below; the two
        // strings must match for the walk to be found.
        config.levelsConfig = GameHarness.Packs(0, "levels/walk");
        using var run = new GameplayRun(new GameplaySceneOptions { Config = config, LevelBuilder = new CodeLevelTemplates().Add("levels/walk", () => level) });
        run.WaitForPlay();
        // One list takes all three kinds of event, so the assertion can check their order against
        // each other: the level entries come before that of the fourth meal, which causes them.
        var events = new List<string>();
        GameEvent.Collected += c => events.Add("exp " + c.id);
        GameEvent.PlayerLevelAchieved += l => events.Add("level " + l);
        GameEvent.PlayerLevelIncreased += () => events.Add("increased");

        run.Steer(Vector2.UnitX);
        run.StepSeconds(2.5);
        run.Release();
        run.StepSeconds(0.5);

        var items = run.Collectables();
        Assert.All(small, s => Assert.Equal(CollectableState.Collected, items[s.Id].State));
        Assert.All(big, b => Assert.Equal(CollectableState.NotCollected, items[b.Id].State));
        Assert.Equal(2, run.CreatureLevel);
        // The shipped growth table asks 8 experience for level 2: the fourth meal of 2 gets there.
        Assert.Equal(["exp apple0", "exp apple1", "exp apple2", "level 2", "increased", "exp apple3", "exp apple4"], events);
        // The kiosk stands at x 7.5, so a position past 8 means that it did not stop the creature.
        Assert.True(run.CreaturePosition.X > 8f, "the creature went through the big objects");
        Assert.Empty(run.Wins);
    }

    [Fact]
    public void Left_alone_level_1_is_lost_to_the_timer_then_given_up_and_played_again_from_the_start_through_the_menu()
    {
        using var run = new GameplayRun();
        run.WaitForPlay();
        var start = run.CreaturePosition;
        // Start position and time are noted before anything runs, to compare with the second play.
        var time = run.Scene.Timer.CurrentTime;
        Assert.True(run.Scene.Timer.LevelHasTimer);

        // The frame limit is the timer's own length plus two seconds: 100 s on the clock would
        // allow about 102 × 60 = 6120 frames.
        Assert.True(run.StepUntil(() => run.Losses.Count > 0, maxFrames: (int)((time + 2) / GameplayRun.FrameTime)), "the level was not lost");
        Assert.Equal(TimerManager.LoseReason, Assert.Single(run.Losses).LoseReasonId);
        Assert.Empty(run.Wins);

        // The first loss offers more time; giving up ends on the try-harder card, which leads to the menu.
        Assert.Equal(CoreScreensType.KeepPlaying, run.Scene.Shell.CurrentScreen);
        run.Tap(CoreScreensType.KeepPlaying, "KeepPlayingGiveUp");
        Assert.Equal(CoreScreensType.TryHarderScreen, run.Scene.Shell.CurrentScreen);
        Assert.False(GameManager.GameInProgress);
        run.Tap(CoreScreensType.TryHarderScreen, "ContinueOnTryHarderScreen");
        Assert.Equal(CoreScreensType.MainScreen, run.Scene.Shell.CurrentScreen);

        run.WaitForPlay();
        // The replay counts as a new attempt on the same level, so the saved count is 2 while the
        // level number stays 1.
        Assert.Equal(2, Game.Gameplay.Saves.Saves.LevelAttempts(1).Value);
        Assert.Equal(1, run.Scene.LevelManager.CurrentLevelNumber);
        Assert.Equal(start, run.CreaturePosition);
        Assert.Equal(time, run.Scene.Timer.CurrentTime, 0.5f);
        // A second load of the level must not add spawners on top of those from the first play.
        AssertOnePairOfSpawnersPerZone(run);
    }

    [Fact]
    public void A_path_planned_from_the_targets_wins_level_1_in_time_and_the_menu_then_offers_level_2()
    {
        using var run = new GameplayRun();
        run.WaitForPlay();
        var pilot = new Pilot(run);

        // The limit is the time left on the clock turned into frames, so a path that is too slow
        // fails here.
        var won = pilot.PlayToWin(maxFrames: (int)(run.Scene.Timer.CurrentTime / GameplayRun.FrameTime));

        Assert.True(won, $"not won; level {run.CreatureLevel}, ate {string.Join(", ", pilot.Eaten)}, lost {run.Losses.Count}");
        Assert.Empty(run.Losses);
        // The win screen is checked one frame after the win.
        run.Step();
        Assert.Equal(CoreScreensType.WinScreen, run.Scene.Shell.CurrentScreen);
        run.Tap(CoreScreensType.WinScreen, "ContinueOnLevelCompleteScreen");
        Assert.Equal(2, run.Scene.Shell.levelPicker!.levelNumberSelector);
        // The menu loads the picked level behind it.
        Assert.True(run.StepUntil(() => run.Scene.LevelManager is { CurrentLevel: not null, CurrentLevelNumber: 2 }), "level 2 was not loaded behind the menu");
        run.WaitForPlay();
        Assert.Equal(2, run.Scene.LevelManager.CurrentLevelNumber);
        // Growth does not carry over: the creature starts level 2 at its own level 1 again.
        Assert.Equal(1, run.CreatureLevel);
    }

    /// <summary>
    /// The seed fixes both the choice of meal and the error of the thumb, so a failing row can be
    /// repeated.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_newcomer_who_eats_whatever_is_nearest_then_heads_for_the_target_wins_level_1_with_time_to_spare(int seed)
    {
        using var run = new GameplayRun();
        run.WaitForPlay();
        var time = run.Scene.Timer.CurrentTime;
        var level = run.Scene.LevelManager;
        // The way to win is the first target in the configuration of the level at which the pack
        // starts.
        var target = level.CurrentLevel!.GetLevelConfig(level.CurrentLevelPack!.startPointIndex)!.targets[0].target!;
        var all = level.CurrentLevel.SceneObject.GetComponentsInChildren<Collectable>();
        var random = new Random(seed);
        var heading = Vector2.Zero;
        var left = time;

        // No planning round obstacles: every second, aim at one of the three closest things it can eat, or at
        // the target once it is big enough, with a thumb that is off by up to 35 degrees.
        for (var frame = 0; run.Wins.Count == 0 && run.Losses.Count == 0 && frame < (int)(time / GameplayRun.FrameTime); frame++)
        {
            // At 60 frames a second this picks a new heading once a second; in between the thumb
            // keeps its direction.
            if (frame % 60 == 0)
            {
                var here = run.CreaturePosition;
                // The target comes first once the creature is big enough for it. Otherwise the
                // three nearest edible things are shuffled and one is taken; things whose content
                // is inactive are left out, and with nothing edible the target is the fallback.
                var aim = target.CollectionAllowed(run.CreatureLevel) ? target
                    : all.Where(c => c.State == CollectableState.NotCollected && c.CollectionAllowed(run.CreatureLevel) && c.content is not { ActiveInHierarchy: false })
                        .OrderBy(c => Vector3.DistanceSquared(c.Transform.Position, here)).Take(3).OrderBy(_ => random.Next()).FirstOrDefault() ?? target;
                var to = aim.Transform.Position - here;
                // The angle lies in the ground plane, with X across and Z up the stick. NextDouble
                // is stretched to -1..1 and scaled to 35 degrees: 0.75 gives 0.5, which is 17.5
                // degrees off.
                var angle = MathF.Atan2(to.Z, to.X) + (float)(random.NextDouble() * 2 - 1) * 35f * MathF.PI / 180f;
                heading = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            }
            run.Steer(heading);
            // The clock is read before the step, so after a win it still holds the time from just
            // before the winning frame.
            left = run.Scene.Timer.CurrentTime;
            run.Step();
        }
        run.Release();

        Assert.True(run.Wins.Count == 1, $"not won: creature level {run.CreatureLevel}, {left:0} s left");
        // The margin is a third of the clock: with 90 s to start with, at least 30 must be left.
        Assert.True(left >= time / 3, $"won with only {left:0} of {time} s left");
    }

    [Fact]
    public void Every_pigeon_zone_of_the_level_gets_wander_pigeons_and_flocks()
    {
        using var run = new GameplayRun();
        run.WaitForPlay();
        run.StepSeconds(2);

        AssertOnePairOfSpawnersPerZone(run);
        // Pigeons and flocks are counted among the scene's root objects, while their spawners sit
        // under the zone markers.
        var wander = run.Runtime.Scenes.ActiveScene.RootObjects.Count(o => o.GetComponent<PigeonBrain>() is not null);
        var flocks = run.Runtime.Scenes.ActiveScene.RootObjects.Count(o => o.GetComponent<PigeonGroupController>() is not null);
        Assert.True(wander > 0, "no wander-zone pigeons");
        Assert.True(flocks > 0, "no flocks");

        // A handful per zone, never a swarm, while flocks come and go.
        var zones = run.Scene.LevelManager.CurrentLevel!.Transform.Find(CityLevelBuilder.PigeonZonesName)!.Children;
        for (var second = 0; second < 40; second++)
        {
            foreach (var marker in zones)
            {
                // A zone's total adds the single pigeons of one spawner to the members of the
                // other's active groups. Alive filters the lists, so entries for pigeons that are
                // gone do not count.
                var inZone = marker.SceneObject.GetComponentsInChildren<PigeonSpawnerZone>().Sum(s => s.spawnedPigeons.Count(p => p.Alive()))
                    + marker.SceneObject.GetComponentsInChildren<PigeonZoneSpawner>().Sum(s => s.activeGroups.Sum(g => g.pigeons.Count(p => p.Alive())));
                Assert.InRange(inZone, 1, 8);
            }
            run.StepSeconds(1);
        }
    }

    private static void AssertOnePairOfSpawnersPerZone(GameplayRun run)
    {
        var zones = run.Scene.LevelManager.CurrentLevel!.Transform.Find(CityLevelBuilder.PigeonZonesName)!;
        // Assert.All passes on an empty list, so a level without zones has to fail here first.
        Assert.NotEmpty(zones.Children);
        Assert.All(zones.Children, marker =>
        {
            Assert.Single(marker.SceneObject.GetComponentsInChildren<PigeonSpawnerZone>());
            Assert.Single(marker.SceneObject.GetComponentsInChildren<PigeonZoneSpawner>());
        });
    }
}
