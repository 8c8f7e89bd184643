using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace Platform.Ads;

/// <summary>
/// The rewarded-advert network on the desktop: an advert loads after a delay, shows full screen with
/// a countdown and a close button, and earns its reward when closed after the countdown. The
/// settings make it fail or never load. One advert is kept ready; each show uses it and the next
/// one starts loading. Runs on unscaled time, so a paused game does not stop the countdown.
/// </summary>
public sealed class TestRewardedAds : Behaviour
{
    public const string FailedToShowError = "The test advert failed to show.";

    private RewardedAdSettings _settings = new();
    private double _loadLeft;
    private bool _loading;
    private bool _loaded;
    private Show? _show;
    private Canvas? _overlay;
    private Label? _countdownLabel;
    private Label? _placementLabel;

    public static TestRewardedAds? Instance { get; private set; }

    public RewardedAdSettings Settings
    {
        get => _settings;
        set
        {
            _settings = value ?? new RewardedAdSettings();
            // A change of behaviour drops the ready advert and loads afresh under the new rules.
            _loaded = false;
            StartLoading();
        }
    }

    public bool IsLoaded => _loaded;
    public bool IsShowing => _show is not null;

    /// <summary>Seconds left on the countdown of the advert on screen; 0 when none shows or it ended.</summary>
    public double CountdownLeft => _show is { } s ? Math.Max(0, s.Left) : 0;

    public event Action? AdLoaded;
    public event Action<string>? AdOpened;
    public event Action<string, RewardedAdResult>? AdClosed;
    public event Action<string, string>? AdShowFailed;
    public event Action<string>? AdRewarded;

    protected override void OnCreate()
    {
        Instance = this;
        StartLoading();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>Whether an advert is ready to show for <paramref name="placement"/>.</summary>
    public bool IsAvailable(string placement) => _loaded && _show is null && _settings.Mode != RewardedAdMode.Unavailable;

    /// <summary>Shows the ready advert; <paramref name="done"/> hears how it ended (at once when it cannot show).</summary>
    public void ShowRewarded(string placement, Action<RewardedAdResult>? done = null)
    {
        placement ??= "";
        if (_show is not null || !_loaded || _settings.Mode == RewardedAdMode.Unavailable)
        {
            Log.Info($"Test adverts: no rewarded advert ready for '{placement}'.");
            done?.Invoke(RewardedAdResult.Unavailable);
            return;
        }
        _loaded = false;
        if (_settings.Mode == RewardedAdMode.Fail)
        {
            Log.Info($"Test adverts: rewarded advert for '{placement}' failed to show.");
            StartLoading();
            AdShowFailed?.Invoke(placement, FailedToShowError);
            done?.Invoke(RewardedAdResult.Failed);
            return;
        }
        _show = new Show(placement, _settings.CountdownSeconds, done);
        OpenOverlay(placement);
        AdOpened?.Invoke(placement);
    }

    /// <summary>The close button: ends the advert on screen, with its reward when the countdown is over.</summary>
    public void Close()
    {
        if (_show is not { } show) return;
        _show = null;
        if (_overlay is not null) _overlay.SceneObject.SetActive(false);
        var result = show.Left <= 0 ? RewardedAdResult.Rewarded : RewardedAdResult.Closed;
        StartLoading();
        if (result == RewardedAdResult.Rewarded) AdRewarded?.Invoke(show.Placement);
        AdClosed?.Invoke(show.Placement, result);
        show.Done?.Invoke(result);
    }

    protected override void OnUpdate()
    {
        var dt = Time.UnscaledDeltaTime;
        if (_loading)
        {
            _loadLeft -= dt;
            if (_loadLeft <= 0)
            {
                _loading = false;
                _loaded = true;
                AdLoaded?.Invoke();
            }
        }
        if (_show is { } show)
        {
            show.Left -= dt;
            if (_countdownLabel is not null)
                _countdownLabel.Text = show.Left > 0 ? $"Reward in {Math.Ceiling(show.Left):0}" : "Reward earned! Close to collect.";
        }
    }

    private void StartLoading()
    {
        _loading = _settings.Mode != RewardedAdMode.Unavailable && !_loaded;
        _loadLeft = _settings.LoadDelaySeconds;
    }

    private void OpenOverlay(string placement)
    {
        _overlay ??= BuildOverlay();
        _overlay.SceneObject.SetActive(true);
        _placementLabel!.Text = "Placement: " + Label.Escape(placement);
        _countdownLabel!.Text = $"Reward in {Math.Ceiling(_settings.CountdownSeconds):0}";
    }

    private Canvas BuildOverlay()
    {
        var root = new SceneObject("TestAdvert", Transform);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = 30000;
        canvas.OverrideSorting = true;
        var bg = Element(root, "Background", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        bg.SceneObject.AddComponent<Image>().Color = new Vector4(0.05f, 0.05f, 0.08f, 1f);

        var title = Element(root, "Title", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, 260), new Vector2(1000, 160));
        Text(title, "<b>Test advert</b>", 96);
        _placementLabel = Text(Element(root, "Placement", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, 120), new Vector2(1000, 80)), "", 44);
        _placementLabel.Color = new Vector4(0.7f, 0.75f, 0.85f, 1f);
        _countdownLabel = Text(Element(root, "Countdown", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, -60), new Vector2(1000, 120)), "", 64);

        var close = Element(root, "CloseButton", Vector2.One, Vector2.One, new Vector2(-110, -110), new Vector2(140, 140));
        var image = close.SceneObject.AddComponent<Image>();
        image.Color = new Vector4(1f, 1f, 1f, 0.9f);
        image.CornerRadius = 70;
        Text(close, "<b>X</b>", 64).Color = new Vector4(0.1f, 0.1f, 0.12f, 1f);
        close.SceneObject.AddComponent<Button>().OnClick += Close;
        return canvas;
    }

    private static RectTransform Element(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var rt = new SceneObject(name, parent.Transform).AddComponent<RectTransform>();
        rt.Set(anchorMin, anchorMax, new Vector2(0.5f), position, size);
        return rt;
    }

    private static Label Text(RectTransform parent, string text, float size)
    {
        var rt = new SceneObject("Text", parent.Transform).AddComponent<RectTransform>();
        rt.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var label = rt.SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = Vector4.One;
        label.Alignment = TextAnchor.MiddleCenter;
        return label;
    }

    private sealed class Show(string placement, double countdown, Action<RewardedAdResult>? done)
    {
        public string Placement { get; } = placement;
        public double Left { get; set; } = countdown;
        public Action<RewardedAdResult>? Done { get; } = done;
    }
}
