using System.Numerics;
using Common;
using Engine.Core;
using Engine.UI;
using Modules.UI;
using static Modules.UI.UIParts;
using VazezeZezureduv.SettingsPopup;
using VazezeZezureduv.WinStreak;

namespace VazezeZezureduv.App;

/// <summary>The settings popup with its switches, the main screen's settings button, and the win-streak warning before a leave or restart.</summary>
public static class PausePopupsBuilder
{
    /// <summary>Above the level's HUD and the end screen's layer.</summary>
    public const int SettingsPopupSortOrder = 35;
    public const int WarningPopupSortOrder = 36;

    private static readonly Vector4 TrackOff = new(0.72f, 0.74f, 0.8f, 1f);
    private static readonly Vector4 Link = new(0.25f, 0.45f, 0.85f, 1f);
    private static readonly Vector4 Home = new(0.96f, 0.55f, 0.13f, 1f);
    private static readonly Vector4 Warning = new(0.9f, 0.3f, 0.25f, 1f);

    public static UIPopup BuildSettingsPopup(Transform parent)
    {
        // The panel object is its own content, so the popup's enable runs at every show.
        var obj = new SceneObject(UIPanelIds.SettingsPopup, parent);
        Stretch(obj.AddComponent<RectTransform>());
        var popup = obj.AddComponent<UIPopup>();
        popup._popupName = UIPanelIds.SettingsPopup;
        popup._content = obj;
        var layer = obj.AddComponent<Canvas>();
        layer.OverrideSorting = true;
        layer.SortOrder = SettingsPopupSortOrder;
        obj.AddComponent<Image>().Color = UIStyle.Dim;
        popup.cg = obj.AddComponent<CanvasGroup>();
        popup._backFadeOutTime = 0.2f;

        var card = Rect(obj, "Card", new(0.5f), Vector2.Zero, new(900, 1280));
        Rounded(card, UIStyle.Card, UIStyle.CornerRadius);
        var header = Rect(card, "Header", new(0.5f, 1f), new(0, -90), new(900, 180));
        Rounded(header, UIStyle.CardHeader, UIStyle.CornerRadius);
        Text(Rect(header, "Title", new(0.5f), Vector2.Zero, new(700, 140)), "<b>SETTINGS</b>", UIStyle.TitleSize, UIStyle.LightText);

        var close = Rect(card, "CloseButton", new(1f, 1f), new(-70, -70), new(110, 110));
        Rounded(close, UIStyle.HeaderBar, 55f);
        Cross(close);
        var closer = obj.AddComponent<UIWidgetClosePopup>();
        closer._popupNameToClose = UIPanelIds.SettingsPopup;
        closer._buttonClose = close.AddComponent<Button>();

        var view = obj.AddComponent<UISettingsPopup>();
        var sound = SwitchRow(card, "Sound", "SOUND", 330, SettingsToggleType.Sound, SpeakerIcon);
        var music = SwitchRow(card, "Music", "MUSIC", 170, SettingsToggleType.Music, NoteIcon);
        SwitchRow(card, "Vibration", "VIBRATION", 10, SettingsToggleType.Vibro, PhoneIcon);
        view._goAudioContentList = [sound, music];

        var privacy = Rect(card, "PrivacyContent", new(0.5f), new(0, -160), new(760, 120));
        view._buttonsContent = privacy;
        view._buttonPrivacySettings = Scalable(PillButton(privacy, "PrivacySettings", "PRIVACY SETTINGS", Vector2.Zero, new(700, 110), Link, UIStyle.BodySize));
        view._buttonPrivacyPolicyLink = TextLink(card, "PrivacyPolicyLink", "Privacy Policy", new(-200, -290));
        view._buttonTermsOfUseLink = TextLink(card, "TermsOfUseLink", "Terms of Use", new(200, -290));
        var restore = Scalable(PillButton(card, "RestorePurchases", "RESTORE PURCHASES", new(0, -160), new(700, 110), Link, UIStyle.BodySize));
        restore.SceneObject.SetActive(false);
        view._buttonRestorePurchases = restore;

        var home = Rect(card, "HomeContent", new(0.5f, 0f), new(0, 130), UIStyle.ButtonSize);
        view._homeContent = home;
        view._buttonHome = Scalable(PillButton(home, "HomeButton", "HOME", Vector2.Zero, UIStyle.ButtonSize, Home, UIStyle.ButtonTextSize));
        HouseIcon(view._buttonHome.SceneObject);
        home.SetActive(false);

        obj.SetActive(false);
        return popup;
    }

