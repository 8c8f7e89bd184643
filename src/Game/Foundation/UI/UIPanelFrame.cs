using System.Numerics;
using Engine.Core;
using Engine.UI;
using static Modules.UI.UIParts;

namespace Modules.UI;

/// <summary>
/// The skeleton every screen and popup is built on: the panel object filling its parent, named and
/// opened by its id, and the content under it that showing turns on, with its backdrop, its own
/// drawing layer and its fade. Then the parts most popups share: the card, its header with the title
/// and the close button.
/// </summary>
public static class UIPanelFrame
{
    /// <summary>A popup <paramref name="id"/> under <paramref name="parent"/>; the caller hides its content once it is filled.</summary>
    public static (UIPopup Popup, SceneObject Content) Popup(Transform parent, string id, UIPanelLook look)
    {
        var (popup, content) = Panel<UIPopup>(parent, id, look);
        popup.SetId(id);
        return (popup, content);
    }

    /// <summary>A screen <paramref name="id"/> under <paramref name="parent"/>; the caller hides its content once it is filled.</summary>
    public static (UIScreen Screen, SceneObject Content) Screen(Transform parent, string id, UIPanelLook look)
    {
        var (screen, content) = Panel<UIScreen>(parent, id, look);
        screen.SetId(id);
        return (screen, content);
    }

    /// <summary>The rounded card a popup's parts sit on.</summary>
    public static SceneObject Card(SceneObject content, Vector2 position, Vector2 size, Vector4? colour = null, Vector2? anchor = null)
    {
        var card = Rect(content, "Card", anchor ?? new Vector2(0.5f), position, size);
        Rounded(card, colour ?? UIStyle.Card, UIStyle.CornerRadius);
        return card;
    }

    /// <summary>The coloured band across the top of <paramref name="card"/>, with the bold title in it.</summary>
    public static SceneObject Header(SceneObject card, string title, Vector2 size, Vector2 titleSize, Vector4 titleColour, Vector4? colour = null,
        float titleTextSize = UIStyle.TitleSize)
    {
        var header = Rect(card, "Header", new(0.5f, 1f), new(0, -size.Y / 2f), size);
        Rounded(header, colour ?? UIStyle.CardHeader, UIStyle.CornerRadius);
        Text(Rect(header, "Title", new(0.5f), Vector2.Zero, titleSize), $"<b>{title}</b>", titleTextSize, titleColour);
        return header;
    }

    /// <summary>A bold title placed on <paramref name="parent"/>.</summary>
    public static Label Title(SceneObject parent, string title, Vector2 anchor, Vector2 position, Vector2 size, Vector4 colour,
        float textSize = UIStyle.TitleSize) =>
        Text(Rect(parent, "Title", anchor, position, size), $"<b>{title}</b>", textSize, colour);

    /// <summary>The round close button in the top right corner of <paramref name="card"/>; a tap closes popup <paramref name="id"/>.</summary>
    public static Button CloseButton(SceneObject card, string id, Vector2 position, Vector4 colour, bool lettered = false)
    {
        var button = lettered
            ? UIButtons.CloseLettered(card, new(1f, 1f), position, colour)
            : UIButtons.Close(card, new(1f, 1f), position, colour);
        button.SceneObject.AddComponent<Common.UIWidgetClosePopup>().SetUp(id, button);
        return button;
    }

    private static (T Panel, SceneObject Content) Panel<T>(Transform parent, string id, UIPanelLook look) where T : UIPanel, new()
    {
        var obj = new SceneObject(id, parent);
        Stretch(obj.AddComponent<RectTransform>());
        var content = obj;
        if (!look.ContentIsPanel)
        {
            content = new SceneObject("Content", obj.Transform);
            Stretch(content.AddComponent<RectTransform>());
        }
        if (look.SortOrder is { } order)
        {
            var layer = content.AddComponent<Canvas>();
            layer.OverrideSorting = true;
            layer.SortOrder = order;
        }
        if (look.Backdrop is { } backdrop) content.AddComponent<Image>().Color = backdrop;
        CanvasGroup? fade = null;
        if (look.FadeTime is not null) fade = content.AddComponent<CanvasGroup>();
        else if (look.Group) content.AddComponent<CanvasGroup>();
        var panel = obj.AddComponent<T>();
        panel.SetUp(content, fade, look.FadeTime ?? 0f);
        return (panel, content);
    }
}

/// <summary>
/// How a panel's skeleton looks: its backdrop (none when null), the drawing layer it keeps above
/// the others (none when null), how long it fades in (no fade when null), whether its content group
/// exists without fading (<paramref name="Group"/>), and whether the panel object is its own content,
/// so that its enable runs at every show.
/// </summary>
public readonly record struct UIPanelLook(Vector4? Backdrop, int? SortOrder = null, float? FadeTime = UIStyle.PopupFadeTime,
    bool Group = false, bool ContentIsPanel = false)
{
    public static UIPanelLook DimmedPopup(int? sortOrder = null) => new(UIStyle.Dim, sortOrder);
}
