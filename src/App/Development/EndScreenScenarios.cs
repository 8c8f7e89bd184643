using System.Globalization;
using Common.ServiceLocator;
using Engine.Diagnostics;
using Engine.Core;
using Game.Gameplay.Collectables;
using Game.Gameplay.Events;
using Game.Gameplay.Level;
using Game.Gameplay.Scenes;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Lose;
using VazezeZezureduv.Progress;
using VazezeZezureduv.Win;

namespace App.Development;

/// <summary>
/// Input scripts that run on the game's own start, with the meta app: they finish the level at once, the
/// way a tester's shortcut would, and stop on the end of the level that follows.
/// </summary>
/// <remarks>
/// "end-win": the level is won as level 3, so the end screen shows the roulette with its advert button.
/// "end-fly": the same, then the regular reward is taken and the run stops with the coins on their way.
/// "end-lose": the level's time runs out and the lose popup shows.
/// "lose-retry": the time runs out, the player gives up, takes the coins and plays the level again from
/// the main screen; the time runs out again and 15 more seconds are bought with coins: the run stops
/// with the level going on.
/// </remarks>
internal static class EndScreenScenarios
{
    public const int WonLevelNumber = 3;

    private static UI? Ui => UI.Instance is { IsAlive: true } ui ? ui : null;

    private static T? Panel<T>(string id) where T : class =>
        Ui?._screens.Concat<UIPanel>(Ui._popups).FirstOrDefault(p => p.Id == id)?.GetComponent<T>();

    /// <summary>Waits until the meta app has started the first level and it has played a second.</summary>
    public static IEnumerable<bool> InPlay()
    {
        foreach (var _ in ScenarioDriver.WaitUntil(() => ServiceLocator.IsRegistered<EconomicsApp>() && GameManager.GameInProgress && GameManager.Instance is not null))
            yield return false;
        foreach (var _ in ScenarioDriver.Wait(1f)) yield return false;
    }

