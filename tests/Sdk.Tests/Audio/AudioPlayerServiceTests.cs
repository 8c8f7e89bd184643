/*
 * Checks the one-shot, looped and music players of the audio service against a silent backend that
 * records the voices, so nothing is heard and no real time passes. The constructor builds a mixer
 * with a sound and a music group, a small set of keyed clips and the service; tests then call the
 * players and advance the runtime in fixed frames through Seconds or Step. One-shot and looped
 * sounds share a group and a mute state, while music has its own. Results are read from the
 * sources, the backend's voices, the mixer's exposed parameters and the preference store.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using VantorixSDK.Module.Audio;

namespace Sdk.Tests.Audio;

public sealed class AudioPlayerServiceTests : IDisposable
{
    private const float Frame = 0.05f;
    /// <summary>
    /// Field initialisers run in textual order, so the store scope is in place before the mute
    /// preferences below are created. Keep it above them.
    /// </summary>
    private readonly StoreScope _scope = new();
    private readonly Runtime _rt = new();
    private readonly SilentAudioBackend _backend = new();
    private readonly AudioMixer _mixer = new("Game");
    private readonly AudioMixerGroup _sound;
    private readonly AudioMixerGroup _music;
    private readonly AudioMutePrefs _soundMute = new("SoundMuted");
    private readonly AudioMutePrefs _musicMute = new("MusicMuted");
    private readonly AudioPlayerService _service;

    public AudioPlayerServiceTests()
    {
        _rt.AddSystem(new AudioSystem(_backend));
        _sound = _mixer.AddGroup("Sound");
        _music = _mixer.AddGroup("Music");
        _mixer.ExposeVolume("VolumeSound", _sound);
        _mixer.ExposeVolume("VolumeMusic", _music);
        // "Steps" has three clips for the index tests and "Empty" has none. "Theme" lasts 4 s,
        // longer than any stretch the music test plays it, so a stop there comes from the fade and
        // not from the clip's end.
        var config = new AudioModuleConfig
        {
            _configList =
            [
                Entry("Click", Clip("click-a", 1f)),
                Entry("Steps", Clip("step-0", 1f), Clip("step-1", 1f), Clip("step-2", 1f)),
                Entry("Wind", Clip("wind", 1f)),
                Entry("Theme", Clip("theme", 4f)),
                Entry("Empty"),
            ],
        };
        // A local function, so the one-shot and looped players each get their own parameter object
        // while sharing the group, the mute state and the exposed parameter.
        AudioPlayerInitParameters Sound() => new()
        {
            audioConfigList = [config], audioMixerGroup = _sound, audioMuteState = _soundMute,
            volumeMixerExposedParameter = "VolumeSound", volumeUnmutedDb = 0f, audioSourcesPoolSize = 10,
        };
        _service = new AudioPlayerService(Sound(), Sound(), new AudioPlayerInitParameters
        {
            audioConfigList = [config], audioMixerGroup = _music, audioMuteState = _musicMute,
            volumeMixerExposedParameter = "VolumeMusic", volumeUnmutedDb = 0f,
        });
    }

    public void Dispose()
    {
        _rt.Dispose();
        _scope.Dispose();
    }

    private static AudioConfigEntry Entry(string key, params AudioClipConfig[] clips) =>
        new() { _audioKey = new AudioKeySelect(key), _audioClipConfigs = clips };

    private static AudioClipConfig Clip(string name, float seconds) =>
        new() { _audioClip = ToneSynth.Render(name, [new ToneNote(440f, 440f, seconds)]) };

    private AudioPlayerOneShot OneShot => (AudioPlayerOneShot)_service.OneShot!;
    private AudioPlayerMusic Music => (AudioPlayerMusic)_service.Music!;
    private AudioPlayerLooped Looped => (AudioPlayerLooped)_service.Looped!;

    private void Seconds(float s)
    {
        // The small margin absorbs float rounding: five additions of 0.05 may land just under
        // 0.25, and without it Seconds(0.25f) could run a sixth frame.
        for (var t = 0f; t < s - 1e-4f; t += Frame) _rt.Step(Frame);
    }

    [Fact]
    public void An_eleventh_overlapping_one_shot_cuts_the_source_at_the_rotation_index()
    {
        _rt.Step(Frame);
        // No frame is stepped between the plays, so the ten 1 s clips overlap and occupy all ten
        // sources.
        for (var i = 0; i < 10; i++) OneShot.Play("Click", Vector3.Zero);
        Assert.All(OneShot.Pool, s => Assert.True(s.AudioSource.IsPlaying));
        var first = OneShot.Pool[0].AudioSource;
        var voicesBefore = _backend.ActiveVoices.Count;

        OneShot.Play("Steps", Vector3.Zero);

        // The pool did not grow; its first source now plays the new key.
        Assert.Equal(10, OneShot.Pool.Count);
        // The cut voice is replaced by the new one, so the number of active voices stays the same.
        Assert.Equal(voicesBefore, _backend.ActiveVoices.Count);
        Assert.Equal("Steps", OneShot.Pool[0].IdMostRecent);
        // No clip index was passed, so the test accepts any of the three "Steps" clips.
        Assert.StartsWith("step-", first.Clip!.Name);
        Assert.All(OneShot.Pool.Skip(1), s => Assert.Equal("Click", s.IdMostRecent));
    }

    [Fact]
    public void Clip_index_wraps_and_keys_without_clips_play_nothing()
    {
        // Index 5 with three clips wraps to 5 % 3 = 2, the clip "step-2".
        OneShot.Play("Steps", 5, Vector3.Zero);
        Assert.Equal("step-2", OneShot.Pool[0].AudioSource.Clip!.Name);

        // The backend's history, not the active voices, is compared, so a voice that started and
        // ended at once would still be noticed.
        var voices = _backend.History.Count;
        OneShot.Play("Empty", Vector3.Zero);
        OneShot.Play("Unknown", 2, Vector3.Zero);
        Music.Play("Empty", 0, Vector3.Zero);
        Looped.Play("Unknown", Vector3.Zero);
        Assert.Equal(voices, _backend.History.Count);
        Assert.Equal(0, OneShot.GetClipsCount("Empty"));
        Assert.Equal(3, OneShot.GetClipsCount("Steps"));
    }

    [Fact]
    public void Stop_silences_every_one_shot_of_the_key()
    {
        OneShot.Play("Click", Vector3.Zero);
        OneShot.Play("Steps", Vector3.Zero);
        OneShot.Play("Click", Vector3.Zero);
        OneShot.Stop("Click");
        // The two "Click" plays took the first and third sources; both must fall silent and leave
        // the "Steps" between them playing.
        Assert.Equal(["Steps"], OneShot.Pool.Where(s => s.AudioSource.IsPlaying).Select(s => s.IdMostRecent));
    }

    [Fact]
    public void A_looped_key_keeps_playing_when_played_again_and_only_moves()
    {
        var target = new SceneObject("Creature");
        target.Transform.Position = new Vector3(3, 0, 0);
        Looped.Play("Wind", Vector3.One);
        var source = Looped.LoopSources.Single();
        // Taken after the first play: an unchanged count later proves that the second play did not
        // restart the loop.
        var started = _backend.History.Count;

        Looped.Play("Wind", target.Transform);
        // Moved after the play call, so the position matches only if the source follows the
        // transform on the next frame and did not just take its position once.
        target.Transform.Position = new Vector3(5, 0, 0);
        _rt.Step(Frame);

        Assert.Equal(started, _backend.History.Count);
        Assert.True(source.AudioSource.IsPlaying);
        Assert.Equal(new Vector3(5, 0, 0), source.AudioSource.Transform.Position);

        Looped.Stop("Never played");
        // Stopping a key that was never played still leaves a second, silent source in the list.
        Assert.Equal(2, Looped.LoopSources.Count);
        Assert.False(Looped.LoopSources[1].AudioSource.IsPlaying);
    }

    [Fact]
    public void Music_fades_out_linearly_on_unscaled_time_and_leaves_its_volume_for_the_next_track()
    {
        Music.Play("Theme", 0, Vector3.Zero, 0.8f);
        _rt.Step(Frame);
        // With scaled time frozen, only a fade that runs on unscaled time can progress. The scale
        // is static, hence the finally.
        Time.TimeScale = 0f;
        try
        {
            Music.FadeAndStop("Theme", 0.5f);
            Seconds(0.25f);
            // Linear from 0.8 over 0.5 s: at 0.25 s half is left, 0.4; at 0.45 s a tenth, 0.08.
            // The next 0.1 s passes the end, which stops the source and restores 0.8.
            Assert.Equal(0.4f, Music.Source!.Volume, 2);
            Seconds(0.2f);
            Assert.Equal(0.08f, Music.Source.Volume, 2);
            Seconds(0.1f);
            Assert.False(Music.Source.IsPlaying);
            Assert.Equal(0.8f, Music.Source.Volume, 3);
            Assert.False(Music.IsFading);
        }
        finally { Time.TimeScale = 1f; }

        // A new track during a fade cancels the fade.
        Music.Play("Theme", 0, Vector3.Zero, 0.8f);
        Music.FadeAndStop("Theme", 0.5f);
        Seconds(0.25f);
        Music.Play("Theme", 0, Vector3.Zero, 0.8f);
        // Had the old fade survived, its remaining 0.25 s would have run out within this second
        // and stopped the track.
        Seconds(1f);
        Assert.True(Music.Source.IsPlaying);
        Assert.Equal(0.8f, Music.Source.Volume, 3);
    }

    [Fact]
    public void Mute_holds_the_exposed_parameter_at_minus_80_db()
    {
        _soundMute.IsMuted = true;
        Assert.True(_mixer.GetFloat("VolumeSound", out var db));
        Assert.Equal(-80f, db);
        // At -80 dB the group's gain is exactly zero, not merely small, while the music parameter
        // stays at 0 dB.
        Assert.Equal(0f, _sound.Gain);
        Assert.True(_mixer.GetFloat("VolumeMusic", out db));
        Assert.Equal(0f, db);

        // Muting does not block playback: a voice is still started, but with zero gain.
        OneShot.Play("Click", Vector3.Zero);
        _rt.Step(Frame);
        Assert.Equal(0f, _backend.ActiveVoices.Last().Settings.Gain);

        _soundMute.IsMuted = false;
        _mixer.GetFloat("VolumeSound", out db);
        Assert.Equal(0f, db);
    }

    [Fact]
    public void Mute_prefs_write_and_save_before_listeners_hear()
    {
        var saves = _scope.Store.SaveCount;
        (int Stored, int Saves)? heard = null;
        // The handler captures the store at the moment it is called, so the pair (1, saves + 1)
        // holds only if the value was written and saved once before the event was raised.
        _soundMute.IsMutedChanged += _ => heard = (_scope.Store.GetInt("SoundMuted"), _scope.Store.SaveCount);
        _soundMute.IsMuted = true;
        Assert.Equal((1, saves + 1), heard);
        // A second instance with the same key reads the muted state back from the store.
        Assert.True(new AudioMutePrefs("SoundMuted").IsMuted);
    }

    [Fact]
    public void The_players_live_on_one_persistent_object()
    {
        Assert.Equal(AudioPlayerService.AudioPlayerObjectName, _service.Root!.Name);
        Assert.Same(_service.Music, _service.GetAudioPlayer<AudioPlayerMusic>());
        Assert.All(OneShot.Pool, s => Assert.Same(_service.Root.Transform, s.AudioSource.Transform.Parent));
        // With no parameters for any player the service creates no root object.
        Assert.Null(new AudioPlayerService(null, null, null).Root);
    }
}
