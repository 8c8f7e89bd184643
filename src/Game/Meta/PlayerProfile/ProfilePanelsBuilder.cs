/*
 * Builds the edit-profile popup and the profile button as scene objects in code.
 * BuildEditProfilePopup lays out the card from top to bottom, hands the finished parts to
 * UIEditProfilePopup through SetUp and leaves the content inactive. BuildProfileButton makes the
 * small avatar and name that open that popup by its panel id. Both get their avatar from
 * BuildAvatar, while private helpers make the tabs, the picture lists and their row template.
 * Creation order matters among overlapping siblings, because later ones are drawn over earlier
 * ones.
 */
using System.Numerics;
using Common;
using Engine.Core;
using Engine.UI;
using Modules.UI;
using static Modules.UI.UIParts;

namespace VazezeZezureduv.PlayerProfile;

/// <summary>The edit-profile popup and the small profile button that opens it, built in code.</summary>
public static class ProfilePanelsBuilder
{
    public static UIPopup BuildEditProfilePopup(Transform parent)
    {
        var (popup, content) = UIPanelFrame.Popup(parent, UIPanelIds.EditProfilePopup, UIPanelLook.DimmedPopup());

        var card = UIPanelFrame.Card(content, Vector2.Zero, new(940, 1560));
        var view = content.AddComponent<UIEditProfilePopup>();

        UIPanelFrame.Header(card, "EDIT PROFILE", new(940, 150), new(700, 130), UIStyle.DarkText, titleTextSize: UIStyle.TitleSize * 0.9f);
        var close = UIButtons.Scalable(UIButtons.CloseLettered(card, new(1f, 1f), new(-70, -75), UIStyle.Alert));

        var preview = BuildAvatar(card, "Preview", new(0.5f, 1f), new(0, -330), 300f);

        // The name field, with the focus glow behind it and the refusal under it.
        var nameBox = Rect(card, "Name", new(0.5f, 1f), new(0, -580), new(720, 120));
        // Both markers are 20 units wider and taller than the field and are created before it, so
        // only a rim of 10 units shows around the field.
        var editing = Rect(nameBox, "EditingMarker", new(0.5f), Vector2.Zero, new(740, 140));
        Rounded(editing, UIStyle.Accent, 70f);
        editing.SetActive(false);
        var error = Rect(nameBox, "ErrorMarker", new(0.5f), Vector2.Zero, new(740, 140));
        Rounded(error, UIStyle.Alert, 70f);
        Text(Rect(error, "Text", new(0.5f, 0f), new(0, -40), new(740, 60)), "Please enter a name", 38f, UIStyle.Alert);
        error.SetActive(false);
        var fieldImage = Rounded(Rect(nameBox, "Field", new(0.5f), Vector2.Zero, new(720, 120)), UIStyle.Field, 60f);
        var field = fieldImage.SceneObject.AddComponent<InputField>();
        field.CharacterLimit = Common.Utility.PlayerNameUtility.MaxNameLength;
        // The longest name of wide letters shrinks to fit the field, and is cut short only past that.
        field.TextComponent = NameText(Text(Rect(fieldImage.SceneObject, "Text", new(0.5f), new(-30, 0), new(560, 100)), "", 56f, UIStyle.DarkText), 30f);
        field.Placeholder = Text(Rect(fieldImage.SceneObject, "Placeholder", new(0.5f), Vector2.Zero, new(640, 100)), "Your name", 56f, UIStyle.MutedText);
        Pencil(fieldImage.SceneObject);

        // The tabs: the underlay is mirrored to sit under the chosen one.
        var tabs = Rect(card, "Tabs", new(0.5f, 1f), new(0, -740), new(840, 110));
        Rounded(tabs, UIStyle.TileEdge, 55f);
        var underlay = Rect(tabs, "Underlay", new(0.5f), Vector2.Zero, new(840, 110));
        // The highlight sits 210 to the right of the underlay's centre, under FRAMES; a horizontal
        // scale of -1 on the underlay moves it to -210, under AVATARS.
        Rounded(Rect(underlay, "Highlight", new(0.5f), new(210, 0), new(410, 96)), UIStyle.CardHeader, 48f);
        var tabAvatars = TabButton(tabs, "AvatarsTab", "AVATARS", -210);
        var tabFrames = TabButton(tabs, "FramesTab", "FRAMES", 210);

        var avatars = BuildScroller(card, "Avatars", isFrames: false);
        var frames = BuildScroller(card, "Frames", isFrames: true);

        // The tip sits at the tapped picture; its bubble scales in from there.
        var tip = Rect(card, "Tip", new(0.5f), Vector2.Zero, new(10, 10));
        var tipWidget = tip.AddComponent<UIWidgetTip>();
        var bubble = Rect(tip, "Bubble", new(0.5f), new(0, 170), new(560, 150));
        Rounded(bubble, UIStyle.HeaderBar, 40f);
        var tipText = Text(Rect(bubble, "Text", new(0.5f), Vector2.Zero, new(520, 130)), "", UIStyle.SmallSize, UIStyle.LightText);
        tipWidget.SetUp(bubble.Transform);
        bubble.SetActive(false);
        // SetUp takes the parts by position, and several neighbours share a type: swapping editing
        // with error, the two tab buttons or the two scrollers would still compile.
        view.SetUp(close, preview, field, editing, error, underlay.Transform, tabAvatars, tabFrames, avatars, frames, tipWidget, tipText);

        content.SetActive(false);
        VazezeZezureduv.Audio.UIWidgetPlayAudioWhenEnabled.AddTo(content);
        return popup;
    }

