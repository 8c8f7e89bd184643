/*
 * Checks what the player sees: which objects fade before the creature, whether the land fills the
 * view at the map's edge, when the camera first shows a level, and what the target icon looks
 * like. The scenarios run the real scene through GameplayRun with pigeons switched off, on a level
 * built from code by InLevel or on shipped level 1. They judge the picture without rendering it,
 * from render queues, camera rays and the pixels of the icon.
 */
using System.Numerics;
using Engine.Content;
using Engine.Rendering;
using Game.Gameplay.Collectables;
using Game.Gameplay.Config;
using Game.Gameplay.Content;
using Game.Gameplay.Scenes;
using Support;
using static Support.CreatureLevels;

namespace Game.Tests.Gameplay.Scenarios;

/// <summary>What the camera shows around the creature: what fades, and what lies past the map.</summary>
public class SceneViewScenarios
{
    [Fact]
    public void Only_what_stands_between_the_camera_and_the_creature_turns_see_through()
    {
        // The camera looks down from behind (-Z): a tall block on the line of sight hides the creature,
        // a low bin just behind it and a crate beside it do not.
        var tall = new Item("tower", new Vector3(0f, 0f, -4f), FromLevel: 9, Size: 6f);
        // FromLevel 9 keeps the creature from eating any of these items, so they are still there
        // to be checked after the walk.
        var low = new Item("bin", new Vector3(0f, 0f, -2.5f), FromLevel: 9);
        var beside = new Item("crate", new Vector3(2.2f, 0f, -1.5f), FromLevel: 9, Size: 1f);
        var ahead = new Item("bench", new Vector3(0f, 0f, 3f), FromLevel: 9, Size: 1f);
        using var run = InLevel(Level("sight", tall, low, beside, ahead));

        run.StepSeconds(0.2);

        var items = run.Collectables();
        Assert.True(Faded(items["tower"]), "the block that hides the creature stayed solid");
        Assert.All(new[] { "bin", "crate", "bench" }, id => Assert.False(Faded(items[id]), $"{id} faded though it hides nothing"));

        // Walking on, the block falls behind and out of the line of sight: it turns solid again.
        run.Steer(Vector2.UnitY);
        // The walk has to take the creature past z 4, through the bench at z 3, to bring the tower
        // out of the line of sight.
        run.StepSeconds(1.2);
        run.Release();
        run.StepSeconds(0.3);
        Assert.True(run.CreaturePosition.Z > 4f);
        Assert.False(Faded(items["tower"]), "the block stayed see-through after the creature left it");
    }

    [Fact]
    public void At_the_edge_of_level_1_the_creature_stays_on_the_ground_and_the_camera_sees_land_up_to_the_top_of_the_screen()
    {
        using var run = new GameplayRun(new GameplaySceneOptions { Pigeons = false });
        run.WaitForPlay();
        var level = run.Scene.LevelManager.CurrentLevel!.Transform;
        var ground = level.Find(CityLevelBuilder.GroundName)!.SceneObject;
        // The collider gives the area the creature must stay on, while the mesh bounds below give
        // the land that can be seen. The view is measured against the mesh.
        var half = ground.GetComponent<Engine.Physics.BoxCollider>()!.Size / 2f;
        var land = ground.GetComponent<MeshFilter>()!.Mesh!.Bounds;

        // The creature is put 5 short of the far edge and then pushed against it for three
        // seconds, drifting sideways as well.
        Game.Gameplay.Events.GameEvent.MovePlayerToPosition?.Invoke(new Vector3(6f, 0f, half.Z - 5f), Quaternion.Identity);
        run.Steer(new Vector2(0.3f, 1f));
        run.StepSeconds(3);
        AssertOnGroundAndLandInView();

        // Fully grown, the camera rides highest and sees furthest.
        for (var i = 0; i < 12; i++) Game.Gameplay.Events.GameEvent.DebugPlayerLevelUp?.Invoke();
        run.StepSeconds(2);
        // Twelve raises from level 1 could reach 13, so equality shows that growth stops at the
        // last entry of the size table. A table with more than 13 entries would need more raises.
        Assert.Equal(run.Scene.DependencyManager.PlayerSizeConfig!.SizeSettings.Count, run.CreatureLevel);
        AssertOnGroundAndLandInView();

        void AssertOnGroundAndLandInView()
        {
            var p = run.CreaturePosition;
            Assert.InRange(p.X, -half.X, half.X);
            Assert.InRange(p.Z, -half.Z, half.Z);
            var camera = run.Scene.Player.Camera;
            // These are the two top corners of the viewport, where the view reaches furthest over
            // the land.
            foreach (var corner in new[] { new Vector2(0f, 1f), new Vector2(1f, 1f) })
            {
                // Two points at depths 1 and 2 under the same corner give the direction of the
                // view ray through it.
                var near = camera.ViewportToWorldPoint(new Vector3(corner, 1f));
                var far = camera.ViewportToWorldPoint(new Vector3(corner, 2f));
                var dir = far - near;
                Assert.True(dir.Y < 0f, $"the top of the screen looks above the horizon from {camera.Transform.Position}");
                // This is where the ray meets the ground plane, y = 0. From a height of 10 with
                // dir.Y at -0.5 it takes 20 times dir. The assertion above rules out a ray that is
                // level or rising, for which the division would fail or point backwards.
                var hit = near + dir * (-near.Y / dir.Y);
                Assert.True(hit.X >= land.Min.X && hit.X <= land.Max.X && hit.Z >= land.Min.Z && hit.Z <= land.Max.Z,
                    $"the view's corner {corner} falls past the land at {hit} (land {land.Min}..{land.Max})");
            }
        }
    }

