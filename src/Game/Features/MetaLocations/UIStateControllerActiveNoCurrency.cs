/*
 * Drives the screen when the active location has nothing to spend, and also when the last location
 * is complete. CoEnter refreshes the progress bar, waits if the player has just been building,
 * then brings up the play button and, where they apply, the tip and the building counter. CoExit
 * undoes this, but leaves the bar and the counter standing when ActiveHasCurrency follows, since
 * that state uses them too.
 */
using System.Collections;

namespace VazezeZezureduv.MetaLocations;

/// <summary>The active location with nothing left to spend (or the finished last one): the play button.</summary>
public sealed class UIStateControllerActiveNoCurrency(UIMetaLocationsScreen screen) : UIMetaLocationStateController(screen)
{
    public override UIMetaLocationState State => UIMetaLocationState.ActiveNoCurrency;

    public override void OnEnable()
    {
        SetActive(Screen._buttonStartLevel?.SceneObject, false);
        SetActive(Screen._goTextTipStartLevel, false);
        SetActive(Screen._trBuildingCounter?.SceneObject, false);
        Screen._widgetProgressRewards?.Show(false);
    }

    public override IEnumerator CoEnter(UIMetaLocationState previousState, UIMetaLocationsScreen.UILocationViewData viewData)
    {
        var widget = Screen._widgetProgressRewards;
        widget?.Show(true);
        if (viewData.LocationConfig is { } config) widget?.UpdateViewRewards(config);
        // After ActiveHasCurrency the fill may still be gliding to its target, so it is not
        // snapped here.
        if (previousState != UIMetaLocationState.ActiveHasCurrency) widget?.UpdateViewProgress(viewData.LocationFilledCost, true, -1, false);

        var isLastCompletedLocation = viewData.IsActiveCompletedLocation && viewData.IsLastLocation;
        // Opening the screen directly on a finished last location skips the waits below, as no
        // building has just ended. The counter needs no hiding then, because OnEnable leaves it
        // inactive.
        var isJustOpened = isLastCompletedLocation && previousState == UIMetaLocationState.None;
        if (!isJustOpened)
        {
            if (isLastCompletedLocation) Hide(Screen._trBuildingCounter?.SceneObject, DurationDefaultHide);
            if (previousState == UIMetaLocationState.ActiveHasCurrency)
            {
                if (isLastCompletedLocation)
                {
                    // Navigation is off only for this wait, so the player stays on the location
                    // while its completion plays, and gets it back before the play button appears.
                    Screen._goContentNavigationButtons?.SetActive(false);
                    yield return DurationCompletedLocation;
                    Screen._goContentNavigationButtons?.SetActive(true);
                }
                else
                {
                    // A one-second pause between the end of building and the play button.
                    yield return 1f;
                }
            }
        }

        var play = Screen._buttonStartLevel;
        SetInteractable(play, false);
        Show(play?.SceneObject, DurationDefaultShow);
        if (viewData.IsShowTipKeepPlaying) Show(Screen._goTextTipStartLevel, DurationDefaultShow);
        // A finished last location has nothing left to count, so its counter stays hidden.
        // Otherwise it is shown only if the previous state did not leave it active.
        if (!isLastCompletedLocation && Screen._trBuildingCounter?.SceneObject is { ActiveSelf: false } counter)
            Show(counter, DurationDefaultShow, previousState == UIMetaLocationState.None ? 0f : DelayToShowTrBuildingCounter);
        yield return DurationDefaultShow;
        SetInteractable(play, true);
    }

    public override IEnumerator CoExit(UIMetaLocationState nextState)
    {
        SetInteractable(Screen._buttonStartLevel, false);
        // With currency available again the button and tip go at once and the final yield is 0, so
        // the build controls follow without a gap.
        var d = nextState == UIMetaLocationState.ActiveHasCurrency ? 0f : DurationDefaultHide;
        Hide(Screen._buttonStartLevel?.SceneObject, d);
        Hide(Screen._goTextTipStartLevel, d);
        if (nextState != UIMetaLocationState.ActiveHasCurrency)
        {
            Hide(Screen._trBuildingCounter?.SceneObject, 0f);
            Screen._widgetProgressRewards?.Show(false);
        }
        yield return d;
    }
}
