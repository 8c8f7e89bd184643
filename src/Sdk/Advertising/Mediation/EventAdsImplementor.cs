/*
 * Gives ad modules their shared events and fills in the records that travel with them. Derived
 * modules build a record with CreateParams and pass it to an Invoke method, which updates state
 * and raises the matching event. A response leaves its creative id and network for the next
 * try-show, and the fully-watched flag lives from opening to closing, where it decides the result
 * of a rewarded video.
 */
namespace VantorixSDK.Module.Advertising.Mediation;

/// <summary>A module's events and the records they carry.</summary>
public abstract class EventAdsImplementor : AdsLoader, IEventAds
{
    protected bool isFullyWatched;
    /// <summary>
    /// CreateParams puts this on each record that is given no placement of its own, so a module
    /// sets it before it reports a show.
    /// </summary>
    protected string cachedPlacement = "";
    protected string lastLoadedCreativeId = "";
    protected string lastLoadedAdNetwork = "";

    public event Action<IMediationAdActionParams>? OnImpressionDataReceive;
    public event Action<IMediationAdActionParams>? OnAdRequested;
    public event Action<IMediationAdActionParams>? OnAdRespond;
    public event Action<IMediationAdActionParams>? OnAdTryShow;
    public event Action<IMediationAdActionParams>? OnAdOpened;
    public event Action<IMediationAdActionParams>? OnAdClosed;
    public event Action<IMediationAdActionParams>? OnAdClick;
    public event Action<IMediationAdActionParams>? OnAdFullyWatch;
    public event Action<IMediationAdActionParams>? OnAdNeeded;

    public abstract string ServiceName { get; }

    public string CachedPlacement => cachedPlacement;

    /// <summary>Reports that an ad of this module is wanted for <paramref name="placement"/>.</summary>
    public abstract void AdNeeded(string placement);

    /// <summary>Whether the module has an ad to show now.</summary>
    protected abstract bool HasAdAvailable { get; }

    public virtual void Invoke_OnImpressionDataReceive(AbstractMediationAdActionParams actionParams) => OnImpressionDataReceive?.Invoke(actionParams);

    public virtual void Invoke_OnAdRequested(AbstractMediationAdActionParams actionParams) => OnAdRequested?.Invoke(actionParams);

    public virtual void Invoke_OnAdRespond(AbstractMediationAdActionParams actionParams)
    {
        // Stored whatever the result of the response, so a failed one also replaces the values
        // that the next try-show will carry.
        lastLoadedCreativeId = actionParams.CreativeId;
        lastLoadedAdNetwork = actionParams.AdNetworkName;
        OnAdRespond?.Invoke(actionParams);
    }

    public virtual void Invoke_OnAdTryShow(AbstractMediationAdActionParams actionParams)
    {
        actionParams.SetCreativeId(lastLoadedCreativeId);
        actionParams.SetAdNetworkName(lastLoadedAdNetwork);
        OnAdTryShow?.Invoke(actionParams);
    }

    public virtual void Invoke_OnAdShow(AbstractMediationAdActionParams actionParams)
    {
        // Cleared before the event, so a reward from an earlier show cannot count for this one.
        isFullyWatched = false;
        OnAdOpened?.Invoke(actionParams);
    }

    public virtual void Invoke_OnAdFullyWatch(AbstractMediationAdActionParams actionParams)
    {
        isFullyWatched = true;
        OnAdFullyWatch?.Invoke(actionParams);
    }

    public virtual void Invoke_OnAdHide(AbstractMediationAdActionParams actionParams)
    {
        // Overwrites the result the record came with. A rewarded video closed before its reward
        // gives Skip; one closed after it, or an interstitial, gives Success.
        actionParams.SetActionResultType(AdType == AdType.RewardedVideo && !isFullyWatched ? AdActionResultType.Skip : AdActionResultType.Success);
        OnAdClosed?.Invoke(actionParams);
        isFullyWatched = false;
    }

    public virtual void Invoke_OnAdNeeded(AbstractMediationAdActionParams actionParams)
    {
        // Banners raise no needed event. For the other types the result changes only when no ad is
        // available; otherwise the caller's result stands.
        if (AdType == AdType.Banner) return;
        if (!HasAdAvailable) actionParams.SetActionResultType(AdActionResultType.NotAvailable);
        OnAdNeeded?.Invoke(actionParams);
    }

    public virtual void Invoke_OnAdClick(AbstractMediationAdActionParams actionParams) => OnAdClick?.Invoke(actionParams);

    /// <summary>A record of the service's class for this module, with the cached placement unless one is given.</summary>
    protected T CreateParams<T>(AdActionResultType result, string? placement = null) where T : AbstractMediationAdActionParams, new()
    {
        var p = new T();
        p.SetMediationName(ServiceName);
        p.SetAdType(AdType);
        p.SetActionResultType(result);
        // Only null falls back to the cached placement; an empty string is kept as given.
        p.SetPlacement(placement ?? cachedPlacement);
        return p;
    }

    /// <summary>
    /// Builds the record through the shorter overload, then adds the error, so failures carry the
    /// same service, type and placement fields as successes.
    /// </summary>
    protected T CreateParams<T>(AdActionResultType result, int errorCode, string errorMessage, string? placement = null)
        where T : AbstractMediationAdActionParams, new()
    {
        var p = CreateParams<T>(result, placement);
        p.SetError(errorCode, errorMessage);
        return p;
    }
}
