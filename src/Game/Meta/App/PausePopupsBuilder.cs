/*
 * Builds the settings popup, the warning shown before a win streak is lost, and the round settings
 * button of the main screen, all in code. Each popup method lays out a card, passes the parts that
 * change to a view component through SetUp, and hides the result before returning it. Parts that
 * depend on the situation are built up front and left inactive, some of them on the same spot as
 * their alternative. The icons need no images: small helpers draw them from rounded rectangles,
 * where later shapes cover earlier ones.
 */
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
    /// <summary>
    /// One above the settings popup, so the warning lies on top when both are open.
    /// </summary>
    public const int WarningPopupSortOrder = 36;

    /// <summary>
    /// Lays out three switch rows, the privacy and purchase buttons, two links and a home button on
    /// one card. The view receives the parts it has to show, hide or listen to; the close button is
    /// served by a widget of its own that closes the popup by its id.
    /// </summary>
    public static UIPopup BuildSettingsPopup(Transform parent)
    {
        // The panel object is its own content, so the popup's enable runs at every show.
        var (popup, obj) = UIPanelFrame.Popup(parent, UIPanelIds.SettingsPopup,
            new UIPanelLook(UIStyle.Dim, SettingsPopupSortOrder, ContentIsPanel: true));

        // Row positions below count from the card's centre: 330, 170 and 10 are 160 apart, and
        // rows 130 high leave gaps of 30.
        var card = UIPanelFrame.Card(obj, Vector2.Zero, new(900, 1280));
        UIPanelFrame.Header(card, "SETTINGS", new(900, 180), new(700, 140), UIStyle.LightText);
        var close = UIButtons.Close(card, new(1f, 1f), new(-70, -70), UIStyle.HeaderBar);
        obj.AddComponent<UIWidgetClosePopup>().SetUp(UIPanelIds.SettingsPopup, close);

        var view = obj.AddComponent<UISettingsPopup>();
        var sound = SwitchRow(card, "Sound", "SOUND", 330, SettingsToggleType.Sound, SpeakerIcon);
        var music = SwitchRow(card, "Music", "MUSIC", 170, SettingsToggleType.Music, NoteIcon);
        // The returned row is not kept, unlike the two above, which go to the view; this switch
        // runs through its own toggle widget.
        SwitchRow(card, "Vibration", "VIBRATION", 10, SettingsToggleType.Vibro, PhoneIcon);

        // The button sits in a holder so that the view can switch the whole privacy place on or
        // off as one object.
        var privacy = Rect(card, "PrivacyContent", new(0.5f), new(0, -160), new(760, 120));
        var privacySettings = UIButtons.Scalable(UIButtons.Pill(privacy, "PrivacySettings", "PRIVACY SETTINGS", Vector2.Zero, new(700, 110), UIStyle.Link, UIStyle.BodySize));
        var policy = UIButtons.Link(card, "PrivacyPolicyLink", "Privacy Policy", new(-200, -290));
        var terms = UIButtons.Link(card, "TermsOfUseLink", "Terms of Use", new(200, -290));
        // Shares the position (0, -160) with the privacy holder, so the two would overlap if both
        // were shown. This one starts hidden.
        var restore = UIButtons.Scalable(UIButtons.Pill(card, "RestorePurchases", "RESTORE PURCHASES", new(0, -160), new(700, 110), UIStyle.Link, UIStyle.BodySize));
        restore.SceneObject.SetActive(false);

        var home = Rect(card, "HomeContent", new(0.5f, 0f), new(0, 130), UIStyle.ButtonSize);
        var homeButton = UIButtons.Scalable(UIButtons.Pill(home, "HomeButton", "HOME", Vector2.Zero, UIStyle.ButtonSize, UIStyle.Warm));
        HouseIcon(homeButton.SceneObject);
        // The home part starts hidden and is given to the view as both holder and button: one to
        // show, one to listen to.
        home.SetActive(false);
        // Arguments are positional and several have the same type, so a swapped pair such as
        // policy and terms would still compile and open the wrong page.
        view.SetUp(privacy, restore, privacySettings, policy, terms, home, homeButton, [sound, music]);

        // Here the panel object is switched off, not a child, because it is its own content.
        obj.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Builds the question asked before leaving or restarting costs the player the streak: a flame
    /// with the count, one button to go through with it and one to keep playing. The view fills in
    /// the count and gets both variants of the first button.
    /// </summary>
    public static UIPopup BuildLoseWinStreakProgressPopup(Transform parent)
    {
        var (popup, content) = UIPanelFrame.Popup(parent, UIPanelIds.LoseWinStreakProgressPopup, UIPanelLook.DimmedPopup(WarningPopupSortOrder));
        var obj = popup.SceneObject;

        var card = UIPanelFrame.Card(content, Vector2.Zero, new(860, 820));
        var view = obj.AddComponent<UILoseWinStreakProgressPopup>();
        UIPanelFrame.Title(card, "ARE YOU SURE?", new(0.5f, 1f), new(0, -110), new(780, 130), UIStyle.DarkText);
        Text(Rect(card, "Warning", new(0.5f, 1f), new(0, -240), new(780, 100)), "You will lose your win streak points", UIStyle.BodySize, UIStyle.DarkText);
        // A 140 square with radius 70 is a full circle; the core, 70 wide with radius 35, becomes
        // an upright capsule inside it.
        var flame = Rect(card, "Streak", new(0.5f), new(-110, 40), new(140, 140));
        Rounded(flame, UIStyle.Warm, 70f);
        Rounded(Rect(flame, "Core", new(0.5f), new(0, -14), new(70, 90)), UIStyle.FlameCore, 35f);
        var count = Text(Rect(card, "Count", new(0.5f), new(90, 40), new(260, 140)), "", UIStyle.NumberSize, UIStyle.Danger);

        var leave = UIButtons.Pill(card, "LeaveButton", "LEAVE", new(0, -190), new(560, 140), UIStyle.Danger);
        // Leave and restart lie on the same spot and differ in name and caption. Restart starts
        // hidden, so whoever shows it must hide leave, or the two cover each other.
        var restart = UIButtons.Pill(card, "RestartButton", "RESTART", new(0, -190), new(560, 140), UIStyle.Danger);
        restart.SceneObject.SetActive(false);
        var stay = UIButtons.Pill(card, "StayButton", "KEEP PLAYING", new(0, -340), new(560, 120), UIStyle.Accent, UIStyle.BodySize);
        // The cancel key is tied to staying, so backing out of the question keeps the streak. No
        // submit button is set here.
        obj.AddComponent<DialogKeys>().CancelButton = stay.SceneObject;
        view.SetUp(count, stay, leave, restart);

        content.SetActive(false);
        return popup;
    }

    /// <summary>Hangs the settings button in the main screen's settings place; a framework without that screen gets none.</summary>
    public static void AddSettingsButton(IEnumerable<UIScreen> screens)
    {
        // FirstOrDefault lets a set of screens without a main screen pass quietly.
        var main = screens.FirstOrDefault(s => s.GetId() == UIPanelIds.MainScreen);
        // The button is also left out when the main screen exists but has no settings place.
        if (main is not null && VazezeZezureduv.MainScreen.UIMainScreenBuilder.Place(main, VazezeZezureduv.MainScreen.UIMainScreenBuilder.SettingsPlace) is { } place)
            BuildSettingsButton(place.SceneObject, new(0.5f), Vector2.Zero);
    }

    /// <summary>The round settings button.</summary>
    public static SceneObject BuildSettingsButton(SceneObject parent, Vector2 anchor, Vector2 position)
    {
        // 130 wide with radius 65 below gives a circle.
        var obj = Rect(parent, "SettingsButton", anchor, position, new(130, 130));
        Rounded(obj, UIStyle.HeaderBar, 65f);
        // The gear is added after the background so that its shapes lie on top.
        Gear(obj);
        var button = UIButtons.On(obj);
        var widget = obj.AddComponent<UIWidgetOpenSettingPopupFromHome>();
        widget.SetUp(UIButtons.Scalable(button));
        return obj;
    }

    /// <summary>
    /// Builds one labelled switch and returns its row. The icon is a callback that draws into the
    /// prepared holder. Measured from the left of the 780 wide row, the icon covers 10 to 120, the
    /// caption 165 to 525 and the switch 530 to 770, so a wider caption box would run into the
    /// switch.
    /// </summary>
    private static SceneObject SwitchRow(SceneObject card, string name, string caption, float y, SettingsToggleType type, Action<SceneObject> icon)
    {
        var row = Rect(card, name + "Row", new(0.5f), new(0, y), new(780, 130));
        var iconHolder = Rect(row, "Icon", new(0f, 0.5f), new(65, 0), new(110, 110));
        Rounded(iconHolder, UIStyle.ScreenBackground, 30f);
        icon(iconHolder);
        var label = Text(Rect(row, "Caption", new(0f, 0.5f), new(345, 0), new(360, 110)), $"<b>{caption}</b>", UIStyle.BodySize, UIStyle.DarkText);
        label.Alignment = TextAnchor.MiddleLeft;

        var track = Rect(row, "Switch", new(1f, 0.5f), new(-130, 0), new(240, 110));
        var off = Rounded(track, UIStyle.SwitchOff, 55f);
        // The on colour is a child of the same size as the track, so while visible it hides the
        // off colour completely.
        var on = Rounded(Rect(track, "On", new(0.5f), Vector2.Zero, new(240, 110)), UIStyle.Accent, 55f);
        var onText = Text(Rect(track, "OnText", new(0.5f), new(-50, 0), new(120, 100)), "<b>ON</b>", UIStyle.SmallSize, UIStyle.LightText);
        var offText = Text(Rect(track, "OffText", new(0.5f), new(50, 0), new(120, 100)), "<b>OFF</b>", UIStyle.SmallSize, UIStyle.DarkText);
        // Built last to lie over both texts. At -65 the knob spans -112 to -18, leaving 8 units to
        // the track's left end and the OFF text free: the layout starts in the off position.
        var knob = Rect(track, "Knob", new(0.5f), new(-65, 0), new(94, 94));
        Rounded(knob, UIStyle.LightText, 47f);

        var widget = row.AddComponent<UIWidgetSettingsSwitchToggle>();
        // Mind the order, off before on, for the two backgrounds and again for the two texts; the
        // compiler would not notice a swap.
        widget.SetUp(type, knob.GetComponent<RectTransform>()!, track.AddComponent<Toggle>(), off, on, offText, onText);
        return row;
    }

    /// <summary>
    /// Three upright bars of growing distance: body and cone overlap by 2 units and read as one
    /// speaker, and the wave stands apart at 26 to 34.
    /// </summary>
    private static void SpeakerIcon(SceneObject holder)
    {
        Rounded(Rect(holder, "Body", new(0.5f), new(-18, 0), new(26, 34)), UIStyle.LightText, 4f);
        Rounded(Rect(holder, "Cone", new(0.5f), new(4, 0), new(22, 60)), UIStyle.LightText, 6f);
        Rounded(Rect(holder, "Wave", new(0.5f), new(30, 0), new(8, 40)), UIStyle.LightText, 4f);
    }

    /// <summary>
    /// The stem overlaps the head at its foot, and its top at 39 is level with the top of the flag,
    /// so the three pieces join into one note.
    /// </summary>
    private static void NoteIcon(SceneObject holder)
    {
        Rounded(Rect(holder, "Head", new(0.5f), new(-10, -20), new(38, 30)), UIStyle.LightText, 15f);
        Rounded(Rect(holder, "Stem", new(0.5f), new(6, 8), new(8, 62)), UIStyle.LightText, 4f);
        Rounded(Rect(holder, "Flag", new(0.5f), new(18, 34), new(26, 10)), UIStyle.LightText, 5f);
    }

    /// <summary>
    /// The screen uses the same colour as the icon's plate and so looks cut out of the phone. The
    /// loop adds a matching bar on each side as the shaking.
    /// </summary>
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
        // An eighth of a turn stands the 52 square on its corner, about 74 wide. The walls, 54
        // wide and of the same colour, merge with its lower half, so the upper half remains as a
        // roof with overhanging eaves.
        roof.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        Rounded(Rect(icon, "Walls", new(0.5f), new(0, -14), new(54, 40)), UIStyle.LightText, 4f);
        // Painted in the home button's own colour, so the door looks like an opening.
        Rounded(Rect(icon, "Door", new(0.5f), new(0, -20), new(16, 28)), UIStyle.Warm, 3f);
    }

    /// <summary>
    /// Draws the cog from bars and two discs; the order counts, since the ring must cover the bars
    /// and the hole must cover the ring.
    /// </summary>
    private static void Gear(SceneObject button)
    {
        // Four bars make eight teeth, because each crosses the centre and shows at both ends. They
        // stand at 0, 45, 90 and 135 degrees.
        for (var i = 0; i < 4; i++)
        {
            var tooth = Rect(button, "Tooth" + i, new(0.5f), Vector2.Zero, new(22, 96));
            Rounded(tooth, UIStyle.LightText, 6f);
            tooth.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.PI / 4f);
        }
        // The ring is 70 across and the bars 96 long, so each tooth sticks out by 13.
        Rounded(Rect(button, "Ring", new(0.5f), Vector2.Zero, new(70, 70)), UIStyle.LightText, 35f);
        Rounded(Rect(button, "Hole", new(0.5f), Vector2.Zero, new(30, 30)), UIStyle.HeaderBar, 15f);
    }
}
