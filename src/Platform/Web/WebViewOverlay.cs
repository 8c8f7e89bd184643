using System.Numerics;
using Engine.Core;
using Engine.UI;
using Platform.Diagnostics;
using Platform.Network;

namespace Platform.Web;

/// <summary>
/// The in-app web view on the desktop, drawn by the UI toolkit over the game: a toolbar with the
/// address, an "Open in browser" button and the done button, and the page area. A desktop build has
/// no page renderer, so the page area names the page and offers the system browser; without a network
/// the load fails, as a phone's web view does.
/// </summary>
public sealed class WebViewOverlay : Behaviour
{
    public const int SortOrder = 32500;
    public const int ToolbarHeight = 96;

    private SceneObject? _root;
    private Canvas? _canvas;
    private RectTransform? _frameRect;
    private Image? _toolbar;
    private Label? _urlLabel;
    private Label? _doneLabel;
    private Label? _titleLabel;
    private Label? _pageLabel;
    private Button? _doneButton;
    private Vector4 _titleColor = new(0, 0, 0, 1);
    private Rect _frame;

    public static StandInLog Record { get; } = new("web-view");

    /// <summary>The player pressed the done button; the owner decides whether the view closes.</summary>
    public event Func<bool>? CloseRequested;

    /// <summary>The page did not load: a status code and a message.</summary>
    public event Action<int, string>? LoadFailed;

    public string Url { get; private set; } = "";

    public bool IsShown => _root is { ActiveSelf: true };

    public string DoneButtonText => _doneLabel?.Text ?? "";

    public string PageText => _pageLabel?.Text ?? "";

    public Rect Frame => _frame;

    public Button? DoneButton => _doneButton;

    protected override void OnCreate() => Build();

    protected override void OnDestroy()
    {
        if (_root is not null) SceneObject.Destroy(_root);
    }

    /// <summary>The toolbar's look; navigation and zoom are taken note of (the desktop page area has neither).</summary>
    public void ConfigureToolbar(string doneButtonText, Vector4 background, Vector4 titleColor, bool navigationButtons, bool zoom)
    {
        _doneLabel!.Text = "<b>" + Label.Escape(doneButtonText) + "</b>";
        _toolbar!.Color = background;
        _titleColor = titleColor;
        _urlLabel!.Color = titleColor;
        _doneLabel.Color = titleColor;
        Record.Write($"toolbar done='{doneButtonText}' navigation={navigationButtons} zoom={zoom}");
    }

    /// <summary>Places the view, in screen pixels from the lower-left corner.</summary>
    public void SetFrame(Rect frame)
    {
        _frame = frame;
        UpdateFrame();
    }

    public void Load(string url)
    {
        Url = url ?? "";
        Record.Write("load " + Url);
        _urlLabel!.Text = Label.Escape(Url);
        var host = Uri.TryCreate(Url, UriKind.Absolute, out var uri) ? uri.Host : Url;
        _titleLabel!.Text = "<b>" + Label.Escape(host) + "</b>";
        _titleLabel.Color = _titleColor;
        if (!NetworkReachability.IsReachable)
        {
            _pageLabel!.Text = "This page could not be loaded: there is no internet connection.";
            LoadFailed?.Invoke(0, "No internet connection");
            return;
        }
        _pageLabel!.Text = "Pages open in your browser on this computer. Press \u201cOpen in browser\u201d to read it there.";
    }

    /// <summary>Shows the view; a desktop overlay appears at once whatever the transition asks.</summary>
    public void Show(bool fade, float transitionSeconds)
    {
        _root!.SetActive(true);
        Record.Write($"show fade={fade} transition={transitionSeconds:0.##}");
    }

    public void Hide() => _root?.SetActive(false);

    protected override void OnLateUpdate() => UpdateFrame();

