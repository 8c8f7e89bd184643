using System.Buffers.Binary;
using Engine.Content;
using Engine.Diagnostics;

namespace Engine.Audio;

/// <summary>
/// A sound: encoded WAV or OGG data with its length, channels and rate. A clip whose file is
/// absent or unreadable is "missing": it has no data and every play of it is silent.
/// </summary>
public sealed class AudioClip
{
    private static readonly HashSet<string> ReportedKeys = new(StringComparer.Ordinal);

    private readonly Lazy<byte[]> _data;

    private AudioClip(string name, AudioFormat format, byte[] data, float length, int channels, int sampleRate)
        : this(name, format, new Lazy<byte[]>(data), length, channels, sampleRate)
    {
    }

    private AudioClip(string name, AudioFormat format, Lazy<byte[]> data, float length, int channels, int sampleRate)
    {
        Name = name;
        Format = format;
        _data = data;
        Length = length;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public AudioFormat Format { get; }

    /// <summary>The encoded file as it would be on disk; a deferred clip makes it on the first read.</summary>
    public ReadOnlyMemory<byte> Data => _data.Value;

    /// <summary>Duration in seconds at pitch 1.</summary>
    public float Length { get; }
    public int Channels { get; }
    public int SampleRate { get; }
    public bool IsMissing => Format == AudioFormat.None;

    public static AudioClip Missing(string name) => new(name, AudioFormat.None, [], 0f, 0, 0);

    /// <summary>A clip from a WAV file in memory (PCM 8/16/24/32-bit or 32-bit float). Throws <see cref="FormatException"/> on anything else.</summary>
    public static AudioClip FromWav(string name, byte[] data)
    {
        var (channels, rate, length) = ReadWav(data);
        return new AudioClip(name, AudioFormat.Wav, data, length, channels, rate);
    }

    /// <summary>
    /// A WAV clip whose file <paramref name="encode"/> makes when its data is first read, on whichever
    /// thread reads it first; its length and format are known now.
    /// </summary>
    internal static AudioClip DeferredWav(string name, float length, int channels, int sampleRate, Func<byte[]> encode) =>
        new(name, AudioFormat.Wav, new Lazy<byte[]>(encode, LazyThreadSafetyMode.ExecutionAndPublication), length, channels, sampleRate);

    /// <summary>A clip from an Ogg Vorbis file in memory. Throws <see cref="FormatException"/> when it is not one.</summary>
    public static AudioClip FromOgg(string name, byte[] data)
    {
        var (channels, rate, length) = ReadOgg(data);
        return new AudioClip(name, AudioFormat.Ogg, data, length, channels, rate);
    }

    /// <summary>
    /// Loads the sound under a content key such as "audio/click.wav"; a key without an extension
    /// tries ".wav" then ".ogg". An absent or unreadable file gives a missing clip, reported once per key.
    /// </summary>
    public static AudioClip Load(ContentStore store, string key)
    {
        ArgumentNullException.ThrowIfNull(store);
        var name = Path.GetFileNameWithoutExtension(key);
        string[] candidates = Path.HasExtension(key) ? [key] : [key + ".wav", key + ".ogg"];
        foreach (var candidate in candidates)
        {
            string path;
            try { path = store.GetFullPath(candidate); }
            catch (ContentException e)
            {
                Report(key, $"Sound '{key}' refused: {e.Message}");
                return Missing(name);
            }
            if (!File.Exists(path)) continue;
            try
            {
                var bytes = File.ReadAllBytes(path);
                return Path.GetExtension(candidate).ToLowerInvariant() switch
                {
                    ".wav" => FromWav(name, bytes),
                    ".ogg" => FromOgg(name, bytes),
                    var ext => throw new FormatException($"'{ext}' is not a sound format this engine reads."),
                };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
            {
                Report(key, $"Sound '{candidate}' cannot be read: {e.Message}");
                return Missing(name);
            }
        }
        Report(key, $"Sound '{key}' is missing; it will play silently.");
        return Missing(name);
    }

    private static void Report(string key, string message)
    {
        lock (ReportedKeys)
            if (!ReportedKeys.Add(key)) return;
        Log.Warning(message);
    }

    public override string ToString() => IsMissing ? $"{Name} (missing)" : $"{Name} ({Format}, {Length:0.###} s)";

    private static (int Channels, int Rate, float Length) ReadWav(ReadOnlySpan<byte> d)
    {
        if (d.Length < 12 || !d[..4].SequenceEqual("RIFF"u8) || !d.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new FormatException("not a RIFF/WAVE file.");
        int channels = 0, rate = 0, blockAlign = 0;
        var pos = 12;
        while (pos + 8 <= d.Length)
        {
            var id = d.Slice(pos, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(d.Slice(pos + 4, 4));
            var body = pos + 8;
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16 || body + 16 > d.Length) throw new FormatException("the format chunk is too short.");
                var tag = BinaryPrimitives.ReadUInt16LittleEndian(d.Slice(body, 2));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(d.Slice(body + 2, 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(d.Slice(body + 4, 4));
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(d.Slice(body + 12, 2));
                // 1 = PCM, 3 = float, 0xFFFE = extensible (its sub-format is one of those in practice).
                if (tag is not (1 or 3 or 0xFFFE)) throw new FormatException($"encoding {tag} is not supported.");
                if (channels <= 0 || rate <= 0 || blockAlign <= 0) throw new FormatException("the format chunk is invalid.");
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (blockAlign == 0) throw new FormatException("the data chunk comes before the format chunk.");
                var available = Math.Min(size, (uint)(d.Length - body));
                return (channels, rate, (float)(available / (uint)blockAlign / (double)rate));
            }
            pos = body + (int)Math.Min(size + (size & 1), int.MaxValue - body);
        }
        throw new FormatException("no data chunk.");
    }

    private static (int Channels, int Rate, float Length) ReadOgg(ReadOnlySpan<byte> d)
    {
        // First page: the Vorbis identification header (packet type 1, "vorbis", version, channels, rate).
        if (d.Length < 28 || !d[..4].SequenceEqual("OggS"u8)) throw new FormatException("not an Ogg file.");
        int segments = d[26];
        var packet = 27 + segments;
        if (packet + 16 > d.Length || d[packet] != 1 || !d.Slice(packet + 1, 6).SequenceEqual("vorbis"u8))
            throw new FormatException("not an Ogg Vorbis file.");
        int channels = d[packet + 11];
        var rate = BinaryPrimitives.ReadInt32LittleEndian(d.Slice(packet + 12, 4));
        if (channels <= 0 || rate <= 0) throw new FormatException("the Vorbis header is invalid.");

        // The granule position of the last page is the total number of samples per channel.
        var last = d.LastIndexOf("OggS"u8);
        long granule = last >= 0 && last + 14 <= d.Length ? BinaryPrimitives.ReadInt64LittleEndian(d.Slice(last + 6, 8)) : 0;
        return (channels, rate, granule > 0 ? (float)(granule / (double)rate) : 0f);
    }
}
