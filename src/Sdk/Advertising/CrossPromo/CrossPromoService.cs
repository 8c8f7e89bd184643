
/*
 * Initialize prepares the content manager, the API client, the canvas and the enabled sources, and
 * connects last. From then on the client drives the work: each configuration it delivers is given
 * to the matching sources, whose loading cycles are then started. Show, hide and state queries
 * look up the source by type and pass the call on. Events travel the other way, from a source
 * through Raise to the public events. A failed start also ends as initialized, with IsFailed set.
 */
namespace VantorixSDK.Module.Advertising.CrossPromo;

/// <summary>
/// Owns the cross-promotion: reads the document through the API client, runs one ad source per
/// enabled format, makes the view canvas, and turns the sources' events into ad records.
/// </summary>
public sealed class CrossPromoService : ICrossPromoService
{
    public const string ServiceName = "CrossPromo";
    public const string PackageVersion = "1.1.2";

    /// <summary>
    /// One manager per enabled format, added during Initialize. Before that the lookups find
    /// nothing, so queries answer false and ShowAd answers Error.
    /// </summary>
    private readonly List<AdSourceManager> _adSourceManagers = [];
    private IApiClient? _apiClient;
    private IContentProviderManager? _contentProviderManager;
    private CrossPromoSettings? _crossPromoSettings;
    private CrossPromoAdViewCanvas? _viewCanvas;

    public event Action? OnInitialized;
    public event Action<ICrossPromoAdActionParams>? OnAdRespond;
    public event Action<ICrossPromoAdActionParams>? OnAdOpened;
    public event Action<ICrossPromoAdActionParams>? OnAdClosed;
    public event Action<ICrossPromoAdActionParams>? OnAdClicked;
    public event Action<ICrossPromoAdActionParams>? OnAdImpression;
    public event Action<ICrossPromoAdActionParams>? OnAdDataRefreshed;
    public event Action<ICrossPromoAdActionParams>? OnAdsFullyWatch;
    public event Action<ICrossPromoAdActionParams>? OnAdLoadingTimeout;

    public bool IsInitialized { get; private set; }
    public bool IsFailed { get; private set; }

    /// <summary>Makes the API client; tests hand in their own.</summary>
    public Func<CrossPromoSettings, IApiClient?> ApiClientFactory { get; set; } = s => new ApiClient(s);

    public IApiClient? ApiClient => _apiClient;
    public CrossPromoAdViewCanvas? ViewCanvas => _viewCanvas;
    public IReadOnlyList<AdSourceManager> AdSourceManagers => _adSourceManagers;

    /// <summary>
    /// Resolved on first use and then kept, so a binding made later is not noticed; without a
    /// binding the service makes its own.
    /// </summary>
    private IContentProviderManager ContentProviderManager =>
        _contentProviderManager ??= Vantorix.ServiceLocator.Resolve<IContentProviderManager>() ?? new ContentProviderManager();

    /// <summary>
    /// Also kept after the first read. Replacing the bound settings later does not change which
    /// formats this service runs.
    /// </summary>
    private CrossPromoSettings Settings =>
        _crossPromoSettings ??= Vantorix.ServiceLocator.Resolve<CrossPromoSettings>() ?? new CrossPromoSettings();

    /// <summary>
    /// Success and failure both end with IsInitialized true and OnInitialized raised, so a listener
    /// has to read IsFailed to tell them apart.
    /// </summary>
    public void Initialize()
    {
        // Covers a failed start too: Fail sets the same flag, so calling again does not retry.
        if (IsInitialized) return;
        try
        {
            ContentProviderManager.Initialize();
            _apiClient = ApiClientFactory(Settings);
            if (_apiClient is null)
            {
                Vantorix.Logger.LogError("[CrossPromoService] Failed to initialize cross-promo service due ApiClient is null.");
                Fail();
                return;
            }
            _apiClient.AdSourcesConfigurationReceived += OnConfigurationReceived;
            _apiClient.Disconnecting += OnDisconnecting;
            _viewCanvas = CrossPromoAdViewCanvas.Create();
            // The source gets a function rather than the canvas, so it reads the field whenever it
            // needs the view.
            if (Settings.IsAdTypeEnabled(CrossPromoAdType.Banner)) AddSource(new BannerAdsSource(() => _viewCanvas));
            if (Settings.IsAdTypeEnabled(CrossPromoAdType.InGameAds))
            {
                var inGame = new InGameAdsSource();
                // This event belongs to the concrete in-game source and not to IAdSource, so
                // AddSource cannot wire it.
                inGame.OnAdLoadingTimeout += (type, data, placement, retry, timeout) =>
                    Raise(OnAdLoadingTimeout, type, data, placement, AdActionResultType.Unknown, p => p.SetTimeoutData(retry, timeout));
                AddSource(inGame);
            }
            // Has to come after the handlers and sources are in place: a configuration that finds
            // no source for its type is logged and dropped.
            _apiClient.Connect();
        }
        catch (Exception e)
        {
            Vantorix.Logger.LogError("[CrossPromoService] Failed to initialize cross-promo service: " + e.Message);
            Fail();
            return;
        }
        // Set before the event, so that listeners already see the service as initialized.
        IsInitialized = true;
        OnInitialized?.Invoke();
    }

