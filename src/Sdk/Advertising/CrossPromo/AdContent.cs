/*
 * Base of a promotion on its way to the screen: it pairs the promotion's data with the events of
 * its showing. An event can be raised only from inside the declaring class, so views and sources
 * report through the InvokeOn methods, and subscribers get the content itself as the first
 * argument. Raising an event without subscribers does nothing.
 */
namespace VantorixSDK.Module.Advertising.CrossPromo;

public abstract class AdContent<T>(T adData) : IAdContent<T> where T : ICrossPromoAdData
{
    public event Action<IAdContent<T>>? OnAdShow;
    public event Action<IAdContent<T>, AdActionResultType>? OnAdClose;
    public event Action<IAdContent<T>>? OnAdClicked;
    public event Action<IAdContent<T>>? OnAdFullyWatched;
    public event Action<IAdContent<T>, string>? OnAdPlayError;
    public event Action<IAdContent<T>, int, int>? OnAdLoadingTimeout;

    public T AdData { get; } = adData;
    /// <summary>
    /// Empty until the source that shows the content fills it in.
    /// </summary>
    public string Placement { get; set; } = "";
    public ContentSourceType ContentSourceType => AdData.SourceType;

    public void InvokeOnAdShow() => OnAdShow?.Invoke(this);
    public void InvokeOnAdClose(AdActionResultType result) => OnAdClose?.Invoke(this, result);
    public void InvokeOnAdClicked() => OnAdClicked?.Invoke(this);
    public void InvokeOnAdFullyWatched() => OnAdFullyWatched?.Invoke(this);
    public void InvokeOnAdPlayError(string message) => OnAdPlayError?.Invoke(this, message);
    public void InvokeOnAdLoadingTimeout(int retry, int timeout) => OnAdLoadingTimeout?.Invoke(this, retry, timeout);

    /// <summary>Drops every subscriber (the source lets go of a content it replaces).</summary>
    public void DetachAll()
    {
        // Clearing an event by assignment is possible only in this class, which is why sources
        // need this method.
        OnAdShow = null;
        OnAdClose = null;
        OnAdClicked = null;
        OnAdFullyWatched = null;
        OnAdPlayError = null;
        OnAdLoadingTimeout = null;
    }
}
