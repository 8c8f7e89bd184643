/*
 * Drives the popup that PrivacyPolicyPopup builds. Setup takes its collaborators from the service
 * locator, fills both windows once and hides them, then UpdateLayout shows the one that fits.
 * Orientation events, size events and a check each frame lead back to UpdateLayout, so a resize or
 * rotation can swap windows while the popup is open. The button handlers move with the active
 * window. Accepting writes to the privacy service, whose waiting routine then destroys the popup.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Platform.Device;
using VantorixSDK.Core.Device;

namespace VantorixSDK.Privacy;

/// <summary>
/// Runs the consent popup: fills both layouts' texts, fits the popup to the safe area and picks the
/// landscape layout from <see cref="LandscapeStartWidth"/> canvas units of width up, and accepts on
/// the button. The canvas keeps a constant pixel size of dpi / 160 (1 when the density is unknown).
/// </summary>
public sealed class PrivacyPolicyController : Behaviour
{
    public const int DefaultLandscapeStartWidth = 481;

    internal RectTransform _safeAreaRect = null!;
    internal Canvas _canvasScaler = null!;
    internal int _landscapeStartWidth = DefaultLandscapeStartWidth;
    internal PrivacyWindowView _portraitWindow = null!;
    internal PrivacyWindowView _landscapeWindow = null!;
    private IScreenOrientationService? _screenOrientationService;
    private IPrivacyPolicyService? _privacyPolicyService;
    private ScreenUtility _screenUtility = new();
    private PrivacyPolicyTexts _privacyPolicyTexts = new();
    private PrivacyWindowView? _currentActiveWindow;
    private float _scaleFactor = 1f;
    private Vector2 _lastScreen;

    public PrivacyWindowView? CurrentActiveWindow => _currentActiveWindow;
    public PrivacyWindowView PortraitWindow => _portraitWindow;
    public PrivacyWindowView LandscapeWindow => _landscapeWindow;
    public float ScaleFactor => _scaleFactor;
    public int LandscapeStartWidth => _landscapeStartWidth;

    /// <summary>Where the screen size is read; the engine's screen unless a test sets one.</summary>
    public Func<Vector2> ScreenSource { get; set; } = () => new Vector2(Engine.Rendering.Screen.Width, Engine.Rendering.Screen.Height);

    /// <summary>
    /// Runs after PrivacyPolicyPopup has assigned the rects, canvas and windows, since it uses them
    /// all at once. If the screen has no size yet, both windows stay hidden until OnLateUpdate sees
    /// a real one.
    /// </summary>
    internal void Setup()
    {
        var locator = Vantorix.ServiceLocator;
        _privacyPolicyService = locator.Resolve<IPrivacyPolicyService>();
        // Texts bound in the locator win, then those of the settings, then the built-in English
        // ones.
        _privacyPolicyTexts = locator.Resolve<PrivacyPolicyTexts>()
                              ?? locator.Resolve<Core.Config.PrivacyPolicySettings>()?.PrivacyPolicyTexts
                              ?? new PrivacyPolicyTexts();
        _screenOrientationService = locator.Resolve<IScreenOrientationService>();
        _screenUtility = locator.Resolve<ScreenUtility>() ?? _screenUtility;
        _scaleFactor = ScreenUtility.ScaleForDpi(ScreenDpi.Dpi);
        if (_screenOrientationService is not null)
        {
            _screenOrientationService.OnOrientationChanged += OnOrientationChanged;
            _screenOrientationService.OnScreenSizeChanged += OnScreenSizeChanged;
        }
        FillTexts(_portraitWindow);
        FillTexts(_landscapeWindow);
        var icon = Vantorix.Settings.AppIconTexture;
        _portraitWindow.Icon.SetIcon(icon);
        _landscapeWindow.Icon.SetIcon(icon);
        _portraitWindow.Show(false);
        _landscapeWindow.Show(false);
        UpdateLayout();
    }

    protected override void OnLateUpdate()
    {
        // Covers a host without the orientation service, and a size change inside one frame.
        if (ScreenSource() != _lastScreen) UpdateLayout();
    }

    protected override void OnDestroy()
    {
        // Without this the orientation service would keep calling UpdateLayout on a destroyed
        // popup.
        if (_screenOrientationService is not null)
        {
            _screenOrientationService.OnOrientationChanged -= OnOrientationChanged;
            _screenOrientationService.OnScreenSizeChanged -= OnScreenSizeChanged;
        }
        if (_currentActiveWindow is not null) RemoveListeners(_currentActiveWindow);
    }

    private void OnOrientationChanged(ScreenOrientation _) => UpdateLayout();

    private void OnScreenSizeChanged(Vector2 _) => UpdateLayout();

    /// <summary>Fits the safe area and picks the layout for the current screen.</summary>
    public void UpdateLayout()
    {
        var screen = ScreenSource();
        // A minimised window has no size: keep the last layout rather than divide by zero.
        if (screen.X <= 0 || screen.Y <= 0) return;
        _lastScreen = screen;
        // Converts pixels to canvas units: 1080 x 2400 pixels at scale 3 gives 360 x 800.
        _canvasScaler.ReferenceResolution = screen / _scaleFactor;
        var insets = _screenUtility.GetScreenInsets();
        // Insets are pixels and anchors are fractions of the screen. On 1080 x 2400 with a top
        // inset of 120 and a bottom one of 60, min is (0, 0.025) and max is (1, 0.95).
        var min = new Vector2(Math.Abs(insets.Left / screen.X), Math.Abs(insets.Bottom / screen.Y));
        var max = new Vector2(Math.Abs(1f - insets.Right / screen.X), Math.Abs(1f - insets.Top / screen.Y));
        _safeAreaRect.Set(min, max, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);

        // The same screen at scale 3 gives 360 x 740 units, so portrait is chosen; a width of
        // exactly the limit already picks landscape.
        var area = (max - min) * screen / _scaleFactor;
        var chosen = area.X >= _landscapeStartWidth ? _landscapeWindow : _portraitWindow;
        // Returning here keeps the handlers attached once. Adding them again on each resize would
        // make one click accept or open a link several times.
        if (ReferenceEquals(chosen, _currentActiveWindow))
        {
            chosen.Resize(area);
            return;
        }
        if (_currentActiveWindow is not null)
        {
            RemoveListeners(_currentActiveWindow);
            _currentActiveWindow.Show(false);
        }
        _currentActiveWindow = chosen;
        chosen.Resize(area);
        chosen.Show(true);
        AddListeners(chosen);
    }

    /// <summary>
    /// The texts are picked at Setup and stay for the popup's life. A player who accepted the plain
    /// policy earlier but now needs TCF consent gets the text for that change; without a service
    /// the default description is used.
    /// </summary>
    private void FillTexts(PrivacyWindowView window)
    {
        var t = _privacyPolicyTexts;
        var tcfNeeded = _privacyPolicyService?.IsTcfGdprNeeded ?? false;
        var description = !tcfNeeded ? t.DefaultDescription
            : _privacyPolicyService!.IsGdprAccepted ? t.DefaultToTcfDescription
            : t.TcfDescription;
        window.SetTexts(t.Header, description, t.PrivacyPolicyLinkText, t.TermsOfUseLinkText, t.AcceptButton);
    }

    private void AddListeners(PrivacyWindowView window)
    {
        window.AcceptButton.OnClick += OnAccept;
        window.PrivacyLinkButton.OnClick += OnPrivacyLink;
        window.TermsLinkButton.OnClick += OnTermsLink;
    }

    private void RemoveListeners(PrivacyWindowView window)
    {
        window.AcceptButton.OnClick -= OnAccept;
        window.PrivacyLinkButton.OnClick -= OnPrivacyLink;
        window.TermsLinkButton.OnClick -= OnTermsLink;
    }

    private void OnAccept()
    {
        // With no service there is nowhere to record the answer, so the click does nothing.
        if (_privacyPolicyService is not { } service) return;
        var tcfNeeded = service.IsTcfGdprNeeded;
        service.AcceptPrivacyPolicy();
        // Both flags are needed when TCF consent is open: with the first alone, the service's
        // IsConsentComplete stays false and the popup remains.
        if (tcfNeeded) service.AcceptTcfPrivacyPolicy();
    }

    private void OnPrivacyLink() => _privacyPolicyService?.OpenPrivacyPolicyLink();

    private void OnTermsLink() => _privacyPolicyService?.OpenTermsOfUseLink();
}