    /// <summary>
    /// A type with no source counts as not showing, not available and without a placement, rather
    /// than as an error.
    /// </summary>
    public bool IsAdShowing(CrossPromoAdType type) => GetAdSource(type)?.IsShowing ?? false;
    public bool IsAdAvailable(CrossPromoAdType type) => GetAdSource(type)?.IsAdAvailable ?? false;
    public string GetPlacementForAdType(CrossPromoAdType type) => GetAdSource(type)?.Placement ?? "";

    /// <summary>
    /// Without a source the answer is Error. An ad already on screen answers Success at once and
    /// stays as it is, so the new placement is not passed on. Otherwise the source shows the ad and
    /// is given the callback.
    /// </summary>
    public void ShowAd(CrossPromoAdType type, string placement, Action<AdActionResultType>? onResult)
    {
        var source = GetAdSource(type);
        if (source is null) onResult?.Invoke(AdActionResultType.Error);
        else if (source.IsShowing) onResult?.Invoke(AdActionResultType.Success);
        else source.ShowAd(placement, onResult);
    }

    /// <summary>
    /// Mirrors ShowAd, except that hiding when nothing is on screen answers NotAvailable rather
    /// than Success.
    /// </summary>
    public void HideAd(CrossPromoAdType type, Action<AdActionResultType>? onResult)
    {
        var source = GetAdSource(type);
        if (source is null) onResult?.Invoke(AdActionResultType.Error);
        else if (!source.IsShowing) onResult?.Invoke(AdActionResultType.NotAvailable);
        else source.HideAd(onResult);
    }

    /// <summary>
    /// Matches the exact type, not single flags: Banner finds the banner source, but Banner and
    /// InGameAds combined find nothing and give null.
    /// </summary>
    public IAdSource? GetAdSource(CrossPromoAdType type) => _adSourceManagers.FirstOrDefault(m => m.AdSource.AdType == type)?.AdSource;

    /// <summary>
    /// Two formats have a counterpart; other values, combined flags included, become None.
    /// </summary>
    public AdType CrossPromoAdTypeToAdType(CrossPromoAdType t) => t switch
    {
        CrossPromoAdType.Banner => AdType.Banner,
        CrossPromoAdType.InGameAds => AdType.InGameAds,
        _ => AdType.None,
    };

    /// <summary>
    /// Reverses the mapping above; an SDK ad type that has no promotion format becomes None.
    /// </summary>
    public CrossPromoAdType AdTypeToCrossPromoAdType(AdType t) => t switch
    {
        AdType.Banner => CrossPromoAdType.Banner,
        AdType.InGameAds => CrossPromoAdType.InGameAds,
        _ => CrossPromoAdType.None,
    };

    /// <summary>Ends the loading cycles and the connection (the SDK is shutting down).</summary>
    public void Shutdown()
    {
        _apiClient?.Disconnect();
        // Ends the cycles directly, so shutting down does not depend on the client raising
        // Disconnecting, whose handler does the same.
        foreach (var manager in _adSourceManagers) manager.ShutdownLoadingCycle();
    }

    // A start that failed still counts as started: the SDK's start-up must not wait on it.
    private void Fail()
    {
        // Both flags are set before the event, so a listener can already tell a failed start from
        // a good one.
        IsFailed = true;
        IsInitialized = true;
        OnInitialized?.Invoke();
    }

