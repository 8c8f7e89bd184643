using System.Numerics;
using Engine.Content;
using Engine.Core;
using Engine.UI;
using Modules.UI;

namespace App;

/// <summary>
/// What the app itself has to tell the player, above everything the game draws: a strip along the bottom
/// while progress is not being saved, and a panel for a broken content file, which stops the game (it
/// catches every touch) and offers to quit.
/// </summary>
internal sealed class AppNotices : Behaviour
{
    public const string SceneName = "AppNotices";
    public const int SortOrder = 1000;

    public const string ErrorTitle = "A GAME FILE IS BROKEN";
    public const string ErrorAdvice = "The game cannot go on. Reinstall it, or if you changed this file, put it right and start the game again.";

    private ContentErrorWatch? _watch;
    private Action? _quit;
    private SceneObject? _errorPanel;

    /// <summary>The error on show, or null while there is none.</summary>
    public ContentException? ShownError { get; private set; }

    /// <summary>Registers the notices' scene; <paramref name="notSaving"/> is why progress is not saved, or null.</summary>
    public static void Register(SceneManager scenes, ContentErrorWatch watch, string? notSaving, Action quit) =>
        scenes.Register(SceneName, _ => Build(watch, notSaving, quit));

    private static AppNotices Build(ContentErrorWatch watch, string? notSaving, Action quit)
    {
        var root = new SceneObject("AppNotices");
        // The game's own start replaces its scenes as it goes; the notices stay.
        SceneObject.KeepAcrossLoads(root);
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var notices = root.AddComponent<AppNotices>();
        notices._watch = watch;
        notices._quit = quit;
        if (notSaving is not null) BuildNotSavingStrip(root, notSaving);
        return notices;
    }

    protected override void OnUpdate()
    {
        if (ShownError is null && _watch?.Error is { } error) ShowError(error);
    }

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

    private static void BuildNotSavingStrip(SceneObject root, string why)
    {
        var strip = Rect(root, "NotSaving", new Vector2(0.5f, 0f), new Vector2(0, 55), new Vector2(1080, 110));
        var image = strip.AddComponent<Image>();
        image.Color = new Vector4(0.55f, 0.16f, 0.14f, 0.92f);
        // Only a notice: touches go on to whatever is under it.
        image.RaycastTarget = false;
        Text(strip, "Progress is not being saved: " + why, 36, UIStyle.LightText, TextAnchor.MiddleCenter);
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
