/*
 * Mirrors an ActivationController on a developer panel and lets a tester cut its current phase
 * short. Enable binds a controller and hooks its phase event and the buttons; Disable reverses
 * that. Phase events and clicks both end in UpdateView, which reads the controller afresh, so the
 * panel keeps no copy of the state. SetUp has to come before Enable, as only parts already present
 * are hooked.
 */
using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace VazezeZezureduv.Features;

/// <summary>
/// Developer panel of a timed feature: its phase and both end times, and buttons that end the active
/// or the inactive phase now. The feature's own debug panel binds it. Development builds only: in a
/// player build it removes itself.
/// </summary>
public class ActivationDebug : Behaviour
{
    internal Label? _textActivationState;
    internal Label? _textActiveStateEndTime;
    internal Button? _buttonEndActiveState;
    internal Label? _textInactiveStateEndTime;
    internal Button? _buttonEndInactiveState;
    /// <summary>
    /// Set from Enable until Disable; null means that nothing is hooked.
    /// </summary>
    private ActivationController? _cachedActivationController;

    /// <summary>The panel's parts, as its builder lays them out.</summary>
    public void SetUp(Label textActivationState, Label textActiveStateEndTime, Button buttonEndActiveState, Label textInactiveStateEndTime, Button buttonEndInactiveState)
    {
        _textActivationState = textActivationState;
        _textActiveStateEndTime = textActiveStateEndTime;
        _buttonEndActiveState = buttonEndActiveState;
        _textInactiveStateEndTime = textInactiveStateEndTime;
        _buttonEndInactiveState = buttonEndInactiveState;
    }

    protected override void OnCreate()
    {
        if (!Log.IsDevelopmentBuild) SceneObject.Destroy(SceneObject);
    }

    public void Enable(ActivationController activationController)
    {
        ArgumentNullException.ThrowIfNull(activationController);
        if (!Log.IsDevelopmentBuild) return;
        // Drops an earlier binding first; otherwise a second call would hook the buttons twice and
        // leave the old controller's event pointing here.
        Disable();
        _cachedActivationController = activationController;
        UpdateView();
        activationController.EventActivationStateUpdated += OnActivationStateUpdated;
        if (_buttonEndActiveState is not null) _buttonEndActiveState.OnClick += EndActiveState;
        if (_buttonEndInactiveState is not null) _buttonEndInactiveState.OnClick += EndInactiveState;
    }

    public void Disable()
    {
        // Lets Disable be repeated, as when OnDestroy follows an explicit call.
        if (_cachedActivationController is null) return;
        _cachedActivationController.EventActivationStateUpdated -= OnActivationStateUpdated;
        if (_buttonEndActiveState is not null) _buttonEndActiveState.OnClick -= EndActiveState;
        if (_buttonEndInactiveState is not null) _buttonEndInactiveState.OnClick -= EndInactiveState;
        _cachedActivationController = null;
    }

    protected override void OnDestroy() => Disable();

    public void EndActiveState()
    {
        _cachedActivationController?.EndActiveState();
        // Refreshed by hand because ending a phase changes its end time, not
        // CurrentActivationState; the phase event comes with the feature's later activation step.
        UpdateView();
    }

    public void EndInactiveState()
    {
        _cachedActivationController?.DebugEndInactiveState();
        // As with the active phase, the new end time would otherwise stay unseen until the next
        // phase event.
        UpdateView();
    }

    /// <summary>
    /// The argument can be ignored: the controller stores the new phase before raising the event.
    /// </summary>
    private void OnActivationStateUpdated(ActivationState _) => UpdateView();

    private void UpdateView()
    {
        if (_cachedActivationController is not { } controller) return;
        var inv = CultureInfo.InvariantCulture;
        if (_textActivationState is not null) _textActivationState.Text = string.Format(inv, "Activation state: {0}", controller.CurrentActivationState);
        // A controller not yet initialized has no timers, so its end times read as the default
        // DateTime.
        if (_textActiveStateEndTime is not null) _textActiveStateEndTime.Text = string.Format(inv, "Active state until: {0}", controller.ActiveStateEndTime);
        if (_textInactiveStateEndTime is not null) _textInactiveStateEndTime.Text = string.Format(inv, "Inactive state until: {0}", controller.InactiveStateEndTime);
        // Only the current phase can be ended: Active enables this button and disables the other,
        // Inactive does the reverse, and None disables both.
        if (_buttonEndActiveState is not null) _buttonEndActiveState.Interactable = controller.CurrentActivationState == ActivationState.Active;
        if (_buttonEndInactiveState is not null) _buttonEndInactiveState.Interactable = controller.CurrentActivationState == ActivationState.Inactive;
    }
}
