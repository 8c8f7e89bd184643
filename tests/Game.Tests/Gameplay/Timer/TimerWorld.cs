/*
 * Builds a small running scene around one TimerManager so that timer tests can drive it frame by
 * frame and read what it reported. The constructor wires the recording HUD, the booster state and
 * the lose-event list, then runs one frame; a test raises the level event through LoadLevel,
 * advances with Step and reads Hud, Losses or Timer. The events, the pause flag and the booster
 * source are static, so two worlds must not be alive together and Dispose has to run.
 */
using Engine.Core;
using Game.Gameplay.Config;
using Game.Gameplay.Events;
using Game.Gameplay.Growth;
using Game.Gameplay.Player;
using Game.Gameplay.Saves;
using Game.Gameplay.Timer;

namespace Game.Tests.Gameplay.Timer;

/// <summary>A runtime with a timer manager, a recording HUD and a settable booster state; frames of 0.25 s.</summary>
internal sealed class TimerWorld : IDisposable
{
    public const float Frame = 0.25f;

    // Long frames are clamped by default; these exact quarter seconds are the point of the fixture.
    public readonly Runtime Runtime = new(new RuntimeOptions { MaximumDeltaTime = Frame });
    public readonly TimerManager Timer;
    public readonly RecordingHud Hud = new();
    public readonly Boosters Booster = new();
    public readonly List<string?> Losses = [];

    public TimerWorld(float loseTime = 0f)
    {
        // Handlers left in the static events by an earlier test would fire here too. Clearing must
        // come before the subscription below, which it would otherwise erase.
        ClearTimerEvents();
        BoosterStateSource.Instance = Booster;
        GameEvent.Lose += Losses.Add;
        Timer = new SceneObject("Timer").AddComponent<TimerManager>();
        Timer.ui = Hud;
        Timer.loseTime = loseTime;
        // The HUD and lose time are assigned before this first frame, so the manager's first
        // update already finds them.
        Step();
    }

    public static LevelCompletionConfig Timed(int seconds, bool hasTimer = true) => new() { levelHasTimer = hasTimer, time = seconds, fullReward = 100 };

    public void LoadLevel(LevelCompletionConfig? completion) => GameEvent.LevelCompletionConditionsUpdated?.Invoke(new LevelPack(), completion);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(Frame);
    }

    public void Dispose()
    {
        // The manager is destroyed while its runtime still exists; the static state is reset
        // because it outlives both.
        SceneObject.DestroyImmediate(Timer.SceneObject);
        ClearTimerEvents();
        TimerManager.IsTimePaused = false;
        BoosterStateSource.Instance = null;
        PlayerInputs.Clear();
        Runtime.Dispose();
    }

    private static void ClearTimerEvents()
    {
        GameEvent.Lose = null;
        GameEvent.LevelCompletionConditionsUpdated = null;
    }

    internal sealed class RecordingHud : ILevelTimerHud
    {
        public readonly List<float> Shown = [];
        public readonly List<int> Gains = [];
        /// <summary>
        /// Null until EnableTimer is called, which tells "never told" apart from "told to hide".
        /// </summary>
        public bool? TimerVisible;
        public void UpdateGraphics(float currentTime) => Shown.Add(currentTime);
        public void EnableTimer(bool isEnabled) => TimerVisible = isEnabled;
        public void ShowTimeGain(int seconds) => Gains.Add(seconds);
    }

    internal sealed class Boosters : IBoosterState
    {
        public BoostSettings? Settings;
        public LevelBoosterConfig? Config;
        public (BoostSettings? settings, LevelBoosterConfig? config) CurrentBoosterState => (Settings, Config);
    }
}
