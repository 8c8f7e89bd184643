/*
 * Drives the screen for a location the player has not reached. OnEnable clears the lock, both
 * texts and the back button. CoEnter shows the lock, the button and one of the two texts, and
 * CoExit hides whatever CoEnter brought up.
 */
using System.Collections;

namespace VazezeZezureduv.MetaLocations;

/// <summary>A location not yet open: the lock, its tip (or "coming soon" after the last one) and the way back.</summary>
public sealed class UIStateControllerInactiveLocked(UIMetaLocationsScreen screen) : UIMetaLocationStateController(screen)
{
    public override UIMetaLocationState State => UIMetaLocationState.InactiveLocked;

    public override void OnEnable()
    {
        SetActive(Screen._buttonBackToActiveLocation?.SceneObject, false);
        SetActive(Screen._goIconLock, false);
        SetActive(Screen._goTextLockedLocationTip, false);
        SetActive(Screen._goTextComingSoon, false);
    }

    public override IEnumerator CoEnter(UIMetaLocationState previousState, UIMetaLocationsScreen.UILocationViewData viewData)
    {
        var back = Screen._buttonBackToActiveLocation;
        // The way back accepts presses only once it is fully shown.
        SetInteractable(back, false);
        Show(back?.SceneObject, DurationDefaultShow);
        Show(Screen._goIconLock, DurationDefaultShow);
        // Exactly one text is chosen: "coming soon" when the view data flags it, otherwise the
        // ordinary locked tip.
        Show(viewData.IsLockedLocationComingSoon ? Screen._goTextComingSoon : Screen._goTextLockedLocationTip, DurationDefaultShow);
        yield return DurationDefaultShow;
        SetInteractable(back, true);
    }

    public override IEnumerator CoExit(UIMetaLocationState nextState)
    {
        SetInteractable(Screen._buttonBackToActiveLocation, false);
        Hide(Screen._buttonBackToActiveLocation?.SceneObject, DurationDefaultHide);
        Hide(Screen._goIconLock, DurationDefaultHide);
        // CoExit receives no view data, so it finds the text that CoEnter chose by checking which
        // one is active.
        if (Screen._goTextComingSoon is { ActiveSelf: true } soon) Hide(soon, DurationDefaultHide);
        if (Screen._goTextLockedLocationTip is { ActiveSelf: true } tip) Hide(tip, DurationDefaultHide);
        yield return DurationDefaultHide;
    }
}
