using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;

namespace Game.Tools.Debug;

/// <summary>
/// Development builds only: keyboard shortcuts for the level and the console. F1/F2 grow and shrink
/// the creature, F4 adds 30 s to the timer, F5 logs a rounded number, Ctrl+0/1/5 set the time scale,
/// the backquote key opens and closes the console, and Ctrl+Backspace twice erases the saved state
/// and quits (<see cref="PrefsDebug"/>). Only one runs at a time.
/// </summary>
public sealed class TestHotkeys : Behaviour
{
    public readonly record struct Bind(Key Key, bool Ctrl, Action Event);

    private static TestHotkeys? _instance;

    internal readonly List<Bind> binds =
    [
        new(Key.F1, false, GameplayDebugTools.LevelUp),
        new(Key.F2, false, GameplayDebugTools.LevelDown),
        new(Key.F4, false, GameplayDebugTools.TimerAddTime),
        new(Key.F5, false, GameplayDebugTools.DigitRounderTest),
        new(Key.Digit0, true, GameplayDebugTools.StopTime),
        new(Key.Digit1, true, GameplayDebugTools.NormalTime),
        new(Key.Digit5, true, GameplayDebugTools.FastTime),
        new(Key.Backquote, false, ToggleConsole),
        new(Key.Backspace, true, () => PrefsDebug.RequestClear()),
    ];

    protected override void OnCreate()
    {
        if (!Log.IsDevelopmentBuild || _instance is { IsAlive: true })
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        _instance = this;
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    protected override void OnUpdate()
    {
        if (!Log.IsDevelopmentBuild) return;
        var ctrl = Input.GetKey(Key.Ctrl);
        foreach (var bind in binds)
            if (bind.Ctrl == ctrl && Input.GetKeyDown(bind.Key)) bind.Event();
    }

    private static void ToggleConsole()
    {
        if (DebugConsole.Instance is not { } console) return;
        if (console.IsOpen) console.Close();
        else console.Open(console.ActiveTab.Length > 0 ? console.ActiveTab : DebugConsole.LogTab);
        Log.Info($"Developer: the debug console {(console.IsOpen ? "opens" : "closes")}.");
    }
}
