/*
 * Drives the edit-profile popup the way a player would and checks what ends up in the profile, on
 * screen, in vibrations and in analytics. Rig builds the app, the UI and a vibration recorder; a
 * test opens the popup through it, types a name or clicks picture entries, then reads the profile
 * service. Steps are taken after opening or switching tabs so that the lists have cells to click.
 * The row layout of the picture list is tested apart from the rest, on a bare component without
 * Rig.
 */
using Common.ServiceLocator;
using Engine.Core;
using Engine.UI;
using Modules.UI;
using Support;
using VantorixSDK.Module.Vibrations;
using VazezeZezureduv.App;
using VazezeZezureduv.PlayerProfile;
using VazezeZezureduv.Vibrations;

namespace Game.Tests.Meta.Profile;

/// <summary>The edit-profile popup: its rows of pictures, the name field and choosing avatars and frames.</summary>
public sealed class EditProfilePopupTests
{
    /// <summary>
    /// A slot of -1 is empty. Seven pictures fill rows 0 and 1 and leave picture 6 alone in row 2,
    /// which is also the row GetDataIndex(6) must give; index -1, no picture chosen, maps to row 0.
    /// </summary>
    [Theory]
    [InlineData(7, "0,1,2|3,4,5|6,-1,-1")]
    [InlineData(8, "0,1,2|3,4,5|6,7,-1")]
    [InlineData(6, "0,1,2|3,4,5")]
    [InlineData(1, "0,-1,-1")]
    public void Pictures_come_three_a_row_with_empty_slots_only_in_the_last(int count, string rows)
    {
        using var runtime = new Runtime();
        var list = new SceneObject("List").AddComponent<UIWidgetScrollerAvatars>();
        list.Setup(count, i => "p" + i, (_, _) => true, _ => false);
        Assert.Equal(rows, string.Join('|', list._dataList.Select(r => string.Join(',', r))));
        Assert.Equal(list._dataList.Count - 1, list.GetDataIndex(count - 1));
        Assert.Equal(0, list.GetDataIndex(-1));
    }

    [Fact]
    public void The_longest_name_of_wide_letters_stays_inside_the_field_and_the_main_screens_label()
    {
        using var rig = new Rig();
        rig.Open();
        // A name at the length limit made of W, a wide letter, strains the width of both labels.
        // Each must lay it out as one line no wider than its rectangle, with 0.01 allowed for
        // rounding.
        var name = new string('W', Common.Utility.PlayerNameUtility.MaxNameLength);
        rig.EnterName(name);
        rig.Scope.Step(2);
        var nameLabel = rig.Ui.SceneObject.GetComponentsInChildren<UIWidgetPlayerName>(includeInactive: true).Single()._textPlayerName!;
        foreach (var label in new[] { rig.Popup._inputFieldName!.TextComponent!, nameLabel })
        {
            var line = Assert.Single(label.Layout());
            Assert.True(line.Width <= label.RectTransform.Rect.Width + 0.01f, $"'{label.Text}' is {line.Width} wide in {label.RectTransform.Rect.Width}");
        }
        Assert.Equal(name, rig.Profile.PlayerName);
    }

    /// <summary>
    /// Construction order matters: Setup registers the services that are resolved here, and the
    /// input scene needs the scope's runtime. The two configured vibration places differ in type,
    /// so the recorded list tells a refused name from a picked avatar.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        public Rig()
        {
            Scope = new MetaAppScope();
            Scope.Meta.Setup();
            Input = new UITestScene(Scope.Runtime);
            Ui = MetaUIBuilder.Create();
            var vibrations = ServiceLocator.Resolve<VibrationsService>();
            vibrations.VibrationsController = t => Vibrations.Add(t);
            vibrations.VibrationByPlaceList =
            [
                new() { PlaceId = UIEditProfilePopup.VibrationIncorrectName, VibrationType = VibrationType.StrongMistake },
                new() { PlaceId = UIEditProfilePopup.VibrationClickedAvatar, VibrationType = VibrationType.LightImpact },
            ];
            Scope.Step(2);
        }

        public MetaAppScope Scope { get; }
        public UITestScene Input { get; }
        public Modules.UI.UI Ui { get; }
        public List<VibrationType> Vibrations { get; } = [];
        public PlayerProfileService Profile => ServiceLocator.Resolve<PlayerProfileService>();
        /// <summary>
        /// Inactive objects are included in the search, and Single throws unless exactly one popup
        /// component is found.
        /// </summary>
        public UIEditProfilePopup Popup => Ui.Transform.Find(UIPanelIds.EditProfilePopup)!.SceneObject.GetComponentsInChildren<UIEditProfilePopup>(includeInactive: true).Single();

        public void Open()
        {
            Ui.OpenPopup(UIPanelIds.EditProfilePopup);
            Scope.Step(3);
        }

        /// <summary>
        /// Goes through focus, text and leaving the field. The name is checked or saved by the time
        /// this returns, so callers read the profile without stepping.
        /// </summary>
        public void EnterName(string text)
        {
            var field = Popup._inputFieldName!;
            field.Select();
            field.Text = text;
            field.Deselect();
        }

        /// <summary>
        /// Looks through active cells and active slots, so a picture whose row has no cell makes
        /// First throw. Scroll to it or open its tab before asking.
        /// </summary>
        public UIWidgetAvatarsLineEntry Entry(UIWidgetScrollerAvatars list, int index) =>
            list._scroller!.ActiveCells.SelectMany(c => ((UIWidgetAvatarsLineCell)c)._avatarList).First(e => e.SceneObject.ActiveSelf && e.AvatarIndex == index);