    /// <summary>
    /// Translates a source's events into the public ones, each with a fixed result except for
    /// closing, where the source supplies it. The lambdas read the public event when they run, so
    /// listeners that subscribe after Initialize are reached too.
    /// </summary>
    private void AddSource(IAdSource source)
    {
        source.OnAdRespond += (t, d, p) => Raise(OnAdRespond, t, d, p, AdActionResultType.Success);
        source.OnAdOpened += (t, d, p) => Raise(OnAdOpened, t, d, p, AdActionResultType.Success);
        source.OnAdDataRefreshed += (t, d, p) => Raise(OnAdDataRefreshed, t, d, p, AdActionResultType.Unknown);
        source.OnAdFullyWatched += (t, d, p) => Raise(OnAdsFullyWatch, t, d, p, AdActionResultType.Unknown);
        source.OnAdClicked += (t, d, p) => Raise(OnAdClicked, t, d, p, AdActionResultType.Unknown);
        source.OnAdClosed += (t, d, p, result) => Raise(OnAdClosed, t, d, p, result);
        source.OnAdImpression += (t, d, p) => Raise(OnAdImpression, t, d, p, AdActionResultType.Unknown);
        // A playback error goes out as OnAdOpened with the result Error, code -1 and the message,
        // so listeners must check the result before counting an ad as opened.
        source.OnAdPlayError += (t, d, p, message) => Raise(OnAdOpened, t, d, p, AdActionResultType.Error, r => r.SetError(-1, message));
        _adSourceManagers.Add(new AdSourceManager(source));
    }

    /// <summary>
    /// Handles just the types the context names. If it names Banner and InGameAds while only the
    /// banner is enabled, InGameAds is logged and skipped and the banner is still set up.
    /// </summary>
    private void OnConfigurationReceived(IAdSourcesConfigurationContext context)
    {
        Vantorix.Logger.LogInfo("[CrossPromoService] Ad sources configuration data received.");
        foreach (var type in context.AffectedAdTypes)
        {
            var manager = _adSourceManagers.FirstOrDefault(m => m.AdSource.AdType == type);
            if (manager is null)
            {
                Vantorix.Logger.LogInfo(string.Format("[CrossPromoService] Missing ad source with type '{0}'", type));
                continue;
            }
            Vantorix.Logger.LogInfo(string.Format("[CrossPromoService] Received data for ad source of type: {0}", type));
            // Configured before its cycle is started, so that the cycle works with the new data.
            manager.AdSource.Configure(context, ContentProviderManager);
            manager.StartLoadingCycle();
        }
    }

    /// <summary>
    /// Stops the loading but keeps the sources registered, so a later configuration can start their
    /// cycles again.
    /// </summary>
    private void OnDisconnecting(IApiClient client)
    {
        Vantorix.Logger.LogInfo("[CrossPromoService] Disconnecting.");
        foreach (var manager in _adSourceManagers) manager.ShutdownLoadingCycle();
    }

    /// <summary>
    /// Builds a new record for each event. The optional extra step runs after the common fields and
    /// before delivery, so listeners receive the timeout or error details with the rest.
    /// </summary>
    private void Raise(Action<ICrossPromoAdActionParams>? handler, CrossPromoAdType type, ICrossPromoAdData? data, string placement,
        AdActionResultType result, Action<CrossPromoAdActionParams>? extra = null)
    {
        var record = new CrossPromoAdActionParams();
        // A blank placement is left unset on the record instead of being written as an empty one.
        if (!string.IsNullOrWhiteSpace(placement)) record.SetPlacement(placement);
        record.SetAdType(CrossPromoAdTypeToAdType(type));
        record.SetCrossPromoAdType(type);
        // The result is set together with the promotion's details, so an event without data
        // carries just its types, any placement and what the extra step adds.
        if (data is not null)
        {
            record.SetCreativeName(data.CreativeName);
            record.SetCreativeId(data.CreativeId);
            record.SetAppName(data.AppName);
            record.SetCampaignName(data.CampaignName);
            record.SetActionResultType(result);
            record.SetPlatformAppId(data.AndroidAppId);
            // Reports where the content comes from, not its exact kind: resources and atlas
            // pictures both count as local.
            record.SetSourceType(data.SourceType switch
            {
                ContentSourceType.Resources or ContentSourceType.Atlas => "local",
                ContentSourceType.Url => "remote",
                _ => "unknown",
            });
        }
        extra?.Invoke(record);
        handler?.Invoke(record);
    }
}
