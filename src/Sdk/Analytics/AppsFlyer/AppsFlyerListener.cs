/*
 * Turns the attribution client's callbacks into C# events, to which AppsFlyerEvents subscribes.
 * Text results arrive through the public On methods, while deep links arrive through an event of
 * the client set in Client. Destroying the component detaches the client and drops all
 * subscribers.
 */
using Engine.Core;
using Platform.Attribution;

namespace VantorixSDK.Module.Analytics.AppsFlyer;

/// <summary>The component the attribution client calls back on the main thread.</summary>
public sealed class AppsFlyerListener : Behaviour, IAppsFlyerListener
{
    /// <summary>
    /// Lets Component answer null after destruction, so code that holds only the interface, such as
    /// the click processor, can tell that the listener is gone.
    /// </summary>
    private bool _isDestroyed;
    private AttributionClient? _client;

    public event Action<string>? InviteLinkGenerated;
    public event Action<string>? InviteLinkGeneratedFailure;
    public event Action<string>? ConversionDataSuccess;
    public event Action<string>? ConversionDataFail;
    public event Action<string>? CrossPromoLinkGenerated;
    public event Action<AttributionDeepLink>? DeepLinkReceived;

    public Behaviour? Component => _isDestroyed ? null : this;

    /// <summary>The client whose deep links this listener reports.</summary>
    public AttributionClient? Client
    {
        get => _client;
        set
        {
            // The old client is released before the new one is hooked up, so setting the same
            // client twice leaves one subscription. Setting null only detaches.
            if (_client is not null) _client.OnDeepLinkReceived -= OnDeepLink;
            _client = value;
            if (_client is not null) _client.OnDeepLinkReceived += OnDeepLink;
        }
    }

    public void OnConversionDataSuccess(string conversionData) => ConversionDataSuccess?.Invoke(conversionData);
    public void OnConversionDataFail(string error) => ConversionDataFail?.Invoke(error);
    public void OnInviteLinkGenerated(string link) => InviteLinkGenerated?.Invoke(link);
    public void OnInviteLinkGeneratedFailure(string error) => InviteLinkGeneratedFailure?.Invoke(error);
    public void OnOpenStoreLinkGenerated(string link) => CrossPromoLinkGenerated?.Invoke(link);

    public void DidFinishValidateReceipt(string result) => Vantorix.Logger.LogInfo("AppsFlyer: Receipt validation result: " + result);

    public void DidFinishValidateReceiptWithError(string error) => Vantorix.Logger.LogInfo("AppsFlyer: Receipt validation failed: " + error);

    /// <summary>
    /// The link is copied within the AttributionInput limits before any subscriber sees it.
    /// </summary>
    private void OnDeepLink(AttributionDeepLink deepLink) => DeepLinkReceived?.Invoke(AttributionInput.Bounded(deepLink));

    protected override void OnDestroy()
    {
        _isDestroyed = true;
        // Goes through the setter, which unsubscribes; otherwise the client would keep a reference
        // to this destroyed component and go on calling it.
        Client = null;
        InviteLinkGenerated = null;
        InviteLinkGeneratedFailure = null;
        ConversionDataSuccess = null;
        ConversionDataFail = null;
        CrossPromoLinkGenerated = null;
        DeepLinkReceived = null;
    }
}
