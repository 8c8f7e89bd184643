using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Modules.UI;

/// <summary>
/// Builds the stand-in panel of every screen and popup id until its own panel exists: a screen with
/// a header, a popup as a titled card with a close button. Also builds the whole UI object.
/// </summary>
public static class UIPlaceholderPanels
{
    private const float FadeTime = 0.25f;

    /// <summary>A template of the UI object with a placeholder for every id; instantiate it to start the UI.</summary>
    public static SceneObject CreateTemplate(string initScreenId = UIPanelIds.MainScreen)
    {
        var root = SceneObject.CreateTemplate("UI");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = 10;
        var ui = root.AddComponent<UI>();
        ui.SetUp(initScreenId,
            UIPanelIds.Screens.Select(id => BuildScreen(root.Transform, id)).ToArray(),
            UIPanelIds.Popups.Select(id => BuildPopup(root.Transform, id)).ToArray());
        return root;
    }

    /// <summary>Instantiates <see cref="CreateTemplate"/> and gives the one UI: the new one, whose initial screen is open, or the one already running.</summary>
    public static UI Create(string initScreenId = UIPanelIds.MainScreen)
    {
        var made = SceneObject.Instantiate(CreateTemplate(initScreenId)).GetComponent<UI>();
        return made is { IsAlive: true } ? made : UI.Instance!;
    }

    public static UIScreen BuildScreen(Transform parent, string id)
    {
        var (screen, content) = UIPanelFrame.Screen(parent, id, new UIPanelLook(UIStyle.ScreenBackground, FadeTime: FadeTime));

        var header = Child(content, "Header", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -110), new Vector2(0, 220));
        header.SceneObject.AddComponent<Image>().Color = UIStyle.HeaderBar;
        Text(header.SceneObject, "Title", UIPanelIds.Title(id), UIStyle.TitleSize, UIStyle.LightText, bold: true);

        var body = Child(content, "Body", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(900, 300));
        Text(body.SceneObject, "Text", "Coming soon", UIStyle.BodySize, UIStyle.MutedText);
        content.SetActive(false);
        return screen;
    }

    public static UIPopup BuildPopup(Transform parent, string id)
    {
        // The dim layer catches touches so nothing under an open popup can be pressed.
        var (popup, content) = UIPanelFrame.Popup(parent, id, new UIPanelLook(UIStyle.Dim, FadeTime: FadeTime));
        var obj = popup.SceneObject;

        var card = UIPanelFrame.Card(content, Vector2.Zero, UIStyle.PopupSize).GetComponent<RectTransform>()!;

        var header = Child(card.SceneObject, "Header", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -80), new Vector2(0, 160));
        var headerImage = header.SceneObject.AddComponent<Image>();
        headerImage.Color = UIStyle.CardHeader;
        headerImage.CornerRadius = UIStyle.CornerRadius;
        Text(header.SceneObject, "Title", UIPanelIds.Title(id), UIStyle.TitleSize * 0.85f, UIStyle.DarkText, bold: true);

        var body = Child(card.SceneObject, "Body", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, 40), new Vector2(780, 240));
        Text(body.SceneObject, "Text", "Coming soon", UIStyle.BodySize, UIStyle.DarkText);

        var close = UIButtons.Plain(card.SceneObject, UI.CloseButtonName, new Vector2(0.5f, 0), new Vector2(0, 130), UIStyle.ButtonSize, UIStyle.Accent);
        Text(close.SceneObject, "Caption", "Close", UIStyle.ButtonTextSize, UIStyle.LightText, bold: true);
        close.OnClick += () => UI.Instance?.ClosePopup(id);
        var keys = obj.AddComponent<DialogKeys>();
        keys.CancelButton = keys.SubmitButton = close.SceneObject;

        content.SetActive(false);
        return popup;
    }

    private static Label Text(SceneObject parent, string name, string text, float size, Vector4 color, bool bold = false)
    {
        var rt = new SceneObject(name, parent.Transform).AddComponent<RectTransform>();
        Stretch(rt);
        var label = rt.SceneObject.AddComponent<Label>();
        text = Common.GameTexts.Caption(text);
        label.Text = bold ? $"<b>{Label.Escape(text)}</b>" : Label.Escape(text);
        label.FontSize = size;
        label.Color = color;
        label.Alignment = TextAnchor.MiddleCenter;
        return label;
    }

    private static RectTransform Child(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var rt = new SceneObject(name, parent.Transform).AddComponent<RectTransform>();
        rt.Set(anchorMin, anchorMax, new Vector2(0.5f), position, size);
        return rt;
    }

    private static void Stretch(RectTransform rt) =>
        rt.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
}
