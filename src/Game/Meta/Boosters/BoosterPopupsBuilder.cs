/*
 * Lays out the two booster popups in code and hands their parts to the views that drive them. Both
 * start from Card, which makes the popup with its content switched off, and FillBooster, which
 * adds the icon and texts they share. Each then adds its own buttons and calls SetUp on its view.
 * The labels for title, description and count stay blank here, as the view's SetData writes them
 * later.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Modules.UI;
using static Modules.UI.UIParts;

namespace VazezeZezureduv.Boosters;

/// <summary>Builds "AcquireBoosterPopup" and "BoosterUnlockedPopup" as cards over a dimmed level.</summary>
public static class BoosterPopupsBuilder
{
    public static UIPopup BuildAcquireBoosterPopup(Transform parent)
    {
        // The view sits on the popup object, while everything visible hangs from the card inside
        // its content.
        var (popup, card) = Card(parent, UIPanelIds.AcquireBoosterPopup, "GET MORE");
        var view = popup.SceneObject.AddComponent<UIAcquireBoosterPopup>();
        FillBooster(card, out var icon, out var title, out var description, out var count);

        var close = UIButtons.Round(card, UI.CloseButtonName, new(1f, 1f), new(-70, -70), 100, UIStyle.HeaderBar);
        Text(close.SceneObject, "Caption", "X", UIStyle.BodySize, UIStyle.LightText);

        // Both ways to pay are 300 wide and stand at -170 and 170 from the bottom centre, 340
        // apart, which leaves a gap of 40 between them. Widening one means moving both.
        var buy = UIButtons.Plain(card, "BuyButton", new(0.5f, 0f), new(-170, 110), new(300, 130), UIStyle.Accent);
        var coin = Rect(buy.SceneObject, "Coin", new(0f, 0.5f), new(60, 0), new(60, 60));
        Rounded(coin, UIStyle.Gold, 30);
        // The "0" is only a starting text; SetData replaces it with the price in coins.
        var cost = Text(buy.SceneObject, "Cost", "0", UIStyle.ButtonTextSize, UIStyle.LightText, new(30, 0));

        var ads = Rect(card, "PerAds", new(0.5f, 0f), new(170, 110), new(300, 130));
        var perAds = VazezeZezureduv.App.MetaEndScreensBuilder.BuildRewardedAds(ads, new(300, 130), "<b>AD</b>", "<b>TICKET</b>");
        view.SetUp(close, icon, title, description, count, buy, cost, perAds);
        return popup;
    }

    public static UIPopup BuildBoosterUnlockedPopup(Transform parent)
    {
        var (popup, card) = Card(parent, UIPanelIds.BoosterUnlockedPopup, "NEW BOOSTER!");
        var view = popup.SceneObject.AddComponent<UIBoosterUnlockedPopup>();
        FillBooster(card, out var icon, out var title, out var description, out var count);
        var get = UIButtons.Plain(card, "GetButton", new(0.5f, 0f), new(0, 110), UIStyle.ButtonSize, UIStyle.Accent);
        Text(get.SceneObject, "Caption", "<b>GET</b>", UIStyle.ButtonTextSize, UIStyle.LightText);
        view.SetUp(get, icon, title, description, count);
        // DialogKeys gets the popup's only button as its submit target.
        popup.SceneObject.AddComponent<DialogKeys>().SubmitButton = get.SceneObject;
        return popup;
    }

    private static (UIPopup Popup, SceneObject Card) Card(Transform parent, string id, string header)
    {
        // These two fade in slower than the other popups.
        var (popup, content) = UIPanelFrame.Popup(parent, id, new UIPanelLook(UIStyle.Dim, FadeTime: 0.5f));
        var card = UIPanelFrame.Card(content, Vector2.Zero, UIStyle.PopupSize);
        UIPanelFrame.Header(card, header, new(UIStyle.PopupSize.X, 160), new(760, 100), UIStyle.LightText);
        // The content is switched off before the audio widget goes on, so the widget joins content
        // that is not yet on show.
        content.SetActive(false);
        VazezeZezureduv.Audio.UIWidgetPlayAudioWhenEnabled.AddTo(content);
        return (popup, card);
    }

    /// <summary>
    /// The out parts go straight into a view's SetUp. The count is a child of the icon, so its
    /// offset is measured on the icon and it moves along with it.
    /// </summary>
    private static void FillBooster(SceneObject card, out Image icon, out Label title, out Label description, out Label count)
    {
        var iconObj = Rect(card, "Icon", new(0.5f), new(0, 140), new(200, 200));
        icon = Rounded(iconObj, UIStyle.Accent, 100);
        count = Text(iconObj, "Count", "", UIStyle.BodySize, UIStyle.DarkText, new(110, -90));
        title = Text(card, "BoosterTitle", "", UIStyle.TitleSize * 0.8f, UIStyle.DarkText, new(0, -10));
        description = Text(card, "Description", "", UIStyle.BodySize * 0.8f, UIStyle.DarkText, new(0, -90));
    }

    /// <summary>
    /// The box is 760 by 100 whatever the parent's size, anchored at the parent's centre, so
    /// without an offset the text is centred on it.
    /// </summary>
    private static Label Text(SceneObject parent, string name, string text, float size, Vector4 colour, Vector2 at = default)
    {
        var obj = Rect(parent, name, new(0.5f), at, new(760, 100));
        var label = obj.AddComponent<Label>();
        label.Text = Common.GameTexts.Caption(text);
        label.FontSize = size;
        label.Color = colour;
        label.Alignment = TextAnchor.MiddleCenter;
        return label;
    }
}
