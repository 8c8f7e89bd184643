/*
 * Builds two pieces of progress-feature UI in code: the popup that announces a newly opened
 * feature, and the bar that fills towards the next one. Both methods first make sure the badge
 * pictures are registered, then lay out their objects and hand the parts that change at run time
 * to a view component through its SetUp. The texts and images set here are only starting values,
 * which the view components replace later.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Modules.UI;
using static Modules.UI.UIParts;

namespace VazezeZezureduv.Progress;

/// <summary>Builds "ProgressFeatureUnlockedPopup" (a card with the feature's big icon) and the win screen's fill bar.</summary>
public static class ProgressFeaturePopupBuilder
{
    private static readonly Vector4 Track = UIStyle.FillTrack;
    private static readonly Vector4 Fill = UIStyle.Fill;

    public static UIPopup BuildUnlockedPopup(Transform parent)
    {
        // Icons are looked up by sprite key, so the badges must be registered before one is shown.
        // Keys already present are skipped, which makes the repeated call harmless.
        ProgressFeatureIcons.RegisterAll();
        // It fades in slower than the other popups.
        var (popup, content) = UIPanelFrame.Popup(parent, UIPanelIds.ProgressFeatureUnlockedPopup, new UIPanelLook(UIStyle.Dim, FadeTime: 0.5f));
        var obj = popup.SceneObject;

        var card = UIPanelFrame.Card(content, Vector2.Zero, UIStyle.PopupSize + new Vector2(0, 100));
        UIPanelFrame.Header(card, "NEW FEATURE!", new(UIStyle.PopupSize.X, 160), new(UIStyle.PopupSize.X, 140), UIStyle.LightText);

        var view = obj.AddComponent<UIProgressFeatureUnlockedPopup>();
        var icon = Rect(card, "IconBig", new(0.5f), new(0, 100), new(300, 300));
        var iconBig = icon.AddComponent<Image>();
        // Left empty here; the view's SetData writes the feature's name into it.
        var title = Text(Rect(card, "FeatureTitle", new(0.5f), new(0, -105), new(800, 90)), "", UIStyle.TitleSize * 0.8f, UIStyle.DarkText);
        Text(Rect(card, "Hint", new(0.5f), new(0, -185), new(760, 70)), "Now open for you!", UIStyle.BodySize, UIStyle.DarkText);

        var close = UIButtons.Pill(card, UI.CloseButtonName, "GREAT!", new(0, 110), UIStyle.ButtonSize, UIStyle.Accent, anchor: new(0.5f, 0f));
        view.SetUp(iconBig, title, close);
        var keys = obj.AddComponent<DialogKeys>();
        // Cancel and submit both press the one button, so the keyboard closes the popup by the
        // same path as a click.
        keys.CancelButton = keys.SubmitButton = close.SceneObject;
        // The popup is built hidden. The audio widget is added only after the content is switched
        // off, so building the popup does not enable it.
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

        // Shifted 40 left to make room for the icon: the track's right edge lies at -40 + 280 =
        // 240 from the centre, leaving 110 of the holder's half width of 350 for the 100-wide
        // icon.
        var track = Rect(content, "Track", new(0.5f), new(-40, 0), new(560, 56));
        Rounded(track, Track, 28);
        var fill = Rect(track, "Fill", new(0f, 0.5f), Vector2.Zero, new(560, 56));
        // Replaces the fixed size given above: the fill is pinned to the track's left edge over
        // its full height with no width, so the slider can stretch it from empty.
        fill.GetComponent<RectTransform>()!.Set(Vector2.Zero, new(0f, 1f), new(0f, 0.5f), Vector2.Zero, Vector2.Zero);
        Rounded(fill, Fill, 28);
        var slider = track.AddComponent<Slider>();
        slider.FillRect = fill.GetComponent<RectTransform>();
        // The bar only displays progress; the player must not be able to drag it.
        slider.Interactable = false;
        var percent = Text(Rect(track, "Percent", new(0.5f), Vector2.Zero, new(560, 56)), "0%", UIStyle.BodySize * 0.9f, UIStyle.LightText);

        var icon = Rect(content, "Icon", new(1f, 0.5f), new(-55, 0), new(100, 100));
        widget.SetUp(content, slider, percent, icon.AddComponent<Image>());
        return widget;
    }

}
