/*
 * Turns the show and close events of a web view and a consent form into paired locks and unlocks
 * of two ad types. The constructor subscribes to whichever source is present, and Dispose detaches
 * the same handlers under the same null checks. Each source has its own lock reason, which its
 * close handler passes back to the manager.
 */
using VantorixSDK.Core.Web;
using VantorixSDK.Privacy;

namespace VantorixSDK.Module.Advertising;

/// <summary>Keeps banners and interstitials off the screen while a web page or the consent form is over the game.</summary>
public sealed class AdvertisingMediator : IDisposable
{
    private readonly IWebView? _webView;
    private readonly IConsentManager? _consentManager;

    public AdvertisingMediator(IWebView? webView, IConsentManager? consentManager)
    {
        _webView = webView;
        _consentManager = consentManager;
        if (_webView is not null)
        {
            _webView.OnShowed += OnWebViewShowed;
            _webView.OnClosed += OnWebViewClosed;
        }
        if (_consentManager is not null)
        {
            _consentManager.OnConsentFormShowed += OnConsentFormShowed;
            _consentManager.OnConsentFormClosed += OnConsentFormClosed;
        }
    }

    /// <summary>
    /// Resolved on each use rather than kept, so the binding of the moment is used; with none
    /// bound, a lock or unlock does nothing.
    /// </summary>
    private static IAdvertisingManager? Manager => Vantorix.ServiceLocator.Resolve<IAdvertisingManager>();

    public void Dispose()
    {
        if (_webView is not null)
        {
            _webView.OnShowed -= OnWebViewShowed;
            _webView.OnClosed -= OnWebViewClosed;
        }
        if (_consentManager is not null)
        {
            _consentManager.OnConsentFormShowed -= OnConsentFormShowed;
            _consentManager.OnConsentFormClosed -= OnConsentFormClosed;
        }
    }

    /// <summary>
    /// The matching Unlock must pass the same reason and cover the same ad types. Rewarded video is
    /// not locked here.
    /// </summary>
    private static void Lock(string reason)
    {
        if (Manager is not { } manager) return;
        manager.LockAd(AdType.Banner, reason);
        manager.LockAd(AdType.Interstitial, reason);
    }

    private static void Unlock(string reason)
    {
        if (Manager is not { } manager) return;
        manager.UnlockAd(AdType.Banner, reason);
        manager.UnlockAd(AdType.Interstitial, reason);
    }

    private void OnWebViewShowed() => Lock(AdvertisingConstants.WebViewLockReason);
    private void OnWebViewClosed() => Unlock(AdvertisingConstants.WebViewLockReason);
    private void OnConsentFormShowed() => Lock(AdvertisingConstants.ConcentFormLockReason);
    private void OnConsentFormClosed() => Unlock(AdvertisingConstants.ConcentFormLockReason);
}
