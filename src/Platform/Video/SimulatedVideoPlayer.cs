using Engine.Core;
using Platform.Diagnostics;
using Platform.Network;

namespace Platform.Video;

/// <summary>
/// The video player stand-in: plays a <see cref="VideoClip"/> of still frames. A clip prepares in one
/// frame; an address (https only) prepares after <see cref="UrlPrepareSeconds"/> and fails offline.
/// Playback follows unscaled time, and the end of the clip is its loop point. Tests and testers can
/// make it fail or never prepare.
/// </summary>
public sealed class SimulatedVideoPlayer : Behaviour
{
    private readonly StandInLog _log = new("video-player");
    private VideoClip? _clip;
    private double _prepareLeft = -1;
    private double _time;

    public event Action<SimulatedVideoPlayer>? Prepared;
    public event Action<SimulatedVideoPlayer, string>? ErrorReceived;
    public event Action<SimulatedVideoPlayer>? LoopPointReached;

    /// <summary>Seconds an address takes to prepare.</summary>
    public double UrlPrepareSeconds { get; set; } = 1.5;

    /// <summary>Leaves every preparation pending (a player that never reports).</summary>
    public bool NeverPrepare { get; set; }

    /// <summary>When set, the next preparation fails with this message.</summary>
    public string? FailNextPrepare { get; set; }

    /// <summary>What an address opened with <see cref="OpenUrl"/> plays; the desktop has no decoder.</summary>
    public Func<string, VideoClip?>? UrlClip { get; set; }

    public StandInLog Log => _log;

    public string? Url { get; private set; }
    public VideoClip? Clip => _clip;
    public bool IsPrepared { get; private set; }
    public bool IsPlaying { get; private set; }
    public long Frame => _clip is null ? 0 : Math.Min(_clip.FrameCount, (long)(_time * _clip.Fps));
    public long FrameCount => _clip?.FrameCount ?? 0;
    public int Width => _clip?.Width ?? 0;
    public int Height => _clip?.Height ?? 0;

    /// <summary>The picture on screen now; null before preparation.</summary>
    public string? CurrentImage => IsPrepared ? _clip?.FrameImage(Frame) : null;

    public void OpenClip(VideoClip clip)
    {
        Reset();
        _clip = clip;
        Url = null;
        _prepareLeft = 0;
        _log.Write("open clip " + clip.Name);
    }

    public void OpenUrl(string url)
    {
        Reset();
        Url = url;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            Fail("only https addresses are played");
            return;
        }
        if (!NetworkReachability.IsReachable)
        {
            Fail("no internet connection");
            return;
        }
        _clip = UrlClip?.Invoke(url);
        _prepareLeft = UrlPrepareSeconds;
        _log.Write("open url " + url);
    }

    public void Play()
    {
        if (!IsPrepared || IsPlaying) return;
        if (Frame >= FrameCount) _time = 0;
        IsPlaying = true;
    }

    public void Pause() => IsPlaying = false;

    public void Stop()
    {
        IsPlaying = false;
        _time = 0;
    }

    /// <summary>Moves playback to <paramref name="frame"/>.</summary>
    public void Seek(long frame)
    {
        if (_clip is not null) _time = Math.Clamp(frame, 0, _clip.FrameCount) / (double)_clip.Fps;
    }

    protected override void OnUpdate()
    {
        if (_prepareLeft >= 0 && !NeverPrepare)
        {
            _prepareLeft -= Engine.Core.Time.UnscaledDeltaTime;
            if (_prepareLeft <= 0) FinishPrepare();
            return;
        }
        if (!IsPlaying || _clip is null) return;
        _time += Engine.Core.Time.UnscaledDeltaTime;
        if (_time * _clip.Fps < _clip.FrameCount) return;
        _time = _clip.FrameCount / (double)_clip.Fps;
        IsPlaying = false;
        LoopPointReached?.Invoke(this);
    }

    private void FinishPrepare()
    {
        _prepareLeft = -1;
        if (FailNextPrepare is { } message)
        {
            FailNextPrepare = null;
            Fail(message);
            return;
        }
        if (_clip is null)
        {
            Fail("nothing to play at " + Url);
            return;
        }
        IsPrepared = true;
        Prepared?.Invoke(this);
    }

    private void Fail(string message)
    {
        _prepareLeft = -1;
        _log.Write("error: " + message);
        ErrorReceived?.Invoke(this, message);
    }

    private void Reset()
    {
        IsPlaying = false;
        IsPrepared = false;
        _time = 0;
        _clip = null;
        _prepareLeft = -1;
    }
}
