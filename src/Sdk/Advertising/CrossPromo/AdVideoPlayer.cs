/*
 * Wraps the engine's video player for promotions and copies its picture into an image. Build must
 * come first, since opening and playing do nothing without a player. After that the order is open,
 * then play: opening stops what ran before, and a play asked for too early waits until the player
 * reports that it is prepared. Errors stop the player and hide the image before they are reported.
 */
using Engine.Core;
using Engine.UI;
using Platform.Video;

namespace VantorixSDK.Module.Advertising.CrossPromo;

/// <summary>
/// Plays a promotion video into an image. Only packaged clips and https addresses are opened: an
/// address is checked after its escapes are decoded.
/// </summary>
public sealed class AdVideoPlayer : Behaviour
{
    private SimulatedVideoPlayer? _player;
    private Image? _output;
    /// <summary>
    /// Remembers a Play call that came before the video was prepared.
    /// </summary>
    private bool _isPlayInvoked;
    private bool _isVideoPaused;
    /// <summary>
    /// Frame to seek to at the next preparation; null means none.
    /// </summary>
    private long? _videoFrame;

    public event Action<AdVideoPlayer>? LoopPointReached;
    public event Action<AdVideoPlayer>? PrepareCompleted;
    public event Action<AdVideoPlayer, string>? ErrorReceived;
    public event Action? VideoPlayStarted;
    public event Action? VideoPlayPaused;
    public event Action? VideoPlayStopped;

    /// <summary>
    /// Set when the loop point is reached and cleared by the next Play that really starts.
    /// </summary>
    public bool IsWatched { get; private set; }
    public bool IsPlaying => _player?.IsPlaying ?? false;
    public bool IsReady => _player?.IsPrepared ?? false;
    /// <summary>
    /// Frame 45 of 180 gives 0.25. The cast avoids whole-number division, and an unprepared or
    /// empty video gives 0.
    /// </summary>
    public float Progress => IsReady && _player!.FrameCount > 0 ? (float)_player.Frame / _player.FrameCount : 0f;
    public SimulatedVideoPlayer? Player => _player;
    public Image? Output => _output;

    /// <summary>Where the player's frames go; the engine player and the image are made here.</summary>
    public void Build(Image output)
    {
        _output = output;
        _player = SceneObject.AddComponent<SimulatedVideoPlayer>();
        // Subscribed before any video can be opened, so no report of the player is missed.
        _player.Prepared += OnPrepared;
        _player.ErrorReceived += OnError;
        _player.LoopPointReached += OnLoopPoint;
    }

    public void OpenUrl(string url)
    {
        // Also forgets a pending Play, so Play has to be called after opening, not before.
        Stop(true);
        Vantorix.Logger.LogInfo("[CrossPromo]: VideoPlayer OpenUrl: " + url);
        if (!CrossPromoUtils.IsSafeRemoteAddress(url, out var decoded))
        {
            OnError(_player, "only https addresses are played");
            return;
        }
        // The decoded address is opened, the very text that was checked, not the one passed in.
        _player?.OpenUrl(decoded);
    }

    public void OpenClip(VideoClip clip)
    {
        Stop(true);
        Vantorix.Logger.LogInfo("[CrossPromo]: VideoPlayer OpenClip: " + clip.Name);
        _player?.OpenClip(clip);
    }

    public void Play()
    {
        if (_player is null || _player.IsPlaying) return;
        if (!_player.IsPrepared)
        {
            // Nothing starts and no event is raised yet; OnPrepared calls Play again.
            _isPlayInvoked = true;
            return;
        }
        _isPlayInvoked = false;
        _isVideoPaused = false;
        IsWatched = false;
        if (_output is not null) _output.Enabled = true;
        _player.Play();
        Vantorix.Logger.LogInfo("[CrossPromo]: VideoPlayer Play");
        VideoPlayStarted?.Invoke();
    }

    public void Pause()
    {
        _player?.Pause();
        _isVideoPaused = true;
        Vantorix.Logger.LogInfo("[CrossPromo]: VideoPlayer Pause");
        VideoPlayPaused?.Invoke();
    }

    public void Stop(bool hide)
    {
        _isPlayInvoked = false;
        // With hide false the last picture stays visible.
        if (hide && _output is not null) _output.Enabled = false;
        _player?.Stop();
        Vantorix.Logger.LogInfo("[CrossPromo]: VideoPlayer Stop");
        VideoPlayStopped?.Invoke();
    }

    /// <summary>Resumes at <paramref name="frame"/> once prepared.</summary>
    public void ResumeAt(long frame) => _videoFrame = frame;

    protected override void OnLateUpdate()
    {
        // Copied every frame, after the normal updates, because the image does not follow the
        // player by itself.
        if (_output is not null && _player is { IsPrepared: true }) _output.Sprite = _player.CurrentImage;
    }

    protected override void OnDestroy() => Stop(true);

    private void OnPrepared(SimulatedVideoPlayer player)
    {
        Vantorix.Logger.LogInfo(string.Format("[CrossPromo]: VideoPlayer OnVideoPrepareCompleted: resolution {0}x{1}", player.Width, player.Height));
        if (_output is not null) _output.Sprite = player.CurrentImage;
        // The seek comes before Play so that playback begins at the wanted frame, and it is used
        // once only.
        if (_videoFrame is { } frame)
        {
            player.Seek(frame);
            _videoFrame = null;
        }
        // Runs before PrepareCompleted, so its listeners may find the video already playing.
        if (_isPlayInvoked || _isVideoPaused) Play();
        PrepareCompleted?.Invoke(this);
    }

    private void OnError(SimulatedVideoPlayer? player, string message)
    {
        Vantorix.Logger.LogInfo("[CrossPromo]: VideoPlayer OnErrorReceived: " + message);
        // Listeners get VideoPlayStopped first and ErrorReceived after it.
        Stop(true);
        ErrorReceived?.Invoke(this, message);
    }

    private void OnLoopPoint(SimulatedVideoPlayer player)
    {
        // Set before the event so that its handlers already see the video as watched.
        IsWatched = true;
        LoopPointReached?.Invoke(this);
    }
}
