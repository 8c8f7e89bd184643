using System.Reflection;
using Common.Message;
using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Persistence;
using Game.Gameplay.Config;
using Game.Gameplay.Events;
using Game.Gameplay.Growth;
using Game.Gameplay.Level;
using Game.Gameplay.Player;
using VantorixSDK.Module.Utilities.SaveLoad;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SharedMessages;

namespace Support;

/// <summary>
/// A headless gameplay scene: runtime with an injected clock, the game, level and dependency managers,
/// a level container, a SQLite preference store in a data folder and a content loader over code-built
/// level templates. Frames are 1/120 s. <see cref="Restart"/> builds a new scene on the same data folder.
/// </summary>
public sealed class GameHarness : IDisposable
{
    public const float FrameTime = 1f / 120f;

    private bool _ownsFolder;
    private readonly Action<MessageGameLevelWin> _onWin;
    private readonly Action<MessageGameLevelLose> _onLose;
    private readonly Action<MessageGameLevelLoadCompleted> _onLoaded;
    private bool _disposed;

    public GameHarness(LevelsConfig levels, CodeLevelTemplates templates, string? dataFolder = null, DefaultConfigs? defaults = null)
    {
        _ownsFolder = dataFolder is null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "yomzi-harness-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(DataFolder, ContentStore.FolderName));
        Levels = levels;
        Templates = templates;

        ClearGameplayEvents();
        Logs = new MemoryLogSink();
        Clock = new ManualClock(new DateTime(2025, 3, 3, 9, 0, 0, DateTimeKind.Utc));
        Runtime = new Runtime(new RuntimeOptions { Clock = Clock });
        Store = new SqlitePreferenceStore(Path.Combine(DataFolder, SqlitePreferenceStore.DefaultFileName), Clock);
        PreferenceStorage.Store = Store;
        Game.Gameplay.Saves.Saves.ResetCache();

        // Loads finish a fixed number of frames after they are asked for, as they would on a fast device.
        Loader = new ContentLoader(new ContentStore(Path.Combine(DataFolder, ContentStore.FolderName))) { CompleteAfterFrames = 3 };
        LevelTemplates.Register(Loader, templates);

        var managers = new SceneObject("GameplayManagers");
        DependencyManager = managers.AddComponent<DependencyManager>();
        DependencyManager.defaultConfigs = defaults;
        GameManager = managers.AddComponent<GameManager>();
        LevelContainer = new SceneObject("Levels");
        LevelManager = LevelContainer.AddComponent<LevelManager>();
        LevelManager.levelsConfig = levels;
        LevelManager.contentLoader = Loader;

        _onWin = Wins.Add;
        _onLose = Losses.Add;
        _onLoaded = m => { if (m.IsLoadFailed) LoadFailedCount++; else LoadCompletedCount++; };
        MessageManager<MessageGameLevelWin>.Register(_onWin);
        MessageManager<MessageGameLevelLose>.Register(_onLose);
        MessageManager<MessageGameLevelLoadCompleted>.Register(_onLoaded);
        Step();
    }

    public string DataFolder { get; }
    public LevelsConfig Levels { get; }
    public CodeLevelTemplates Templates { get; }
    public ManualClock Clock { get; }
    public Runtime Runtime { get; }
    public SqlitePreferenceStore Store { get; }
    public ContentLoader Loader { get; }
    public MemoryLogSink Logs { get; }
    public GameManager GameManager { get; }
    public LevelManager LevelManager { get; }
    public DependencyManager DependencyManager { get; }
    public SceneObject LevelContainer { get; }

    /// <summary>The creature and its camera, once <see cref="AddCreature"/> has run.</summary>
    public PlayerRig? Player { get; private set; }

    /// <summary>The steering stick the creature reads.</summary>
    public ScriptedStick Stick { get; } = new();

    public List<MessageGameLevelWin> Wins { get; } = [];
    public List<MessageGameLevelLose> Losses { get; } = [];
    public int LoadCompletedCount { get; private set; }

    /// <summary>Level starts answered as failed: the level could not be loaded.</summary>
    public int LoadFailedCount { get; private set; }

