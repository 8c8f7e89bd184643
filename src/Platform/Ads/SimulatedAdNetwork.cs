using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.UI;
using Newtonsoft.Json;
using Platform.Diagnostics;
using static Platform.Overlays.OverlayParts;

namespace Platform.Ads;

/// <summary>
/// The advert network on the desktop. Ad units load after a delay with a fill rate, full-screen
/// adverts are drawn over the game and take its input (an interstitial that can be closed after
/// 3 s and ends at 5 s; a rewarded advert with a countdown and a close button that rewards only
/// when watched to the end), and a banner is a bar at the bottom. Each show has a request id and
/// its callbacks go to that request's listener. Callbacks are queued and delivered on the next
/// frame, on the main thread. Runs on unscaled time, so a paused game does not stop a countdown.
/// While a full-screen advert is on screen the game's own (scaled) time stands still, as a phone's
/// game does under an advert that covers it.
/// </summary>
public sealed class SimulatedAdNetwork : Behaviour, IAdNetwork
{
    public const string RewardedUnitId = "rewarded-main";
    public const string InterstitialUnitId = "interstitial-main";
    public const string BannerUnitId = "banner-main";
    public const string Role = "ads";
    public const int NoFillCode = 204;
    public const int NoConnectionCode = -1009;
    public const int NotReadyCode = -24;
    public const int DisplayFailedCode = -23;
    private const double InitializeSeconds = 0.5;
    private const double BannerRetrySeconds = 10;

    private readonly Dictionary<string, Unit> _units = new(StringComparer.Ordinal);
    private readonly Queue<(AdNetworkEvent Event, Action<AdNetworkEvent>? Listener)> _pending = new();
    private readonly RandomSource _random = new(7);
    private readonly Dictionary<string, string> _extraParameters = new(StringComparer.Ordinal);
    private Canvas? _debugger;
    private Label? _debuggerText;
    private AdNetworkScenario _scenario = new();
    private StandInLog _standInLog = new(Role);
    private FullScreenShow? _show;
    private int _nextRequestId = 1;
    private double _initializeLeft = -1;
    private Action<bool>? _initialized;
    private Canvas? _overlay;
    private Label? _title;
    private Label? _countdown;
    private SceneObject? _closeButton;
    private Canvas? _bannerCanvas;
    private Label? _bannerLabel;
    private RectTransform? _bannerBar;
    private float? _heldTimeScale;

    /// <summary>How the network behaves; a change drops the full-screen adverts loaded under the old rules and loads them afresh.</summary>
    public AdNetworkScenario Scenario
    {
        get => _scenario;
        set
        {
            _scenario = value ?? new AdNetworkScenario();
            foreach (var unit in _units.Values)
            {
                if (unit.Format == AdFormat.Banner || (unit.Ready is null && !unit.Loading)) continue;
                unit.Ready = null;
                unit.Loading = false;
                Load(unit.Id);
            }
        }
    }

    /// <summary>Every call and callback of the network, one JSON object a line ("ads.log" in the stand-ins' folder).</summary>
    public StandInLog StandInLog
    {
        get => _standInLog;
        set => _standInLog = value ?? new StandInLog(Role);
    }

    /// <summary>False while the scenario is offline: the SDK then reports no internet.</summary>
    public bool IsOnline => !_scenario.IsOffline;

    public string CountryCode => _scenario.CountryCode;

    public string CountdownText => _show is not null && _countdown is not null ? _countdown.Text : "";

    public bool IsInitialized { get; private set; }

    /// <summary>For tests of a network that takes a full-screen show and never reports on it.</summary>
    public bool NeverAnswerShows { get; set; }
    public bool IsFullScreenShowing => _show is not null;
    public bool IsBannerVisible(string adUnitId) => _units.TryGetValue(adUnitId, out var u) && u.BannerVisible;

    /// <summary>Request id of the full-screen advert on screen; 0 when none.</summary>
    public int ShowingRequestId => _show?.RequestId ?? 0;

