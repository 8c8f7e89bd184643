using Engine.Content;
using Game.Gameplay.Config;
using Game.Gameplay.Level;

namespace Game.Gameplay.Scenes;

/// <summary>What the gameplay scene is built from. The defaults give the shipped game.</summary>
public sealed record GameplaySceneOptions
{
    /// <summary>The content folder; null finds the default one.</summary>
    public string? ContentRoot { get; init; }

    /// <summary>The gameplay configuration; null reads "gameplay" from the content folder.</summary>
    public GameplayConfig? Config { get; init; }

    /// <summary>Builds the level templates; null builds the city layouts of the content folder.</summary>
    public ILevelTemplateBuilder? LevelBuilder { get; init; }

    /// <summary>Loads run on the main thread and finish this many frames after they are asked for, instead of on a worker (headless runs, tests).</summary>
    public int? LoadsCompleteAfterFrames { get; init; }

    /// <summary>The balance of the unsaved wallet a scene makes for itself when no coin service is registered (tests, benchmarks).</summary>
    public int TestCoins { get; init; } = 3000;

    /// <summary>Place pigeons at the pigeon-zone markers of every loaded level.</summary>
    public bool Pigeons { get; init; } = true;
}