    /// <summary>
    /// The player's avatar in its frame with the name under it, a button that opens the edit-profile
    /// popup; it stands in the main screen's top-left corner, under the counters and above the feature buttons.
    /// </summary>
    public static SceneObject? BuildProfileButton(UIScreen mainScreen)
    {
        if (mainScreen.Content is not { } content) return null;
        var button = Rect(content, "ProfileButton", new(0f, 1f), new(105, -330), new(170, 210));
        // The image gives the whole 170 by 210 rectangle a surface to tap, including the gaps
        // between avatar and name.
        button.AddComponent<Image>().Color = UIStyle.HitArea;
        var avatar = BuildAvatar(button, "Avatar", new(0.5f, 1f), new(0, -80), 160f);
        button.AddComponent<UIWidgetPlayerAvatar>().SetUp(avatar);
        var pill = Rect(button, "NamePill", new(0.5f, 0f), new(0, 22), new(190, 48));
        Rounded(pill, UIStyle.CounterPill, 24f);
        var label = NameText(Text(Rect(pill, "Name", new(0.5f), Vector2.Zero, new(176, 44)), "", 28f, UIStyle.LightText), 20f);
        button.AddComponent<UIWidgetPlayerName>().SetUp(label);
        // UI.Instance is read at the tap, not while building, and a tap does nothing when it is
        // null.
        UIButtons.Scalable(UIButtons.On(button)).onClick = () => UI.Instance?.OpenPopup(UIPanelIds.EditProfilePopup);
        return button;
    }

    // One line, smaller down to minSize when too wide, then ending in "..." inside its rectangle.
    private static Label NameText(Label label, float minSize)
    {
        label.Wrap = false;
        label.MinFontSize = minSize;
        label.Overflow = TextOverflow.Ellipsis;
        return label;
    }

    /// <summary>
    /// The parts scale with size: at 300 the picture is 252 wide (0.84) and the empty marker's
    /// corner radius is 126 (0.42), half its width, which makes it a circle.
    /// </summary>
    public static UIWidgetAvatar BuildAvatar(SceneObject parent, string name, Vector2 anchor, Vector2 position, float size)
    {
        var holder = Rect(parent, name, anchor, position, new(size, size));
        var widget = holder.AddComponent<UIWidgetAvatar>();
        var inner = Rect(holder, "AvatarSpot", new(0.5f), Vector2.Zero, new(size * 0.84f, size * 0.84f));
        // Only the inner spot is moved by the frame offset; the empty marker is its child and
        // moves along, while the frame hangs on the holder and stays put.
        holder.AddComponent<UIWidgetFrameOffset>().SetUp(inner.GetComponent<RectTransform>()!);
        var iconAvatar = inner.AddComponent<Image>();
        var empty = Rect(inner, "Empty", new(0.5f), Vector2.Zero, new(size * 0.84f, size * 0.84f));
        Rounded(empty, UIStyle.EmptyVeil, size * 0.42f);
        Text(Rect(empty, "Mark", new(0.5f), Vector2.Zero, new(size, size)), "<b>?</b>", size * 0.5f, UIStyle.LightText);
        empty.SetActive(false);
        widget.SetUp(iconAvatar, Rect(holder, "Frame", new(0.5f), Vector2.Zero, new(size, size)).AddComponent<Image>(), empty);
        return widget;
    }

    /// <summary>
    /// The tab has the same 410 by 96 size and 210 offset as the highlight, so the two line up
    /// exactly; change them together.
    /// </summary>
    private static Button TabButton(SceneObject tabs, string name, string caption, float x)
    {
        var tab = Rect(tabs, name, new(0.5f), new(x, 0), new(410, 96));
        Text(Rect(tab, "Caption", new(0.5f), Vector2.Zero, new(400, 90)), $"<b>{caption}</b>", 48f, UIStyle.DarkText);
        return UIButtons.HitArea(tab);
    }

