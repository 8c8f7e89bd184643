using System.Collections;
using System.Globalization;
using Engine.Core;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Analytics;
using Platform.Diagnostics;

namespace Platform.Attribution;

/// <summary>
/// The attribution vendor's client on the desktop. Every call is one JSON line in "attribution.jsonl"
/// in the data folder (keys and ids masked, receipts never written) and stays in memory for tests.
/// Once started it answers, after the scenario's delay, with the install's conversion data (organic
/// by default, first launch only on the first run) or a failure, and reports the scenario's deep link
/// before or after that answer. The client id is made once and kept in "attribution.json".
/// </summary>
public sealed class AttributionClient() : AnalyticsStandIn("attribution", "attribution.jsonl", buffered: false)
{
    public const string StateFileName = "attribution.json";
    public const string PromotionLinkBase = "https://promote.attribution.example/app/";
    public const string ValidationResult = "simulated";

    private string? _id;
    private string? _installTime;
    private bool? _firstLaunch;

    public AttributionScenario Scenario { get; set; } = new();

    /// <summary>Raised on the main thread when the client reports a deep link.</summary>
    public event Action<AttributionDeepLink>? OnDeepLinkReceived;

    public IAttributionCallbacks? Callbacks { get; private set; }
    public bool IsDebug { get; private set; }
    public bool IsInitialized { get; private set; }
    public bool IsStarted { get; private set; }

    /// <summary>The consent record last handed over; null when none was.</summary>
    public AttributionConsent? ConsentData { get; private set; }

    /// <summary>Whether the client was told to read the TCF strings itself; null when it was not told.</summary>
    public bool? TcfDataCollection { get; private set; }

    /// <summary>True on the run that made the client id, as on an install's first launch.</summary>
    public bool IsFirstLaunch
    {
        get
        {
            LoadState();
            return _firstLaunch!.Value;
        }
    }

    public void SetIsDebug(bool isDebug)
    {
        IsDebug = isDebug;
        Write("debug", isDebug ? "on" : "off");
    }

    public void InitSdk(string devKey, string appId, IAttributionCallbacks? callbacks)
    {
        Callbacks = callbacks;
        IsInitialized = true;
        Write("init", "initSDK", new Dictionary<string, object?>
        {
            ["devKey"] = IdentifierMask.Mask(devKey), ["appId"] = appId ?? "", ["callbacks"] = callbacks is not null,
        });
    }

    public void EnableTcfDataCollection(bool enabled)
    {
        TcfDataCollection = enabled;
        Write("consent", "enableTCFDataCollection", new Dictionary<string, object?> { ["enabled"] = enabled });
    }

    public void SetConsentData(AttributionConsent consent)
    {
        ConsentData = consent;
        Write("consent", "setConsentData", new Dictionary<string, object?>
        {
            ["isUserSubjectToGDPR"] = consent.IsUserSubjectToGdpr,
            ["hasConsentForDataUsage"] = consent.HasConsentForDataUsage,
            ["hasConsentForAdsPersonalization"] = consent.HasConsentForAdsPersonalization,
            ["hasConsentForAdStorage"] = consent.HasConsentForAdStorage,
        });
    }

    /// <summary>Starts the session; the conversion answer and the deep link follow on the main thread.</summary>
    public void StartSdk()
    {
        if (IsStarted) return;
        IsStarted = true;
        Write("start", "startSDK", new Dictionary<string, object?> { ["first_launch"] = IsFirstLaunch });
        if (Runtime.Current is not null) Routines.Start(Deliver());
    }

    public string GetAttributionId()
    {
        LoadState();
        return _id!;
    }

    public void SendEvent(string eventName, IReadOnlyDictionary<string, string> values) =>
        Event(eventName, values.ToDictionary(p => p.Key, p => (object?)p.Value));

    public void LogAdRevenue(AttributionAdRevenue revenue) =>
        Write("ad_revenue", "logAdRevenue", new Dictionary<string, object?>
        {
            ["monetizationNetwork"] = revenue.MonetizationNetwork, ["mediationNetwork"] = revenue.MediationNetwork,
            ["currency"] = revenue.CurrencyIso4217Code, ["revenue"] = revenue.EventRevenue,
        });

    public void RecordCrossPromoteImpression(string appId, string campaign, IReadOnlyDictionary<string, string> parameters) =>
        Write("cross_promotion", "recordCrossPromoteImpression", new Dictionary<string, object?>
        {
            ["appId"] = appId ?? "", ["campaign"] = campaign ?? "", ["parameters"] = new Dictionary<string, string>(parameters),
        });

    /// <summary>Records the click and answers with the promoted app's link.</summary>
    public void AttributeAndOpenStore(string appId, string campaign, IReadOnlyDictionary<string, string> parameters, IAttributionCallbacks? callbacks)
    {
        var link = PromotionLink(appId, parameters);
        Write("cross_promotion", "attributeAndOpenStore", new Dictionary<string, object?>
        {
            ["appId"] = appId ?? "", ["campaign"] = campaign ?? "", ["parameters"] = new Dictionary<string, string>(parameters), ["link"] = link,
        });
        callbacks?.OnOpenStoreLinkGenerated(link);
    }