    private void UpdateFrame()
    {
        if (_canvas is null || _frameRect is null) return;
        var screen = new Vector2(Engine.Rendering.Screen.Width, Engine.Rendering.Screen.Height);
        if (screen.X <= 0 || screen.Y <= 0) return;
        // One canvas unit per pixel, so the frame is laid out in the pixels it is given.
        _canvas.ReferenceResolution = screen;
        _canvas.MatchWidthOrHeight = 1f;
        var min = new Vector2(_frame.X, _frame.Y) / screen;
        var max = new Vector2(_frame.XMax, _frame.YMax) / screen;
        _frameRect.Set(min, max, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
    }

    private void RequestClose()
    {
        Record.Write("close " + Url);
        var allowed = CloseRequested?.Invoke() ?? true;
        if (allowed) Hide();
    }

    private void OpenInBrowser() => SystemBrowser.Open(Url);

    private void Build()
    {
        _root = new SceneObject("WebView", Transform);
        _canvas = _root.AddComponent<Canvas>();
        _canvas.SortOrder = SortOrder;
        _canvas.OverrideSorting = true;
        _frameRect = Element(_root, "Frame", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var page = _frameRect.SceneObject.AddComponent<Image>();
        page.Color = new Vector4(0.97f, 0.97f, 0.98f, 1f);

        var toolbar = Element(_frameRect.SceneObject, "Toolbar", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -ToolbarHeight), Vector2.Zero);
        _toolbar = toolbar.SceneObject.AddComponent<Image>();
        _toolbar.Color = Vector4.One;
        var done = Element(toolbar.SceneObject, "Done", new Vector2(1, 0), new Vector2(1, 1), new Vector2(-170, 12), new Vector2(-16, -12));
        done.SceneObject.AddComponent<Image>().Color = new Vector4(0.92f, 0.92f, 0.94f, 1f);
        _doneButton = done.SceneObject.AddComponent<Button>();
        _doneButton.OnClick += RequestClose;
        _root.AddComponent<DialogKeys>().CancelButton = done.SceneObject;
        _doneLabel = Text(done, "<b>CLOSE</b>", 30, TextAnchor.MiddleCenter);
        _urlLabel = Text(Element(toolbar.SceneObject, "Url", Vector2.Zero, Vector2.One, new Vector2(20, 8), new Vector2(-190, -8)), "", 24, TextAnchor.MiddleLeft);
        _urlLabel.Wrap = false;

        _titleLabel = Text(Element(_frameRect.SceneObject, "Title", new Vector2(0, 1), new Vector2(1, 1), new Vector2(32, -ToolbarHeight - 130), new Vector2(-32, -ToolbarHeight - 40)), "", 40, TextAnchor.MiddleLeft);
        _pageLabel = Text(Element(_frameRect.SceneObject, "Page", new Vector2(0, 0), new Vector2(1, 1), new Vector2(32, 180), new Vector2(-32, -ToolbarHeight - 150)), "", 28, TextAnchor.UpperLeft);
        _pageLabel.Color = new Vector4(0.25f, 0.25f, 0.3f, 1f);

        var open = Element(_frameRect.SceneObject, "OpenInBrowser", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(-200, 60), new Vector2(200, 150));
        var openImage = open.SceneObject.AddComponent<Image>();
        openImage.Color = new Vector4(0.16f, 0.42f, 0.86f, 1f);
        openImage.CornerRadius = 45;
        open.SceneObject.AddComponent<Button>().OnClick += OpenInBrowser;
        Text(open, "<b>Open in browser</b>", 32, TextAnchor.MiddleCenter).Color = Vector4.One;
        _root.SetActive(false);
    }

    private static RectTransform Element(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        var rt = new SceneObject(name, parent.Transform).AddComponent<RectTransform>();
        var size = offsetMax - offsetMin;
        rt.Set(anchorMin, anchorMax, new Vector2(0.5f), offsetMin + size * 0.5f, size);
        return rt;
    }

    private static Label Text(RectTransform parent, string text, float size, TextAnchor alignment)
    {
        var rt = Element(parent.SceneObject, "Text", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var label = rt.SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = new Vector4(0, 0, 0, 1);
        label.Alignment = alignment;
        return label;
    }
}