    public static UIPopup BuildLoseWinStreakProgressPopup(Transform parent)
    {
        var obj = new SceneObject(UIPanelIds.LoseWinStreakProgressPopup, parent);
        Stretch(obj.AddComponent<RectTransform>());
        var popup = obj.AddComponent<UIPopup>();
        popup._popupName = UIPanelIds.LoseWinStreakProgressPopup;
        var content = new SceneObject("Content", obj.Transform);
        Stretch(content.AddComponent<RectTransform>());
        popup._content = content;
        var layer = content.AddComponent<Canvas>();
        layer.OverrideSorting = true;
        layer.SortOrder = WarningPopupSortOrder;
        content.AddComponent<Image>().Color = UIStyle.Dim;
        popup.cg = content.AddComponent<CanvasGroup>();
        popup._backFadeOutTime = 0.2f;

        var card = Rect(content, "Card", new(0.5f), Vector2.Zero, new(860, 820));
        Rounded(card, UIStyle.Card, UIStyle.CornerRadius);
        var view = obj.AddComponent<UILoseWinStreakProgressPopup>();
        Text(Rect(card, "Title", new(0.5f, 1f), new(0, -110), new(780, 130)), "<b>ARE YOU SURE?</b>", UIStyle.TitleSize, UIStyle.DarkText);
        Text(Rect(card, "Warning", new(0.5f, 1f), new(0, -240), new(780, 100)), "You will lose your win streak points", UIStyle.BodySize, UIStyle.DarkText);
        var flame = Rect(card, "Streak", new(0.5f), new(-110, 40), new(140, 140));
        Rounded(flame, Home, 70f);
        Rounded(Rect(flame, "Core", new(0.5f), new(0, -14), new(70, 90)), new Vector4(1f, 0.85f, 0.3f, 1f), 35f);
        view._textLoseCount = Text(Rect(card, "Count", new(0.5f), new(90, 40), new(260, 140)), "", 96f, Warning);

        view._buttonLeave = PillButton(card, "LeaveButton", "LEAVE", new(0, -190), new(560, 140), Warning, UIStyle.ButtonTextSize);
        view._buttonRestart = PillButton(card, "RestartButton", "RESTART", new(0, -190), new(560, 140), Warning, UIStyle.ButtonTextSize);
        view._buttonRestart.SceneObject.SetActive(false);
        view._buttonClose = PillButton(card, "StayButton", "KEEP PLAYING", new(0, -340), new(560, 120), UIStyle.Accent, UIStyle.BodySize);
        obj.AddComponent<DialogKeys>().CancelButton = view._buttonClose.SceneObject;

        content.SetActive(false);
        return popup;
    }

    /// <summary>Hangs the settings button in the main screen's settings place; a framework without that screen gets none.</summary>
    public static void AddSettingsButton(IEnumerable<UIScreen> screens)
    {
        var main = screens.FirstOrDefault(s => s.GetId() == UIPanelIds.MainScreen);
        if (main is not null && VazezeZezureduv.MainScreen.UIMainScreenBuilder.Place(main, VazezeZezureduv.MainScreen.UIMainScreenBuilder.SettingsPlace) is { } place)
            BuildSettingsButton(place.SceneObject, new(0.5f), Vector2.Zero);
    }

    /// <summary>The round settings button.</summary>
    public static SceneObject BuildSettingsButton(SceneObject parent, Vector2 anchor, Vector2 position)
    {
        var obj = Rect(parent, "SettingsButton", anchor, position, new(130, 130));
        Rounded(obj, UIStyle.HeaderBar, 65f);
        Gear(obj);
        obj.AddComponent<Button>();
        obj.AddComponent<UIWidgetOpenSettingPopupFromHome>()._buttonSettings = obj.AddComponent<UIButtonScalable>();
        return obj;
    }

    private static SceneObject SwitchRow(SceneObject card, string name, string caption, float y, SettingsToggleType type, Action<SceneObject> icon)
    {
        var row = Rect(card, name + "Row", new(0.5f), new(0, y), new(780, 130));
        var iconHolder = Rect(row, "Icon", new(0f, 0.5f), new(65, 0), new(110, 110));
        Rounded(iconHolder, UIStyle.ScreenBackground, 30f);
        icon(iconHolder);
        var label = Text(Rect(row, "Caption", new(0f, 0.5f), new(345, 0), new(360, 110)), $"<b>{caption}</b>", UIStyle.BodySize, UIStyle.DarkText);
        label.Alignment = TextAnchor.MiddleLeft;

        var track = Rect(row, "Switch", new(1f, 0.5f), new(-130, 0), new(240, 110));
        var off = Rounded(track, TrackOff, 55f);
        var on = Rounded(Rect(track, "On", new(0.5f), Vector2.Zero, new(240, 110)), UIStyle.Accent, 55f);
        var onText = Text(Rect(track, "OnText", new(0.5f), new(-50, 0), new(120, 100)), "<b>ON</b>", 40f, UIStyle.LightText);
        var offText = Text(Rect(track, "OffText", new(0.5f), new(50, 0), new(120, 100)), "<b>OFF</b>", 40f, UIStyle.DarkText);
        var knob = Rect(track, "Knob", new(0.5f), new(-65, 0), new(94, 94));
        Rounded(knob, UIStyle.LightText, 47f);

        var widget = row.AddComponent<UIWidgetSettingsSwitchToggle>();
        widget._toggleType = type;
        widget._handle = knob.GetComponent<RectTransform>();
        widget._toggle = track.AddComponent<Toggle>();
        widget._disabledImage = off;
        widget._enabledImage = on;
        widget._enabledText = onText;
        widget._disabledText = offText;
        return row;
    }

