using System.Collections;
using Common;
using Common.Utility;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace VazezeZezureduv.MetaLocations;

/// <summary>
/// One state of the meta-locations screen: which of the screen's elements it shows, and how it brings
/// them in and out. The routines yield scaled-time waits and run under the screen's switch tag.
/// </summary>
public abstract class UIMetaLocationStateController
{
    public const float DurationDefaultShow = 0.2f;
    public const float DurationDefaultHide = 0.1f;
    public const float DurationCompletedLocation = 1.65f;
    public const float DelayToShowTrBuildingCounter = 0.25f;

    protected Label? _textTitle;
    protected SceneObject? _goTitleUnderlayLocked;
    protected UIButtonDelayedClick? _buttonLocationPrevious;
    protected UIButtonDelayedClick? _buttonLocationNext;

    protected UIMetaLocationStateController(UIMetaLocationsScreen screen) => Screen = screen;

    protected UIMetaLocationsScreen Screen { get; }

    public abstract UIMetaLocationState State { get; }

    /// <summary>Gives the controller the screen's title and navigation, shared by every state.</summary>
    public void SetSharedViews(Label? textTitle, SceneObject? goTitleUnderlayLocked, UIButtonDelayedClick? buttonPrevious, UIButtonDelayedClick? buttonNext)
    {
        _textTitle = textTitle;
        _goTitleUnderlayLocked = goTitleUnderlayLocked;
        _buttonLocationPrevious = buttonPrevious;
        _buttonLocationNext = buttonNext;
    }

    public abstract void OnEnable();

    public abstract IEnumerator CoEnter(UIMetaLocationState previousState, UIMetaLocationsScreen.UILocationViewData viewData);

    public abstract IEnumerator CoExit(UIMetaLocationState nextState);

    protected static void SetActive(SceneObject? obj, bool status)
    {
        if (obj is null) return;
        Tweens.Kill(obj.Transform);
        obj.Transform.LocalScale = System.Numerics.Vector3.One;
        obj.SetActive(status);
    }

    protected static void Show(SceneObject? obj, float duration, float delay = 0f)
    {
        if (obj is not null) UIAnimationsUtility.ShowTransform(obj.Transform, duration, delay);
    }

    /// <summary>Scales out and deactivates; a duration of 0 hides at once.</summary>
    protected static void Hide(SceneObject? obj, float duration)
    {
        if (obj is null) return;
        if (duration <= 0f) SetActive(obj, false);
        else UIAnimationsUtility.HideTransform(obj.Transform, duration);
    }

    protected static void SetInteractable(UIButtonDelayedClick? button, bool status)
    {
        if (button is not null) button.interactable = status;
    }
}
