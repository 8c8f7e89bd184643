/*
 * Relays the callbacks of one listener to static events that the rest of the SDK can subscribe to.
 * SetAppsFlyerListener hooks private handlers to the listener; they check and log the input, then
 * raise the matching public event. Deep links and conversion data are also stored in one combined
 * record, which SendCombinedDeepLink publishes when the conversion answer arrives. All state is
 * static and outlives a run, so AppsFlyerInstaller calls Reset before it installs its modules.
 */
using Platform.Attribution;

namespace VantorixSDK.Module.Analytics.AppsFlyer;

/// <summary>
/// What the attribution client reported, for the rest of the SDK: the start-up moments, conversion
/// data, deep links and the launch's combined deep link. One listener per run; main thread only.
/// </summary>
public static class AppsFlyerEvents
{
    public const string LogTag = "AppsFlyerEvents";

    private static IAppsFlyerListener? _appsFlyerListener;
    private static CombinedDeepLinkData _combinedDeepLinkData = new();
    /// <summary>
    /// Both flags are false until a conversion answer is handled. SendCombinedDeepLink then sets
    /// this one if a deep link is stored, or _isDeepLinkNotReceived if none is.
    /// </summary>
    private static bool _isCombinedDeepLinkReady;
    private static bool _isDeepLinkNotReceived;

    public static event Action? SdkInitCalled;
    public static event Action? SdkStartCalled;
    public static event Action<string>? InviteLinkGenerated;
    public static event Action<string>? InviteLinkGeneratedFailure;
    public static event Action<string>? CrossPromoLinkGenerated;
    public static event Action<string>? ConversionDataFail;
    public static event Action<Dictionary<string, object>>? ConversionDataSuccess;
    public static event Action<AttributionDeepLink>? DeepLinkReceived;
    public static event Action<ICombinedDeepLinkData>? CombinedDeepLinkReady;

    /// <summary>Calls <paramref name="callback"/> with the combined record once there is one; dropped when the conversion answer came without a deep link.</summary>
    public static void RegisterCombinedDeepLinkDataCallback(Action<ICombinedDeepLinkData> callback)
    {
        if (callback is null) return;
        // There are three cases: a finished record is handed over at once, inside this call;
        // before the conversion answer the callback waits in CombinedDeepLinkReady; after an
        // answer without a link it is not kept.
        if (_isCombinedDeepLinkReady) callback(_combinedDeepLinkData);
        else if (!_isDeepLinkNotReceived) CombinedDeepLinkReady += callback;
    }

    public static void SetAppsFlyerListener(IAppsFlyerListener? listener)
    {
        if (listener is null)
        {
            Vantorix.Logger.LogError(LogTag + ": AppsFlyerListener cannot be null");
            return;
        }
        // The first listener wins, and a second one is not hooked up, since two would deliver
        // callbacks twice. Only Reset makes room for another.
        if (_appsFlyerListener is not null)
        {
            Vantorix.Logger.LogWarning(LogTag + ": AppsFlyerListener is already set. Setting ignored");
            return;
        }
        _appsFlyerListener = listener;
        listener.InviteLinkGenerated += OnInviteLinkGenerated;
        listener.InviteLinkGeneratedFailure += OnInviteLinkGeneratedFailure;
        listener.ConversionDataSuccess += OnConversionDataSuccess;
        listener.ConversionDataFail += OnConversionDataFail;
        listener.CrossPromoLinkGenerated += OnCrossPromoLinkGenerated;
        listener.DeepLinkReceived += OnDeepLinkReceived;
    }

    public static void InvokeInitCalled()
    {
        // The handlers are taken out before they run, so each hears the moment once. One that
        // subscribes during the call is kept for the next call. InvokeStartCalled works the same
        // way.
        var handlers = SdkInitCalled;
        SdkInitCalled = null;
        handlers?.Invoke();
    }

    public static void InvokeStartCalled()
    {
        var handlers = SdkStartCalled;
        SdkStartCalled = null;
        handlers?.Invoke();
    }

    /// <summary>Forgets the run's listener, handlers and records, so that the next run starts afresh.</summary>
    public static void Reset()
    {
        // Mirrors the subscriptions in SetAppsFlyerListener; a handler added there must be removed
        // here too, or the old listener would go on feeding the next run.
        if (_appsFlyerListener is { } listener)
        {
            listener.InviteLinkGenerated -= OnInviteLinkGenerated;
            listener.InviteLinkGeneratedFailure -= OnInviteLinkGeneratedFailure;
            listener.ConversionDataSuccess -= OnConversionDataSuccess;
            listener.ConversionDataFail -= OnConversionDataFail;
            listener.CrossPromoLinkGenerated -= OnCrossPromoLinkGenerated;
            listener.DeepLinkReceived -= OnDeepLinkReceived;
        }
        _appsFlyerListener = null;
        // Disposing empties the old record, so code that kept a reference to it reads null for its
        // link and maps. The new instance starts with no conversion flags.
        _combinedDeepLinkData.Dispose();
        _combinedDeepLinkData = new CombinedDeepLinkData();
        _isCombinedDeepLinkReady = false;
        _isDeepLinkNotReceived = false;
        // Subscribers are dropped as well, so anything that wants this run's events has to
        // subscribe after Reset.
        SdkInitCalled = null;
        SdkStartCalled = null;
        InviteLinkGenerated = null;
        InviteLinkGeneratedFailure = null;
        CrossPromoLinkGenerated = null;
        ConversionDataFail = null;
        ConversionDataSuccess = null;
        DeepLinkReceived = null;
        CombinedDeepLinkReady = null;
    }

