/*
 * Drives the screen for a completed location that has a successor. OnEnable sets the resting look,
 * with the unlock button off and navigation on. CoEnter swaps the two and CoExit swaps them back.
 * Both are routines, and the numbers they yield are waits between steps.
 */
using System.Collections;

namespace VazezeZezureduv.MetaLocations;

/// <summary>A finished location that is not the last: the continue button, and no way back until it is pressed.</summary>
public sealed class UIStateControllerActiveCompleted(UIMetaLocationsScreen screen) : UIMetaLocationStateController(screen)
{
    public override UIMetaLocationState State => UIMetaLocationState.ActiveCompleted;

    public override void OnEnable()
    {
        SetActive(Screen._buttonUnlockNextLocation?.SceneObject, false);
        Screen._goContentNavigationButtons?.SetActive(true);
    }

    public override IEnumerator CoEnter(UIMetaLocationState previousState, UIMetaLocationsScreen.UILocationViewData viewData)
    {
        Screen._goContentNavigationButtons?.SetActive(false);
        // Lets the diorama's finishing turn play first.
        if (previousState == UIMetaLocationState.ActiveHasCurrency) yield return DurationCompletedLocation;
        var next = Screen._buttonUnlockNextLocation;
        // Stays non-interactable until the show wait is over, so a press cannot land on a button
        // that is still appearing.
        SetInteractable(next, false);
        Show(next?.SceneObject, DurationDefaultShow);
        yield return DurationDefaultShow;
        SetInteractable(next, true);
    }

    public override IEnumerator CoExit(UIMetaLocationState nextState)
    {
        Screen._goContentNavigationButtons?.SetActive(true);
        // Switched off before the hide starts, so the button cannot be pressed again on its way
        // out.
        SetInteractable(Screen._buttonUnlockNextLocation, false);
        Hide(Screen._buttonUnlockNextLocation?.SceneObject, DurationDefaultHide);
        yield return DurationDefaultHide;
    }
}
