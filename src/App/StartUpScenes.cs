using System.Numerics;
using Common;
using Common.Message;
using Engine.Content;
using Engine.Core;
using Game.Gameplay.Config;
using Game.Gameplay.Scenes;
using Game.Gameplay.Shell;
using Game.Gameplay.Tutorial;
using VazezeZezureduv.App;
using VazezeZezureduv.GameScreen;
using VazezeZezureduv.Lives;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SharedMessages;
using VazezeZezureduv.StartUp;

namespace App;

/// <summary>
/// The game's two scenes: "Entry" (the entry point under the pre-loading screen) and "Main" (the
/// gameplay scene with the meta app, whose screens front the game; the gameplay shell's own menu and
/// cards stay hidden).
/// </summary>
internal static class StartUpScenes
{
    public const string EntrySceneName = "Entry";
    public const string MainSceneName = "Main";

    public static void Register(SceneManager scenes, GameplaySceneOptions gameplay, Platform.Store.IStoreBackEnd store, Action<GameplayScene> built)
    {
        // The main scene's two configuration files are parsed and checked on a worker while the SDK
        // starts, so the frame that builds the scene does not wait for the parser. The first build takes
        // them (a broken file fails it as reading it there would); a later build reads them afresh.
        var preloaded = new ContentStore(gameplay.ContentRoot);
        Task<EconomicsConfig>? economics = Task.Run(() => EconomicsConfigLoader.Load(preloaded));
        Task<GameplayConfig>? level = gameplay.Config is null ? Task.Run(() => GameplayConfigLoader.Load(preloaded)) : null;
        scenes.Register(EntrySceneName, _ => EntrySceneBuilder.Build(EntrySceneName, MainSceneName));
        scenes.Register(MainSceneName, scene =>
        {
            var content = new ContentStore(gameplay.ContentRoot);
            var config = Interlocked.Exchange(ref economics, null) is { } read ? read.GetAwaiter().GetResult() : EconomicsConfigLoader.Load(content);
            var levelConfig = Interlocked.Exchange(ref level, null);
            config.ProgressLevelConfig.LevelDifficultyConfig = new LevelDifficultyConfigYomzi();
            MetaUIBuilder.Create();
            if (Engine.Diagnostics.Log.IsDevelopmentBuild) new SceneObject("MetaDevHotkeys").AddComponent<Development.MetaDevHotkeys>();
            if (Engine.Diagnostics.Log.IsDevelopmentBuild) new SceneObject("LiveFeaturesDevHotkeys").AddComponent<Development.LiveFeaturesDevHotkeys>();
            Development.DebugConsoleSetup.Build();
            var meta = MetaAppBuilder.Build(config, content: content, addServices: host =>
            {
                var service = new SceneObject(nameof(GameplaySceneService), host).AddComponent<GameplaySceneService>();
                service.options = gameplay;
                service.config = levelConfig;
                service.built = built;
            }, storeBackEnd: store);
            // The unit texts of durations and timers ("+30m", "1d4h") and the configuration's terms, from the catalogue.
            Common.GameTexts.Apply(meta.LocalizationConfig);
        });
    }

    /// <summary>
    /// The level's part of the main scene, built when the meta app sets its services up: after the
    /// plain services, so the level's buttons are paid from the saved wallet, and before the first
    /// level is asked for. The level's HUD and idle hint move onto the meta game screen.
    /// </summary>
    internal sealed class GameplaySceneService : Behaviour, ILoadableAppService
    {
        public GameplaySceneOptions options = new();
        /// <summary>The gameplay configuration being read ahead, if any.</summary>
        public Task<GameplayConfig>? config;
        public Action<GameplayScene>? built;

        public void Load()
        {
            var read = config is null ? options : options with { Config = config.GetAwaiter().GetResult() };
            var game = GameplayScene.Build(Runtime.Require.Scenes.ActiveScene, read);
            built?.Invoke(game);
            if (Modules.UI.UI.Instance is { IsAlive: true } ui
                && ui._screens.FirstOrDefault(s => s.GetId() == Modules.UI.UIPanelIds.GameScreen) is { } screen
                && UIGameScreenBuilder.Place(screen, UIGameScreenBuilder.LevelHud) is { } slot)
            {
                game.Hud.Root.Transform.SetParent(slot, worldPositionStays: false);
                if (game.GameManager.idleHint is TutorialFingerController { idlePanel: { } hint })
                    hint.Transform.SetParent(slot, worldPositionStays: false);
            }
            var meta = Common.ServiceLocator.ServiceLocator.Resolve<EconomicsApp>();
            meta.SceneObject.AddComponent<ShellHandOver>().Attach(game.Shell);
        }
    }

    /// <summary>
    /// Hands the level over from the gameplay's stand-alone shell to the meta game, whose screens and
    /// flows are the face of the game: the shell's controller goes, and its screens stay out of sight.
    /// </summary>
    internal sealed class ShellHandOver : Behaviour
    {
        private CoreUiController? _shell;

        public void Attach(CoreUiController shell)
        {
            _shell = shell;
            HideShell();
            // The shell would answer the level's wins, losses and buttons with its own cards and unload
            // the level on a second loss or a win, behind the meta game's back. Its object stays: the idle
            // hint and the menu parts live on it.
            SceneObject.Destroy(shell);
        }

        // The shell shows its cards on its own (its start, a win, a loss); they never reach the screen.
        protected override void OnLateUpdate() => HideShell();

        private void HideShell()
        {
            if (_shell is not { CurrentScreen: not null }) return;
            foreach (var entry in _shell.screens)
                if (entry.obj is { IsAlive: true, ActiveSelf: true } obj) obj.SetActive(false);
        }
    }
}
