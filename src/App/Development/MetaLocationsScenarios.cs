using System.Globalization;
using Common.ServiceLocator;
using Engine.Diagnostics;
using Game.Gameplay.Level;
using Game.Gameplay.Scenes;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.MetaLocations;
using VazezeZezureduv.Progress;

namespace App.Development;

/// <summary>
/// "meta-build", on the game's own start: from the main screen the city tab, then Build is held down and
/// the run stops while the hammers are still flying into the buildings. A player short of the unlock
/// level or of hammers is given what the tab needs first, as a tester's shortcut would.
/// </summary>
internal static class MetaLocationsScenarios
{
    // Enough for the first building and part of the second, short of the second one's reward.
    public const int GrantedHammers = 12;
    public const float HoldSeconds = 2.5f;

    private static UI? Ui => UI.Instance is { IsAlive: true } ui ? ui : null;

    public static IEnumerable<bool> Build(ScenarioDriver d)
    {
        foreach (var _ in ScenarioDriver.WaitUntil(() => ServiceLocator.IsRegistered<EconomicsApp>() && ServiceLocator.IsRegistered<MetaLocationsService>()
            && Ui is { Stack.Count: > 0 } ui && (ui.CurrentScreenId == UIPanelIds.MainScreen || GameManager.GameInProgress)))
            yield return false;
        var locations = ServiceLocator.Resolve<MetaLocationsService>();
        var progress = ServiceLocator.Resolve<ProgressLevelService>();
        var unlock = ServiceLocator.Resolve<EconomicsApp>().EconomicsConfig.MetaLocationsConfig.MetaUnlocksFromLevelNumber;
        if (progress.LevelNumber < unlock) progress.DebugForceSetLevel(unlock);
        var currency = ServiceLocator.Resolve<MetaCurrencyService>();
        if (currency.MetaCurrency < GrantedHammers) currency.SetMetaCurrency(GrantedHammers);
        foreach (var _ in ScenarioDriver.Wait(0.5f)) yield return false;
        if (Ui!.CurrentScreenId != UIPanelIds.MainScreen) Ui.OpenScreen(UIPanelIds.MainScreen);
        foreach (var _ in ScenarioDriver.Wait(0.8f)) yield return false;
        foreach (var _ in MainScreenSettle.Quiet()) yield return false;

        if (Ui.Transform.Find("BottomPanel/Content/TabCity") is not { } tab || ShellButtons.Centre(tab.SceneObject) is not { } tabAt)
        {
            Log.Error("Script meta-build: no city tab to tap.");
            yield break;
        }
        // The tab bar takes no touches while the main screen's features have their say: wave their
        // popups off, wait for the walk to end, and tap again until the locations open.
        var app = ServiceLocator.Resolve<EconomicsApp>();
        for (var attempt = 0; attempt < 20 && Ui.CurrentScreenId != MetaLocationsService.ScreenId; attempt++)
        {
            foreach (var _ in MainScreenSettle.Quiet(MetaLocationsService.ScreenId)) yield return false;
            foreach (var _ in d.TapAt(tabAt)) yield return false;
            foreach (var _ in ScenarioDriver.Wait(1f)) yield return false;
        }
        foreach (var _ in ScenarioDriver.WaitUntil(() => Ui?.CurrentScreenId == MetaLocationsService.ScreenId
            && locations.LocationsCarousel?.CurrentLocationPlaceholder?.LocationView is not null))
            yield return false;
        foreach (var _ in ScenarioDriver.Wait(0.8f)) yield return false;

        var screen = Ui.Transform.Find(MetaLocationsService.ScreenId)?.SceneObject.GetComponent<UIMetaLocationsScreen>();
        if (screen?._trSpendCurrencyHolder is not { } build || ShellButtons.Centre(build.SceneObject) is not { } buildAt)
        {
            Log.Error("Script meta-build: no Build button on the locations screen.");
            yield break;
        }
        foreach (var _ in MainScreenSettle.Quiet(MetaLocationsService.ScreenId)) yield return false;
        var before = currency.MetaCurrency;
        d.Input.TouchDown(buildAt);
        foreach (var _ in ScenarioDriver.Wait(HoldSeconds)) yield return false;
        var view = locations.LocationsCarousel!.CurrentLocationPlaceholder!.LocationView!;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Script meta-build: holding Build in {0}, {1} of {2} hammers spent so far, the location filled to {3}.",
            locations.GetCurrentLocationId(), view.CounterCurrencySpend, before, view.CurrentLocationFilledCost));
    }
}
