using Engine.Diagnostics;
using Game.Gameplay.Boosters;
using Game.Gameplay.Events;
using Game.Gameplay.Shell;
using Platform.Ads;

namespace Game.Gameplay.Scenes;

/// <summary>
/// The scenarios a tester can watch in the window (<c>--dev --script NAME</c>) and the tests run
/// headless. Each plays the shell from its menu and ends at the moment it is for, which the App saves
/// with <c>--screenshot</c>.
/// </summary>
/// <remarks>
/// "menu": the menu with its level loaded behind it. "drag": Play, then a finger circles low on the screen
/// once. "hud": pick level 2, buy its time upgrade, Play, steer for the targets until the HUD pops an effect.
/// "win": Play and steer to the targets until the level is won and the result card shows. "picker": step the
/// picker to level 5 and play it. "advert": pick level 2, Play, tap the speed booster's "AD" button, watch
/// the advert to the end, until the booster is on. "advert-open": the same, ending while the advert is on screen.
/// </remarks>
public static class PlayScenarios
{
    /// <summary>Frames of the finger's one turn in "drag".</summary>
    public const int FramesPerTurn = 720;
    public const int PickerTarget = 5;

    private static readonly Dictionary<string, Func<ScenarioDriver, IEnumerable<bool>>> All = new(StringComparer.Ordinal)
    {
        ["menu"] = Menu,
        ["drag"] = Drag,
        ["hud"] = Hud,
        ["win"] = Win,
        ["picker"] = Picker,
        ["advert"] = Advert,
        ["advert-open"] = AdvertOpen,
    };

    public static IReadOnlyCollection<string> Names => All.Keys;

    /// <summary>The steps of the scenario <paramref name="name"/> for <paramref name="driver"/>.</summary>
    /// <exception cref="ArgumentException">No scenario has that name.</exception>
    public static IEnumerable<bool> Steps(string name, ScenarioDriver driver) =>
        All.TryGetValue(name, out var scenario) ? scenario(driver) : throw new ArgumentException($"No input script '{name}'.", nameof(name));

    private static IEnumerable<bool> Menu(ScenarioDriver d)
    {
        foreach (var _ in d.Ready()) yield return false;
        foreach (var _ in d.LevelLoaded(1)) yield return false;
        foreach (var _ in ScenarioDriver.Wait(0.5f)) yield return false;
    }

    private static IEnumerable<bool> Drag(ScenarioDriver d)
    {
        foreach (var _ in d.Play()) yield return false;
        foreach (var _ in d.Circle(FramesPerTurn)) yield return false;
    }

    private static IEnumerable<bool> Hud(ScenarioDriver d)
    {
        foreach (var _ in d.Ready()) yield return false;
        // Level 1 has no boosters; level 2 sells them.
        foreach (var _ in d.Tap(CoreScreensType.MainScreen, "Next")) yield return false;
        foreach (var _ in d.LevelLoaded(2)) yield return false;
        foreach (var _ in ScenarioDriver.WaitUntil(() => d.Scene.Boosters.IsInitialized)) yield return false;
        foreach (var _ in ScenarioDriver.Wait(0.3f)) yield return false;
        foreach (var _ in d.Tap(CoreScreensType.MainScreen, "TimeBooster")) yield return false;
        foreach (var _ in d.Play()) yield return false;
        // Steer until the effect of a level-up or booster is at its fullest on the HUD.
        var fx = d.Scene.Hud.Fx;
        foreach (var _ in d.Pilot(() => fx.anim?.CurrentStateName == "Pop" && fx.anim.GetNormalizedTime() >= 0.3f)) yield return false;
    }

    private static IEnumerable<bool> Win(ScenarioDriver d)
    {
        foreach (var _ in d.Play()) yield return false;
        foreach (var _ in d.Pilot(() => d.Scene.Shell.CurrentScreen == CoreScreensType.WinScreen)) yield return false;
        foreach (var _ in ScenarioDriver.Wait(1f)) yield return false;
    }

    private static IEnumerable<bool> Picker(ScenarioDriver d)
    {
        foreach (var _ in d.Ready()) yield return false;
        while (d.Scene.Shell.levelPicker!.levelNumberSelector < PickerTarget)
            foreach (var _ in d.Tap(CoreScreensType.MainScreen, "Next")) yield return false;
        foreach (var _ in d.Play()) yield return false;
        foreach (var _ in ScenarioDriver.Wait(1f)) yield return false;
    }

    private static IEnumerable<bool> Advert(ScenarioDriver d)
    {
        foreach (var _ in d.Ready()) yield return false;
        foreach (var _ in d.Tap(CoreScreensType.MainScreen, "Next")) yield return false;
        foreach (var _ in d.LevelLoaded(2)) yield return false;
        foreach (var _ in d.Play()) yield return false;
        foreach (var _ in WatchAdvertFor(d, BoosterButtonType.SingleUseSpeedUp)) yield return false;
        foreach (var _ in ScenarioDriver.Wait(0.5f)) yield return false;
    }

    private static IEnumerable<bool> AdvertOpen(ScenarioDriver d)
    {
        foreach (var _ in d.Ready()) yield return false;
        foreach (var _ in d.Tap(CoreScreensType.MainScreen, "Next")) yield return false;
        foreach (var _ in d.LevelLoaded(2)) yield return false;
        foreach (var _ in d.Play()) yield return false;
        foreach (var _ in WatchAdvertFor(d, BoosterButtonType.SingleUseSpeedUp, toTheEnd: false)) yield return false;
    }

    // Taps the booster once its video is ready and reports the advert's countdown; to the end, waits out the
    // countdown (the advert then closes itself with its reward) and for the booster to be on.
    private static IEnumerable<bool> WatchAdvertFor(ScenarioDriver d, BoosterButtonType type, bool toTheEnd = true)
    {
        var booster = d.Scene.Hud.SingleUseBoosters.First(b => b.boosterButtonType == type);
        foreach (var _ in ScenarioDriver.WaitUntil(() => booster.button is { IsInteractable: true })) yield return false;
        foreach (var _ in d.TapAt(ShellButtons.Centre(booster.button!.SceneObject)!.Value)) yield return false;
        var network = d.AdNetwork;
        if (network is not { IsFullScreenShowing: true })
        {
            Log.Error("Script advert: the advert did not open.");
            yield break;
        }
        Log.Info($"Script advert: the advert shows \"{network.CountdownText}\".");
        if (!toTheEnd)
        {
            foreach (var _ in ScenarioDriver.Wait(2f)) yield return false;
            yield break;
        }
        foreach (var _ in ScenarioDriver.WaitUntil(() => !network.IsFullScreenShowing)) yield return false;
        foreach (var _ in ScenarioDriver.WaitUntil(() => booster.CurrentState == BoosterButtonState.Max)) yield return false;
        Log.Info($"Script advert: after the advert the {LevelBoosterManager.GetBoosterName(type)} booster is {booster.CurrentState}.");
    }
}
