/*
 * Builds a playable scene around PuzzleModuleConnector and plays the meta game's part on the
 * message bus. The constructor wires the harness, the connector and the placeholder UI, then
 * subscribes handlers that write answers, popups and gameplay events into Log in the order they
 * arrive. Tests drive it with Send or StartLevel, step until a condition holds, and read Log and
 * the counters. The bus and the service locator are static, so Dispose must run before another
 * scene is built.
 */
using Common.Message;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Game.Gameplay.Config;
using Game.Gameplay.Connector;
using Game.Gameplay.Events;
using Game.Gameplay.Level;
using Modules.UI;
using Support;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SharedMessages;

namespace Game.Tests.Connector;

/// <summary>
/// A gameplay scene with the connector, the placeholder UI and the meta game's side of the bus: it
/// sends requests as the meta game does and records every answer and the gameplay events that matter.
/// </summary>
internal sealed class ConnectorScene : IDisposable
{
    public const int FullReward = 80;

    public readonly GameHarness Harness;
    public readonly PuzzleModuleConnector Connector;
    public readonly HideObjectsManager Hide;
    public readonly Modules.UI.UI UI;
    public readonly ProgressLevelService Progress = new();
    public readonly SceneObject Hud;
    public readonly List<string> Log = [];
    public int RestartCompleted;

    /// <summary>
    /// Kept in fields because UnRegister has to be given the same delegates that were registered.
    /// </summary>
    private readonly Action<MessageGameLevelRestartCompleted> _onRestartCompleted;
    private readonly Action<MessageGameLevelLoadCompleted> _onLoadCompleted;

    public ConnectorScene(int levels = 3, bool preloadFlow = true)
    {
        // Keys count from 1 to match level numbers: three levels give levels/l1 to levels/l3.
        var keys = Enumerable.Range(1, levels).Select(i => $"levels/l{i}").ToArray();
        var templates = new CodeLevelTemplates();
        foreach (var k in keys) templates.AddSimple(k);
        // The progress curve pays half the full reward on a loss.
        var defaults = new DefaultConfigs { fullReward = FullReward, rewardProgressMultiplier = AnimationCurve.Constant(0, 10, 0.5f) };
        Harness = new GameHarness(GameHarness.Packs(0, keys), templates, defaults: defaults);
        Harness.GameManager.preloadFlow = preloadFlow;
        Hud = new SceneObject("HUD");
        Harness.GameManager.hud = Hud;

        var obj = new SceneObject("Connector");
        Hide = obj.AddComponent<HideObjectsManager>();
        Hide.cam = new SceneObject("LevelCamera").AddComponent<Camera>();
        Hide.level = Harness.LevelContainer;
        Connector = obj.AddComponent<PuzzleModuleConnector>();
        Connector.gameManager = Harness.GameManager;
        Connector.hideManager = Hide;

        UI = UIPlaceholderPanels.Create();
        UI.OnPopupOpened += id => Log.Add("open " + id);
        UI.OnPopupClosed += id => Log.Add("close " + id);
        // Registered under its type in the static locator; tests move the level number on through
        // this same object.
        ServiceLocator.Register(Progress);

        _onRestartCompleted = _ => { RestartCompleted++; Log.Add("restart completed"); };
        // Success and failure arrive as one message type, so the flag decides which of the two
        // texts is logged.
        _onLoadCompleted = m => Log.Add(m.IsLoadFailed ? "load failed" : "load completed");
        MessageManager<MessageGameLevelRestartCompleted>.Register(_onRestartCompleted);
        MessageManager<MessageGameLevelLoadCompleted>.Register(_onLoadCompleted);
        GameEvent.TimerStop += () => Log.Add("timer stop");
        GameEvent.StopPlayer += () => Log.Add("player stop");
        GameEvent.TimerSetTimeAndPlay += s => Log.Add($"timer {s}");
    }

    public LevelManager Levels => Harness.LevelManager;
    public bool LoadingPopupOpen => UI.IsPopupOpen(UIPanelIds.LoadingPopup);

    public void Send<T>(T message) where T : IMessage => MessageManager<T>.Dispatch(message);

    /// <summary>The meta game's level start: sends the load request and steps until it is answered and the level is in play.</summary>
    public void StartLevel(int number)
    {
        // Read before sending, because the answer may arrive within the dispatch itself. Comparing
        // with the earlier count also lets a test start several levels in turn.
        var answers = Harness.LoadCompletedCount;
        Send(new MessageRequestGameLevelLoad { LevelNumber = number });
        // An answer alone is not enough: callers act on a running level, so play must have begun
        // too.
        Assert.True(Harness.StepUntil(() => Harness.LoadCompletedCount > answers && GameManager.GameInProgress));
        Harness.Step(3); // timer start and the attempt
    }

    public bool StepUntil(Func<bool> condition) => Harness.StepUntil(condition);

    public void Step(int frames = 1) => Harness.Step(frames);

    public void Dispose()
    {
        // The static registrations go first, so that tearing down the UI and the harness cannot
        // reach this scene's handlers through the bus.
        MessageManager<MessageGameLevelRestartCompleted>.UnRegister(_onRestartCompleted);
        MessageManager<MessageGameLevelLoadCompleted>.UnRegister(_onLoadCompleted);
        ServiceLocator.UnRegister<ProgressLevelService>();
        // A test may already have destroyed the UI, so it is destroyed only while alive.
        if (UI.IsAlive) SceneObject.DestroyImmediate(UI.SceneObject);
        Harness.Dispose();
    }
}
