using System.Numerics;
using Common.Message;
using Engine.Core;
using Engine.Input;
using Engine.Persistence;
using Game.Gameplay.Collectables;
using Game.Gameplay.Joysticks;
using Game.Gameplay.Level;
using Game.Gameplay.Scenes;
using Game.Gameplay.Shell;
using Support;
using VantorixSDK.Module.Utilities.SaveLoad;
using VazezeZezureduv.SharedMessages;

namespace Game.Tests.Gameplay.Scenarios;

/// <summary>
/// The real gameplay scene, headless: shipped content (unless the options say otherwise), a memory
/// preference store, frames of 1/60 s, and a tester's finger (the shared <see cref="ScenarioDriver"/>,
/// touch 0) that taps the shell and steers the joystick.
/// </summary>
internal sealed class GameplayRun : IDisposable
{
    public const float FrameTime = 1f / 60f;
    public const int ScreenWidth = 1080, ScreenHeight = 1920;

    public readonly Runtime Runtime = new(new RuntimeOptions { Clock = new ManualClock(new DateTime(2025, 3, 3, 9, 0, 0, DateTimeKind.Utc)) });
    public readonly ScriptedInput Input = new(ScreenWidth, ScreenHeight);
    public readonly ScenarioDriver Driver;
    public readonly GameplayScene Scene;
    public readonly List<MessageGameLevelWin> Wins = [];
    public readonly List<MessageGameLevelLose> Losses = [];
    private readonly InputSystem _inputSystem;
    private readonly Action<MessageGameLevelWin> _onWin;
    private readonly Action<MessageGameLevelLose> _onLose;

    public GameplayRun(GameplaySceneOptions? options = null)
    {
        GameHarness.ClearGameplayEvents();
        PreferenceStorage.Store = new MemoryPreferenceStore();
        Game.Gameplay.Saves.Saves.ResetCache();
        Driver = new ScenarioDriver(Input, () => new Vector2(ScreenWidth, ScreenHeight), () => Scene);
        _inputSystem = new InputSystem(Driver);
        Runtime.AddSystem(_inputSystem);
        _onWin = Wins.Add;
        _onLose = Losses.Add;
        MessageManager<MessageGameLevelWin>.Register(_onWin);
        MessageManager<MessageGameLevelLose>.Register(_onLose);
        Scene = GameplayScene.Build(Runtime.Scenes.ActiveScene, (options ?? new GameplaySceneOptions()) with { LoadsCompleteAfterFrames = 3 });
    }

    public Vector3 CreaturePosition => Scene.Player.Body.Transform.Position;

    public int CreatureLevel => Scene.Player.Growth.CurrentLevel;

    /// <summary>The live collectables of the current level, by object name.</summary>
    public Dictionary<string, Collectable> Collectables() =>
        Scene.LevelManager.CurrentLevel!.SceneObject.GetComponentsInChildren<Collectable>(includeInactive: true)
            .ToDictionary(c => c.SceneObject.Name);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(FrameTime);
    }

    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds / FrameTime));

    /// <summary>Steps until the condition holds. Loads complete on the main thread, so nothing is waited for between frames.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 3000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Runs scenario steps to their end, a frame a step; false when they had not ended after <paramref name="maxFrames"/>.</summary>
    public bool Run(IEnumerable<bool> steps, int maxFrames = 3000)
    {
        Driver.Start(steps);
        for (var i = 0; i < maxFrames; i++)
        {
            Step();
            if (Driver.Done) return true;
        }
        return false;
    }

    /// <summary>Taps the shell's button at <paramref name="path"/> on <paramref name="screen"/> once it shows, and waits for its click.</summary>
    public void Tap(CoreScreensType screen, string path)
    {
        if (!Run(Driver.Tap(screen, path))) throw new TimeoutException($"{path} did not show on the {screen}.");
    }

    /// <summary>Presses Play on the shell's menu and steps until the picked level is in play.</summary>
    public void WaitForPlay()
    {
        if (!Run(Driver.Play())) throw new TimeoutException("The level did not start.");
    }

    /// <summary>Puts the thumb down (once) and pushes it past the ring's edge in <paramref name="direction"/>, screen up being +Z.</summary>
    public void Steer(Vector2 direction)
    {
        if (Driver.PressThumb()) Step();
        Driver.PushThumb(direction);
    }

    public void Release() => Driver.Release();

    public void Dispose()
    {
        MessageManager<MessageGameLevelWin>.UnRegister(_onWin);
        MessageManager<MessageGameLevelLose>.UnRegister(_onLose);
        foreach (var scene in Runtime.Scenes.LoadedScenes.ToArray())
            foreach (var root in scene.RootObjects.ToArray())
                SceneObject.DestroyImmediate(root);
        _inputSystem.Dispose();
        Runtime.Dispose();
        PreferenceStorage.Store = new MemoryPreferenceStore();
        GameHarness.ClearGameplayEvents();
    }
}
