/*
 * Shows one page at a time in a WebViewOverlay that is added to this object on opening and
 * destroyed on closing. OpenURL subscribes to the overlay, loads the page and raises OnShowed; a
 * close request from the overlay runs OnCloseRequested, which undoes that and raises OnClosed.
 * While a page is open, screen size events resize the overlay. A non-null _presenter marks a page
 * as open.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Platform.Web;
using VantorixSDK.Core.Device;
using UIRect = Engine.UI.Rect;

namespace VantorixSDK.Core.Web;

/// <summary>Opens pages in a full-screen web view over the game, one page at a time.</summary>
public sealed class InAppWebPresenter : Behaviour, IWebPresenter, IWebView
{
    private WebViewOverlay? _presenter;
    private IScreenOrientationService? _screenOrientationService;
    private bool _isWebViewActive;
    private string _url = "";

    public event Action? OnShowed;

    public event Action? OnClosed;

    public bool IsWebViewActive => _isWebViewActive;

    public string Url => _url;

    public WebViewOverlay? WebView => _presenter;

    protected override void OnStart()
    {
        _screenOrientationService = Vantorix.ServiceLocator.Resolve<IScreenOrientationService>();
        if (_screenOrientationService is not null) _screenOrientationService.OnScreenSizeChanged += OnScreenSizeChanged;
    }

    protected override void OnDestroy()
    {
        if (_screenOrientationService is not null) _screenOrientationService.OnScreenSizeChanged -= OnScreenSizeChanged;
    }

    public void Show(string url) => OpenURL(url);

    public void OpenURL(string url)
    {
        // A second request is logged and dropped, not queued: the open page keeps its address and
        // no event is raised.
        if (_presenter is not null)
        {
            Vantorix.Logger.LogInfo("Can't open url '" + url + "', cause web view already displayed!");
            return;
        }
        _url = url ?? "";
        _presenter = SceneObject.AddComponent<WebViewOverlay>();
        _presenter.CloseRequested += OnCloseRequested;
        _presenter.LoadFailed += OnLoadFailed;
        _presenter.ConfigureToolbar("CLOSE", new Vector4(1, 1, 1, 1), new Vector4(0, 0, 0, 1), navigationButtons: true, zoom: true);
        _presenter.SetFrame(new UIRect(0, 0, Screen.Width, Screen.Height));
        _presenter.Load(_url);
        _presenter.Show(fade: false, transitionSeconds: 0.4f);
        _isWebViewActive = true;
        OnShowed?.Invoke();
    }

    /// <summary>
    /// State is cleared before OnClosed is raised, so a handler can call OpenURL at once without
    /// meeting the one-page guard.
    /// </summary>
    private bool OnCloseRequested()
    {
        if (_presenter is { } view)
        {
            view.CloseRequested -= OnCloseRequested;
            view.LoadFailed -= OnLoadFailed;
            SceneObject.Destroy(view);
        }
        _presenter = null;
        _isWebViewActive = false;
        _url = "";
        OnClosed?.Invoke();
        return true;
    }

    /// <summary>
    /// Only logs: a failed load leaves the overlay and the active flag as they are until a close
    /// request comes.
    /// </summary>
    private void OnLoadFailed(int status, string message) =>
        Vantorix.Logger.LogInfo($"URL '{_url}' load failed with status '{status}', error: '{message}'");

    private void OnScreenSizeChanged(Vector2 size)
    {
        if (_presenter is null) return;
        _presenter.SetFrame(new UIRect(0, 0, size.X, size.Y));
    }
}