    private static Button PillButton(SceneObject parent, string name, string caption, Vector2 position, Vector2 size, Vector4 colour, float textSize)
    {
        var obj = Rect(parent, name, new(0.5f), position, size);
        Rounded(obj, colour, size.Y / 2f);
        Text(Rect(obj, "Caption", new(0.5f), Vector2.Zero, size), $"<b>{caption}</b>", textSize, UIStyle.LightText);
        return obj.AddComponent<Button>();
    }

    // Springs under the finger before its click, and plays the click itself.
    private static UIButtonScalable Scalable(Button button) => button.SceneObject.AddComponent<UIButtonScalable>();

    private static Button TextLink(SceneObject parent, string name, string caption, Vector2 position)
    {
        var obj = Rect(parent, name, new(0.5f), position, new(360, 90));
        // A clear image makes the whole line catch the tap, not only the letters.
        obj.AddComponent<Image>().Color = new Vector4(1f, 1f, 1f, 0.01f);
        Text(Rect(obj, "Caption", new(0.5f), Vector2.Zero, new(360, 80)), caption, 40f, Link);
        Rounded(Rect(obj, "Underline", new(0.5f), new(0, -30), new(260, 4)), Link, 2f);
        return obj.AddComponent<Button>();
    }

    private static void SpeakerIcon(SceneObject holder)
    {
        Rounded(Rect(holder, "Body", new(0.5f), new(-18, 0), new(26, 34)), UIStyle.LightText, 4f);
        Rounded(Rect(holder, "Cone", new(0.5f), new(4, 0), new(22, 60)), UIStyle.LightText, 6f);
        Rounded(Rect(holder, "Wave", new(0.5f), new(30, 0), new(8, 40)), UIStyle.LightText, 4f);
    }

    private static void NoteIcon(SceneObject holder)
    {
        Rounded(Rect(holder, "Head", new(0.5f), new(-10, -20), new(38, 30)), UIStyle.LightText, 15f);
        Rounded(Rect(holder, "Stem", new(0.5f), new(6, 8), new(8, 62)), UIStyle.LightText, 4f);
        Rounded(Rect(holder, "Flag", new(0.5f), new(18, 34), new(26, 10)), UIStyle.LightText, 5f);
    }

    private static void PhoneIcon(SceneObject holder)
    {
        Rounded(Rect(holder, "Phone", new(0.5f), Vector2.Zero, new(40, 66)), UIStyle.LightText, 8f);
        Rounded(Rect(holder, "Screen", new(0.5f), new(0, 3), new(28, 46)), UIStyle.ScreenBackground, 4f);
        foreach (var x in new[] { -34f, 34f })
            Rounded(Rect(holder, "Buzz", new(0.5f), new(x, 0), new(6, 34)), UIStyle.LightText, 3f);
    }

    private static void HouseIcon(SceneObject button)
    {
        var icon = Rect(button, "House", new(0f, 0.5f), new(95, 0), new(80, 80));
        var roof = Rect(icon, "Roof", new(0.5f), new(0, 12), new(52, 52));
        Rounded(roof, UIStyle.LightText, 6f);
        roof.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        Rounded(Rect(icon, "Walls", new(0.5f), new(0, -14), new(54, 40)), UIStyle.LightText, 4f);
        Rounded(Rect(icon, "Door", new(0.5f), new(0, -20), new(16, 28)), Home, 3f);
    }

    private static void Gear(SceneObject button)
    {
        for (var i = 0; i < 4; i++)
        {
            var tooth = Rect(button, "Tooth" + i, new(0.5f), Vector2.Zero, new(22, 96));
            Rounded(tooth, UIStyle.LightText, 6f);
            tooth.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.PI / 4f);
        }
        Rounded(Rect(button, "Ring", new(0.5f), Vector2.Zero, new(70, 70)), UIStyle.LightText, 35f);
        Rounded(Rect(button, "Hole", new(0.5f), Vector2.Zero, new(30, 30)), UIStyle.HeaderBar, 15f);
    }

    private static void Cross(SceneObject button)
    {
        foreach (var angle in new[] { MathF.PI / 4f, -MathF.PI / 4f })
        {
            var bar = Rect(button, "Bar", new(0.5f), Vector2.Zero, new(16, 64));
            Rounded(bar, UIStyle.LightText, 8f);
            bar.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        }
    }

}
