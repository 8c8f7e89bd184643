/*
 * Drives the screen while the active location can still take currency. OnEnable switches its
 * controls off, CoEnter brings them up and CoExit takes them down. The building counter and the
 * progress bar are shared with the ActiveNoCurrency state, so both routines check the neighbouring
 * state and leave those two in place when control passes between them.
 */
using System.Collections;

namespace VazezeZezureduv.MetaLocations;

/// <summary>The active location with currency to spend: the build button, its tip and the building counter.</summary>
public sealed class UIStateControllerActiveHasCurrency(UIMetaLocationsScreen screen) : UIMetaLocationStateController(screen)
{
    public override UIMetaLocationState State => UIMetaLocationState.ActiveHasCurrency;

    public override void OnEnable()
    {
        SetActive(Screen._trSpendCurrencyHolder?.SceneObject, false);
        SetActive(Screen._goTextTipSpendCurrency, false);
        SetActive(Screen._trBuildingCounter?.SceneObject, false);
        SetActive(Screen._goTutorialHolder, false);
        Screen._widgetProgressRewards?.Show(false);
    }

    public override IEnumerator CoEnter(UIMetaLocationState previousState, UIMetaLocationsScreen.UILocationViewData viewData)
    {
        Screen._goTutorialHolder?.SetActive(true);
        var widget = Screen._widgetProgressRewards;
        widget?.Show(true);
        // Must come before UpdateViewProgress, which measures the fill against the cumulative
        // costs rebuilt here.
        if (viewData.LocationConfig is { } config) widget?.UpdateViewRewards(config);
        // After ActiveNoCurrency the bar is still on view and keeps its fill. From other states it
        // jumps straight to the filled cost; -1 and false mean that no building completion is
        // played.
        if (previousState != UIMetaLocationState.ActiveNoCurrency) widget?.UpdateViewProgress(viewData.LocationFilledCost, true, -1, false);
        Show(Screen._trSpendCurrencyHolder?.SceneObject, DurationDefaultShow);
        Show(Screen._goTextTipSpendCurrency, DurationDefaultShow);
        // A counter left active by ActiveNoCurrency is not shown a second time. On a fresh opening
        // (None) it comes without the extra delay.
        if (Screen._trBuildingCounter?.SceneObject is { ActiveSelf: false } counter)
            Show(counter, DurationDefaultShow, previousState == UIMetaLocationState.None ? 0f : DelayToShowTrBuildingCounter);
        yield return DurationDefaultShow;
    }

    public override IEnumerator CoExit(UIMetaLocationState nextState)
    {
        Screen._goTutorialHolder?.SetActive(false);
        Hide(Screen._trSpendCurrencyHolder?.SceneObject, DurationDefaultHide);
        Hide(Screen._goTextTipSpendCurrency, DurationDefaultHide);
        if (nextState != UIMetaLocationState.ActiveNoCurrency)
        {
            Hide(Screen._trBuildingCounter?.SceneObject, 0f);
            Screen._widgetProgressRewards?.Show(false);
        }
        yield return DurationDefaultHide;
    }
}
