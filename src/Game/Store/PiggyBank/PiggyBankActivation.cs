using VazezeZezureduv.Features;

namespace VazezeZezureduv.PiggyBank;

/// <summary>The piggy bank's phases: active from its start level until it is bought, then away for a pause.</summary>
public sealed class PiggyBankActivation : ActivationController
{
    /// <summary>
    /// Moves the phase on for the main-screen flow. <paramref name="isInfoFirst"/> is true only on the
    /// very first activation, when the popup opens on its info page.
    /// </summary>
    public void HandleActivation(out bool isActiveState, out bool isInfoFirst)
    {
        isActiveState = false;
        isInfoFirst = false;
        if (!IsFeatureEnabled()) return;
        switch (CurrentActivationState)
        {
            case ActivationState.None:
                SetActivationStateAndHandleTimers(ActivationState.Active);
                isActiveState = true;
                isInfoFirst = true;
                break;
            case ActivationState.Active:
                isActiveState = true;
                break;
            case ActivationState.Inactive when !IsInactiveTimerInProgress:
                SetActivationStateAndHandleTimers(ActivationState.Active);
                isActiveState = true;
                break;
        }
    }

    public void ChangeCurrentActivationState(ActivationState state) => SetActivationStateAndHandleTimers(state);
}
