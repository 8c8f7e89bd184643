using System.Numerics;
using Engine.Content;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Common.ServiceLocator;
using Game.Gameplay.Boosters;
using Game.Gameplay.Collectables;
using Game.Gameplay.Config;
using Game.Gameplay.Connector;
using Game.Gameplay.Content;
using Game.Gameplay.Effects;
using Game.Gameplay.Hud;
using Game.Gameplay.Joysticks;
using Game.Gameplay.Level;
using Game.Gameplay.Player;
using Game.Gameplay.Shell;
using Game.Gameplay.Timer;
using Game.Gameplay.Tutorial;
using VazezeZezureduv.Coins;
using EngineScene = Engine.Core.Scene;

namespace Game.Gameplay.Scenes;

/// <summary>
/// The game scene, composed in one place: light, the managers with the content loader, the creature
/// with its follow camera, the level timer, the HUD with the joystick, the in-level boosters, the
/// effects and badges, the meta connector, the pigeons of each level and the core shell, whose menu
/// starts levels and whose end screens lead back to it.
/// <see cref="Build"/> runs the steps in order; a new part of the scene is one more step there, and
/// reads what it needs (canvas, managers, creature) from the properties of the scene built so far.
/// </summary>
public sealed class GameplayScene
{
    public const string Name = "Gameplay";

    // A clear summer sky, a warm sun from behind the camera's left shoulder, soft blue fill.
    public static readonly Color SkyColor = new(0.56f, 0.78f, 0.96f);
    public static readonly Color SunColor = new(1f, 0.95f, 0.84f);
    public static readonly Color AmbientColor = new(0.44f, 0.47f, 0.56f);

    private GameplayScene(GameplaySceneOptions options, GameplayConfig config, ContentLoader loader)
    {
        Options = options;
        Config = config;
        Loader = loader;
    }

    public GameplaySceneOptions Options { get; }
    public GameplayConfig Config { get; }
    public ContentLoader Loader { get; }

    public Light Sun { get; private set; } = null!;
    public SceneObject Managers { get; private set; } = null!;
    public GameManager GameManager { get; private set; } = null!;
    public DependencyManager DependencyManager { get; private set; } = null!;
    public LevelManager LevelManager { get; private set; } = null!;
    public SceneObject LevelContainer { get; private set; } = null!;
    public PlayerRig Player { get; private set; } = null!;
    public TimerManager Timer { get; private set; } = null!;
    public SightLineZone SeeThrough { get; private set; } = null!;
    public FirstLevelCurtain Curtain { get; private set; } = null!;

    /// <summary>The screen canvas of the level's controls; HUD parts go under it, after the joystick so they catch touches first.</summary>
    public Canvas Canvas { get; private set; } = null!;
    public Joystick Joystick { get; private set; } = null!;
    public PuzzleModuleConnector Connector { get; private set; } = null!;
    public LevelPigeons? Pigeons { get; private set; }
    public GameHud Hud { get; private set; } = null!;
    public LevelBoosterManager Boosters { get; private set; } = null!;
    /// <summary>The balance the boosters are bought with.</summary>
    public CoinsService Coins { get; private set; } = null!;
    public List<GenericBooster> MenuBoosters { get; } = [];
    public GameplayFeedbackParts Feedback { get; private set; } = null!;
    public CoreUiController Shell { get; private set; } = null!;
    public MenuLevelPreview Preview { get; private set; } = null!;
    public ShellLevelProgress Progress { get; private set; } = null!;

    /// <summary>Registers the scene under <see cref="Name"/>, built with <paramref name="options"/> whenever it is loaded.</summary>
    public static void Register(SceneManager scenes, GameplaySceneOptions? options = null) =>
        scenes.Register(Name, scene => Build(scene, options ?? new GameplaySceneOptions()));

    /// <summary>Builds the scene into the scene being loaded (or the active one).</summary>
    /// <exception cref="ContentException">The gameplay configuration is missing or invalid.</exception>
    public static GameplayScene Build(EngineScene scene, GameplaySceneOptions options)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(options);
        var store = new ContentStore(options.ContentRoot);
        var config = options.Config ?? GameplayConfigLoader.Load(store);
        var loader = new ContentLoader(store) { CompleteAfterFrames = options.LoadsCompleteAfterFrames };
        LevelTemplates.Register(loader, options.LevelBuilder ?? new CityLevelBuilder());

