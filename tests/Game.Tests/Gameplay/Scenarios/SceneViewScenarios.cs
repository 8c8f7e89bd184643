using System.Numerics;
using Engine.Content;
using Engine.Rendering;
using Game.Gameplay.Collectables;
using Game.Gameplay.Config;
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
        run.StepSeconds(1.2);
        run.Release();
        run.StepSeconds(0.3);
        Assert.True(run.CreaturePosition.Z > 4f);
        Assert.False(Faded(items["tower"]), "the block stayed see-through after the creature left it");
    }

    private static bool Faded(Collectable c) => c.meshRenderer!.Material!.RenderQueue == Material.TransparentQueue;

    private static GameplayRun InLevel(Engine.Core.SceneObject level)
    {
        var config = GameplayConfigLoader.Load(new ContentStore());
        config.levelsConfig = GameHarness.Packs(0, "levels/" + level.Name);
        var run = new GameplayRun(new GameplaySceneOptions { Config = config, Pigeons = false, LevelBuilder = new CodeLevelTemplates().Add("levels/" + level.Name, () => level) });
        run.WaitForPlay();
        return run;
    }
}