    private static void OnInviteLinkGenerated(string link)
    {
        // A blank link ends here with a warning, so subscribers only receive links with visible
        // text.
        if (string.IsNullOrWhiteSpace(link))
        {
            Vantorix.Logger.LogWarning(LogTag + ": Empty Invite link generated: " + link);
            return;
        }
        Vantorix.Logger.LogInfo(LogTag + ": Invite link generated: " + link);
        InviteLinkGenerated?.Invoke(link);
    }

    private static void OnInviteLinkGeneratedFailure(string error)
    {
        Vantorix.Logger.LogInfo(LogTag + ": Invite link generation failed: " + error);
        InviteLinkGeneratedFailure?.Invoke(error);
    }

    private static void OnCrossPromoLinkGenerated(string link)
    {
        if (string.IsNullOrWhiteSpace(link))
        {
            Vantorix.Logger.LogWarning(LogTag + ": Empty CrossPromo link generated: " + link);
            return;
        }
        Vantorix.Logger.LogInfo(LogTag + ": CrossPromo link generated: " + link);
        CrossPromoLinkGenerated?.Invoke(link);
    }

    private static void OnConversionDataSuccess(string text)
    {
        if (ConversionDataSuccess is null || string.IsNullOrWhiteSpace(text)) return;
        // ParseConversion returns null for text that is too long, too deeply nested or not a JSON
        // object. A failed parse or an empty map skips the event but still reaches
        // SendCombinedDeepLink, because the client has answered and waiters must be settled.
        var map = AttributionInput.ParseConversion(text, out var error);
        if (map is null)
        {
            Vantorix.Logger.LogError(LogTag + ": Error while parsing ConversionData! "
                + string.Format("ConversionData: {0}; Exception: {1}", AttributionInput.ForLog(text), error));
        }
        else if (map.Count > 0)
        {
            Vantorix.Logger.LogInfo(LogTag + ": ConversionDataSuccess");
            // Stored before SendCombinedDeepLink runs, as Compute merges whatever conversion the
            // record holds at that moment.
            _combinedDeepLinkData.SetConversion(map);
            ConversionDataSuccess?.Invoke(map);
        }
        SendCombinedDeepLink();
    }

    private static void OnConversionDataFail(string error)
    {
        Vantorix.Logger.LogInfo(LogTag + ": Conversion data error: " + AttributionInput.ForLog(error ?? ""));
        ConversionDataFail?.Invoke(error ?? "");
        // A failure also counts as the conversion answer: a deep link that is already stored is
        // published without conversion values.
        SendCombinedDeepLink();
    }

    private static void OnDeepLinkReceived(AttributionDeepLink? deepLink)
    {
        if (deepLink is null) return;
        // AppsFlyerListener bounds its links already, but any IAppsFlyerListener can be set, so
        // the limits are applied here too. Bounding twice gives the same parameters.
        deepLink = AttributionInput.Bounded(deepLink);
        _combinedDeepLinkData.DeepLink = deepLink;
        Vantorix.Logger.LogInfo(LogTag + deepLink.Status switch
        {
            AttributionDeepLinkStatus.Found => ": Deep link received",
            AttributionDeepLinkStatus.NotFound => ": Deep link not found",
            _ => ": Deep link error",
        });
        DeepLinkReceived?.Invoke(deepLink);
    }

    // Only a deep link that came before the conversion answer makes the combined record; waiters hear at most once.
    private static void SendCombinedDeepLink()
    {
        _isDeepLinkNotReceived = _combinedDeepLinkData.DeepLink is null;
        if (!_isDeepLinkNotReceived && !_isCombinedDeepLinkReady)
        {
            // The ready flag makes the merge happen once per run. A later conversion answer still
            // updates the record's conversion data, but CombinedDeepLink keeps the first result.
            _isCombinedDeepLinkReady = true;
            _combinedDeepLinkData.Compute();
            CombinedDeepLinkReady?.Invoke(_combinedDeepLinkData);
        }
        // Cleared in both outcomes: waiters have either been called or will not be, and keeping
        // them would hold their targets in memory.
        CombinedDeepLinkReady = null;
    }
}