        var s = new GameplayScene(options, config, loader);
        s.AddLight();
        s.AddManagers();
        s.AddPlayer();
        s.AddSeeThroughZone();
        s.AddTimer();
        s.AddHud();
        s.AddConnector();
        s.AddCurtain();
        if (options.Pigeons) s.AddPigeons();
        s.AddFeedback();
        s.AddShell();
        s.AddProgress();
        s.AddBoosters();
        return s;
    }

    private void AddLight()
    {
        RenderSettings.AmbientColor = AmbientColor;
        RenderSettings.ShadowPlaneHeight = 0f;
        RenderSettings.ShadowDistance = 60f;
        Sun = new SceneObject("Sun").AddComponent<Light>();
        Sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.6f, 0.95f, 0f);
        Sun.Color = SunColor;
        Sun.Intensity = 0.8f;
    }

    private void AddManagers()
    {
        Managers = new SceneObject("GameplayManagers");
        DependencyManager = Managers.AddComponent<DependencyManager>();
        DependencyManager.defaultConfigs = Config.defaultConfigs;
        DependencyManager.artConfig = Config.artConfig;
        GameManager = Managers.AddComponent<GameManager>();
        GameManager.preloadFlow = Config.scene.preloadFlow;

        LevelContainer = new SceneObject("Levels");
        LevelManager = LevelContainer.AddComponent<LevelManager>();
        LevelManager.levelsConfig = Config.levelsConfig;
        LevelManager.contentLoader = Loader;
    }

    private void AddPlayer()
    {
        Player = PlayerRig.Create(Config.playerConfig);
        Player.Camera.ClearColor = SkyColor;
        GameManager.playerLevelManager = Player.Growth;
    }

    // Whatever stands between the creature and the camera fades, so a tree never hides the player;
    // the zone follows the line of sight, so things beside or behind the creature stay solid.
    private void AddSeeThroughZone()
    {
        var zone = new SceneObject("SeeThroughZone", Player.Body.Transform);
        var body = zone.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        zone.AddComponent<TransparencyTrigger>();
        SeeThrough = zone.AddComponent<SightLineZone>();
        SeeThrough.root = Player.Root;
        SeeThrough.follow = Player.Follow;
        SeeThrough.box = box;
        SeeThrough.Place();
    }

    private void AddTimer()
    {
        Timer = Managers.AddComponent<TimerManager>();
        Timer.loseTime = Config.scene.timerLoseTime;
    }

    // The HUD sits on the level canvas below the shell; the joystick lives in the HUD's lower area,
    // made first so the HUD's buttons catch touches before it.
    private void AddHud()
    {
        Canvas = new SceneObject("LevelCanvas").AddComponent<Canvas>();
        Canvas.FitWidthWhenNarrower = true;
        Hud = GameHud.Build(Canvas.Transform);
        Joystick = JoystickFactory.Create<FloatingJoystick>(Hud.JoystickArea.Transform);
        Hud.JoystickArea.Transform.SetAsFirstSibling();
        GameManager.hud = Hud.Hud;
        GameManager.timerFrame = Hud.TimerFrame;
        GameManager.joystickObj = Hud.JoystickArea;
        Timer.ui = Hud.Screen;
        Player.Growth.ui = Hud.Screen;
        Player.Growth.playerInfoRoot = Hud.PlayerInfoRoot;
        Player.Growth.playerLevelText = Hud.PlayerLevelText;
        Player.Growth.playerLevelProgressFill = Hud.PlayerLevelProgressFill;
        LevelManager.commonUi.Add(Hud.Screen);
    }

    private void AddConnector()
    {
        var obj = new SceneObject("Connector");
        var hide = obj.AddComponent<HideObjectsManager>();
        hide.cam = Player.Camera;
        hide.level = LevelContainer;
        Connector = obj.AddComponent<PuzzleModuleConnector>();
        Connector.gameManager = GameManager;
        Connector.hideManager = hide;
    }

    private void AddCurtain()
    {
        Curtain = Managers.AddComponent<FirstLevelCurtain>();
        Curtain.cam = Player.Camera;
        Curtain.levels = LevelManager;
        Curtain.Close();
    }

    private void AddPigeons()
    {
        Pigeons = Managers.AddComponent<LevelPigeons>();
        // The flocks follow the scaled root, so they grow with the creature.
        Pigeons.player = Player.Root;
    }

    // Particles, trail, floating numbers and target badges; in place before any level starts.
    private void AddFeedback() => Feedback = GameplayFeedback.Attach(Player, GameManager);

    private void AddShell()
    {
        Shell = CoreShellBuilder.Build(GameManager, LevelManager);
        GameManager.idleHint = Shell.GetComponent<TutorialFingerController>();
        Preview = Shell.SceneObject.AddComponent<MenuLevelPreview>();
        Preview.shell = Shell;
    }

    // The menu opens on the level reached (when the level progress is registered), and a win moves it on.
    private void AddProgress()
    {
        Progress = Shell.SceneObject.AddComponent<ShellLevelProgress>();
        Progress.shell = Shell;
    }

    // The upgrade cards go on the shell's menu, where the picked level waits behind it; the one-use
    // buttons are part of the HUD. They are paid from the registered (saved) wallet; a scene built
    // without one, as in tests, makes an unsaved wallet with the test balance.
    private void AddBoosters()
    {
        if (!ServiceLocator.IsRegistered<CoinsService>())
        {
            var coins = new CoinsService();
            coins.SetCoins(Options.TestCoins);
            ServiceLocator.Register(coins);
        }
        Coins = ServiceLocator.Resolve<CoinsService>();
        Boosters = Managers.AddComponent<LevelBoosterManager>();
        foreach (var single in Hud.SingleUseBoosters) Boosters.AddButton(single);
        foreach (var generic in MenuBoosterRow.Build(Shell, Coins))
        {
            MenuBoosters.Add(generic);
            Boosters.AddButton(generic);
        }
    }
}
