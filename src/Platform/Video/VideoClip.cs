namespace Platform.Video;

/// <summary>
/// A short "video" made of still frames: the frames' content keys, shown at <see cref="Fps"/> for
/// <see cref="DurationSec"/> seconds (frames repeat or are skipped to fill the time).
/// </summary>
public sealed record VideoClip(string Name, float Fps, float DurationSec, IReadOnlyList<string> Frames, int Width, int Height)
{
    public int FrameCount => Math.Max(1, (int)Math.Round(Fps * DurationSec));

    /// <summary>The picture of frame <paramref name="frame"/>; null for a clip without frames.</summary>
    public string? FrameImage(long frame)
    {
        if (Frames.Count == 0) return null;
        var index = (int)(Math.Clamp(frame, 0, FrameCount - 1) * Frames.Count / FrameCount);
        return Frames[Math.Min(index, Frames.Count - 1)];
    }
}
