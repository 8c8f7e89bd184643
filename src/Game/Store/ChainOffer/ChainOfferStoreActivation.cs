/*
 * Moves the chain offer between its phases and has ChainOfferStoreService start the timer and
 * change the chain to match. The service initializes it in Load; the main-screen flow and the
 * debug panel then call HandleActivation to wake it. Claiming the last entry while the timer runs
 * brings SwitchToInactiveState.
 */
using VazezeZezureduv.App;
using VazezeZezureduv.Features;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.ChainOffer;

/// <summary>The chain offer's phases: active from its start level until its chain is claimed, then away for a pause and back with the next chain.</summary>
public sealed class ChainOfferStoreActivation : ActivationController
{
    private ChainOfferStoreService? _cachedService;

    public void Initialize(ChainOfferStoreService chainOfferStoreService, IDateTimeService dateTimeService, ProgressLevelService progressLevelService,
        ChainOfferStoreConfig activationConfig, SaveModelChainOfferStore saveModel)
    {
        _cachedService = chainOfferStoreService;
        Initialize(dateTimeService, progressLevelService, activationConfig, saveModel);
    }

    public void HandleActivation()
    {
        if (!IsFeatureEnabled() || _cachedService is not { } service) return;
        if (CurrentActivationState == ActivationState.None)
        {
            SetActivationStateAndHandleTimers(ActivationState.Active);
            service.StartTimerToNextOffer();
        }
        if (CurrentActivationState == ActivationState.Inactive && !IsInactiveTimerInProgress)
        {
            SetActivationStateAndHandleTimers(ActivationState.Active);
            // Only a return from the pause advances the chain; a first activation keeps the saved
            // one. With 3 chains, index 2 wraps to 0.
            service.SwitchEntryListToNext();
            service.StartTimerToNextOffer();
        }
    }

    public void SwitchToInactiveState() => SetActivationStateAndHandleTimers(ActivationState.Inactive);
}