    /// <summary>Seconds left on the rewarded countdown; 0 when none runs.</summary>
    public double CountdownLeft => _show is { Format: AdFormat.Rewarded } s ? Math.Max(0, _scenario.RewardedSeconds - s.Elapsed) : 0;

    /// <summary>Whether the banner bar is on screen.</summary>
    public bool IsBannerBarShown => _bannerCanvas is { SceneObject.ActiveInHierarchy: true };

    /// <summary>Whether the advert on screen offers its close button.</summary>
    public bool IsCloseOffered => _show is not null && _closeButton is { ActiveSelf: true };

    /// <summary>Every callback, also those of other requests; for logs and tools.</summary>
    public event Action<AdNetworkEvent>? Event;

    protected override void OnDestroy() => ReleaseGameTime();

    /// <summary>What the SDK last said of the player's consent; null until it says.</summary>
    public bool? HasUserConsent { get; private set; }

    public bool? DoNotSell { get; private set; }

    public bool VerboseLogging { get; private set; }

    public IReadOnlyDictionary<string, string> ExtraParameters => _extraParameters;

    /// <summary>The local extra parameters of a unit, as its loads carry them.</summary>
    public IReadOnlyDictionary<string, object?> LocalExtraParameters(string adUnitId) =>
        _units.TryGetValue(adUnitId, out var u) ? u.LocalExtras : new Dictionary<string, object?>();

    public bool IsDebuggerShowing => _debugger is { SceneObject.ActiveSelf: true };

    public void SetVerboseLogging(bool enabled)
    {
        VerboseLogging = enabled;
        Write("verbose logging", "", 0, new { enabled });
    }

    public void SetExtraParameter(string key, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        _extraParameters[key] = value ?? "";
        Write("extra parameter", "", 0, new { key, value });
    }

    public void SetHasUserConsent(bool hasUserConsent)
    {
        HasUserConsent = hasUserConsent;
        Write("has user consent", "", 0, new { hasUserConsent });
    }

    public void SetDoNotSell(bool doNotSell)
    {
        DoNotSell = doNotSell;
        Write("do not sell", "", 0, new { doNotSell });
    }

    public void SetCreativeDebuggerEnabled(bool enabled) => Write("creative debugger", "", 0, new { enabled });

    public void SetLocalExtraParameter(string adUnitId, string key, object? value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        var unit = UnitOf(adUnitId);
        if (value is null) unit.LocalExtras.Remove(key);
        else unit.LocalExtras[key] = value;
        Write("local extra parameter", adUnitId, 0, new { key, value = value?.ToString() });
    }

    /// <summary>Starts the network; <paramref name="done"/> hears after half a second whether it started.</summary>
    public void InitializeSdk(IEnumerable<string> adUnitIds, Action<bool>? done)
    {
        foreach (var id in adUnitIds) UnitOf(id);
        _initialized = done;
        _initializeLeft = InitializeSeconds;
        Write("initialize", "", 0, new { units = _units.Keys.ToArray() });
    }

    public bool IsReady(string adUnitId) => _units.TryGetValue(adUnitId, out var u) && u.Ready is not null;

    public bool IsLoading(string adUnitId) => _units.TryGetValue(adUnitId, out var u) && u.Loading;

    /// <summary>Loads an advert for the unit unless one is loading or ready; the result comes as Loaded or LoadFailed.</summary>
    public void Load(string adUnitId)
    {
        var unit = UnitOf(adUnitId);
        if (unit.Loading || unit.Ready is not null) return;
        var settings = _scenario.For(unit.Format);
        unit.Loading = true;
        unit.LoadLeft = Math.Max(0, settings.LoadDelaySeconds + (_random.Value * 2 - 1) * settings.LoadJitterSeconds);
        Write("load", adUnitId, 0, unit.LocalExtras.Count == 0 ? null : new { localExtras = unit.LocalExtras.Keys.ToArray() });
    }

