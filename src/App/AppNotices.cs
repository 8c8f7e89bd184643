using System.Numerics;
using Engine.Content;
using Engine.Core;
using Engine.UI;
using Modules.UI;
using VantorixSDK.Module.Utilities.SaveLoad;

namespace App;

/// <summary>
/// What the app itself has to tell the player, above everything the game draws: a strip along the bottom
/// while progress is not being saved (this run may not save, or the last save failed), and a panel for a
/// broken content file, which stops the game (it catches every touch) and offers to quit.
/// </summary>
internal sealed class AppNotices : Behaviour
{
    public const string SceneName = "AppNotices";
    public const int SortOrder = 1000;
    /// <summary>Above the advert banner and every overlay of the stand-ins: the strip catches no touches.</summary>
    public const int NotSavingSortOrder = 33000;
    /// <summary>How often a failed save is tried again while nothing else writes.</summary>
    public const float SaveRetrySeconds = 5f;

    public const string NotSavingTitle = "PROGRESS IS NOT BEING SAVED";
    public const string SaveFailed = "Saving failed: the disk may be full or the saved progress read-only.";
    // The banner's height in reference units; the strip sits on top of it while it shows.
    private const float BannerHeight = 150f;
    private const float StripHeight = 124f;

    public const string ErrorTitle = "A GAME FILE IS BROKEN";
    public const string ErrorAdvice = "The game cannot go on. Reinstall it, or if you changed this file, put it right and start the game again.";

    private ContentErrorWatch? _watch;
    private Action? _quit;
    private SceneObject? _errorPanel;
    private string? _notSaving;
    private Func<bool>? _bannerShown;
    private RectTransform? _strip;
    private Label? _stripReason;
    private float _sinceRetry;

    /// <summary>The error on show, or null while there is none.</summary>
    public ContentException? ShownError { get; private set; }

    /// <summary>Why progress is not being saved, as the strip says it; null while the strip is hidden.</summary>
    public string? ShownNotSaving => _strip is { SceneObject.ActiveSelf: true } ? _stripReason?.Text : null;

    /// <summary>
    /// Registers the notices' scene; <paramref name="notSaving"/> is why this run does not save, or null;
    /// <paramref name="bannerShown"/> tells whether the advert banner is on screen.
    /// </summary>
    public static void Register(SceneManager scenes, ContentErrorWatch watch, string? notSaving, Func<bool>? bannerShown, Action quit) =>
        scenes.Register(SceneName, _ => Build(watch, notSaving, bannerShown, quit));

    private static AppNotices Build(ContentErrorWatch watch, string? notSaving, Func<bool>? bannerShown, Action quit)
    {
        var root = new SceneObject("AppNotices");
        // The game's own start replaces its scenes as it goes; the notices stay.
        SceneObject.KeepAcrossLoads(root);
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var notices = root.AddComponent<AppNotices>();
        notices._watch = watch;
        notices._quit = quit;
        notices._notSaving = notSaving;
        notices._bannerShown = bannerShown;
        notices.UpdateNotSaving();
        return notices;
    }

    protected override void OnUpdate()
    {
        if (ShownError is null && _watch?.Error is { } error) ShowError(error);
        RetryFailedSave();
        UpdateNotSaving();
    }

    // The store keeps what failed to save; without this, only the next change (or the exit) would try again,
    // and the strip would stay after the disk has room again.
    private void RetryFailedSave()
    {
        if (_notSaving is not null || !PreferenceStorage.HasUnflushedChanges)
        {
            _sinceRetry = 0f;
            return;
        }
        _sinceRetry += Time.UnscaledDeltaTime;
        if (_sinceRetry < SaveRetrySeconds) return;
        _sinceRetry = 0f;
        PreferenceStorage.Flush();
    }

    private void UpdateNotSaving()
    {
        var why = _notSaving is not null ? Capitalised(_notSaving) : PreferenceStorage.HasUnflushedChanges ? SaveFailed : null;
        if (why is null)
        {
            _strip?.SceneObject.SetActive(false);
            return;
        }
        if (_strip is null) BuildNotSavingStrip(why);
        _strip!.SceneObject.SetActive(true);
        var text = Label.Escape(why);
        if (_stripReason!.Text != text) _stripReason.Text = text;
        var lifted = _bannerShown?.Invoke() == true ? BannerHeight : 0f;
        _strip.AnchoredPosition = new Vector2(0, lifted + StripHeight / 2);
    }

