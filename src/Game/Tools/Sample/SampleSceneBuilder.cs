using System.Numerics;
using Common;
using Engine.Content;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Modules.UI;
using Platform.Store;
using VazezeZezureduv.App;
using VazezeZezureduv.GameScreen;
using VazezeZezureduv.Sample;
using VazezeZezureduv.Store;
using static Modules.UI.UIParts;
using Color = Engine.Rendering.Color;

namespace PuzzleSampleProject;

/// <summary>
/// Builds the sample's two scenes: the entry scene with the entry point alone, and the main scene with
/// the meta app over the cube game: a camera on three cubes (win, lose and one that does nothing) and
/// the sample's controls on the meta app's game screen.
/// </summary>
public static class SampleSceneBuilder
{
    public const string EntryPointName = "SampleEntryPoint";
    public const string LoseReasonId = "TappedLoseCube";
    /// <summary>The sample's three lose offers for a player with lives left; each is a product of the store configuration.</summary>
    public const string LoseHasLivesProductIds = "app.offer.lose_haslives_1/app.store.coins_1/app.store.bundle_1";
    public const int InterstitialTimeoutInSec = 45;

    public static SampleEntryPoint BuildEntry(string entrySceneName, string mainSceneName)
    {
        var root = new SceneObject(EntryPointName);
        root.SetActive(false);
        var entry = root.AddComponent<SampleEntryPoint>();
        entry.SetUp(isMultipleScenes: true, entrySceneName, mainSceneName);
        root.SetActive(true);
        return entry;
    }

    /// <summary>Puts the sample's providers into the meta app's configuration: difficulty, analytics, lose offers, interstitials.</summary>
    public static void Configure(EconomicsConfig config, UIWidgetOfferLoseBonus? loseBonusTemplate)
    {
        config.ProgressLevelConfig.LevelDifficultyConfig = new LevelDifficultyConfigSampleProject();
        config.AnalyticsWrapperConfig._customPropertiesProviderList.Add(new AnalyticsCustomPropertiesSampleProject());
        config.StoreConfig.OffersConfigLoseHasLives._offersPool.SetProviders(new OffersIdPoolProviderLoseHasLives(LoseHasLivesProductIds), new PoolPickOrderProviderLoseHasLives());
        config.AdsConfig.InterstitialTimeoutInSecConfig = new ValueConfigInt(InterstitialTimeoutInSec, new ValueProviderInterstitialTimeoutInSec(InterstitialTimeoutInSec));
        if (loseBonusTemplate is not null)
            config.StoreConfig.LoseBonusConfig._bonusList.Add(new OffersLoseBonusConfig.BonusEntry { LoseReasonId = GameManager.LoseReasonOutOfTime, UIBonusPrefab = loseBonusTemplate });
    }

    /// <summary>The main scene: the world, the meta app and its screens, and the sample's level service under the meta app's host.</summary>
    public static EconomicsApp BuildMain(EconomicsConfig config, ContentStore? content = null, IStoreBackEnd? store = null,
        VantorixSDK.Module.Audio.AudioModuleConfig? sounds = null)
    {
        Configure(config, LoseBonusTemplate());
        new SceneObject(nameof(SetTargetFrameRate)).AddComponent<SetTargetFrameRate>();
        BuildWorld();
        MetaUIBuilder.Create();
        return MetaAppBuilder.Build(config, sounds, content: content, storeBackEnd: store,
            addServices: host => new SceneObject(nameof(SampleLevelService), host).AddComponent<SampleLevelService>());
    }

    /// <summary>The light and the main camera, looking at the level's cubes.</summary>
    public static void BuildWorld()
    {
        RenderSettings.AmbientColor = new Color(0.5f, 0.52f, 0.58f);
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(-0.4f, 0.8f, 0f);
        sun.Color = new Color(1f, 0.97f, 0.9f);
        sun.Intensity = 0.9f;
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.IsMain = true;
        camera.ClearColor = new Color(0.35f, 0.42f, 0.6f);
        camera.FieldOfView = 50f;
        camera.Transform.Position = new Vector3(0f, 5.5f, -13f);
        camera.Transform.LookAt(new Vector3(0f, -0.6f, 0f));
    }

    /// <summary>The level template: a row of three cubes, each with a collider; the middle one does nothing.</summary>
    public static SceneObject BuildLevelTemplate(string loseReasonId = LoseReasonId)
    {
        var level = SceneObject.CreateTemplate("SampleLevel");
        level.AddComponent<InputModule>();
        level.AddComponent<GameLevel>().SetUp(loseReasonId);
        Cube(level, "WinCube", GameCubeType.Win, new Vector3(-2.2f, 0.8f, 0f), new Color(0.3f, 0.8f, 0.45f));
        Cube(level, "NoneCube", GameCubeType.None, new Vector3(0f, 0.8f, 0f), new Color(0.7f, 0.72f, 0.76f));
        Cube(level, "LoseCube", GameCubeType.Lose, new Vector3(2.2f, 0.8f, 0f), new Color(0.9f, 0.3f, 0.25f));
        return level;
    }

