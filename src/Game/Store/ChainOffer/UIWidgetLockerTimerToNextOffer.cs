using Common.ServiceLocator;
using Engine.Core;

namespace VazezeZezureduv.ChainOffer;

/// <summary>While its view is on screen the chain does not change; the switch waits until the view is hidden.</summary>
public sealed class UIWidgetLockerTimerToNextOffer : Behaviour
{
    protected override void OnEnable()
    {
        if (ServiceLocator.IsRegistered<ChainOfferStoreService>()) ServiceLocator.Resolve<ChainOfferStoreService>().IsStartingTimerToNextOfferLocked = true;
    }

    protected override void OnDisable()
    {
        if (ServiceLocator.IsRegistered<ChainOfferStoreService>()) ServiceLocator.Resolve<ChainOfferStoreService>().IsStartingTimerToNextOfferLocked = false;
    }
}
