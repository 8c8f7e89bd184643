/*
 * Switches a list of objects on or off together with the chain offer's activation. Enabling
 * subscribes to the activation event and draws once; each later change redraws and then sends a
 * message about the store's no-items holder. If the service is not registered on enabling, nothing
 * is drawn or subscribed.
 */
using Common.Message;
using Common.ServiceLocator;
using Engine.Core;
using VazezeZezureduv.Features;
using VazezeZezureduv.Store;

namespace VazezeZezureduv.ChainOffer;

/// <summary>Shows the store's chain-offer objects only while the chain offer is active.</summary>
public sealed class UIWidgetChangeStateByChainOfferStoreActivation : Behaviour
{
    internal List<SceneObject> _goListActiveState = [];

    private ChainOfferStoreService? _cachedService;

    /// <summary>
    /// Leaves the object's state as it is until the next update; call ForceUpdateView to apply the
    /// current one.
    /// </summary>
    public void AddToListActiveState(SceneObject obj) => _goListActiveState.Add(obj);

    public void ForceUpdateView() => UpdateView();

    protected override void OnEnable()
    {
        if (!ServiceLocator.IsRegistered<ChainOfferStoreService>()) return;
        _cachedService = ServiceLocator.Resolve<ChainOfferStoreService>();
        _cachedService.Activation.EventActivationStateUpdated += OnActivationStateUpdated;
        UpdateView();
    }

    protected override void OnDisable()
    {
        if (_cachedService is not null && ServiceLocator.IsRegistered<ChainOfferStoreService>())
            _cachedService.Activation.EventActivationStateUpdated -= OnActivationStateUpdated;
        _cachedService = null;
    }

    private void OnActivationStateUpdated(ActivationState _)
    {
        // The objects are switched before the message goes out, so its receivers see the new
        // state.
        UpdateView();
        this.DispatchMessage(new MessageStoreForceTryShowNoItemsHolder());
    }

    private void UpdateView()
    {
        // Looked up anew rather than read from the field, so ForceUpdateView also works while this
        // widget is disabled. No service counts as inactive.
        var activation = ServiceLocator.IsRegistered<ChainOfferStoreService>() ? ServiceLocator.Resolve<ChainOfferStoreService>().Activation : null;
        var active = activation is not null && activation.IsFeatureEnabled() && activation.CurrentActivationState == ActivationState.Active;
        foreach (var obj in _goListActiveState) obj.SetActive(active);
    }
}