    /// <summary>Validates a store purchase; the receipt and its signature are never written, only their presence.</summary>
    public void ValidateAndSendInAppPurchase(string publicKey, string signature, string purchaseData, string price, string currency,
        IReadOnlyDictionary<string, string>? extra, IAttributionCallbacks? callbacks)
    {
        Write("purchase", "validateAndSendInAppPurchase", new Dictionary<string, object?>
        {
            ["price"] = price ?? "", ["currency"] = currency ?? "", ["publicKey"] = !string.IsNullOrEmpty(publicKey),
            ["signature"] = !string.IsNullOrEmpty(signature), ["purchaseData"] = !string.IsNullOrEmpty(purchaseData),
        });
        callbacks?.DidFinishValidateReceipt(ValidationResult);
    }

    public void ConfigurePurchaseConnector(bool sandbox, string store, IReadOnlyList<string> autoLogPurchaseRevenue, bool validationListeners) =>
        Write("purchase_connector", "build", new Dictionary<string, object?>
        {
            ["sandbox"] = sandbox, ["store"] = store, ["autoLogPurchaseRevenue"] = autoLogPurchaseRevenue.ToArray(),
            ["validationListeners"] = validationListeners,
        });

    public void StartObservingTransactions() => Write("purchase_connector", "startObservingTransactions");

    /// <summary>
    /// The provider's promotion link for <paramref name="appId"/>: a fixed https base, the app id as one
    /// escaped path segment, and the parameters as an escaped query.
    /// </summary>
    public static string PromotionLink(string? appId, IEnumerable<KeyValuePair<string, string>> parameters)
    {
        var query = string.Join("&", parameters.Select(p => Uri.EscapeDataString(p.Key) + "=" + Uri.EscapeDataString(p.Value ?? "")));
        return PromotionLinkBase + Uri.EscapeDataString(appId ?? "") + (query.Length > 0 ? "?" + query : "");
    }

    /// <summary>What the client answers once started, in order, on the main thread.</summary>
    public IEnumerator Deliver()
    {
        var deepLink = Scenario.DeepLink is { } url ? AttributionDeepLink.FromUrl(url) : null;
        // Never inside the start call: the app's receivers are wired once the start has returned.
        yield return Wait.NextFrame;
        if (deepLink is not null && Scenario.DeepLinkBeforeConversion) RaiseDeepLink(deepLink);
        if (Scenario.ConversionDelaySeconds > 0) yield return Wait.RealSeconds(Scenario.ConversionDelaySeconds);
        if (Scenario.ConversionFailure is { } failure)
        {
            Write("conversion", "onConversionDataFail", new Dictionary<string, object?> { ["error"] = failure });
            Callbacks?.OnConversionDataFail(failure);
        }
        else
        {
            var text = ConversionData().ToString(Formatting.None);
            Write("conversion", "onConversionDataSuccess", new Dictionary<string, object?> { ["data"] = ParseObject(text) });
            Callbacks?.OnConversionDataSuccess(text);
        }
        if (deepLink is not null && !Scenario.DeepLinkBeforeConversion)
        {
            yield return Wait.NextFrame;
            RaiseDeepLink(deepLink);
        }
    }

    private JObject ConversionData()
    {
        LoadState();
        var data = new JObject
        {
            ["af_status"] = "Organic",
            ["af_message"] = "organic install",
            ["install_time"] = _installTime,
            ["is_first_launch"] = _firstLaunch,
        };
        if (Scenario.Conversion is { } overlay)
            foreach (var (key, value) in overlay) data[key] = value?.DeepClone();
        return data;
    }

    /// <summary>Reports <paramref name="deepLink"/> now, as when the app is opened through a link while it runs.</summary>
    public void ReportDeepLink(AttributionDeepLink deepLink) => RaiseDeepLink(deepLink);

    private void RaiseDeepLink(AttributionDeepLink deepLink)
    {
        Write("deep_link", "onDeepLinking", new Dictionary<string, object?>
        {
            ["status"] = deepLink.Status.ToString(), ["parameters"] = new Dictionary<string, object>(deepLink.Parameters),
        });
        OnDeepLinkReceived?.Invoke(deepLink);
    }

    // The id and install time, made on the first run and read back on later ones.
    private void LoadState()
    {
        if (_id is not null) return;
        var path = StandInLog.Folder is { } folder ? Path.Combine(folder, StateFileName) : null;
        try
        {
            if (path is not null && File.Exists(path) && JObject.Parse(File.ReadAllText(path)) is var stored
                && stored["id"]?.Type == JTokenType.String && Guid.TryParse((string?)stored["id"], out _))
            {
                _id = (string)stored["id"]!;
                _installTime = stored["installTime"]?.Type == JTokenType.String ? (string?)stored["installTime"] : null;
                _firstLaunch = false;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Engine.Diagnostics.Log.Warning($"{Role}: cannot read {StateFileName}, a new id is made: {e.Message}");
        }
        if (_id is not null)
        {
            _installTime ??= "";
        }
        else
        {
            _id = Guid.NewGuid().ToString();
            _installTime = DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
            _firstLaunch = true;
            try
            {
                if (path is not null)
                    File.WriteAllText(path, new JObject { ["id"] = _id, ["installTime"] = _installTime }.ToString(Formatting.Indented));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Engine.Diagnostics.Log.Warning($"{Role}: cannot keep its id: {e.Message}");
            }
        }
        Write("id", IdentifierMask.Mask(_id));
    }
}
