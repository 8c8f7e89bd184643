/*
 * Drives the screen for an earlier, already finished location, where the back button is the only
 * control. OnEnable hides it, CoEnter shows it and CoExit hides it again, each waiting out its
 * animation time.
 */
using System.Collections;

namespace VazezeZezureduv.MetaLocations;

/// <summary>A finished earlier location: only the way back to the active one.</summary>
public sealed class UIStateControllerInactiveUnlocked(UIMetaLocationsScreen screen) : UIMetaLocationStateController(screen)
{
    public override UIMetaLocationState State => UIMetaLocationState.InactiveUnlocked;

    public override void OnEnable() => SetActive(Screen._buttonBackToActiveLocation?.SceneObject, false);

    public override IEnumerator CoEnter(UIMetaLocationState previousState, UIMetaLocationsScreen.UILocationViewData viewData)
    {
        var back = Screen._buttonBackToActiveLocation;
        // Presses are refused until the show wait ends, and CoExit refuses them again before
        // hiding.
        SetInteractable(back, false);
        Show(back?.SceneObject, DurationDefaultShow);
        yield return DurationDefaultShow;
        SetInteractable(back, true);
    }

    public override IEnumerator CoExit(UIMetaLocationState nextState)
    {
        SetInteractable(Screen._buttonBackToActiveLocation, false);
        Hide(Screen._buttonBackToActiveLocation?.SceneObject, DurationDefaultHide);
        yield return DurationDefaultHide;
    }
}
