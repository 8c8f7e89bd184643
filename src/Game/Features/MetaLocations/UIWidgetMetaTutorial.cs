/*
 * Shows a hint that invites the player to build. OnEnable shows it at once if the service asks for
 * that, otherwise it starts a delay. Beginning to spend hides the hint and cancels the delay, and
 * ending starts the delay afresh. The delay runs as a tagged routine, so one call by tag stops it
 * wherever needed.
 */
using System.Collections;
using Common.ServiceLocator;
using Engine.Core;

namespace VazezeZezureduv.MetaLocations;

/// <summary>The build hint: shown at once to a player who never built, and again 5 s after every release of the build button.</summary>
public sealed class UIWidgetMetaTutorial : Behaviour
{
    public const string CoroutineTagMetaTutorial = "MetaTutorial";
    public const float DelayToShowInSec = 5f;

    internal SceneObject? _goTutorialView;

    public void SetUp(SceneObject tutorialView) => _goTutorialView = tutorialView;

    private MetaLocationsService? _subscribed;

    protected override void OnEnable()
    {
        if (!ServiceLocator.IsRegistered<MetaLocationsService>()) return;
        var service = ServiceLocator.Resolve<MetaLocationsService>();
        var show = service.IsShowTutorialOnEnter();
        _goTutorialView?.SetActive(show);
        _subscribed = service;
        service.EventSpendCurrencyBegin += OnSpendCurrencyBegin;
        service.EventSpendCurrencyEnd += OnSpendCurrencyEnd;
        // With the hint already on view there is nothing to wait for.
        if (!show) RestartDelayedShow();
    }

    protected override void OnDisable()
    {
        if (_subscribed is { } service && ServiceLocator.IsRegistered<MetaLocationsService>())
        {
            service.EventSpendCurrencyBegin -= OnSpendCurrencyBegin;
            service.EventSpendCurrencyEnd -= OnSpendCurrencyEnd;
        }
        _subscribed = null;
        // A delay still running would otherwise switch the hint on after the widget was disabled.
        Routines.StopAll(CoroutineTagMetaTutorial);
    }

    private void OnSpendCurrencyBegin()
    {
        // Stopped before hiding, so a delay about to end cannot bring the hint back while the
        // player is spending.
        Routines.StopAll(CoroutineTagMetaTutorial);
        _goTutorialView?.SetActive(false);
    }

    private void OnSpendCurrencyEnd() => RestartDelayedShow();

    private void RestartDelayedShow()
    {
        // Replaces a pending delay, so the time counts from the latest release and two delays
        // never run side by side.
        Routines.StopAll(CoroutineTagMetaTutorial);
        Routines.Start(CoDelayedShow(), CoroutineTagMetaTutorial);
    }

    private IEnumerator CoDelayedShow()
    {
        yield return DelayToShowInSec;
        _goTutorialView?.SetActive(true);
    }
}