    /// <summary>
    /// Shows the unit's loaded advert full screen and answers the request id. Every callback of this
    /// show goes to <paramref name="listener"/> as well as to <see cref="Event"/>.
    /// </summary>
    public int Show(string adUnitId, string placement, Action<AdNetworkEvent>? listener)
    {
        var unit = UnitOf(adUnitId);
        var id = _nextRequestId++;
        placement ??= "";
        if (unit.Format == AdFormat.Banner) throw new ArgumentException($"'{adUnitId}' is a banner unit; banners are shown with ShowBanner.", nameof(adUnitId));
        if (_show is not null || unit.Ready is not { } ad)
        {
            var message = _show is not null ? "Another advert is on screen" : "Ad not ready";
            Queue(new AdNetworkEvent(AdNetworkEventKind.DisplayFailed, adUnitId, id, null, NotReadyCode, message), listener);
            return id;
        }
        unit.Ready = null;
        var info = ad with { Placement = placement };
        if (_scenario.For(unit.Format).Mode == AdScenarioMode.FailToShow)
        {
            Queue(new AdNetworkEvent(AdNetworkEventKind.DisplayFailed, adUnitId, id, info, DisplayFailedCode, "Failed to display ad"), listener);
            return id;
        }
        if (NeverAnswerShows) return id;
        _show = new FullScreenShow(id, unit.Format, info, listener);
        OpenOverlay(info);
        Queue(new AdNetworkEvent(AdNetworkEventKind.Displayed, adUnitId, id, info), listener);
        Queue(new AdNetworkEvent(AdNetworkEventKind.RevenuePaid, adUnitId, id, info), listener);
        return id;
    }

    /// <summary>The close button of the advert on screen (an interstitial only once it may be closed).</summary>
    public void Close()
    {
        if (_show is not { } show) return;
        if (show.Format == AdFormat.Interstitial && show.Elapsed < _scenario.InterstitialClosableAfterSeconds) return;
        End(show, rewarded: false);
    }

    /// <summary>A tap on the advert itself.</summary>
    public void Click()
    {
        if (_show is not { } show) return;
        Queue(new AdNetworkEvent(AdNetworkEventKind.Clicked, show.Info.AdUnitId, show.RequestId, show.Info), show.Listener);
    }

    /// <summary>Makes the banner of the unit and loads it; Loaded follows.</summary>
    public void CreateBanner(string adUnitId, int position)
    {
        var unit = UnitOf(adUnitId, AdFormat.Banner);
        unit.BannerCreated = true;
        unit.BannerPosition = position is >= 0 and <= 8 ? position : 7;
        Write("banner created", adUnitId, 0, new { position = unit.BannerPosition });
        Load(adUnitId);
    }

    public void SetBannerPlacement(string adUnitId, string placement)
    {
        UnitOf(adUnitId, AdFormat.Banner).BannerPlacement = placement ?? "";
        Write("banner placement", adUnitId, 0, new { placement });
    }

    public void SetBannerBackgroundColor(string adUnitId, Vector4 colour)
    {
        UnitOf(adUnitId, AdFormat.Banner).BannerColour = colour;
        Write("banner colour", adUnitId, 0, new { r = colour.X, g = colour.Y, b = colour.Z, a = colour.W });
        RefreshBanner();
    }

    /// <summary>Where the unit's banner sits (0 top left … 8 bottom right).</summary>
    public int BannerPositionOf(string adUnitId) => _units.TryGetValue(adUnitId, out var u) ? u.BannerPosition : 7;

    public void ShowMediationDebugger()
    {
        _debugger ??= BuildDebugger();
        _debugger.SceneObject.SetActive(true);
        RefreshDebugger();
        Write("mediation debugger", "", 0, null);
    }

    /// <summary>Closes the debugger overlay.</summary>
    public void HideMediationDebugger() => _debugger?.SceneObject.SetActive(false);