    public static IEnumerable<bool> Win(ScenarioDriver d, bool takeReward)
    {
        foreach (var _ in InPlay()) yield return false;
        ServiceLocator.Resolve<ProgressLevelService>().DebugForceSetLevel(WonLevelNumber);
        GameManager.Instance!.OnWin();
        foreach (var _ in ScenarioDriver.WaitUntil(() => Ui?.CurrentScreenId == UIPanelIds.WinScreen && Panel<UIWinScreen>(UIPanelIds.WinScreen) is { IsOpening: false }))
            yield return false;
        foreach (var _ in ScenarioDriver.Wait(1.2f)) yield return false;
        var view = Panel<UIWinScreen>(UIPanelIds.WinScreen)!;
        var roulette = view._widgetRouletteWrapper;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Script end-win: the end screen shows the roulette {0}, the advert button {1}, sector {2} paying {3}; regular reward {4}.",
            roulette is { SceneObject.ActiveSelf: true } ? "rolling" : "hidden",
            roulette?.WidgetMultiplyPerAds is { IsPerAdsActive: true } ? "shown" : "hidden",
            roulette?._widgetRoulette?.SelectedSectorIndex, roulette?._textRewardList.FirstOrDefault()?.Text, view._textRegularReward?.Text));
        if (!takeReward) yield break;
        if (view._buttonRegularReward is not { } regular || ShellButtons.Centre(regular.SceneObject) is not { } at)
        {
            Log.Error("Script end-fly: no regular-reward button to tap.");
            yield break;
        }
        d.Input.TouchDown(at);
        yield return false;
        yield return false;
        d.Input.TouchUp();
        foreach (var _ in ScenarioDriver.WaitUntil(() => view._goFlyInstancerRegular is { ActiveSelf: true })) yield return false;
        foreach (var _ in ScenarioDriver.Wait(0.4f)) yield return false;
        Log.Info("Script end-fly: the coins are on their way to the counter.");
    }

    public static IEnumerable<bool> Lose(ScenarioDriver d)
    {
        foreach (var _ in InPlay()) yield return false;
        GameManager.Instance!.OnLose("timer");
        foreach (var _ in ScenarioDriver.WaitUntil(() => Ui?.IsPopupOpen(UIPanelIds.LosePopup) == true)) yield return false;
        foreach (var _ in ScenarioDriver.Wait(1.2f)) yield return false;
        var view = Panel<UILosePopup>(UIPanelIds.LosePopup)!;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Script end-lose: the lose popup asks {0} coins; the advert button {1}.",
            view._textKeepPlaying?.Text, view._widgetLoseButtonsYomzi?._widgetRewardedAds is { IsPerAdsActive: true } ? "shown" : "hidden"));
    }

    // As the developer button does: a second left on the clock, which then runs out on its own.
    private static IEnumerable<bool> RunOutOfTime()
    {
        GameEvent.TimerSetTime?.Invoke(1);
        foreach (var _ in ScenarioDriver.WaitUntil(() => Ui?.IsPopupOpen(UIPanelIds.LosePopup) == true)) yield return false;
        foreach (var _ in ScenarioDriver.Wait(1.2f)) yield return false;
    }

    private static IEnumerable<bool> Tap(ScenarioDriver d, string what, SceneObject? button)
    {
        if (button is null || ShellButtons.Centre(button) is not { } at)
        {
            Log.Error($"Script lose-retry: no {what} button to tap.");
            yield break;
        }
        d.Input.TouchDown(at);
        yield return false;
        yield return false;
        d.Input.TouchUp();
        yield return false;
    }

    public static IEnumerable<bool> LoseRetry(ScenarioDriver d)
    {
        foreach (var _ in InPlay()) yield return false;
        foreach (var _ in RunOutOfTime()) yield return false;
        var lose = Panel<UILosePopup>(UIPanelIds.LosePopup)!;
        foreach (var _ in Tap(d, "give-up", lose._widgetLoseButtonsYomzi?.ButtonGiveUp?.SceneObject)) yield return false;
        foreach (var _ in ScenarioDriver.WaitUntil(() => Ui?.CurrentScreenId == UIPanelIds.WinScreen && Panel<UIWinScreen>(UIPanelIds.WinScreen) is { IsOpening: false }))
            yield return false;
        foreach (var _ in ScenarioDriver.Wait(0.5f)) yield return false;
        foreach (var _ in Tap(d, "regular-reward", Panel<UIWinScreen>(UIPanelIds.WinScreen)?._buttonRegularReward?.SceneObject)) yield return false;
        foreach (var _ in ScenarioDriver.WaitUntil(() => Ui?.CurrentScreenId == UIPanelIds.MainScreen)) yield return false;
        foreach (var _ in ScenarioDriver.Wait(1f)) yield return false;
        var main = Ui?.GetComponentsInChildren<VazezeZezureduv.MainScreen.UIMainScreen>().FirstOrDefault();
        foreach (var _ in Tap(d, "play", main?._buttonPlay?.SceneObject)) yield return false;
        foreach (var _ in InPlay()) yield return false;
        foreach (var _ in RunOutOfTime()) yield return false;
        lose = Panel<UILosePopup>(UIPanelIds.LosePopup)!;
        foreach (var _ in Tap(d, "keep-playing", lose._buttonKeepPlaying?.SceneObject)) yield return false;
        foreach (var _ in ScenarioDriver.WaitUntil(() => GameManager.GameInProgress && Ui?.IsPopupOpen(UIPanelIds.LosePopup) == false)) yield return false;
        foreach (var _ in ScenarioDriver.Wait(1.5f)) yield return false;
        var levels = LevelManager.Instance;
        var left = levels?.CurrentLevel?.SceneObject.GetComponentsInChildren<Collectable>().Count(c => c.State == CollectableState.NotCollected) ?? 0;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Script lose-retry: after the second loss, level {0} is {1}; {2} things left to eat; {3}.",
            levels?.CurrentLevelNumber, levels?.CurrentLevel is { IsAlive: true } ? "there" : "gone", left,
            GameManager.GameInProgress ? "in play" : "not in play"));
    }
}
