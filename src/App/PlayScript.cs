using System.Numerics;
using Engine.Diagnostics;
using Engine.Input;
using Engine.UI;
using Game.Gameplay.Boosters;
using Game.Gameplay.Events;
using Platform.Ads;
using Game.Gameplay.Hud;
using Game.Gameplay.Level;
using Game.Gameplay.Scenes;
using Game.Gameplay.Shell;
using EngineTime = Engine.Core.Time;

namespace App;

/// <summary>
/// The input scripts of development builds, which replace the window's input and play the shell like
/// a tester would: tap its buttons, steer the creature, and say when the screen shows what the script
/// is for (<see cref="CaptureRequested"/>), so the app can save it then.
/// </summary>
/// <remarks>
/// "menu": the menu with its level loaded behind it. "drag": Play, then a finger circles low on the screen.
/// "hud": pick level 2, buy its time upgrade, Play, steer for the targets until the HUD pops an effect. "win": Play and steer
/// to the targets until the level is won and the result card shows. "picker": step the picker to level 5 and play it.
/// "advert": pick level 2, Play, tap the speed booster's "AD" button, watch the advert to the end, until the booster
/// is on. "advert-open": the same, ending while the advert is on screen.
/// </remarks>
internal sealed class PlayScript : IInputSource
{
    public static readonly string[] Names = ["menu", "drag", "hud", "win", "picker", "advert", "advert-open"];

    /// <summary>Frames of one full turn of the finger in the "drag" script.</summary>
    public const int FramesPerTurn = 720;
    public const int PickerTarget = 5;

    private const float TapSeconds = 0.6f;
    // The controls come up with the level; a finger put down in the very frame they appear is missed.
    private const float SettleSeconds = 0.3f;

    private readonly Func<Vector2> _screenSize;
    private readonly Func<GameplayScene?> _scene;
    private readonly ScriptedInput _input = new();
    private readonly IEnumerator<bool> _steps;
    private bool _touching;

    public PlayScript(string name, Func<Vector2> screenSize, Func<GameplayScene?> scene)
    {
        if (!Names.Contains(name)) throw new ArgumentException($"No input script '{name}'.", nameof(name));
        Name = name;
        _screenSize = screenSize;
        _scene = scene;
        _steps = Run().GetEnumerator();
    }

    public string Name { get; }

    /// <summary>The screen now shows what the script is for.</summary>
    public bool CaptureRequested { get; private set; }

    public void Poll(InputFrame frame)
    {
        var size = _screenSize();
        _input.ScreenWidth = (int)size.X;
        _input.ScreenHeight = (int)size.Y;
        if (!CaptureRequested) _steps.MoveNext();
        _input.Poll(frame);
    }

    private IEnumerable<bool> Run()
    {
        GameplayScene? s = null;
        while ((s = _scene()) is null || s.Shell.levelPicker is not { levelNumberSelector: >= 1 }) yield return false;
        var scene = s;
        var shell = scene.Shell;

        switch (Name)
        {
            case "menu":
                foreach (var _ in WaitUntil(() => LevelLoaded(scene, 1))) yield return false;
                foreach (var _ in Wait(0.5f)) yield return false;
                break;

            case "drag":
                foreach (var _ in Play(scene)) yield return false;
                foreach (var _ in Circle()) yield return false;
                break;

            case "hud":
                // Level 1 has no boosters; level 2 sells them.
                foreach (var _ in Tap(CoreScreensType.MainScreen, "Next")) yield return false;
                foreach (var _ in WaitUntil(() => LevelLoaded(scene, 2) && scene.Boosters.IsInitialized)) yield return false;
                foreach (var _ in Wait(0.3f)) yield return false;
                foreach (var _ in Tap(CoreScreensType.MainScreen, "TimeBooster")) yield return false;
                foreach (var _ in Play(scene)) yield return false;
                // Steer until the effect of a level-up or booster is at its fullest on the HUD.
                var fx = scene.Hud.Fx;
                foreach (var _ in Steer(scene, () => fx.anim?.CurrentStateName == "Pop" && fx.anim.GetNormalizedTime() >= 0.3f)) yield return false;
                break;

            case "win":
                foreach (var _ in Play(scene)) yield return false;
                foreach (var _ in Steer(scene, () => shell.CurrentScreen == CoreScreensType.WinScreen)) yield return false;
                foreach (var _ in Wait(1f)) yield return false;
                break;

            case "advert":
                foreach (var _ in Tap(CoreScreensType.MainScreen, "Next")) yield return false;
                foreach (var _ in WaitUntil(() => LevelLoaded(scene, 2))) yield return false;
                foreach (var _ in Play(scene)) yield return false;
                foreach (var _ in WatchAdvertFor(scene, BoosterButtonType.SingleUseSpeedUp)) yield return false;
                foreach (var _ in Wait(0.5f)) yield return false;
                break;

            case "advert-open":
                foreach (var _ in Tap(CoreScreensType.MainScreen, "Next")) yield return false;
                foreach (var _ in WaitUntil(() => LevelLoaded(scene, 2))) yield return false;
                foreach (var _ in Play(scene)) yield return false;
                foreach (var _ in WatchAdvertFor(scene, BoosterButtonType.SingleUseSpeedUp, toTheEnd: false)) yield return false;
                break;

            case "picker":
                while (shell.levelPicker!.levelNumberSelector < PickerTarget)
                    foreach (var _ in Tap(CoreScreensType.MainScreen, "Next")) yield return false;
                foreach (var _ in Play(scene)) yield return false;
                foreach (var _ in Wait(1f)) yield return false;
                break;
        }
        CaptureRequested = true;
        yield return true;
    }

