/*
 * Tests AudioSource against a backend that makes no sound but records the voices it is asked to
 * play. The constructor registers that backend with the Runtime and routes an exposed mixer group
 * to it through NewSource. Each test then plays the clip, steps time in 0.05 s frames and compares
 * the source's own state with the backend's voices.
 */
using Engine.Audio;
using Engine.Core;

namespace Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private const float Frame = 0.05f;
    private readonly Runtime _rt = new();
    private readonly SilentAudioBackend _backend = new();
    private readonly AudioMixer _mixer = new("Game");
    private readonly AudioMixerGroup _sound;
    /// <summary>
    /// Lasts 0.2 s, which is four frames at normal pitch.
    /// </summary>
    private readonly AudioClip _clip = ToneSynth.Render("beep", [new ToneNote(440f, 440f, 0.2f)]);

    public AudioSourceTests()
    {
        _rt.AddSystem(new AudioSystem(_backend));
        _sound = _mixer.AddGroup("Sound");
        _mixer.ExposeVolume("VolumeSound", _sound);
    }

    public void Dispose()
    {
        // The listener volume is static and outlives the test, so a case that sets it to zero
        // would silence the tests after it.
        AudioListener.Volume = 1f;
        _rt.Dispose();
    }

    /// <summary>
    /// The source goes through the Sound group, so changes to VolumeSound reach it.
    /// </summary>
    private AudioSource NewSource()
    {
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.OutputAudioMixerGroup = _sound;
        return source;
    }

    [Theory]
    [InlineData("muted source")]
    [InlineData("silent mixer group")]
    [InlineData("zero scale")]
    [InlineData("listener at zero")]
    public void OneShotThatWouldBeInaudibleStartsNothing(string why)
    {
        var source = NewSource();
        var scale = 1f;
        switch (why)
        {
            case "muted source": source.Mute = true; break;
            case "silent mixer group": _mixer.SetFloat("VolumeSound", Decibels.Silent); break;
            case "zero scale": scale = 0f; break;
            case "listener at zero": AudioListener.Volume = 0f; break;
        }

        source.PlayOneShot(_clip, scale);
        _rt.Step(Frame);

        // History is checked rather than the active voices, since a voice that had started and
        // ended would be missing from those.
        Assert.Empty(_backend.History);
    }

    [Fact]
    public void OneShotsOverlapAndEndOnTheirOwnWithoutTouchingTheMainClip()
    {
        var source = NewSource();
        source.Volume = 0.5f;
        source.PlayOneShot(_clip, 0.5f);
        source.PlayOneShot(_clip);

        Assert.Equal(2, _backend.ActiveVoices.Count);
        // Each gain is the source volume times the scale of that shot: 0.5 x 0.5 and 0.5 x 1.
        Assert.Equal([0.25f, 0.5f], _backend.ActiveVoices.Select(v => v.Settings.Gain));
        // IsPlaying speaks for the main clip only, and one-shots do not count.
        Assert.False(source.IsPlaying);

        _rt.Run(6, Frame); // 0.3 s, past the 0.2 s clip
        Assert.Empty(_backend.ActiveVoices);
    }

    [Fact]
    public void LoopingClipWrapsItsTimeAndKeepsOneVoiceUntilStopped()
    {
        var source = NewSource();
        source.Clip = _clip;
        source.Loop = true;
        source.Play();

        _rt.Run(5, Frame); // 0.25 s into a 0.2 s clip
        Assert.True(source.IsPlaying);
        // Time wraps at the clip's length: 0.25 - 0.2 = 0.05, still on the first voice.
        Assert.Equal(0.05f, source.Time, 3);
        var voice = Assert.Single(_backend.ActiveVoices);
        Assert.True(voice.Settings.Loop);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Empty(_backend.ActiveVoices);
    }

    [Fact]
    public void ClipWithoutLoopEndsAtItsLengthScaledByPitch()
    {
        var source = NewSource();
        source.Clip = _clip;
        source.Pitch = 0.5f; // 0.4 s of play
        source.Play();

        // At half pitch the clip takes 0.4 s. Seven frames make 0.35 s and nine make 0.45 s, so
        // neither check falls on the exact end, where rounding could decide.
        _rt.Run(7, Frame);
        Assert.True(source.IsPlaying);
        _rt.Run(2, Frame);
        Assert.False(source.IsPlaying);
        Assert.Empty(_backend.ActiveVoices);
    }

    [Fact]
    public void PauseHoldsTimeAndPlayRestartsFromTheStart()
    {
        var source = NewSource();
        source.Clip = _clip;
        source.Play();
        _rt.Run(2, Frame);
        source.Pause();
        _rt.Run(10, Frame);

        Assert.False(source.IsPlaying);
        Assert.Equal(0.1f, source.Time, 3);
        // A paused source keeps its voice in the backend, marked as paused, so that UnPause can go
        // on from 0.1 s.
        Assert.True(_backend.ActiveVoices.Single().Paused);

        source.UnPause();
        Assert.True(source.IsPlaying);
        source.Play();
        Assert.Equal(0f, source.Time);
        // Play on a playing source replaces its voice instead of adding a second one.
        Assert.Single(_backend.ActiveVoices);
    }

    /// <summary>
    /// The delay of 0.12 s ends within the third frame. The 0.03 s left over from that frame goes
    /// into the clip, so the start does not slip to a frame boundary.
    /// </summary>
    [Fact]
    public void DelayedPlayCountsAsPlayingAndReachesTheBackEndAfterTheDelay()
    {
        var source = NewSource();
        source.Clip = _clip;
        source.PlayDelayed(0.12f);

        Assert.True(source.IsPlaying);
        _rt.Run(2, Frame);
        Assert.Empty(_backend.History);
        _rt.Step(Frame);
        Assert.Single(_backend.ActiveVoices);
        Assert.Equal(0.03f, source.Time, 3);
    }

    [Fact]
    public void MixerAndMuteChangesReachAPlayingVoiceAndDisablingStopsIt()
    {
        var source = NewSource();
        source.Clip = _clip;
        source.Loop = true;
        source.Play();

        _mixer.SetFloat("VolumeSound", -80f);
        // A mixer change reaches the voice with the next step, whereas Mute below takes effect at
        // once.
        _rt.Step(Frame);
        Assert.Equal(0f, _backend.ActiveVoices.Single().Settings.Gain);

        _mixer.SetFloat("VolumeSound", 0f);
        _rt.Step(Frame);
        Assert.Equal(1f, _backend.ActiveVoices.Single().Settings.Gain);

        source.Mute = true;
        Assert.Equal(0f, _backend.ActiveVoices.Single().Settings.Gain);
        // Muting keeps the clip running at zero gain, so its time goes on; disabling the source
        // ends the voice.
        Assert.True(source.IsPlaying);

        source.Enabled = false;
        Assert.Empty(_backend.ActiveVoices);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void SourcesWorkWithoutARegisteredSystem()
    {
        // This newer runtime has no audio system, unlike the one from the constructor. The source
        // must use it and have a system created there, with the silent backend.
        using var rt = new Runtime();
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.PlayOneShot(_clip);

        var system = rt.GetSystem<AudioSystem>();
        Assert.NotNull(system);
        Assert.Single(((SilentAudioBackend)system.Backend).ActiveVoices);
    }
}
