using System.Numerics;
using Engine.Content;
using Engine.Core;
using Engine.Persistence;
using Game.Gameplay.Config;
using Game.Gameplay.Content;
using Game.Gameplay.Events;
using Game.Gameplay.Growth;
using Game.Gameplay.Level;
using Game.Gameplay.Pigeons;
using Game.Gameplay.Player;
using VantorixSDK.Module.Utilities.SaveLoad;

namespace Bench;

/// <summary>
/// The playable gameplay scene over the shipped content, built from the game's public parts: game,
/// level and dependency managers, the creature with its follow camera, wander pigeons and flocks at
/// each level's pigeon zones, a SQLite preference store in a temp folder, and a stick that steers
/// the creature in a slow weave. Frames are 1/120 s.
/// </summary>
public sealed class PlayableLevel : IDisposable
{
    public const float FrameTime = 1f / 120f;

    private readonly string _dataFolder;
    private readonly WeavingStick _stick = new();
    private readonly Action<int> _onLoaded;

    public PlayableLevel(int? completeLoadsAfterFrames = null)
    {
        _dataFolder = Path.Combine(Path.GetTempPath(), "yomzi-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dataFolder);
        ClearGameplayStatics();

        Runtime = new Runtime();
        Store = new SqlitePreferenceStore(Path.Combine(_dataFolder, SqlitePreferenceStore.DefaultFileName));
        PreferenceStorage.Store = Store;
        Game.Gameplay.Saves.Saves.ResetCache();

        var content = new ContentStore(ContentStore.FindDefaultRoot());
        Config = GameplayConfigLoader.Load(content);
        Loader = new ContentLoader(content) { CompleteAfterFrames = completeLoadsAfterFrames };
        LevelTemplates.Register(Loader, new CityLevelBuilder());

        var managers = new SceneObject("GameplayManagers");
        DependencyManager = managers.AddComponent<DependencyManager>();
        DependencyManager.defaultConfigs = Config.defaultConfigs;
        DependencyManager.artConfig = Config.artConfig;
        GameManager = managers.AddComponent<GameManager>();
        GameManager.preloadFlow = Config.scene.preloadFlow;
        var levels = new SceneObject("Levels");
        LevelManager = levels.AddComponent<LevelManager>();
        LevelManager.levelsConfig = Config.levelsConfig;
        LevelManager.contentLoader = Loader;

        PlayerInputs.Steering = _stick;
        Player = PlayerRig.Create(Config.playerConfig);
        GameManager.playerLevelManager = Player.Growth;

        _onLoaded = _ => AddPigeons();
        GameEvent.LevelLoaded += _onLoaded;
        Step();
    }

    public Runtime Runtime { get; }
    public SqlitePreferenceStore Store { get; }
    public GameplayConfig Config { get; }
    public ContentLoader Loader { get; }
    public GameManager GameManager { get; }
    public LevelManager LevelManager { get; }
    public DependencyManager DependencyManager { get; }
    public PlayerRig Player { get; }

    /// <summary>Whether the stick is held; it weaves while it is.</summary>
    public bool Steering { get => _stick.Active; set => _stick.Active = value; }

    /// <summary>1-based number of the pack with the most objects in its level file (the first of them).</summary>
    public int LargestLevelNumber()
    {
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        var best = 1;
        for (var i = 0; i < Config.levelsConfig.levels.Count; i++)
        {
            var key = Config.levelsConfig.levels[i].level.Key;
            if (!counts.TryGetValue(key, out var n))
                counts[key] = n = Loader.Store.LoadJson<LayoutFile>(key).objects.Count;
            if (n > counts[Config.levelsConfig.levels[best - 1].level.Key]) best = i + 1;
        }
        return best;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _stick.Advance(FrameTime);
            Runtime.Step(FrameTime);
        }
    }

    /// <summary>Steps until the condition holds; loads finish on other threads, so it yields a little between frames.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 5000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
            if (Runtime.MainThread.PendingCount == 0) Thread.Sleep(0);
        }
        return condition();
    }

    /// <summary>Starts a level as the meta game does and steps until it is in play.</summary>
    public void StartLevel(int levelNumber)
    {
        GameManager.LevelStart(levelNumber);
        if (!StepUntil(() => GameManager.GameInProgress && LevelManager.CurrentLevelNumber == levelNumber && !LevelManager.LoadingInProgress))
            throw new TimeoutException($"Level {levelNumber} did not start.");
    }

    /// <summary>Ends the level in play with a win, as eating its last target would.</summary>
    public void Win()
    {
        GameEvent.Win?.Invoke();
        Step();
    }

    // Pigeons gather where the level marks zones; they live under the level, so they go with it.
    private void AddPigeons()
    {
        if (LevelManager.CurrentLevel is not { } level) return;
        if (level.Transform.Find(CityLevelBuilder.PigeonZonesName) is not { } zones) return;
        foreach (var zone in zones.Children.ToArray())
        {
            PigeonSpawnerZone.Create(zone.Position, zone);
            PigeonZoneSpawner.Create(zone.Position, Player.Body.Transform, zone);
        }
    }

    public void Dispose()
    {
        GameEvent.LevelLoaded -= _onLoaded;
        foreach (var scene in Runtime.Scenes.LoadedScenes.ToArray())
            foreach (var root in scene.RootObjects.ToArray())
                SceneObject.DestroyImmediate(root);
        Runtime.Dispose();
        PreferenceStorage.Store = new MemoryPreferenceStore();
        Store.Dispose();
        ClearGameplayStatics();
        try { Directory.Delete(_dataFolder, recursive: true); } catch (IOException) { }
    }

    // The event hub is static: a scene must not hear handlers a previous one left behind.
    private static void ClearGameplayStatics()
    {
        foreach (var f in typeof(GameEvent).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
            f.SetValue(null, null);
        LevelManager.CurrentLevelNameUpdated = null;
        PlayerInputs.Clear();
        BoosterStateSource.Instance = null;
        PlayerMovement.ResetStatics();
    }

    /// <summary>Held in a direction that turns slowly one way, then the other, so the creature sweeps the streets.</summary>
    private sealed class WeavingStick : ISteeringInput
    {
        private float _time;

        public bool Active { get; set; } = true;

        public Vector2 Direction => Active
            ? new Vector2(MathF.Sin(0.6f * _time + 1.5f * MathF.Sin(0.13f * _time)), MathF.Cos(0.6f * _time + 1.5f * MathF.Sin(0.13f * _time)))
            : Vector2.Zero;

        public void Advance(float dt) => _time += dt;

        public void ResetAndHide() { }
    }
}
