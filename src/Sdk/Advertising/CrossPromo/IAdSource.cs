/*
 * Sets out how the service drives one ad format. It subscribes to the events, calls Configure when
 * a configuration arrives, and has the source's manager start the loading cycle after that.
 */
using System.Collections;

namespace VantorixSDK.Module.Advertising.CrossPromo;

public interface IAdSource
{
    event Action<CrossPromoAdType, ICrossPromoAdData, string>? OnAdRespond;
    event Action<CrossPromoAdType, ICrossPromoAdData, string>? OnAdOpened;
    event Action<CrossPromoAdType, ICrossPromoAdData, string>? OnAdFullyWatched;
    event Action<CrossPromoAdType, ICrossPromoAdData, string>? OnAdDataRefreshed;
    event Action<CrossPromoAdType, ICrossPromoAdData, string>? OnAdImpression;
    event Action<CrossPromoAdType, ICrossPromoAdData, string>? OnAdClicked;
    /// <summary>
    /// Adds how the ad ended, which the service passes on unchanged.
    /// </summary>
    event Action<CrossPromoAdType, ICrossPromoAdData, string, AdActionResultType>? OnAdClosed;
    event Action<CrossPromoAdType, ICrossPromoAdData, string, string>? OnAdPlayError;

    string Identifier { get; }
    CrossPromoAdType AdType { get; }
    bool IsShowing { get; }
    bool IsAdAvailable { get; }
    string Placement { get; }

    /// <summary>
    /// The context is typed as object; the service passes its IAdSourcesConfigurationContext.
    /// </summary>
    void Configure(object context, IContentProviderManager contentProviderManager);
    /// <summary>
    /// Yields step by step as a routine, with the token to end it.
    /// </summary>
    IEnumerator RunLoadingCycleAsync(CancellationToken cancellation);
    /// <summary>
    /// The service calls this only while the source is not showing, and HideAd only while it is.
    /// </summary>
    void ShowAd(string placement, Action<AdActionResultType>? onResult);
    void HideAd(Action<AdActionResultType>? onResult);

    /// <summary>Forgets the shown and the reserved content (the loading cycle has ended).</summary>
    void ForgetContents();
}
