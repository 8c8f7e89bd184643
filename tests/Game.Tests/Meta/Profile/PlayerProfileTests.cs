/*
 * Tests the player profile service without its popup: the random first name, cleaning of names,
 * saving across restarts and the analytics reports. Each test sets up the app in a scope, and the
 * restart tests call Restart and then Setup again before reading the profile. RecordAnalytics
 * swaps in a recording sender and is shared with the popup tests. The lock rules for gold pass
 * frames and the index handling of the avatar configuration are checked here as well.
 */
using Common.ServiceLocator;
using Common.Utility;
using Engine.Core;
using Engine.UI;
using Game.Tests.Store;
using VazezeZezureduv.Analytics;
using VazezeZezureduv.BattlePass;
using VazezeZezureduv.PlayerProfile;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SaveLoad;

namespace Game.Tests.Meta.Profile;

/// <summary>The saved profile, its random first name, its analytics hooks and the lock rules of the pictures.</summary>
public sealed class PlayerProfileTests
{
    /// <summary>
    /// Needs Setup first, since it resolves the level service and replaces the analytics service
    /// registered there. Call it again after a restart, because the next Setup registers its own
    /// analytics service.
    /// </summary>
    internal static RecordingAnalyticsSender RecordAnalytics()
    {
        var sender = new RecordingAnalyticsSender();
        var analytics = new AnalyticsWrapperService();
        analytics.Load(ServiceLocator.Resolve<ProgressLevelService>(), sender);
        ServiceLocator.UnRegister<AnalyticsWrapperService>();
        ServiceLocator.Register(analytics);
        return sender;
    }

    private static PlayerProfileService Profile => ServiceLocator.Resolve<PlayerProfileService>();

    [Fact]
    public void The_first_start_names_the_player_at_random_and_the_profile_survives_a_restart()
    {
        using var scope = new MetaAppScope();
        scope.Meta.Setup();
        var name = Profile.PlayerName;
        Assert.Matches("^Player_[abcdefghijklmnopqrstuvwyxz0123456789]{6}$", name);
        // A fresh profile has no avatar, marked by -1, but does have a frame, number 0.
        Assert.Equal((-1, 0), (Profile.AvatarIndex, Profile.FrameIndex));

        Profile.SetProfileValues(name, 3, 2, isSaveData: true, isSendToAnalytics: false);
        scope.Restart();
        scope.Meta.Setup();

        Assert.Equal((name, 3, 2), (Profile.PlayerName, Profile.AvatarIndex, Profile.FrameIndex));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("\n\t")]
    public void A_saved_blank_name_is_replaced_by_a_random_one_at_the_next_start(string saved)
    {
        using var scope = new MetaAppScope();
        scope.Meta.Setup();
        // Written straight into the save model, since SetProfileValues would clean the name on its
        // way in.
        ServiceLocator.Resolve<SaveLoadService>().GetSaveModel<SaveModelPlayerProfile>()!.SetPlayerName(saved);
        scope.Restart();
        scope.Meta.Setup();
        Assert.StartsWith("Player_", Profile.PlayerName);
    }