    public void ShowBanner(string adUnitId)
    {
        var unit = UnitOf(adUnitId, AdFormat.Banner);
        if (!unit.BannerCreated || unit.BannerVisible) return;
        unit.BannerVisible = true;
        RefreshBanner();
        if (unit.Ready is { } info) Queue(new AdNetworkEvent(AdNetworkEventKind.RevenuePaid, adUnitId, 0, info), null);
        Write("banner shown", adUnitId, 0, null);
    }

    public void HideBanner(string adUnitId)
    {
        var unit = UnitOf(adUnitId, AdFormat.Banner);
        if (!unit.BannerVisible) return;
        unit.BannerVisible = false;
        RefreshBanner();
        Write("banner hidden", adUnitId, 0, null);
    }

    public void DestroyBanner(string adUnitId)
    {
        var unit = UnitOf(adUnitId, AdFormat.Banner);
        unit.BannerVisible = false;
        unit.BannerCreated = false;
        unit.Ready = null;
        unit.Loading = false;
        RefreshBanner();
    }

    /// <summary>Whether the rewarded unit has an advert ready, for the in-level rewarded buttons.</summary>
    public bool IsRewardedReady() => IsReady(RewardedUnitId) && _show is null;

    /// <summary>
    /// Shows a rewarded advert for the in-level buttons and keeps the unit loaded afterwards;
    /// <paramref name="done"/> hears how this show ended (at once when none is ready).
    /// </summary>
    public void ShowRewarded(string placement, Action<RewardedAdResult>? done)
    {
        if (!IsRewardedReady())
        {
            Load(RewardedUnitId);
            done?.Invoke(RewardedAdResult.Unavailable);
            return;
        }
        var rewarded = false;
        Show(RewardedUnitId, placement, e =>
        {
            switch (e.Kind)
            {
                case AdNetworkEventKind.ReceivedReward:
                    rewarded = true;
                    break;
                case AdNetworkEventKind.DisplayFailed:
                    Load(RewardedUnitId);
                    done?.Invoke(RewardedAdResult.Failed);
                    break;
                case AdNetworkEventKind.Hidden:
                    Load(RewardedUnitId);
                    done?.Invoke(rewarded ? RewardedAdResult.Rewarded : RewardedAdResult.Closed);
                    break;
            }
        });
    }

    protected override void OnUpdate() => Advance(Time.UnscaledDeltaTime);

    internal void Advance(double dt)
    {
        // Callbacks queued last frame go out first, so a listener never hears of a show inside the call that started it.
        var count = _pending.Count;
        for (var i = 0; i < count; i++)
        {
            var (e, listener) = _pending.Dequeue();
            Deliver(e, listener);
        }

        if (_initializeLeft >= 0)
        {
            _initializeLeft -= dt;
            if (_initializeLeft < 0)
            {
                IsInitialized = _scenario.InitializeSucceeds;
                Write("initialized", "", 0, new { success = IsInitialized });
                var done = _initialized;
                _initialized = null;
                done?.Invoke(IsInitialized);
            }
        }

        foreach (var unit in _units.Values)
        {
            if (!unit.Loading) continue;
            unit.LoadLeft -= dt;
            if (unit.LoadLeft <= 0) FinishLoad(unit);
        }

        if (IsDebuggerShowing) RefreshDebugger();

        if (_show is { } show)
        {
            show.Elapsed += dt;
            if (show.Format == AdFormat.Rewarded && show.Elapsed >= _scenario.RewardedSeconds) End(show, rewarded: true);
            else if (show.Format == AdFormat.Interstitial && show.Elapsed >= _scenario.InterstitialSeconds) End(show, rewarded: false);
            else UpdateOverlay(show);
        }
    }