        public void Dispose()
        {
            // The input scene was built on the scope's runtime, so it goes first.
            Input.Dispose();
            Scope.Dispose();
        }
    }

    [Fact]
    public void A_trimmed_name_is_saved_and_a_blank_one_is_refused_and_never_stored_by_a_later_pick()
    {
        using var rig = new Rig();
        rig.Open();
        var popup = rig.Popup;

        rig.EnterName("  Mochi  ");
        Assert.Equal("Mochi", popup._inputFieldName!.Text);
        Assert.Equal("Mochi", rig.Profile.PlayerName);
        Assert.False(popup._goNameErrorMarker!.ActiveSelf);

        rig.EnterName("    ");
        Assert.True(popup._goNameErrorMarker.ActiveSelf);
        Assert.Equal([VibrationType.StrongMistake], rig.Vibrations);
        Assert.Equal("Mochi", rig.Profile.PlayerName);

        // Choosing an avatar right after the refusal keeps the saved name.
        rig.Entry(popup._scrollerAvatars!, 2).OnClick();
        // The refused blanks were the last thing typed, yet the pick stores the new avatar beside
        // the earlier name.
        Assert.Equal(("Mochi", 2), (rig.Profile.PlayerName, rig.Profile.AvatarIndex));
    }

    [Fact]
    public void Opening_with_a_late_avatar_chosen_scrolls_its_row_into_the_middle_of_the_list()
    {
        using var rig = new Rig();
        var count = ServiceLocator.Resolve<AvatarsService>().AvatarsConfig.AvatarsCount;
        // Saved before opening, because the popup picks its scroll position from the stored
        // avatar.
        rig.Profile.SetProfileValues(rig.Profile.PlayerName, count - 1, 0, isSaveData: true, isSendToAnalytics: false);
        rig.Open();
        var list = rig.Popup._scrollerAvatars!;
        var lastRow = list._dataList.Count - 1;

        Assert.Equal(lastRow, list.GetDataIndex(count - 1));
        // A live cell for the last row shows that the list did not stay at its top rows; the entry
        // lookup below depends on that cell too.
        Assert.NotNull(list._scroller!.GetCellViewAtDataIndex(lastRow));
        Assert.True(rig.Entry(list, count - 1)._goSelection!.ActiveSelf);
    }

    [Fact]
    public void Picking_moves_the_selection_and_a_second_tap_on_it_writes_again_without_feedback()
    {
        using var rig = new Rig();
        rig.Open();
        var list = rig.Popup._scrollerAvatars!;
        var updates = 0;
        rig.Profile.EventProfileUpdated += () => updates++;

        rig.Entry(list, 1).OnClick();
        Assert.Equal(1, rig.Profile.AvatarIndex);
        Assert.True(rig.Entry(list, 1)._goSelection!.ActiveSelf);
        Assert.False(rig.Entry(list, 0)._goSelection!.ActiveSelf);
        Assert.Equal([VibrationType.LightImpact], rig.Vibrations);

        // The second tap raises the update event again, making two, while the vibration list stays
        // at one.
        rig.Entry(list, 1).OnClick();
        Assert.Equal(2, updates);
        Assert.Single(rig.Vibrations);
    }

    [Fact]
    public void A_gold_pass_frame_shows_the_tip_and_keeps_the_frame_while_an_open_one_is_chosen()
    {
        using var rig = new Rig();
        rig.Open();
        var popup = rig.Popup;
        popup._buttonTabFrames!.Press();
        rig.Scope.Step(2);
        var frames = popup._scrollerFrames!;
        Assert.True(frames.SceneObject.ActiveSelf);
        Assert.False(popup._scrollerAvatars!.SceneObject.ActiveSelf);
        Assert.Equal(1f, popup._tabsUnderlay!.LocalScale.X);

        // The frame is locked because Setup registers a battle pass and the gold pass is not
        // owned.
        var gold = rig.Entry(frames, AvatarPictures.GoldPassFrames[0]);
        Assert.True(gold._isLockedContent!.ActiveSelf);
        gold.OnClick();
        // Frame 0 is the starting choice, so the click changed nothing but the tip, which moves to
        // the tapped entry.
        Assert.Equal(0, rig.Profile.FrameIndex);
        Assert.True(popup._widgetTip!.IsShowingTip);
        Assert.Equal(gold.Transform.Position, popup._widgetTip.Transform.Position);

        rig.Entry(frames, 2).OnClick();
        Assert.Equal(2, rig.Profile.FrameIndex);
        Assert.False(popup._widgetTip.IsShowingTip);
    }

    [Fact]
    public void Closing_reports_only_changes_made_since_the_popup_opened()
    {
        using var rig = new Rig();
        rig.Open();
        // Recording starts after opening, so the popup has already noted the starting values.
        // Reporting -1 and 0, which a fresh profile holds, must therefore send nothing.
        var sent = PlayerProfileTests.RecordAnalytics();
        rig.Popup.SaveValues(-1, 0, isSaveData: false, isSendToAnalytics: true);
        Assert.DoesNotContain(sent.Events, e => e.Event == "profile_saved");

        rig.Popup._buttonTabFrames!.Press();
        rig.Scope.Step(2);
        rig.Entry(rig.Popup._scrollerFrames!, 1).OnClick();
        rig.Popup._buttonClose!.onClick!.Invoke();
        rig.Scope.Step(2);

        var saved = Assert.Single(sent.Events, e => e.Event == "profile_saved").Properties;
        // The untouched avatar is reported as "none" and the frame by its new index, as text.
        Assert.Equal(("none", "1"), ((string)saved["profile_avatar_changed"], (string)saved["profile_frame_changed"]));
        Assert.False(rig.Ui.IsPopupOpen(UIPanelIds.EditProfilePopup));
    }
}