    /// <summary>
    /// Both lists occupy the same rectangle and start inactive; UIEditProfilePopup.SelectTab later
    /// shows one and hides the other.
    /// </summary>
    private static UIWidgetScrollerAvatars BuildScroller(SceneObject card, string name, bool isFrames)
    {
        var viewport = Rect(card, name, new(0.5f, 0f), new(0, 390), new(860, 700));
        viewport.AddComponent<Image>().Color = UIStyle.ListShade;
        viewport.AddComponent<RectMask>();
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Horizontal = false;
        var list = new SceneObject("Content", viewport.Transform).AddComponent<RectTransform>();
        // Anchored along the viewport's top edge with its pivot at the top, so the list takes the
        // viewport's width and grows downwards from a height of 0.
        list.Set(new(0, 1), new(1, 1), new(0.5f, 1f), Vector2.Zero, new(0, 0));
        scroll.Content = list;
        scroll.Viewport = viewport.GetComponent<RectTransform>();
        var scroller = viewport.AddComponent<ListScroller>();
        scroller.ScrollRect = scroll;
        scroller.PaddingTop = 10f;
        var widget = viewport.AddComponent<UIWidgetScrollerAvatars>();
        widget.SetUp(scroller, BuildRow(name, isFrames));
        viewport.SetActive(false);
        return widget;
    }

    private static UIWidgetAvatarsLineCell BuildRow(string name, bool isFrames)
    {
        var row = SceneObject.CreateTemplate(name + "Row");
        row.AddComponent<RectTransform>().Set(new(0, 1), new(1, 1), new(0.5f, 1f), Vector2.Zero, new(0, UIWidgetScrollerAvatars.RowHeight));
        var cell = row.AddComponent<UIWidgetAvatarsLineCell>();
        var entries = new UIWidgetAvatarsLineEntry[UIWidgetScrollerAvatars.PerRow];
        for (var i = 0; i < entries.Length; i++)
        {
            // For i = 0, 1 and 2 the slots land at x = -250, 0 and 250. Subtracting 1 centres a
            // row of three only, so a different PerRow needs another offset here.
            var slot = Rect(row, "Entry" + i, new(0.5f), new((i - 1) * 250f, 0), new(200, 200));
            var entry = slot.AddComponent<UIWidgetAvatarsLineEntry>();
            var selection = Rect(slot, "Selection", new(0.5f), Vector2.Zero, new(212, 212));
            // A size of 212 against the 196 of Back leaves a ring 8 wide around the picture, and
            // still fits the row height of 220.
            Rounded(selection, UIStyle.Accent, 106f);
            Rounded(Rect(slot, "Back", new(0.5f), Vector2.Zero, new(196, 196)), UIStyle.Slot, 98f);
            if (isFrames) Rounded(Rect(slot, "Face", new(0.5f), Vector2.Zero, new(150, 150)), UIStyle.EmptyFace, 75f);
            var icon = Rect(slot, "Icon", new(0.5f), Vector2.Zero, isFrames ? new(190, 190) : new(170, 170));
            var avatarIcon = icon.AddComponent<Image>();
            var button = UIButtons.On(slot);
            // Created after the icon so that the veil and padlock cover it; hidden until the
            // entry's Setup says whether its index is locked.
            var locked = Rect(slot, "Locked", new(0.5f), Vector2.Zero, new(196, 196));
            Rounded(locked, UIStyle.LockVeil, 98f);
            Padlock(locked);
            locked.SetActive(false);
            entry.SetUp(button, avatarIcon, selection, locked);
            entries[i] = entry;
        }
        cell.SetUp(entries);
        return cell;
    }

    private static void Padlock(SceneObject parent)
    {
        // The shackle is a gold shape with a smaller one in the veil's colour on top; the body
        // comes last and hides the shackle's lower end.
        var shackle = Rect(parent, "Shackle", new(0.5f), new(0, 22), new(60, 70));
        Rounded(shackle, UIStyle.Gold, 30f);
        // The copied colour has W set to 1 so that the gold beneath does not show through the
        // hole; UIStyle.LockVeil itself is unchanged.
        Rounded(Rect(shackle, "Hole", new(0.5f), new(0, -4), new(34, 50)), UIStyle.LockVeil with { W = 1f }, 17f);
        Rounded(Rect(parent, "Body", new(0.5f), new(0, -18), new(86, 66)), UIStyle.Gold, 12f);
    }

    private static void Pencil(SceneObject field)
    {
        // The pencil hangs 56 units in from the field's right edge; the name text is 560 wide and
        // shifted 30 to the left to leave it room.
        var pencil = Rect(field, "Pencil", new(1f, 0.5f), new(-56, 0), new(20, 64));
        Rounded(pencil, UIStyle.MutedText, 6f);
        pencil.Transform.LocalEulerAngles = new Vector3(0, 0, -35f);
    }

}