    private static bool LevelLoaded(GameplayScene scene, int number) =>
        !LevelManager.LoadingInProgress && scene.LevelManager is { CurrentLevel: not null } lm && lm.CurrentLevelNumber == number;

    private IEnumerable<bool> Play(GameplayScene scene)
    {
        foreach (var _ in Tap(CoreScreensType.MainScreen, "Play")) yield return false;
        foreach (var _ in WaitUntil(() => GameManager.GameInProgress && scene.Joystick.IsActiveAndEnabled)) yield return false;
        foreach (var _ in Wait(SettleSeconds)) yield return false;
    }

    private IEnumerable<bool> Tap(CoreScreensType screen, string path)
    {
        Vector2? at = null;
        foreach (var _ in WaitUntil(() => (at = ShellButtons.Centre(_scene()!.Shell, screen, path)) is not null)) yield return false;
        _input.TouchDown(at!.Value);
        yield return false;
        yield return false;
        _input.TouchUp();
        // The button's click waits for its release animation.
        foreach (var _ in Wait(TapSeconds)) yield return false;
    }

    // Taps the booster once its video is ready and reports the advert's countdown; to the end, waits out the
    // countdown (the advert then closes itself with its reward) and for the booster to be on.
    private IEnumerable<bool> WatchAdvertFor(GameplayScene scene, BoosterButtonType type, bool toTheEnd = true)
    {
        var booster = scene.Hud.SingleUseBoosters.First(b => b.boosterButtonType == type);
        foreach (var _ in WaitUntil(() => booster.button is { IsInteractable: true })) yield return false;
        foreach (var _ in TapAt(ShellButtons.Centre(booster.button!.SceneObject)!.Value)) yield return false;
        var network = SimulatedAdNetwork.Instance;
        if (network is not { IsFullScreenShowing: true })
        {
            Log.Error($"Script {Name}: the advert did not open.");
            yield break;
        }
        var countdown = network.Transform.Find("SimulatedAdvert/Countdown/Text")?.SceneObject.GetComponent<Label>();
        Log.Info($"Script {Name}: the advert shows \"{countdown?.Text}\".");
        if (!toTheEnd)
        {
            foreach (var _ in Wait(2f)) yield return false;
            yield break;
        }
        foreach (var _ in WaitUntil(() => !network.IsFullScreenShowing)) yield return false;
        foreach (var _ in WaitUntil(() => booster.CurrentState == BoosterButtonState.Max)) yield return false;
        Log.Info($"Script {Name}: after the advert the {LevelBoosterManager.GetBoosterName(type)} booster is {booster.CurrentState}.");
    }

    private IEnumerable<bool> TapAt(Vector2 at)
    {
        _input.TouchDown(at);
        yield return false;
        yield return false;
        _input.TouchUp();
        foreach (var _ in Wait(TapSeconds)) yield return false;
    }

    // Down low in the middle of the screen, then slowly round that point without letting go.
    private IEnumerable<bool> Circle()
    {
        var size = _screenSize();
        var anchor = new Vector2(size.X * 0.5f, size.Y * 0.2f);
        _input.TouchDown(anchor);
        for (var frame = 1; ; frame++)
        {
            yield return false;
            var angle = MathF.Tau * frame / FramesPerTurn;
            // Start heading up the screen, then curve to the right.
            _input.DragTo(anchor + new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * (size.Y * 0.1f));
        }
    }

    // Steers with the level pilot, the thumb held past the ring's edge, until done() holds.
    private IEnumerable<bool> Steer(GameplayScene scene, Func<bool> done)
    {
        var size = _screenSize();
        var rest = new Vector2(size.X * 0.5f, size.Y * 0.2f);
        var reach = Game.Gameplay.Joysticks.JoystickFactory.RingSize * 0.75f * scene.Canvas.ScaleFactor;
        var pilot = new LevelPilot(scene);
        while (!done())
        {
            if (GameManager.GameInProgress && pilot.Next() is { } heading && heading.LengthSquared() > 0f)
            {
                if (!_touching)
                {
                    _input.TouchDown(rest);
                    _touching = true;
                    yield return false;
                }
                _input.DragTo(rest + Vector2.Normalize(heading) * reach);
            }
            else if (_touching)
            {
                _input.TouchUp();
                _touching = false;
            }
            yield return false;
        }
        if (_touching) _input.TouchUp();
        _touching = false;
    }

    private static IEnumerable<bool> Wait(float seconds)
    {
        var until = EngineTime.UnscaledNow + seconds;
        while (EngineTime.UnscaledNow < until) yield return false;
    }

    private static IEnumerable<bool> WaitUntil(Func<bool> condition)
    {
        while (!condition()) yield return false;
    }
}