    private static void Cube(SceneObject level, string name, GameCubeType type, Vector3 position, Color color)
    {
        var cube = new SceneObject(name, level.Transform);
        cube.Transform.LocalPosition = position;
        cube.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.4f);
        cube.AddComponent<MeshFilter>().Mesh = Primitives.Box(new Vector3(1.4f));
        var renderer = cube.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(name) { Color = color };
        cube.AddComponent<BoxCollider>().Size = new Vector3(1.4f);
        cube.AddComponent<GameCube>().SetUp(type);
    }

    private static UIWidgetOfferLoseBonusSample LoseBonusTemplate()
    {
        var obj = SceneObject.CreateTemplate("OfferLoseBonusSample");
        obj.AddComponent<RectTransform>().Set(new(0.5f), new(0.5f), new(0.5f), new(0, 0), new(420, 90));
        var bonus = obj.AddComponent<UIWidgetOfferLoseBonusSample>();
        bonus.SetUp(Text(obj, "", UIStyle.TitleSize, UIStyle.Warm));
        return bonus;
    }

    /// <summary>The sample's level part, built once the plain services are up, so the game screen's controls can list the boosters.</summary>
    public sealed class SampleLevelService : Behaviour, ILoadableAppService
    {
        public GameManager? GameManager { get; private set; }

        public void Load()
        {
            var manager = new SceneObject(nameof(PuzzleSampleProject.GameManager)).AddComponent<GameManager>();
            manager.SetUp(BuildLevelTemplate());
            GameManager = manager;
            if (Modules.UI.UI.Instance is { IsAlive: true } ui
                && ui._screens.FirstOrDefault(s => s.GetId() == UIPanelIds.GameScreen) is { } screen
                && UIGameScreenBuilder.Place(screen, UIGameScreenBuilder.LevelHud) is { } slot)
                BuildGameScreenPart(slot.SceneObject);
        }
    }

    /// <summary>The sample's controls on the game screen: the countdown, the booster notice, the lock switches, the make-available buttons and the first-action button.</summary>
    public static UIGameController BuildGameScreenPart(SceneObject slot)
    {
        var root = new SceneObject("SampleGameScreen", slot.Transform);
        // Every part is in place before the controller's creation callback lists the boosters.
        root.SetActive(false);
        Stretch(root.AddComponent<RectTransform>());

        var timer = Rect(root, "Timer", new(0.5f, 1f), new(0, -220), new(300, 110));
        Rounded(timer, UIStyle.ClockBack, 55);
        var timerText = Text(Rect(timer, "Text", new(0.5f), Vector2.Zero, new(300, 110)), "00:00", 72, UIStyle.LightText);

        var notice = Text(Rect(root, "BoosterNotice", new(0.5f, 0.62f), Vector2.Zero, new(900, 120)), "", 72, UIStyle.LightText);
        root.AddComponent<BoosterController>().SetUp(notice, [], UIStyle.LightText);

        var locks = Column(root, "LockBoosters", new(0f, 0.5f), new(230, -250));
        var available = Column(root, "MakeBoostersAvailable", new(1f, 0.5f), new(-230, -250));
        var first = UIButtons.Pill(root, "ForceFirstAction", "First action", new(0, 470), new(420, 100), UIStyle.Advert, UIStyle.SmallSize, anchor: new(0.5f, 0f));

        var controller = root.AddComponent<UIGameController>();
        controller.SetUp(first, timer, timerText, locks, LockToggleTemplate(), available, MakeAvailableTemplate());
        root.SetActive(true);
        return controller;
    }

    private static Transform Column(SceneObject root, string name, Vector2 anchor, Vector2 position)
    {
        var column = Rect(root, name, anchor, position, new(400, 420));
        var layout = column.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 16;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        return column.Transform;
    }

    private static UIWidgetLockBoosterToggle LockToggleTemplate()
    {
        var obj = SceneObject.CreateTemplate("LockBoosterToggle");
        obj.AddComponent<RectTransform>().Set(new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(380, 90));
        Rounded(obj, UIStyle.RoundButtonBack, 45);
        var check = Rect(obj, "Checked", new(0.5f), Vector2.Zero, new(380, 90));
        Rounded(check, UIStyle.Danger, 45).RaycastTarget = false;
        var text = Text(Rect(obj, "Text", new(0.5f), Vector2.Zero, new(380, 90)), "", UIStyle.SmallSize, UIStyle.LightText);
        var toggle = obj.AddComponent<Toggle>();
        toggle.Graphic = check.GetComponent<Image>();
        var widget = obj.AddComponent<UIWidgetLockBoosterToggle>();
        widget.SetUp(text, toggle);
        return widget;
    }

    private static UIWidgetMakeBoosterAvailable MakeAvailableTemplate()
    {
        var template = SceneObject.CreateTemplate("MakeBoosterAvailableHolder");
        var button = UIButtons.Plain(template, "MakeBoosterAvailable", new(0.5f), Vector2.Zero, new(380, 90), UIStyle.Accent);
        var caption = Text(Rect(button.SceneObject, "Caption", new(0.5f), Vector2.Zero, new(380, 90)), "", UIStyle.SmallSize, UIStyle.LightText);
        var widget = button.SceneObject.AddComponent<UIWidgetMakeBoosterAvailable>();
        widget.SetUp(button, caption);
        return widget;
    }
}
