/*
 * Checks how audio clips are made: loaded from a content folder by key, parsed from WAV bytes, or
 * synthesised from notes. A failed load does not throw but returns a clip marked as missing, which
 * plays as nothing, and the tests count the warnings through a log sink held for the whole test.
 * Parsing bytes directly is stricter and throws.
 */
using Engine.Audio;
using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Tests.Persistence;

namespace Engine.Tests.Audio;

public sealed class AudioClipTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly MemoryLogSink _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _dir.Dispose();
    }

    [Fact]
    public void MissingSoundIsReportedOnceAndPlaysNothing()
    {
        using var rt = new Runtime();
        var backend = new SilentAudioBackend();
        rt.AddSystem(new AudioSystem(backend));
        var store = new ContentStore(_dir.Path);

        // The random part keeps the key new to the process, so the first load does report it and
        // the count of one holds.
        var key = "audio/nowhere-" + Guid.NewGuid(); // reports are remembered per key for the process
        var first = AudioClip.Load(store, key);
        var again = AudioClip.Load(store, key);
        var source = new SceneObject("s").AddComponent<AudioSource>();
        source.Clip = first;
        source.Play();
        source.PlayOneShot(again);

        Assert.True(first.IsMissing);
        Assert.Single(_log.Of(LogLevel.Warning));
        Assert.False(source.IsPlaying);
        // History also keeps voices that have ended, so an empty one proves that neither call
        // started anything.
        Assert.Empty(backend.History);
    }

    /// <summary>
    /// Both spellings of the key must find the same file, and the clip's name drops folder and
    /// extension alike.
    /// </summary>
    [Fact]
    public void LoadsAWavByKeyWithOrWithoutItsExtension()
    {
        Directory.CreateDirectory(_dir.File("audio"));
        File.WriteAllBytes(_dir.File("audio/pop.wav"), ToneSynth.RenderWav([new ToneNote(300f, 600f, 0.25f)]));
        var store = new ContentStore(_dir.Path);

        foreach (var key in new[] { "audio/pop", "audio/pop.wav" })
        {
            var clip = AudioClip.Load(store, key);
            Assert.Equal(AudioFormat.Wav, clip.Format);
            Assert.Equal("pop", clip.Name);
            Assert.Equal(0.25f, clip.Length, 2);
        }
    }

    [Fact]
    public void UnreadableFileOrKeyOutsideTheFolderGivesAMissingClip()
    {
        Directory.CreateDirectory(_dir.File("audio"));
        File.WriteAllText(_dir.File("audio/broken.wav"), "not a sound");
        var store = new ContentStore(_dir.Path);

        Assert.True(AudioClip.Load(store, "audio/broken.wav").IsMissing);
        // The key climbs out of the content root, and is refused in the same way as a broken file:
        // a missing clip and a warning.
        Assert.True(AudioClip.Load(store, "../escape.wav").IsMissing);
        Assert.Equal(2, _log.Of(LogLevel.Warning).Count());
    }

    /// <summary>
    /// The cases are no data at all, a RIFF file of another form type, and a WAVE header with no
    /// chunks after it.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { (byte)'R', (byte)'I', (byte)'F', (byte)'F', 0, 0, 0, 0, (byte)'A', (byte)'V', (byte)'I', (byte)' ' })]
    [InlineData(new byte[] { (byte)'R', (byte)'I', (byte)'F', (byte)'F', 4, 0, 0, 0, (byte)'W', (byte)'A', (byte)'V', (byte)'E' })]
    public void WavReaderRefusesWhatIsNotAWav(byte[] data) =>
        Assert.Throws<FormatException>(() => AudioClip.FromWav("x", data));

    [Fact]
    public void SynthesisedCuesAreValidClipsOfTheirNotesLength()
    {
        var notes = new[] { new ToneNote(440f, 440f, 0.1f, Gap: 0.05f), new ToneNote(0f, 0f, 0.2f, Waveform.Noise) };
        var clip = ToneSynth.Render("two", notes);
        // The gap counts towards the length: 0.1 + 0.05 + 0.2 = 0.35 s.
        Assert.Equal(0.35f, clip.Length, 2);
        Assert.Equal(1, clip.Channels);
        Assert.Equal(ToneSynth.SampleRate, clip.SampleRate);
        Assert.Equal(ToneSynth.RenderWav(notes), clip.Data.ToArray()); // deterministic
        // Told before it is rendered, the length is the one its file gives.
        Assert.Equal(AudioClip.FromWav("two", ToneSynth.RenderWav(notes)).Length, clip.Length);
        // A single note of 11 s is over the length Render accepts.
        Assert.Throws<ArgumentException>(() => ToneSynth.Render("long", [new ToneNote(440f, 440f, 11f)]));

        foreach (var cue in new[] { ToneSynth.Click(), ToneSynth.Coin(), ToneSynth.Pop(), ToneSynth.Whoosh(), ToneSynth.Fanfare() })
            Assert.InRange(cue.Length, 0.01f, 1.5f);
    }
}