    /// <summary>
    /// Outer spaces and control characters are removed, markup is kept as typed, and the 26 letters
    /// are cut to the first 20.
    /// </summary>
    [Theory]
    [InlineData("  Bob  ", "Bob")]
    [InlineData("Bo\nb\u0007", "Bob")]
    [InlineData("<b>Evil</b><size=90>", "<b>Evil</b><size=90>")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", "abcdefghijklmnopqrst")]
    public void A_stored_name_is_cleaned_and_capped_and_its_label_never_reads_it_as_markup(string typed, string stored)
    {
        using var scope = new MetaAppScope();
        scope.Meta.Setup();
        var widget = new SceneObject("Name").AddComponent<UIWidgetPlayerName>();
        widget._textPlayerName = widget.SceneObject.AddComponent<Label>();
        // The label is assigned after the widget was added, so switching the widget off and on
        // lets it start up with the label in place.
        widget.Enabled = false;
        widget.Enabled = true;
        var raised = 0;
        Profile.EventProfileUpdated += () => raised++;

        Profile.SetProfileValues(typed, 0, 0, isSaveData: true, isSendToAnalytics: false);

        Assert.Equal(stored, Profile.PlayerName);
        Assert.Equal(1, raised);
        // Joining the label's runs gives the characters shown; had the tags been read as markup,
        // they would be missing here.
        Assert.Equal(stored, string.Concat(widget._textPlayerName.Runs.Select(r => r.Text)));
        Assert.True(PlayerNameUtility.Sanitize(typed).Length <= PlayerNameUtility.MaxNameLength);
    }

    [Fact]
    public void The_closing_report_names_only_what_changed_and_a_report_alone_saves_nothing()
    {
        using var scope = new MetaAppScope();
        scope.Meta.Setup();
        var sent = RecordAnalytics();
        var name = Profile.PlayerName;
        var raised = 0;
        Profile.EventProfileUpdated += () => raised++;
        // Marks the values that later reports are compared with: the current name, avatar -1 and
        // frame 0.
        Profile.HandleOpenedEditProfilePopup();

        Profile.SetProfileValues(name, -1, 0, isSaveData: false, isSendToAnalytics: true);
        Assert.DoesNotContain(sent.Events, e => e.Event == "profile_saved");

        Profile.SetProfileValues("Someone", 4, 0, isSaveData: false, isSendToAnalytics: true);
        // The report was sent, but without saving, so the name and avatar stay and no update event
        // is raised.
        Assert.Equal((name, -1, 0, 0), (Profile.PlayerName, Profile.AvatarIndex, Profile.FrameIndex, raised));

        Profile.SetProfileValues(name, -1, 2, isSaveData: true, isSendToAnalytics: true);
        var saved = sent.Events.Where(e => e.Event == "profile_saved").Select(e => e.Properties).ToList();
        Assert.Equal(2, saved.Count);
        // The avatar is "none" because the unsaved 4 never became part of the profile. This is the
        // second report sent, hence save number 2.
        Assert.Equal(("none", "2", 2), ((string)saved[1]["profile_avatar_changed"], (string)saved[1]["profile_frame_changed"], Convert.ToInt32(saved[1]["save_number"])));
    }

    [Fact]
    public void The_opened_event_is_sent_only_on_the_very_first_opening_across_restarts()
    {
        using var scope = new MetaAppScope();
        scope.Meta.Setup();
        var sent = RecordAnalytics();
        Profile.HandleOpenedEditProfilePopup();
        Profile.HandleOpenedEditProfilePopup();
        scope.Restart();
        scope.Meta.Setup();
        var later = RecordAnalytics();
        Profile.HandleOpenedEditProfilePopup();

        Assert.Single(sent.Events, e => e.Event == "profile_opened");
        // The first run opened the popup twice and sent one event; the second run sends none, so
        // the mark is kept in the save.
        Assert.DoesNotContain(later.Events, e => e.Event == "profile_opened");
    }

    /// <summary>
    /// Frame 4 needs the gold pass. Without a battle pass service it is not locked, yet the source
    /// still names the gold pass, so callers must go by the returned flag. Frame 1 has no lock
    /// source.
    /// </summary>
    [Theory]
    [InlineData(4, true, true, AvatarLockSource.GoldPass)]
    [InlineData(4, false, false, AvatarLockSource.GoldPass)]
    [InlineData(1, true, false, AvatarLockSource.None)]
    public void Gold_pass_frames_are_locked_only_while_a_battle_pass_without_the_gold_pass_is_there(int frame, bool battlePass, bool locked, AvatarLockSource source)
    {
        using var scope = new MetaAppScope();
        scope.Meta.Setup();
        if (!battlePass) ServiceLocator.UnRegister<BattlePassService>();

        Assert.Equal(locked, PlayerAvatarsUtility.IsFrameLocked(frame, out var lockSource));
        Assert.Equal(source, lockSource);
    }

    [Fact]
    public void The_avatar_configuration_clamps_indexes_and_answers_empty_lists()
    {
        var config = AvatarPictures.CreateConfig();
        // Index -1 gives the first avatar and 99 the last frame.
        Assert.Equal(config.GetAvatar(0), config.GetAvatar(-1));
        Assert.Equal(config.GetFrame(config.FramesCount - 1), config.GetFrame(99));
        Assert.True(config.TryGetFirstLockableFrameByGoldPass(out var first));
        Assert.Equal(AvatarPictures.GoldPassFrames[0], first);
        Assert.Equal(0f, config.GetFrameYOffset(0));
        Assert.True(SpritePictures.TryGet(config.GetAvatar(0), out _));

        var empty = new AvatarsConfig();
        // With no frames configured the search returns false and leaves the index at 0.
        Assert.False(empty.TryGetFirstLockableFrameByGoldPass(out var none));
        Assert.Equal(0, none);
    }
}