    private void FinishLoad(Unit unit)
    {
        unit.Loading = false;
        var settings = _scenario.For(unit.Format);
        (int Code, string Message)? failure = settings.Mode switch
        {
            AdScenarioMode.Offline => (NoConnectionCode, "No internet connection"),
            AdScenarioMode.NoFill => (NoFillCode, "No Fill"),
            AdScenarioMode.FailToLoad => (settings.FailureCode, settings.FailureMessage),
            _ when _random.NextDouble() >= settings.FillRate => (NoFillCode, "No Fill"),
            _ => null,
        };
        if (failure is { } f)
        {
            Queue(new AdNetworkEvent(AdNetworkEventKind.LoadFailed, unit.Id, 0, null, f.Code, f.Message), null);
            // A banner view keeps trying by itself, as on a phone.
            if (unit.Format == AdFormat.Banner && unit.BannerCreated)
            {
                unit.Loading = true;
                unit.LoadLeft = BannerRetrySeconds;
            }
            return;
        }
        var network = settings.NetworkNames.Count == 0 ? "Simulated" : settings.NetworkNames[_random.NextInt(settings.NetworkNames.Count)];
        var creative = settings.CreativeIds.Count == 0 ? "" : settings.CreativeIds[_random.NextInt(settings.CreativeIds.Count)];
        var revenue = Math.Round(settings.RevenueMin + (settings.RevenueMax - settings.RevenueMin) * _random.NextDouble(), 6);
        unit.Ready = new AdInfo(unit.Id, unit.Format, "", network, network.ToLowerInvariant().Replace(' ', '-') + "-" + unit.Format.ToString().ToLowerInvariant(),
            creative, revenue, settings.WaterfallName);
        Queue(new AdNetworkEvent(AdNetworkEventKind.Loaded, unit.Id, 0, unit.Ready), null);
        RefreshBanner();
    }

    private void End(FullScreenShow show, bool rewarded)
    {
        _show = null;
        if (_overlay is not null) _overlay.SceneObject.SetActive(false);
        ReleaseGameTime();
        if (rewarded) Queue(new AdNetworkEvent(AdNetworkEventKind.ReceivedReward, show.Info.AdUnitId, show.RequestId, show.Info), show.Listener);
        Queue(new AdNetworkEvent(AdNetworkEventKind.Hidden, show.Info.AdUnitId, show.RequestId, show.Info), show.Listener);
    }

    private void Queue(AdNetworkEvent e, Action<AdNetworkEvent>? listener) => _pending.Enqueue((e, listener));

    private void Deliver(AdNetworkEvent e, Action<AdNetworkEvent>? listener)
    {
        Write(e.Kind.ToString(), e.AdUnitId, e.RequestId, new
        {
            placement = e.Info?.Placement, network = e.Info?.NetworkName, revenue = e.Info?.Revenue,
            errorCode = e.ErrorCode == 0 ? (int?)null : e.ErrorCode, errorMessage = e.ErrorMessage.Length == 0 ? null : e.ErrorMessage,
        });
        try { listener?.Invoke(e); }
        catch (Exception ex) { Log.Exception(ex, this); }
        Event?.Invoke(e);
    }

    private Unit UnitOf(string adUnitId, AdFormat? format = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(adUnitId);
        if (_units.TryGetValue(adUnitId, out var unit)) return unit;
        unit = new Unit(adUnitId, format ?? FormatOf(adUnitId));
        _units[adUnitId] = unit;
        return unit;
    }

    private static AdFormat FormatOf(string adUnitId) =>
        adUnitId.Contains("banner", StringComparison.OrdinalIgnoreCase) ? AdFormat.Banner
        : adUnitId.Contains("inter", StringComparison.OrdinalIgnoreCase) ? AdFormat.Interstitial
        : AdFormat.Rewarded;

    private void Write(string what, string unit, int requestId, object? details)
    {
        _standInLog.Write(JsonConvert.SerializeObject(new { at = Runtime.Current is null ? 0 : Math.Round(Time.UnscaledNow, 3), what, unit, request = requestId, details }));
        Log.Info($"Adverts: {what} {unit}" + (requestId > 0 ? $" #{requestId}" : ""));
    }

    private void HoldGameTime()
    {
        if (_heldTimeScale is not null || Runtime.Current is null) return;
        _heldTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
    }

