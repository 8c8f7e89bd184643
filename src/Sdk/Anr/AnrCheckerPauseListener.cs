using Engine.Core;
using Platform.Diagnostics;

namespace VantorixSDK.Anr;

/// <summary>Tells the watchdog while the application is paused (minimised), when the main loop may rest.</summary>
public sealed class AnrCheckerPauseListener : Behaviour
{
    internal AnrWatchdog? Watchdog { get; set; }

    protected override void OnCreate() => Watchdog?.SetPaused(Runtime.Current?.IsPaused ?? false);

    protected override void OnPauseChanged(bool paused) => Watchdog?.SetPaused(paused);
}
