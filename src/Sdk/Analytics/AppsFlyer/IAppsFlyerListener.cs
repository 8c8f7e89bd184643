using Engine.Core;
using Platform.Attribution;

namespace VantorixSDK.Module.Analytics.AppsFlyer;

/// <summary>Receives the attribution client's callbacks and passes them on as events.</summary>
public interface IAppsFlyerListener : IAttributionCallbacks
{
    event Action<string>? InviteLinkGenerated;
    event Action<string>? InviteLinkGeneratedFailure;
    event Action<string>? ConversionDataSuccess;
    event Action<string>? ConversionDataFail;
    event Action<string>? CrossPromoLinkGenerated;
    event Action<AttributionDeepLink>? DeepLinkReceived;

    /// <summary>The engine component that carries the listener; null once it is destroyed.</summary>
    Behaviour? Component { get; }
}
