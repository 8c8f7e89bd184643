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
using Game.Gameplay.Scenes;
using VantorixSDK.Module.Utilities.SaveLoad;

namespace Bench;

/// <summary>
/// The playable gameplay scene over the shipped content, built from the game's public parts: game,
/// level and dependency managers, the creature with its follow camera, wander pigeons and flocks at
/// each level's pigeon zones, a SQLite preference store in a temp folder, and a stick that the level
/// pilot steers to the meals it can eat, so the creature eats and grows as a player's does. Frames are 1/120 s.
/// </summary>
public sealed class PlayableLevel : IDisposable
{
    public const float FrameTime = 1f / 120f;

    private readonly string _dataFolder;
    private readonly PilotStick _stick;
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

        Player = PlayerRig.Create(Config.playerConfig);
        _stick = new PilotStick(new LevelPilot(Player, LevelManager));
        PlayerInputs.Steering = _stick;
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

    /// <summary>Whether the stick is held; the pilot steers it while it is.</summary>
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

    /// <summary>Meals eaten by the pilot so far.</summary>
    public int Eaten => _stick.Pilot.Eaten.Count;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Steer();
            Runtime.Step(FrameTime);
        }
    }

    /// <summary>The pilot picks this frame's heading: the player's part of a frame, which the frame figures leave out.</summary>
    public void Steer() => _stick.Advance();

    /// <summary>
    /// Steps until the condition holds or <paramref name="seconds"/> of wall time have passed: loads may finish
    /// on other threads, and a slow start of the JIT must not read as a level that never came.
    /// </summary>
    public bool StepUntil(Func<bool> condition, double seconds = 60)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Starts a level as the meta game does and steps until it is in play; an untimed one gets an hour, so a long measure stays in play.</summary>
    public void StartLevel(int levelNumber, bool untimed = false)
    {
        GameManager.LevelStart(levelNumber);
        if (!StepUntil(() => GameManager.GameInProgress && LevelManager.CurrentLevelNumber == levelNumber && !LevelManager.LoadingInProgress))
            throw new TimeoutException($"Level {levelNumber} did not start.");
        _stick.Pilot = new LevelPilot(Player, LevelManager);
        if (!untimed) return;
        // The timer starts a frame or two after play does.
        Step(3);
        GameEvent.TimerSetTimeAndPlay?.Invoke(3600);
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

    /// <summary>Held towards the pilot's heading for the frame, let go while it has none.</summary>
    private sealed class PilotStick(LevelPilot pilot) : ISteeringInput
    {
        private Vector2 _direction;

        public LevelPilot Pilot { get; set; } = pilot;

        public bool Active { get; set; } = true;

        public Vector2 Direction => Active ? _direction : Vector2.Zero;

        public void Advance()
        {
            _direction = GameManager.GameInProgress && Pilot.Next() is { } h && h.LengthSquared() > 0f ? Vector2.Normalize(h) : Vector2.Zero;
        }

        public void ResetAndHide() { }
    }
}
