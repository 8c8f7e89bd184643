using System.Numerics;
using Engine.Core;
using Engine.UI;
using Modules.UI;
using static Modules.UI.UIParts;

namespace VazezeZezureduv.Boosters;

/// <summary>Builds "AcquireBoosterPopup" and "BoosterUnlockedPopup" as cards over a dimmed level.</summary>
public static class BoosterPopupsBuilder
{
    private static readonly Vector4 Coin = new(1f, 0.78f, 0.2f, 1f);

    public static UIPopup BuildAcquireBoosterPopup(Transform parent)
    {
        var (popup, card) = Card(parent, UIPanelIds.AcquireBoosterPopup, "GET MORE");
        var view = popup.SceneObject.AddComponent<UIAcquireBoosterPopup>();
        FillBooster(card, out view._iconBig, out view._textTitle, out view._textDescription, out view._textCount);

        var close = Rect(card, "CloseButton", new(1f, 1f), new(-70, -70), new(100, 100));
        Rounded(close, UIStyle.HeaderBar, 50);
        Text(close, "Caption", "X", UIStyle.BodySize, UIStyle.LightText);
        view._buttonClose = close.AddComponent<Button>();

        var buy = Rect(card, "BuyButton", new(0.5f, 0f), new(-170, 110), new(300, 130));
        Rounded(buy, UIStyle.Accent, 65);
        var coin = Rect(buy, "Coin", new(0f, 0.5f), new(60, 0), new(60, 60));
        Rounded(coin, Coin, 30);
        view._textCost = Text(buy, "Cost", "0", UIStyle.ButtonTextSize, UIStyle.LightText, new(30, 0));
        view._buttonAcquireBooster = buy.AddComponent<Button>();

        var ads = Rect(card, "PerAds", new(0.5f, 0f), new(170, 110), new(300, 130));
        view._widgetAcquirePerAds = VazezeZezureduv.App.MetaEndScreensBuilder.BuildRewardedAds(ads, new(300, 130), "<b>AD</b>", "<b>TICKET</b>");
        return popup;
    }

    public static UIPopup BuildBoosterUnlockedPopup(Transform parent)
    {
        var (popup, card) = Card(parent, UIPanelIds.BoosterUnlockedPopup, "NEW BOOSTER!");
        var view = popup.SceneObject.AddComponent<UIBoosterUnlockedPopup>();
        FillBooster(card, out view._iconBig, out view._textTitle, out view._textDescription, out view._textCount);
        var get = Rect(card, "GetButton", new(0.5f, 0f), new(0, 110), UIStyle.ButtonSize);
        Rounded(get, UIStyle.Accent, UIStyle.ButtonSize.Y / 2);
        Text(get, "Caption", "<b>GET</b>", UIStyle.ButtonTextSize, UIStyle.LightText);
        view._buttonGet = get.AddComponent<Button>();
        popup.SceneObject.AddComponent<DialogKeys>().SubmitButton = get;
        return popup;
    }

    private static (UIPopup Popup, SceneObject Card) Card(Transform parent, string id, string header)
    {
        var obj = new SceneObject(id, parent);
        obj.AddComponent<RectTransform>().Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var popup = obj.AddComponent<UIPopup>();
        popup._popupName = id;
        var content = new SceneObject("Content", obj.Transform);
        content.AddComponent<RectTransform>().Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        content.AddComponent<Image>().Color = UIStyle.Dim;
        popup.cg = content.AddComponent<CanvasGroup>();
        popup._content = content;
        var card = Rect(content, "Card", new(0.5f), Vector2.Zero, UIStyle.PopupSize);
        Rounded(card, UIStyle.Card, UIStyle.CornerRadius);
        var band = Rect(card, "Header", new(0.5f, 1f), new(0, -80), new(UIStyle.PopupSize.X, 160));
        Rounded(band, UIStyle.CardHeader, UIStyle.CornerRadius);
        Text(band, "Title", $"<b>{header}</b>", UIStyle.TitleSize, UIStyle.LightText);
        content.SetActive(false);
        VazezeZezureduv.Audio.UIWidgetPlayAudioWhenEnabled.AddTo(content);
        return (popup, card);
    }

    private static void FillBooster(SceneObject card, out Image icon, out Label title, out Label description, out Label count)
    {
        var iconObj = Rect(card, "Icon", new(0.5f), new(0, 140), new(200, 200));
        icon = Rounded(iconObj, UIStyle.Accent, 100);
        count = Text(iconObj, "Count", "", UIStyle.BodySize, UIStyle.DarkText, new(110, -90));
        title = Text(card, "BoosterTitle", "", UIStyle.TitleSize * 0.8f, UIStyle.DarkText, new(0, -10));
        description = Text(card, "Description", "", UIStyle.BodySize * 0.8f, UIStyle.DarkText, new(0, -90));
    }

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
