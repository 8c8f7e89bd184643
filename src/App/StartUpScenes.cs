using System.Numerics;
using Common;
using Common.Message;
using Engine.Content;
using Engine.Core;
using Game.Gameplay.Config;
using Game.Gameplay.Scenes;
using Game.Gameplay.Shell;
using VazezeZezureduv.App;
using VazezeZezureduv.Lives;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SharedMessages;
using VazezeZezureduv.StartUp;

namespace App;

/// <summary>
/// The game's two scenes: "Entry" (the entry point under the pre-loading screen) and "Main" (the
/// gameplay scene with the meta app). Until the meta game has screens of its own, the gameplay shell
/// stands in for them: the meta app's main screen is the shell's menu, and a level the meta app starts
/// shows the shell's game screen.
/// </summary>
internal static class StartUpScenes
{
    public const string EntrySceneName = "Entry";
    public const string MainSceneName = "Main";

    public static void Register(SceneManager scenes, GameplaySceneOptions gameplay, Action<GameplayScene> built)
    {
        scenes.Register(EntrySceneName, _ => EntrySceneBuilder.Build(EntrySceneName, MainSceneName));
        scenes.Register(MainSceneName, scene =>
        {
            var config = EconomicsConfigLoader.Load(new ContentStore(gameplay.ContentRoot));
            config.ProgressLevelConfig.LevelDifficultyConfig = new LevelDifficultyConfigYomzi();
            MetaUIBuilder.Create();
            if (Engine.Diagnostics.Log.IsDevelopmentBuild) new SceneObject("MetaDevHotkeys").AddComponent<Development.MetaDevHotkeys>();
            var meta = MetaAppBuilder.Build(config, addServices: host =>
            {
                var level = new SceneObject(nameof(GameplaySceneService), host).AddComponent<GameplaySceneService>();
                level.options = gameplay;
                level.built = built;
            });
            // The unit texts of durations and timers ("+30m", "1d4h").
            meta.LocalizationConfig.LocalizedStringDays = "d";
            meta.LocalizationConfig.LocalizedStringHours = "h";
            meta.LocalizationConfig.LocalizedStringMinutes = "m";
            meta.LocalizationConfig.LocalizedStringSeconds = "s";
        });
    }

    /// <summary>
    /// The level's part of the main scene, built when the meta app sets its services up: after the
    /// plain services, so the level's buttons are paid from the saved wallet, and before the first
    /// level is asked for.
    /// </summary>
    internal sealed class GameplaySceneService : Behaviour, ILoadableAppService
    {
        public GameplaySceneOptions options = new();
        public Action<GameplayScene>? built;

        public void Load()
        {
            var game = GameplayScene.Build(Runtime.Require.Scenes.ActiveScene, options);
            built?.Invoke(game);
            // The lives counter sits on the menu, the meta game's main screen for now.
            if (game.Shell.screens.FirstOrDefault(s => s.screenType == CoreScreensType.MainScreen)?.obj is { } menu)
                UIWidgetLivesBuilder.Build(menu.Transform, new Vector2(0f, 1f), new Vector2(40, -60));
            var meta = Common.ServiceLocator.ServiceLocator.Resolve<EconomicsApp>();
            meta.SceneObject.AddComponent<ShellHandOver>().Attach(meta, game.Shell);
        }
    }

    /// <summary>
    /// Lets the gameplay shell answer for the meta game's missing screens. The meta game's end screen
    /// and lose popup are the end of a level: the shell's own result cards give way to them.
    /// </summary>
    internal sealed class ShellHandOver : Behaviour
    {
        private EconomicsApp? _meta;
        private CoreUiController? _shell;
        private readonly Action<MessageGameLevelLoadCompleted> _onLevelLoaded;

        public ShellHandOver() => _onLevelLoaded = _ => ShowLevel();

        public void Attach(EconomicsApp meta, CoreUiController shell)
        {
            _meta = meta;
            _shell = shell;
            meta.EventMainScreenEntered += ShowMenu;
            this.RegisterHandler(_onLevelLoaded);
        }

        protected override void OnDestroy()
        {
            if (_meta is not null) _meta.EventMainScreenEntered -= ShowMenu;
            this.UnRegisterHandler(_onLevelLoaded);
        }

        // The menu's picker starts on the level the player is at.
        private void ShowMenu()
        {
            if (_shell is null || !Common.ServiceLocator.ServiceLocator.IsRegistered<ProgressLevelService>()) return;
            if (_shell.levelPicker is { } picker)
            {
                picker.levelNumberSelector = Common.ServiceLocator.ServiceLocator.Resolve<ProgressLevelService>().LevelNumber;
                picker.UpdateText();
            }
            _shell.SetScreen(CoreScreensType.MainScreen);
        }

        protected override void OnLateUpdate()
        {
            if (_shell is not { CurrentScreen: CoreScreensType.WinScreen or CoreScreensType.KeepPlaying or CoreScreensType.TryHarderScreen }) return;
            if (Modules.UI.UI.Instance is not { IsAlive: true } ui) return;
            var ending = ui.IsPopupOpen(Modules.UI.UIPanelIds.LosePopup)
                || ui.Stack.Count > 0 && ui.CurrentScreenId == Modules.UI.UIPanelIds.WinScreen;
            if (ending) _shell.SetScreen(CoreScreensType.GameScreen);
        }

        private void ShowLevel()
        {
            if (_shell is { CurrentScreen: CoreScreensType.MainScreen }) _shell.SetScreen(CoreScreensType.GameScreen);
        }
    }
}