    // A scale that something else set meanwhile is left as it is.
    private void ReleaseGameTime()
    {
        if (_heldTimeScale is not { } scale) return;
        _heldTimeScale = null;
        if (Runtime.Current is not null && Time.TimeScale == 0f) Time.TimeScale = scale;
    }

    // ---- drawing --------------------------------------------------------------

    private void OpenOverlay(AdInfo info)
    {
        _overlay ??= BuildOverlay();
        _overlay.SceneObject.SetActive(true);
        HoldGameTime();
        _title!.Text = $"<b>{(info.Format == AdFormat.Rewarded ? "Rewarded advert" : "Advert")}</b>\n<size=44>{Label.Escape(info.NetworkName)}</size>";
        UpdateOverlay(_show!);
    }

    private void UpdateOverlay(FullScreenShow show)
    {
        if (_countdown is null || _closeButton is null) return;
        if (show.Format == AdFormat.Rewarded)
        {
            var left = _scenario.RewardedSeconds - show.Elapsed;
            _countdown.Text = $"Reward in {Math.Ceiling(Math.Max(0, left)):0}";
            _closeButton.SetActive(true);
        }
        else
        {
            var left = _scenario.InterstitialClosableAfterSeconds - show.Elapsed;
            _countdown.Text = left > 0 ? $"Close in {Math.Ceiling(left):0}" : "";
            _closeButton.SetActive(left <= 0);
        }
    }

