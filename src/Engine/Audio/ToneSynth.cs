using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>
/// Renders short cues into 16-bit mono WAV clips in memory, so the game has sounds without
/// asset files. Output is deterministic: noise comes from a fixed seed.
/// </summary>
public static class ToneSynth
{
    public const int SampleRate = 22050;
    private const int MaxSeconds = 10;

    /// <summary>
    /// A clip named <paramref name="name"/> of <paramref name="notes"/> one after another, rendered when
    /// it is first played, so that cues nobody plays cost nothing.
    /// </summary>
    public static AudioClip Render(string name, IReadOnlyList<ToneNote> notes, int seed = 1)
    {
        ArgumentNullException.ThrowIfNull(notes);
        var held = notes.ToArray();
        var length = (float)(SampleCount(held) / (double)SampleRate);
        return AudioClip.DeferredWav(name, length, 1, SampleRate, () => RenderWav(held, seed));
    }

    public static byte[] RenderWav(IReadOnlyList<ToneNote> notes, int seed = 1)
    {
        ArgumentNullException.ThrowIfNull(notes);
        var samples = RenderSamples(notes, seed);
        return EncodeWav(samples);
    }

    /// <summary>A short dry tick, for buttons.</summary>
    public static AudioClip Click(string name = "Click") => Render(name,
    [
        new ToneNote(1800f, 900f, 0.018f, Waveform.Square, 0.45f, 0.001f, 0.012f),
    ]);

    /// <summary>Two bright rising blips, for coins.</summary>
    public static AudioClip Coin(string name = "Coins") => Render(name,
    [
        new ToneNote(988f, 988f, 0.07f, Waveform.Square, 0.35f, 0.002f, 0.03f),
        new ToneNote(1319f, 1319f, 0.22f, Waveform.Square, 0.35f, 0.002f, 0.16f),
    ]);

    /// <summary>A quick upward bubble, for things that appear.</summary>
    public static AudioClip Pop(string name = "Pop") => Render(name,
    [
        new ToneNote(260f, 900f, 0.07f, Waveform.Sine, 0.8f, 0.002f, 0.04f),
    ]);

    /// <summary>Filtered-sounding noise that swells and fades, for movement.</summary>
    public static AudioClip Whoosh(string name = "Whoosh") => Render(name,
    [
        new ToneNote(0f, 0f, 0.35f, Waveform.Noise, 0.35f, 0.15f, 0.18f),
    ]);

    /// <summary>A rising major arpeggio with a held top note, for rewards.</summary>
    public static AudioClip Fanfare(string name = "Fanfare") => Render(name,
    [
        new ToneNote(523f, 523f, 0.11f, Waveform.Triangle, 0.7f, 0.004f, 0.05f, 0.01f),
        new ToneNote(659f, 659f, 0.11f, Waveform.Triangle, 0.7f, 0.004f, 0.05f, 0.01f),
        new ToneNote(784f, 784f, 0.11f, Waveform.Triangle, 0.7f, 0.004f, 0.05f, 0.01f),
        new ToneNote(1047f, 1047f, 0.45f, Waveform.Triangle, 0.75f, 0.004f, 0.3f),
    ]);

    private static int SampleCount(IReadOnlyList<ToneNote> notes)
    {
        double total = 0;
        foreach (var n in notes) total += Math.Max(0f, n.Seconds) + Math.Max(0f, n.Gap);
        if (total > MaxSeconds) throw new ArgumentException($"A synthesised cue may last at most {MaxSeconds} s.", nameof(notes));
        return (int)Math.Ceiling(total * SampleRate);
    }

    internal static float[] RenderSamples(IReadOnlyList<ToneNote> notes, int seed)
    {
        var output = new float[SampleCount(notes)];
        var random = new Random(seed);
        var at = 0;
        foreach (var n in notes)
        {
            var count = (int)(Math.Max(0f, n.Seconds) * SampleRate);
            var phase = 0.0;
            var volume = Math.Clamp(n.Volume, 0f, 1f);
            for (var i = 0; i < count && at + i < output.Length; i++)
            {
                var t = (float)i / SampleRate;
                var progress = count > 1 ? (float)i / (count - 1) : 0f;
                var hz = n.StartHz + (n.EndHz - n.StartHz) * progress;
                phase += hz / SampleRate;
                phase -= Math.Floor(phase);
                output[at + i] = Oscillator(n.Wave, phase, random) * Envelope(n, t) * volume;
            }
            at += count + (int)(Math.Max(0f, n.Gap) * SampleRate);
        }
        return output;
    }

    private static float Oscillator(Waveform wave, double phase, Random random) => wave switch
    {
        Waveform.Sine => (float)Math.Sin(phase * 2 * Math.PI),
        Waveform.Square => phase < 0.5 ? 1f : -1f,
        Waveform.Triangle => (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase),
        Waveform.Saw => (float)(2 * phase - 1),
        Waveform.Noise => (float)(random.NextDouble() * 2 - 1),
        _ => 0f,
    };

    private static float Envelope(ToneNote n, float t)
    {
        var attack = n.Attack > 0f ? Math.Min(1f, t / n.Attack) : 1f;
        // The release is the tail of the tone: full level until it starts, then a fast decay to near zero.
        var releaseStart = Math.Max(0f, n.Seconds - Math.Max(0f, n.Release));
        var release = t <= releaseStart || n.Release <= 0f ? 1f : MathF.Exp(-5f * (t - releaseStart) / n.Release);
        return attack * release;
    }

    private static byte[] EncodeWav(float[] samples)
    {
        const int bytesPerSample = 2;
        var dataBytes = samples.Length * bytesPerSample;
        var wav = new byte[44 + dataBytes];
        var s = wav.AsSpan();
        "RIFF"u8.CopyTo(s);
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], (short)1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)1);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], SampleRate * bytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)bytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], (short)16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + i * 2)..], (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue));
        return wav;
    }
}
