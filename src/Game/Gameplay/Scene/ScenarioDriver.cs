using System.Numerics;
using Engine.Input;
using Game.Gameplay.Joysticks;
using Game.Gameplay.Level;
using Game.Gameplay.Shell;
using Platform.Ads;
using EngineTime = Engine.Core.Time;

namespace Game.Gameplay.Scenes;

/// <summary>
/// A tester's finger on the gameplay scene, as an input source: it runs a scenario (steps that yield
/// once a frame) and feeds the touches the steps make to the runtime. The same scenario runs headless
/// in a test and, through the App's <c>--script</c>, in the window.
/// </summary>
public sealed class ScenarioDriver : IInputSource
{
    // The button's click waits for its release animation.
    private const float TapSeconds = 0.5f;
    // The controls come up with the level; a finger put down in the very frame they appear is missed.
    private const int SettleFrames = 2;

    private readonly ScriptedInput _input;
    private readonly Func<Vector2> _screenSize;
    private readonly Func<GameplayScene?> _scene;
    private IEnumerator<bool>? _steps;
    private bool _touching;

    public ScenarioDriver(ScriptedInput input, Func<Vector2> screenSize, Func<GameplayScene?> scene)
    {
        _input = input;
        _screenSize = screenSize;
        _scene = scene;
    }

    public ScriptedInput Input => _input;

    /// <summary>The advert network the steps watch; none when the run has no adverts.</summary>
    public IAdNetwork? AdNetwork { get; set; }

    /// <summary>The scene the steps act on; steps run only once it exists.</summary>
    public GameplayScene Scene => _scene() ?? throw new InvalidOperationException("There is no gameplay scene yet.");

    /// <summary>The running steps have ended (or none were given).</summary>
    public bool Done => _steps is null;

    /// <summary>Runs <paramref name="steps"/> from the next poll on, one step a frame, in place of any still running.</summary>
    public void Start(IEnumerable<bool> steps) => _steps = steps.GetEnumerator();

    public void Poll(InputFrame frame)
    {
        var size = _screenSize();
        _input.ScreenWidth = (int)size.X;
        _input.ScreenHeight = (int)size.Y;
        if (_steps is not null && !_steps.MoveNext()) _steps = null;
        _input.Poll(frame);
    }

    // ---- steps: each yields once a frame until it is done -----------------------------------

    /// <summary>Until the shell's picker has its first number: the scene stands and the menu is up.</summary>
    public IEnumerable<bool> Ready() =>
        WaitUntil(() => _scene() is { } s && s.Shell.levelPicker is { levelNumberSelector: >= 1 });

    /// <summary>Taps the shell's button at <paramref name="path"/> on <paramref name="screen"/> once it shows, and waits for its click.</summary>
    public IEnumerable<bool> Tap(CoreScreensType screen, string path)
    {
        Vector2? at = null;
        foreach (var _ in WaitUntil(() => (at = ShellButtons.Centre(Scene.Shell, screen, path)) is not null)) yield return false;
        foreach (var _ in TapAt(at!.Value)) yield return false;
    }

    /// <summary>Taps the screen at <paramref name="at"/> and waits for the click to play out.</summary>
    public IEnumerable<bool> TapAt(Vector2 at)
    {
        _input.TouchDown(at);
        yield return false;
        yield return false;
        _input.TouchUp();
        foreach (var _ in Wait(TapSeconds)) yield return false;
    }

    /// <summary>Presses Play on the menu and waits until the level is in play with its controls up.</summary>
    public IEnumerable<bool> Play()
    {
        foreach (var _ in Ready()) yield return false;
        foreach (var _ in Tap(CoreScreensType.MainScreen, "Play")) yield return false;
        foreach (var _ in WaitUntil(() => GameManager.GameInProgress && Joystick.Instance is { IsActiveAndEnabled: true })) yield return false;
        for (var i = 0; i < SettleFrames; i++) yield return false;
    }

    /// <summary>Until the level <paramref name="number"/> stands loaded.</summary>
    public IEnumerable<bool> LevelLoaded(int number) =>
        WaitUntil(() => !LevelManager.LoadingInProgress && Scene.LevelManager is { CurrentLevel: not null } lm && lm.CurrentLevelNumber == number);

    /// <summary>Holds the thumb past the ring's edge towards <paramref name="direction"/> (screen up is +Z) for one frame, putting it down first.</summary>
    public IEnumerable<bool> Steer(Vector2 direction)
    {
        if (PressThumb()) yield return false;
        PushThumb(direction);
        yield return false;
    }

    /// <summary>Puts the thumb down where it rests, unless it is down; true when it went down now (the stick starts next frame).</summary>
    public bool PressThumb()
    {
        if (_touching) return false;
        _input.TouchDown(ThumbRest());
        _touching = true;
        return true;
    }

    /// <summary>Moves the thumb that is down past the ring's edge towards <paramref name="direction"/>.</summary>
    public void PushThumb(Vector2 direction)
    {
        var d = direction.LengthSquared() > 0f ? Vector2.Normalize(direction) : Vector2.Zero;
        _input.DragTo(ThumbRest() + d * ThumbReach());
    }

    /// <summary>Lifts the thumb, if it is down.</summary>
    public void Release()
    {
        if (!_touching) return;
        _input.TouchUp();
        _touching = false;
    }

    /// <summary>Steers with the level pilot until <paramref name="done"/> holds, lifting the thumb while it has no heading.</summary>
    public IEnumerable<bool> Pilot(Func<bool> done, LevelPilot? pilot = null)
    {
        pilot ??= new LevelPilot(Scene);
        while (!done())
        {
            if (GameManager.GameInProgress && pilot.Next() is { } heading && heading.LengthSquared() > 0f)
            {
                foreach (var _ in Steer(heading)) yield return false;
                continue;
            }
            Release();
            yield return false;
        }
        Release();
    }

    /// <summary>Puts a finger down low in the middle and circles it slowly round that point <paramref name="turns"/> times.</summary>
    public IEnumerable<bool> Circle(int framesPerTurn, int turns = 1)
    {
        var size = _screenSize();
        var anchor = new Vector2(size.X * 0.5f, size.Y * 0.2f);
        _input.TouchDown(anchor);
        _touching = true;
        for (var frame = 1; frame <= framesPerTurn * turns; frame++)
        {
            yield return false;
            var angle = MathF.Tau * frame / framesPerTurn;
            // Start heading up the screen, then curve to the right.
            _input.DragTo(anchor + new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * (size.Y * 0.1f));
        }
    }

    /// <summary>Seconds of real (unscaled) game time.</summary>
    public static IEnumerable<bool> Wait(float seconds)
    {
        var until = EngineTime.UnscaledNow + seconds;
        while (EngineTime.UnscaledNow < until) yield return false;
    }

    public static IEnumerable<bool> WaitUntil(Func<bool> condition)
    {
        while (!condition()) yield return false;
    }

    // Low in the middle of the screen, where a thumb rests.
    private Vector2 ThumbRest()
    {
        var size = _screenSize();
        return new Vector2(size.X * 0.5f, size.Y * 0.25f);
    }

    private float ThumbReach() => JoystickFactory.RingSize / 2f * 1.5f * Scene.Canvas.ScaleFactor;
}