    [Fact]
    public void At_start_the_camera_shows_nothing_until_the_first_level_stands_in_the_scene_then_shows_it_in_that_frame()
    {
        using var run = new GameplayRun(new GameplaySceneOptions { Pigeons = false });
        // WaitForPlay is left out on purpose here, since the frames before the level has loaded
        // are the ones to watch.
        var camera = run.Scene.Player.Camera;
        var framesWithoutLevel = 0;
        Assert.True(run.StepUntil(() =>
        {
            var loaded = run.Scene.LevelManager.CurrentLevel is not null;
            if (!loaded) framesWithoutLevel++;
            // The condition runs before each step, so camera and level are compared in every frame
            // up to and including the one in which the level appears.
            Assert.Equal(loaded, camera.IsActiveAndEnabled);
            return loaded && framesWithoutLevel > 0;
        }), "level 1 never loaded");
        Assert.True(framesWithoutLevel >= 2, "the level was there from the first frame; nothing was tested");
    }

    [Fact]
    public void The_target_counter_of_level_1_shows_a_picture_of_the_kiosk_to_eat_not_a_coin()
    {
        using var run = new GameplayRun(new GameplaySceneOptions { Pigeons = false });
        run.WaitForPlay();
        var icon = run.Scene.Hud.Screen.progressResultIcon!;
        Assert.True(icon.IsActiveAndEnabled);
        // A white tint leaves the picture's own colours unchanged, so the pixel counts below
        // describe what is shown.
        Assert.Equal(Vector4.One, icon.Color);
        Assert.True(Engine.UI.SpritePictures.TryGet(icon.Sprite!, out var picture), $"no picture for the icon '{icon.Sprite}'");

        int opaque = 0, goldish = 0, roofish = 0;
        for (var y = 0; y < picture.Height; y++)
            for (var x = 0; x < picture.Width; x++)
            {
                var (r, g, b, a) = picture.Pixel(x, y);
                // Pixels less than half opaque count as background and take no part in the colour
                // counts.
                if (a < 128) continue;
                opaque++;
                // A pixel such as (230, 180, 60) counts as gold, and (180, 90, 80) as roof because
                // red exceeds green by more than 40. The tests are independent, so one pixel may
                // count for both.
                if (r > 200 && g > 150 && b < 90) goldish++;
                if (r > g + 40 || b > r + 30) roofish++;
            }
        var all = picture.Width * picture.Height;
        // The picture must fill at least a quarter of its area and still leave a tenth clear,
        // which rules out both an empty icon and a solid square.
        Assert.InRange(opaque, all / 4, all * 9 / 10);
        Assert.True(goldish < opaque / 10, "the icon is mostly coin gold");
        Assert.True(roofish > opaque / 20, "the kiosk's roof or walls do not show");
    }

    /// <summary>
    /// Fading is read from the material's render queue, so it says that an object is drawn as
    /// transparent, not how strongly.
    /// </summary>
    private static bool Faded(Collectable c) => c.meshRenderer!.Material!.RenderQueue == Material.TransparentQueue;

    private static GameplayRun InLevel(Engine.Core.SceneObject level)
    {
        var config = GameplayConfigLoader.Load(new ContentStore());
        // The pack entry and the template key are both made from the level's name, so they match
        // whatever name a test picks.
        config.levelsConfig = GameHarness.Packs(0, "levels/" + level.Name);
        var run = new GameplayRun(new GameplaySceneOptions { Config = config, Pigeons = false, LevelBuilder = new CodeLevelTemplates().Add("levels/" + level.Name, () => level) });
        run.WaitForPlay();
        return run;
    }
}
