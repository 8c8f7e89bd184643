/*
 * Gives developer buttons and hotkeys one set of static actions on the running game. Level and
 * timer shortcuts go through Raise, which logs and then invokes a GameEvent delegate; time
 * shortcuts set the global time scale. DragZone and Speed return a new TuningPair per call, yet
 * all of them read and write the same static PlayerMovement bounds.
 */
using Engine.Core;
using Engine.Diagnostics;
using Game.Gameplay.Events;
using Game.Gameplay.Player;
using Utility;

namespace Game.Tools.Debug;

/// <summary>The level shortcuts of the console's gameplay tab and of the test hotkeys; each is logged.</summary>
public static class GameplayDebugTools
{
    public static void LevelUp() => Raise("the creature grows a level", GameEvent.DebugPlayerLevelUp);
    public static void LevelDown() => Raise("the creature shrinks a level", GameEvent.DebugPlayerLevelDown);
    public static void Win() => Raise("the level is won", GameEvent.Win);
    /// <summary>
    /// The event takes a number, so it is wrapped in a parameterless action. With no subscriber it
    /// is null, and Raise then only logs.
    /// </summary>
    public static void TimerEnd() => Raise("the timer jumps to 3 s", GameEvent.TimerSetTime is { } set ? () => set(3) : null);
    public static void TimerAddTime() => Raise("30 s more on the timer", GameEvent.TimerAddTime is { } add ? () => add(30) : null);

    public static void StopTime() => SetTimeScale(0);
    public static void NormalTime() => SetTimeScale(1);
    public static void FastTime() => SetTimeScale(5);

    public static void DigitRounderTest() => Log.Info(">>> DigitRounder: " + DigitUtility.ToShortString(12345));

    /// <summary>The creature's drag-zone bounds.</summary>
    public static TuningPair DragZone() => new(() => (PlayerMovement.MinDrag, PlayerMovement.MaxDrag), (min, max) =>
    {
        PlayerMovement.MinDrag = min;
        PlayerMovement.MaxDrag = max;
    });

    /// <summary>The creature's speed bounds, as multipliers of the configured speed.</summary>
    public static TuningPair Speed() => new(() => (PlayerMovement.RelativeMinSpeed, PlayerMovement.RelativeMaxSpeed), (min, max) =>
    {
        PlayerMovement.RelativeMinSpeed = min;
        PlayerMovement.RelativeMaxSpeed = max;
    }, "0.###");

    /// <summary>
    /// Sets the scale outright rather than multiplying it, so 5x followed by 1x is normal speed
    /// again.
    /// </summary>
    private static void SetTimeScale(float scale)
    {
        Log.Info($">>> TIME: {scale:0}x");
        Time.TimeScale = scale;
    }

    private static void Raise(string what, Action? raise)
    {
        // Logged before the call, so the line appears even when nobody listens or a handler
        // throws.
        Log.Info("Developer: " + what + ".");
        raise?.Invoke();
    }
}