    private Canvas BuildOverlay()
    {
        var root = new SceneObject("SimulatedAdvert", Transform);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = 30000;
        canvas.OverrideSorting = true;
        var bg = Element(root, "Background", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        bg.SceneObject.AddComponent<Image>().Color = new Vector4(0.06f, 0.07f, 0.12f, 0.97f);
        // The advert's own picture: a tap on it is a click.
        var art = Element(root, "Creative", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, 120), new Vector2(820, 820));
        var artImage = art.SceneObject.AddComponent<Image>();
        artImage.Color = new Vector4(0.95f, 0.55f, 0.2f, 1f);
        artImage.CornerRadius = 90;
        art.SceneObject.AddComponent<Button>().OnClick += Click;
        _title = Text(Element(art.SceneObject, "Title", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, 80), new Vector2(800, 300)), "", 84);
        Text(Element(art.SceneObject, "Cta", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, -220), new Vector2(700, 120)), "Tap to learn more", 48);
        _countdown = Text(Element(root, "Countdown", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, -470), new Vector2(1000, 120)), "", 64);

        var close = Element(root, "CloseButton", Vector2.One, Vector2.One, new Vector2(-110, -110), new Vector2(140, 140));
        var image = close.SceneObject.AddComponent<Image>();
        image.Color = new Vector4(1f, 1f, 1f, 0.9f);
        image.CornerRadius = 70;
        Text(close, "<b>X</b>", 64).Color = new Vector4(0.1f, 0.1f, 0.12f, 1f);
        close.SceneObject.AddComponent<Button>().OnClick += Close;
        _closeButton = close.SceneObject;
        // Escape closes the advert once its close button shows, and never before.
        root.AddComponent<DialogKeys>().CancelButton = close.SceneObject;
        return canvas;
    }

    private void RefreshBanner()
    {
        var visible = _units.Values.FirstOrDefault(u => u.BannerVisible && u.Ready is not null);
        if (visible is null)
        {
            _bannerCanvas?.SceneObject.SetActive(false);
            return;
        }
        _bannerCanvas ??= BuildBanner();
        _bannerCanvas.SceneObject.SetActive(true);
        _bannerLabel!.Text = "<b>Ad</b>  " + Label.Escape(visible.Ready!.NetworkName);
        // Full width, so only the row of the position matters: top, centre or bottom.
        var (anchorY, offsetY) = visible.BannerPosition switch { <= 2 => (1f, -75f), <= 5 => (0.5f, 0f), _ => (0f, 75f) };
        _bannerBar!.Set(new Vector2(0.5f, anchorY), new Vector2(0.5f, anchorY), new Vector2(0.5f), new Vector2(0, offsetY), new Vector2(1080, 150));
        _bannerBar.SceneObject.GetComponent<Image>()!.Color = visible.BannerColour ?? new Vector4(0.97f, 0.97f, 0.92f, 1f);
    }

    private void RefreshDebugger()
    {
        if (_debuggerText is null) return;
        var lines = _units.Values.Select(u =>
            $"<b>{Label.Escape(u.Id)}</b>  {u.Format}: " + (u.Ready is { } ad ? "ready (" + Label.Escape(ad.NetworkName) + ")" : u.Loading ? "loading" : "not loaded")
            + (u.Format == AdFormat.Banner ? (u.BannerVisible ? ", shown" : ", hidden") : ""));
        _debuggerText.Text = "<b>Mediation debugger</b>\n"
            + $"initialized: {IsInitialized}, consent: {(HasUserConsent is { } c ? c.ToString() : "not set")}, do not sell: {(DoNotSell is { } d ? d.ToString() : "not set")}\n\n"
            + string.Join("\n", lines);
    }

    private Canvas BuildDebugger()
    {
        var root = new SceneObject("MediationDebugger", Transform);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = 30500;
        canvas.OverrideSorting = true;
        var bg = Element(root, "Background", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        bg.SceneObject.AddComponent<Image>().Color = new Vector4(0.05f, 0.06f, 0.09f, 0.96f);
        _debuggerText = Text(Element(root, "States", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, 100), new Vector2(1000, 1400)), "", 40);
        _debuggerText.Alignment = TextAnchor.UpperLeft;
        var close = Element(root, "CloseButton", Vector2.One, Vector2.One, new Vector2(-110, -110), new Vector2(140, 140));
        var image = close.SceneObject.AddComponent<Image>();
        image.Color = new Vector4(1f, 1f, 1f, 0.9f);
        image.CornerRadius = 70;
        Text(close, "<b>X</b>", 64).Color = new Vector4(0.1f, 0.1f, 0.12f, 1f);
        close.SceneObject.AddComponent<Button>().OnClick += HideMediationDebugger;
        root.AddComponent<DialogKeys>().CancelButton = close.SceneObject;
        return canvas;
    }

    private Canvas BuildBanner()
    {
        var root = new SceneObject("SimulatedBanner", Transform);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = 29000;
        canvas.OverrideSorting = true;
        // 320 x 50 points on a phone: the full width and 150 units of the 1080-wide reference.
        var bar = Element(root, "Bar", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0, 75), new Vector2(1080, 150));
        _bannerBar = bar;
        bar.SceneObject.AddComponent<Image>().Color = new Vector4(0.97f, 0.97f, 0.92f, 1f);
        _bannerLabel = Text(bar, "", 52);
        _bannerLabel.Color = new Vector4(0.15f, 0.15f, 0.2f, 1f);
        return canvas;
    }

    private sealed class Unit(string id, AdFormat format)
    {
        public string Id { get; } = id;
        public AdFormat Format { get; } = format;
        public bool Loading { get; set; }
        public double LoadLeft { get; set; }
        public AdInfo? Ready { get; set; }
        public bool BannerCreated { get; set; }
        public bool BannerVisible { get; set; }
        public int BannerPosition { get; set; } = 7;
        public string BannerPlacement { get; set; } = "";
        public Vector4? BannerColour { get; set; }
        public Dictionary<string, object?> LocalExtras { get; } = new(StringComparer.Ordinal);
    }

    private sealed class FullScreenShow(int requestId, AdFormat format, AdInfo info, Action<AdNetworkEvent>? listener)
    {
        public int RequestId { get; } = requestId;
        public AdFormat Format { get; } = format;
        public AdInfo Info { get; } = info;
        public Action<AdNetworkEvent>? Listener { get; } = listener;
        public double Elapsed { get; set; }
    }
}
