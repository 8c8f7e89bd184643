using System.Numerics;
using Engine.Core;
using Engine.UI;
using Modules.UI;
using static Modules.UI.UIParts;

namespace VazezeZezureduv.Progress;

/// <summary>Builds "ProgressFeatureUnlockedPopup" (a card with the feature's big icon) and the win screen's fill bar.</summary>
public static class ProgressFeaturePopupBuilder
{
    private static readonly Vector4 Track = new(0.16f, 0.18f, 0.26f, 0.85f);
    private static readonly Vector4 Fill = new(0.45f, 0.85f, 0.32f, 1f);

    public static UIPopup BuildUnlockedPopup(Transform parent)
    {
        ProgressFeatureIcons.RegisterAll();
        var obj = new SceneObject(UIPanelIds.ProgressFeatureUnlockedPopup, parent);
        Stretch(obj.AddComponent<RectTransform>());
        var popup = obj.AddComponent<UIPopup>();
        popup._popupName = UIPanelIds.ProgressFeatureUnlockedPopup;
        var content = new SceneObject("Content", obj.Transform);
        Stretch(content.AddComponent<RectTransform>());
        content.AddComponent<Image>().Color = UIStyle.Dim;
        popup.cg = content.AddComponent<CanvasGroup>();
        popup._content = content;

        var size = UIStyle.PopupSize + new Vector2(0, 100);
        var card = Rect(content, "Card", new(0.5f), Vector2.Zero, size);
        Rounded(card, UIStyle.Card, UIStyle.CornerRadius);
        var band = Rect(card, "Header", new(0.5f, 1f), new(0, -80), new(UIStyle.PopupSize.X, 160));
        Rounded(band, UIStyle.CardHeader, UIStyle.CornerRadius);
        Text(Rect(band, "Title", new(0.5f), Vector2.Zero, new(UIStyle.PopupSize.X, 140)), "<b>NEW FEATURE!</b>", UIStyle.TitleSize, UIStyle.LightText);

        var view = obj.AddComponent<UIProgressFeatureUnlockedPopup>();
        var icon = Rect(card, "IconBig", new(0.5f), new(0, 100), new(300, 300));
        view._iconBig = icon.AddComponent<Image>();
        view._textTitle = Text(Rect(card, "FeatureTitle", new(0.5f), new(0, -105), new(800, 90)), "", UIStyle.TitleSize * 0.8f, UIStyle.DarkText);
        Text(Rect(card, "Hint", new(0.5f), new(0, -185), new(760, 70)), "Now open for you!", UIStyle.BodySize, UIStyle.DarkText);

        var close = Rect(card, "CloseButton", new(0.5f, 0f), new(0, 110), UIStyle.ButtonSize);
        Rounded(close, UIStyle.Accent, UIStyle.ButtonSize.Y / 2);
        Text(Rect(close, "Caption", new(0.5f), Vector2.Zero, UIStyle.ButtonSize), "<b>GREAT!</b>", UIStyle.ButtonTextSize, UIStyle.LightText);
        view._buttonClose = close.AddComponent<Button>();
        var keys = obj.AddComponent<DialogKeys>();
        keys.CancelButton = keys.SubmitButton = close;
        content.SetActive(false);
        VazezeZezureduv.Audio.UIWidgetPlayAudioWhenEnabled.AddTo(content);
        return popup;
    }

    /// <summary>The fill bar towards the next feature: a track, its fill, the percentage and the feature's icon at the end.</summary>
    public static UIWidgetProgressFeatureFill BuildFill(SceneObject parent, Vector2 anchor, Vector2 position)
    {
        ProgressFeatureIcons.RegisterAll();
        var holder = Rect(parent, "ProgressFeatureFill", anchor, position, new(700, 130));
        var widget = holder.AddComponent<UIWidgetProgressFeatureFill>();
        var content = Rect(holder, "Content", new(0.5f), Vector2.Zero, new(700, 130));
        widget._content = content;

        var track = Rect(content, "Track", new(0.5f), new(-40, 0), new(560, 56));
        Rounded(track, Track, 28);
        var fill = Rect(track, "Fill", new(0f, 0.5f), Vector2.Zero, new(560, 56));
        fill.GetComponent<RectTransform>()!.Set(Vector2.Zero, new(0f, 1f), new(0f, 0.5f), Vector2.Zero, Vector2.Zero);
        Rounded(fill, Fill, 28);
        var slider = track.AddComponent<Slider>();
        slider.FillRect = fill.GetComponent<RectTransform>();
        slider.Interactable = false;
        widget._slider = slider;
        widget._textFillPercent = Text(Rect(track, "Percent", new(0.5f), Vector2.Zero, new(560, 56)), "0%", UIStyle.BodySize * 0.9f, UIStyle.LightText);

        var icon = Rect(content, "Icon", new(1f, 0.5f), new(-55, 0), new(100, 100));
        widget._icon = icon.AddComponent<Image>();
        return widget;
    }

}
