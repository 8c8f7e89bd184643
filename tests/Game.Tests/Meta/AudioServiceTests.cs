/*
 * Checks the sound bank and the audio service as the running meta application uses them. Most
 * tests open a MetaAppScope, call Setup and then resolve the service through Audio, so Setup has
 * to come first. Switch states are read by message through Ask, and their effect is read from the
 * mixer through Db. The restart test keeps one scope and its store, which is how a saved switch is
 * told from one held in memory.
 */
using Common.Message;
using Common.ServiceLocator;
using Engine.Diagnostics;
using VazezeZezureduv.Audio;
using VazezeZezureduv.SaveLoad;
using VazezeZezureduv.SettingsPopup;

namespace Game.Tests.Meta;

public class AudioServiceTests
{
    private static AudioService Audio => ServiceLocator.Resolve<AudioService>();

    /// <summary>
    /// Sends the request and returns the answers that arrive during the dispatch itself; a later
    /// answer would be missed. A list is returned so that callers can use Single, which fails both
    /// when nobody answers and when two services do.
    /// </summary>
    private static List<MessageResponseSettingsToggleValue> Ask(SettingsToggleType type)
    {
        var answers = new List<MessageResponseSettingsToggleValue>();
        Action<MessageResponseSettingsToggleValue> onAnswer = answers.Add;
        MessageManager<MessageResponseSettingsToggleValue>.Register(onAnswer);
        // The handler is removed even if the dispatch throws, so it cannot collect answers meant
        // for a later question.
        try { new object().DispatchMessage(new MessageRequestSettingsToggleValue { ToggleType = type }); }
        finally { MessageManager<MessageResponseSettingsToggleValue>.UnRegister(onAnswer); }
        return answers;
    }

    private static float Db(string parameter)
    {
        Assert.True(MetaAppScope.Mixer!.GetFloat(parameter, out var db));
        return db;
    }

    [Fact]
    public void Every_cue_and_both_themes_have_sounds()
    {
        var bank = GameSoundBank.Create();
        foreach (var id in AudioId.OneShots) Assert.Equal(1, bank.GetClipsCount(id));
        // The 2 stands for the menu and gameplay themes, so the test expects 25 one-shot cues;
        // adding a cue means changing this total.
        Assert.Equal(27, AudioId.OneShots.Count + 2);
        Assert.Equal(3, bank.GetClipsCount(AudioId.MusicMainMenu));
        Assert.Equal(3, bank.GetClipsCount(AudioId.MusicGameplay));
        Assert.All(bank._configList.SelectMany(e => e._audioClipConfigs), c => Assert.True(c.Clip!.Length > 0.01f));
    }

    [Fact]
    public void Turning_music_off_silences_its_group_at_once_and_stays_off_after_a_restart()
    {
        using var scope = new MetaAppScope();
        scope.Meta.Setup();
        Assert.True(Ask(SettingsToggleType.Sound).Single().IsOn);
        Assert.True(Ask(SettingsToggleType.Music).Single().IsOn);
        Assert.Equal(0f, Db(AudioService.VolumeExposedParameterMusic));

        new object().DispatchMessage(new MessageSettingsToggleValueUpdated { ToggleType = SettingsToggleType.Music, IsOn = false });
        // No frame is stepped after the message, so the group has to drop from 0 dB to -80 dB at
        // once, with no fade.
        Assert.Equal(-80f, Db(AudioService.VolumeExposedParameterMusic));
        Assert.Equal(0f, Db(AudioService.VolumeExposedParameterSound));
        // The save is also immediate, and the text checked here ties the test to the stored JSON
        // shape.
        Assert.Contains("\"MusicIsOn\":{\"Value\":false}", scope.Store.GetString(SaveDataKey.SaveDataAudio));

        scope.Restart();
        scope.Meta.Setup();
        Assert.False(Ask(SettingsToggleType.Music).Single().IsOn);
        Assert.True(Ask(SettingsToggleType.Sound).Single().IsOn);
        Assert.Equal(-80f, Db(AudioService.VolumeExposedParameterMusic));
        // The vibration switch is not the audio service's to answer.
        Assert.Single(Ask(SettingsToggleType.Vibro));
    }

    [Fact]
    public void Each_visit_plays_the_next_clip_and_a_step_back_from_the_first_wraps_to_the_last()
    {
        using var scope = new MetaAppScope();
        scope.Meta.Setup();
        var start = Audio.GetMusicClipIndex(AudioId.MusicMainMenu);
        Assert.InRange(start, 0, 2);

        Audio.PlayMusicMainMenu(1);
        // The index wraps over the three clips: a start of 2 moves to 0.
        Assert.Equal((start + 1) % 3, Audio.GetMusicClipIndex(AudioId.MusicMainMenu));

        // With a start of 2 the index is already 0 here, and the step of -3 goes a full round back
        // to 0.
        Audio.PlayMusic(AudioId.MusicMainMenu, -(start + 1)); // back to the stored index 0
        Assert.Equal(0, Audio.GetMusicClipIndex(AudioId.MusicMainMenu));
        Audio.PlayMusic(AudioId.MusicMainMenu, -1);
        Assert.Equal(2, Audio.GetMusicClipIndex(AudioId.MusicMainMenu));
    }

    [Fact]
    public void A_theme_without_an_entry_plays_nothing_and_warns()
    {
        using var scope = new MetaAppScope();
        scope.Meta.Setup();
        Audio.PlayMusic("MusicCredits", 1);
        // Only warnings that quote the theme's name are counted, so unrelated warnings do not
        // break the test.
        Assert.Single(scope.Logs.Of(LogLevel.Warning), e => e.Message.Contains("\"MusicCredits\""));
    }

    [Fact]
    public void With_audio_disabled_nothing_moves_but_the_switches_still_answer()
    {
        using var scope = new MetaAppScope();
        scope.Meta.Setup();
        Audio.IsAudioEnabled = false;
        var index = Audio.GetMusicClipIndex(AudioId.MusicGameplay);
        Audio.PlayMusicGameplay(1);
        Assert.Equal(index, Audio.GetMusicClipIndex(AudioId.MusicGameplay));
        Assert.True(Ask(SettingsToggleType.Sound).Single().IsOn);
    }
}