    /// <summary>A levels list of one pack per key.</summary>
    public static LevelsConfig Packs(int repeatFromElement, params string[] keys) => new()
    {
        RepeatFromElement = repeatFromElement,
        levels = keys.Select(k => new LevelPack { level = new AssetReference<LevelTemplate>(k), difficulty = LevelDifficultyType.Regular }).ToList(),
    };

    /// <summary>
    /// Adds the creature (the first built-in skin unless a config is given), its follow camera and the
    /// growth manager, steered by <see cref="Stick"/>, and steps one frame so that it appears.
    /// </summary>
    public PlayerRig AddCreature(PlayerConfig? config = null)
    {
        PlayerInputs.Steering = Stick;
        Player = PlayerRig.Create(config ?? new PlayerConfig { skins = [Game.Gameplay.Skins.CreatureSkins.All[0].Key] });
        GameManager.playerLevelManager = Player.Growth;
        Step();
        return Player;
    }

    /// <summary>Holds the stick in a direction for a number of frames, then lets go.</summary>
    public void Steer(System.Numerics.Vector2 direction, int frames)
    {
        Stick.Hold(direction);
        Step(frames);
        Stick.Release();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(FrameTime);
    }

    /// <summary>Steps whole frames covering <paramref name="seconds"/> of game time.</summary>
    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds / FrameTime) + 1);

    /// <summary>Steps until the condition holds. The loader completes on the main thread, so nothing is waited for between frames.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 2000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Raises the load request and steps until no load holds the turn.</summary>
    public void LoadLevel(int levelNumber)
    {
        GameEvent.LevelLoad?.Invoke(levelNumber - 1);
        if (!StepUntil(() => !LevelManager.LoadingInProgress))
            throw new TimeoutException($"Level {levelNumber} did not finish loading.");
    }

    /// <summary>Starts a level as the meta game does and steps until it is in play and its attempt is counted.</summary>
    public void StartLevel(int levelNumber)
    {
        var attempts = Game.Gameplay.Saves.Saves.LevelAttempts(levelNumber).Value;
        GameManager.LevelStart(levelNumber);
        if (!StepUntil(() => GameManager.GameInProgress && Game.Gameplay.Saves.Saves.LevelAttempts(levelNumber).Value > attempts))
            throw new TimeoutException($"Level {levelNumber} did not start.");
    }

    /// <summary>Closes this scene and builds a new one on the same data folder.</summary>
    public GameHarness Restart(DefaultConfigs? defaults = null)
    {
        Close();
        var next = new GameHarness(Levels, Templates, DataFolder, defaults) { _ownsFolder = _ownsFolder };
        _ownsFolder = false;
        return next;
    }

    public void Dispose()
    {
        Close();
        if (_ownsFolder)
        {
            try { Directory.Delete(DataFolder, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }

    private void Close()
    {
        if (_disposed) return;
        _disposed = true;
        MessageManager<MessageGameLevelWin>.UnRegister(_onWin);
        MessageManager<MessageGameLevelLose>.UnRegister(_onLose);
        MessageManager<MessageGameLevelLoadCompleted>.UnRegister(_onLoaded);
        foreach (var scene in Runtime.Scenes.LoadedScenes.ToArray())
            foreach (var root in scene.RootObjects.ToArray())
                SceneObject.DestroyImmediate(root);
        Runtime.Dispose();
        PreferenceStorage.Store = new MemoryPreferenceStore();
        Store.Dispose();
        Logs.Dispose();
        ClearGameplayEvents();
    }

    /// <summary>The hub is static: a scene must not hear handlers a previous one left behind.</summary>
    public static void ClearGameplayEvents()
    {
        foreach (var f in typeof(GameEvent).GetFields(BindingFlags.Public | BindingFlags.Static))
            f.SetValue(null, null);
        LevelManager.CurrentLevelNameUpdated = null;
        PlayerInputs.Clear();
        BoosterStateSource.Instance = null;
        PlayerMovement.ResetStatics();
    }
}
