/*
 * Keeps one ad format supplied from its queue, using two slots: the content on show and the next
 * one in reserve. Configure must come first, since RunLoadingCycleAsync ends at once without a
 * filled queue. The cycle fills the reserve whenever it is empty, and CheckoutAdContentToShow
 * moves the reserve into the current slot and subscribes to its events. The On... handlers then
 * pass those events on with the ad type, data and placement added, and closing the content frees
 * the current slot. Subclasses decide how content is loaded, validated, shown and hidden.
 */
using System.Collections;
using Platform.Network;
using VantorixSDK.Core;

namespace VantorixSDK.Module.Advertising.CrossPromo;

/// <summary>
/// Walks one format's waterfall, keeps one loaded promotion in reserve and hands it out on a show;
/// turns what the views report on the content into its own events.
/// </summary>
public abstract class CommonAdSource<TContent, TData, TSettings> : IAdSource
    where TContent : AdContent<TData> where TData : class, ICrossPromoAdData where TSettings : class
{
    public const int DefaultNextAdsLoadingDelay = 0;
    public const int DefaultCheckForNextAdsLoading = 1000;
    public const int NextAdsLoadingDelayAfterErrorAttempt = 2000;

    public event Action<CrossPromoAdType, ICrossPromoAdData, string, int, int>? OnAdLoadingTimeout;

    /// <summary>
    /// The content handed out for showing; it stays set until that content closes, is replaced by a
    /// forced checkout or is forgotten.
    /// </summary>
    protected TContent? _currentAdContent;
    /// <summary>
    /// The reserve. The loading cycle loads only while this is null, so clearing it is what asks
    /// for another ad.
    /// </summary>
    protected TContent? _nextAdContent;

    public event Action<CrossPromoAdType, ICrossPromoAdData, string>? OnAdRespond;
    public event Action<CrossPromoAdType, ICrossPromoAdData, string>? OnAdOpened;
    public event Action<CrossPromoAdType, ICrossPromoAdData, string>? OnAdFullyWatched;
    public event Action<CrossPromoAdType, ICrossPromoAdData, string>? OnAdDataRefreshed;
    public event Action<CrossPromoAdType, ICrossPromoAdData, string>? OnAdImpression;
    public event Action<CrossPromoAdType, ICrossPromoAdData, string>? OnAdClicked;
    public event Action<CrossPromoAdType, ICrossPromoAdData, string, AdActionResultType>? OnAdClosed;
    public event Action<CrossPromoAdType, ICrossPromoAdData, string, string>? OnAdPlayError;

    public IAdsQueue? AdsQueue { get; protected set; }
    public TSettings? AdsSettings { get; protected set; }
    public IContentProviderManager? ContentProviderManager { get; protected set; }

    public abstract string Identifier { get; }
    public abstract CrossPromoAdType AdType { get; }
    public bool IsShowing => _currentAdContent is not null;
    public bool IsAdAvailable => _nextAdContent is not null;
    public string Placement { get; protected set; } = "";
    public TContent? CurrentContent => _currentAdContent;

    protected static VantorixSDK.Logging.ILogger Logger => Vantorix.Logger;

    public void Configure(object context, IContentProviderManager contentProviderManager)
    {
        if (context is not IAdSourcesConfigurationContext configuration)
        {
            Logger.LogError("[CrossPromo] Incorrect configuration context for " + Identifier);
            return;
        }
        // Stored before the subclass is configured, so its Configure can already use the provider
        // manager.
        ContentProviderManager = contentProviderManager;
        Configure(configuration);
    }

    protected abstract void Configure(IAdSourcesConfigurationContext context);

    /// <summary>
    /// Runs as a routine until it is cancelled, the queue yields no usable item or the last item is
    /// removed. Each turn waits for an empty reserve, sits out any pending delay, then tries one
    /// item.
    /// </summary>
    public IEnumerator RunLoadingCycleAsync(CancellationToken cancellation)
    {
        if (AdsQueue is not { Count: > 0 } queue) yield break;
        var delay = DefaultNextAdsLoadingDelay;
        var invalidInARow = 0;
        while (!cancellation.IsCancellationRequested)
        {
            // The reserve is looked at about once a second, so a replacement may start loading up
            // to 1000 ms after a checkout.
            while (_nextAdContent is not null && !cancellation.IsCancellationRequested)
                foreach (var step in Wait(DefaultCheckForNextAdsLoading, cancellation)) yield return step;
            if (delay > 0)
            {
                foreach (var step in Wait(delay, cancellation)) yield return step;
                delay = 0;
            }
            if (cancellation.IsCancellationRequested) break;
            // The cast gives null both for an empty queue and for an item of another data type;
            // either one ends the cycle.
            var item = queue.GetNextItem() as TData;
            if (item is null)
            {
                Logger.LogInfo("[CrossPromo] [" + Identifier + "] Impression queue is empty.");
                break;
            }
            TContent? content;
            string? error;
            try
            {
                // Loading and validation share one try, so an exception from either keeps the item
                // queued and sets a 2000 ms pause. A cancellation exception is not caught here and
                // leaves the routine.
                content = LoadAdContentAsync(item);
                if (!IsAdContentValid(content, out error)) content = null;
            }
            catch (Exception e) when (e is not OperationCanceledException)
            {
                Logger.LogInfo(string.Format("[CrossPromo] loading with exception: {0}.", e.Message));
                delay = NextAdsLoadingDelayAfterErrorAttempt;
                continue;
            }
            if (content is null)
            {
                Logger.LogError("[CrossPromo] [" + Identifier + "] ad config is not valid: CreativeId: " + item.CreativeId + " Error: " + error);
                // Read before the removal below, so the pass is measured with the current item
                // included. With three invalid Url items the third failure reaches 3 >= 3 and sets
                // the pause; with a single Resources item the queue is empty afterwards and the
                // cycle ends.
                var passSize = queue.Count;
                // An invalid item from Resources or an atlas is dropped for good, while one from a
                // Url stays queued and can be tried again.
                if (item.SourceType is ContentSourceType.Resources or ContentSourceType.Atlas) queue.RemoveItem(item);
                // Never spin through invalid items within one frame; after a whole pass of them, back off.
                if (++invalidInARow >= passSize)
                {
                    invalidInARow = 0;
                    delay = NextAdsLoadingDelayAfterErrorAttempt;
                }
                if (queue.Count == 0) break;
                yield return null;
                continue;
            }
            invalidInARow = 0;
            Logger.LogInfo("[CrossPromo] [" + Identifier + "] next ad content is available");
            // The slot is filled before the event is raised, so a handler finds IsAdAvailable true
            // and can show the ad at once.
            _nextAdContent = content;
            OnAdRespond?.Invoke(AdType, item, content.Placement);
        }
        Logger.LogInfo("[CrossPromo] [" + Identifier + "] Exit from loading cycle.");
        // Once the cycle ends nothing refills the reserve, so both slots are emptied and the
        // source reports no ad.
        ForgetContents();
    }

    public void ForgetContents()
    {
        _currentAdContent = null;
        _nextAdContent = null;
    }

    public void ShowAd(string placement, Action<AdActionResultType>? onResult)
    {
        if (CheckoutAdContentToShow(onResult, force: false) is { } content) ShowAdContent(placement, content);
    }

    /// <summary>
    /// Hiding when nothing is on show counts as success, so callers need not check IsShowing first.
    /// </summary>
    public void HideAd(Action<AdActionResultType>? onResult)
    {
        if (_currentAdContent is { } current) HideAdContent(current, onResult);
        else onResult?.Invoke(AdActionResultType.Success);
    }

    /// <summary>
    /// Moves the reserve into the current slot and returns it for display, or returns null when
    /// there is nothing to hand out. With force, content already on show is replaced, which suits a
    /// refresh in place; without it, a second checkout is refused until the first content closes.
    /// </summary>
    public TContent? CheckoutAdContentToShow(Action<AdActionResultType>? onResult, bool force)
    {
        // && binds tighter than ||: a missing reserve refuses the checkout even with force,
        // whereas content on show refuses it only without force.
        if (_currentAdContent is not null && !force || _nextAdContent is null)
        {
            onResult?.Invoke(AdActionResultType.NotAvailable);
            return null;
        }
        // The replaced content may still raise events; unhooked, it can no longer report a close
        // or a click as if it were the current ad.
        if (force && _currentAdContent is { } old) Detach(old);
        var next = _nextAdContent;
        // Url content is not handed out without a network. Emptying the reserve makes the loading
        // cycle take another item.
        if (next.ContentSourceType == ContentSourceType.Url && !NetworkReachability.IsReachable)
        {
            _currentAdContent = null;
            _nextAdContent = null;
            return null;
        }
        _currentAdContent = next;
        _nextAdContent = null;
        // Clicks and full watches are not hooked here but when the content reports that it is
        // shown, or in RefreshAdContent.
        next.OnAdClose += OnContentClose;
        next.OnAdShow += OnContentShow;
        next.OnAdPlayError += OnContentPlayError;
        next.OnAdLoadingTimeout += OnContentLoadingTimeout;
        return next;
    }

    protected abstract TContent? LoadAdContentAsync(TData adData);
    protected abstract bool IsAdContentValid(TContent? content, out string error);
    protected abstract void ShowAdContent(string placement, TContent content);
    protected abstract void HideAdContent(TContent content, Action<AdActionResultType>? onResult);
    protected virtual void FullyWatchAdContentReaction() { }

    /// <summary>
    /// For content put into a view that is already open: it hooks clicks and full watches, as
    /// OnContentShow does, but raises OnAdDataRefreshed in place of the opened and impression
    /// events. Content that goes through both would be hooked twice and report each click twice.
    /// </summary>
    protected void RefreshAdContent(TContent content)
    {
        Logger.LogInfo("[CrossPromo] [" + Identifier + "] Refresh ad content.");
        content.OnAdFullyWatched += OnContentFullyWatched;
        content.OnAdClicked += OnContentClicked;
        OnAdDataRefreshed?.Invoke(AdType, content.AdData, content.Placement);
    }

    private void OnContentShow(IAdContent<TData> content)
    {
        // Unhooked on the first report, so one checkout gives a single opened event and a single
        // impression.
        content.OnAdShow -= OnContentShow;
        content.OnAdFullyWatched += OnContentFullyWatched;
        content.OnAdClicked += OnContentClicked;
        OnAdOpened?.Invoke(AdType, content.AdData, content.Placement);
        OnAdImpression?.Invoke(AdType, content.AdData, content.Placement);
    }

    private void OnContentClicked(IAdContent<TData> content) => OnAdClicked?.Invoke(AdType, content.AdData, content.Placement);

    private void OnContentFullyWatched(IAdContent<TData> content)
    {
        OnAdFullyWatched?.Invoke(AdType, content.AdData, content.Placement);
        FullyWatchAdContentReaction();
    }

    private void OnContentClose(IAdContent<TData> content, AdActionResultType result)
    {
        content.OnAdClicked -= OnContentClicked;
        content.OnAdFullyWatched -= OnContentFullyWatched;
        content.OnAdClose -= OnContentClose;
        content.OnAdPlayError -= OnContentPlayError;
        // Only the content still in the slot may clear it, so a late close from an older one
        // cannot drop its successor. This comes before OnAdClosed, so a handler that shows the
        // next ad is not refused because of the closed one.
        if (ReferenceEquals(_currentAdContent, content)) _currentAdContent = null;
        OnAdClosed?.Invoke(AdType, content.AdData, content.Placement, result);
    }

    private void OnContentPlayError(IAdContent<TData> content, string message) => OnAdPlayError?.Invoke(AdType, content.AdData, content.Placement, message);

    private void OnContentLoadingTimeout(IAdContent<TData> content, int retry, int timeout)
    {
        Logger.LogInfo(string.Format("{0} {1} timeout", content.AdData.GetType().Name, content.Placement));
        OnAdLoadingTimeout?.Invoke(AdType, content.AdData, content.Placement, retry, timeout);
    }

    /// <summary>
    /// Removes each handler that a checkout, a show or a refresh can add; removing one that was not
    /// added does nothing. A handler newly added in any of those places belongs here too.
    /// </summary>
    private void Detach(TContent content)
    {
        content.OnAdClose -= OnContentClose;
        content.OnAdShow -= OnContentShow;
        content.OnAdPlayError -= OnContentPlayError;
        content.OnAdLoadingTimeout -= OnContentLoadingTimeout;
        content.OnAdClicked -= OnContentClicked;
        content.OnAdFullyWatched -= OnContentFullyWatched;
    }

    /// <summary>
    /// Yields null until the real time has passed or the token is cancelled. Callers loop over it
    /// and yield each step on, which keeps the wait inside their own routine; they must check the
    /// token afterwards, as an early end looks the same.
    /// </summary>
    private static IEnumerable<object?> Wait(int milliseconds, CancellationToken cancellation)
    {
        var end = SdkTime.RealtimeSinceStartup + milliseconds / 1000f;
        while (SdkTime.RealtimeSinceStartup < end && !cancellation.IsCancellationRequested) yield return null;
    }
}