    private static string Capitalised(string text) => text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];

    private void ShowError(ContentException error)
    {
        ShownError = error;
        var panel = _errorPanel = new SceneObject("ContentError", Transform);
        Stretch(panel.AddComponent<RectTransform>());
        // The dim layer takes every touch, so nothing under it can be pressed.
        panel.AddComponent<Image>().Color = new Vector4(0f, 0f, 0f, 0.78f);

        var card = Rect(panel, "Card", new Vector2(0.5f), Vector2.Zero, new Vector2(960, 1000));
        var cardImage = card.AddComponent<Image>();
        cardImage.Color = UIStyle.Card;
        cardImage.CornerRadius = UIStyle.CornerRadius;

        var header = Rect(card, "Header", new Vector2(0.5f, 1f), new Vector2(0, -100), new Vector2(960, 200));
        var headerImage = header.AddComponent<Image>();
        headerImage.Color = new Vector4(0.86f, 0.27f, 0.25f, 1f);
        headerImage.CornerRadius = UIStyle.CornerRadius;
        Text(header, ErrorTitle, 60, UIStyle.LightText, TextAnchor.MiddleCenter, bold: true);

        Text(Rect(card, "Message", new Vector2(0.5f, 1f), new Vector2(0, -440), new Vector2(840, 440)),
            error.Message, 40, UIStyle.DarkText, TextAnchor.UpperLeft);
        Text(Rect(card, "Advice", new Vector2(0.5f, 0f), new Vector2(0, 310), new Vector2(840, 200)),
            ErrorAdvice, 42, UIStyle.DarkText, TextAnchor.MiddleCenter, bold: true);

        var quit = Rect(card, "QuitButton", new Vector2(0.5f, 0f), new Vector2(0, 125), UIStyle.ButtonSize);
        var quitImage = quit.AddComponent<Image>();
        quitImage.Color = UIStyle.HeaderBar;
        quitImage.CornerRadius = UIStyle.ButtonSize.Y / 2;
        Text(quit, "QUIT", UIStyle.ButtonTextSize, UIStyle.LightText, TextAnchor.MiddleCenter, bold: true);
        quit.AddComponent<Button>().OnClick += () => _quit?.Invoke();
    }

    private void BuildNotSavingStrip(string why)
    {
        var layer = new SceneObject("NotSavingLayer", Transform);
        Stretch(layer.AddComponent<RectTransform>());
        var canvas = layer.AddComponent<Canvas>();
        canvas.SortOrder = NotSavingSortOrder;
        canvas.OverrideSorting = true;

        var strip = Rect(layer, "NotSaving", new Vector2(0.5f, 0f), new Vector2(0, StripHeight / 2), new Vector2(1080, StripHeight));
        var image = strip.AddComponent<Image>();
        image.Color = new Vector4(0.55f, 0.16f, 0.14f, 1f);
        // Only a notice: touches go on to whatever is under it.
        image.RaycastTarget = false;
        var title = Text(strip, NotSavingTitle, 36, UIStyle.LightText, TextAnchor.MiddleCenter, bold: true);
        title.RectTransform.Set(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(-40, 50));
        _stripReason = Text(strip, why, 32, UIStyle.LightText, TextAnchor.MiddleCenter);
        _stripReason.RectTransform.Set(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0, 12), new Vector2(-40, 50));
        _strip = strip.GetComponent<RectTransform>();
    }

    private static Label Text(SceneObject parent, string text, float size, Vector4 color, TextAnchor alignment, bool bold = false)
    {
        var rt = new SceneObject("Text", parent.Transform).AddComponent<RectTransform>();
        rt.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-40, 0));
        var label = rt.SceneObject.AddComponent<Label>();
        label.Text = bold ? $"<b>{Label.Escape(text)}</b>" : Label.Escape(text);
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.Overflow = TextOverflow.Truncate;
        return label;
    }

    private static SceneObject Rect(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = new SceneObject(name, parent.Transform).AddComponent<RectTransform>();
        rt.Set(anchor, anchor, new Vector2(0.5f), position, size);
        return rt.SceneObject;
    }

    private static void Stretch(RectTransform rt) =>
        rt.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
}
