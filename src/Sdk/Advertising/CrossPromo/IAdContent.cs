/*
 * Joins a loaded promotion to the view showing it: the view calls the InvokeOn methods, and
 * whoever owns the content listens to the matching events. The type parameter is covariant, so
 * content for banner data can be handled as content for promotion data in general.
 */
namespace VantorixSDK.Module.Advertising.CrossPromo;

/// <summary>A promotion ready to show; the views report what happens to it through these events.</summary>
public interface IAdContent<out T> where T : ICrossPromoAdData
{
    event Action<IAdContent<T>>? OnAdShow;
    event Action<IAdContent<T>, AdActionResultType>? OnAdClose;
    event Action<IAdContent<T>>? OnAdClicked;
    event Action<IAdContent<T>>? OnAdFullyWatched;
    event Action<IAdContent<T>, string>? OnAdPlayError;
    event Action<IAdContent<T>, int, int>? OnAdLoadingTimeout;

    T AdData { get; }
    string Placement { get; set; }
    ContentSourceType ContentSourceType { get; }

    void InvokeOnAdShow();
    void InvokeOnAdClose(AdActionResultType result);
    void InvokeOnAdClicked();
    void InvokeOnAdFullyWatched();
    void InvokeOnAdPlayError(string message);
    void InvokeOnAdLoadingTimeout(int retry, int timeout);
}
