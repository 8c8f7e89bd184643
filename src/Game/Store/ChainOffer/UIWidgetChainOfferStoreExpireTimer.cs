/*
 * Gives the inherited countdown the registered chain-offer service as its time source, or null
 * while none is registered.
 */
using Common.ServiceLocator;
using Common.Timer;

namespace VazezeZezureduv.ChainOffer;

/// <summary>The countdown to the next chain.</summary>
public sealed class UIWidgetChainOfferStoreExpireTimer : UIWidgetExpireTimer
{
    protected override IExpireTimeProvider? GetExpireTimeProvider() =>
        ServiceLocator.IsRegistered<ChainOfferStoreService>() ? ServiceLocator.Resolve<ChainOfferStoreService>() : null;
}
