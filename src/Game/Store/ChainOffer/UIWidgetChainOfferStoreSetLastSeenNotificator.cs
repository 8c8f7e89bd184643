using Common.ServiceLocator;
using Engine.Core;

namespace VazezeZezureduv.ChainOffer;

/// <summary>On the chain-offer view: leaving it starts the mark's interval again.</summary>
public sealed class UIWidgetChainOfferStoreSetLastSeenNotificator : Behaviour
{
    protected override void OnDisable()
    {
        if (ServiceLocator.IsRegistered<ChainOfferStoreService>())
            ServiceLocator.Resolve<ChainOfferStoreService>().SetCurrentLevelAsLastSeenForNotificationMark();
    }
}
