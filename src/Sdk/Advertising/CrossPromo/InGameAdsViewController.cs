/*
 * Runs a promotion video inside a game screen as a state machine held in _status. Create builds
 * the parts while the view is inactive; enabling it subscribes to the player and calls TryPlay,
 * which starts the Prepare routine. That routine checks out content, opens it in the player and
 * waits. The player's completion event moves the status to Ready and, if a play was requested,
 * leads back into Play, which starts the video and raises the events. Errors, CloseAd and
 * OnDisable end a promotion through CloseContent and drop the routine and its token through
 * CancelPrepare.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using VantorixSDK.Core;

namespace VantorixSDK.Module.Advertising.CrossPromo;

/// <summary>
/// A promotion video inside a game screen: takes the next promotion of the in-game source, prepares
/// it in the video player within a time-out that grows with each miss (3, 5, 7, then 10 s), plays
/// it, and reports show, click, completion, errors and time-outs on the content.
/// </summary>
public sealed class InGameAdsViewController : Behaviour
{
    public const float MinThresholdForMarkVideoFullyWatched = 0.8f;

    private readonly int[] _timeouts = [3, 5, 7, 10];
    private SceneObject? _rootContent;
    private Button? _openButton;
    private Label? _appNameText;
    private AdVideoPlayer? _videoPlayer;
    private Loader? _loader;
    private string _placement = "ingame";
    private InGameAdsViewStatus _status;
    /// <summary>
    /// Remembers that a play was requested before the video was ready; OnPlayerPrepared reads it to
    /// start playback by itself.
    /// </summary>
    private bool _isPlayInvoked;
    /// <summary>
    /// Counts time-outs in a row. PrepareOnce sets it back to 0 once a video gets ready; closing or
    /// disabling the view keeps it.
    /// </summary>
    private int _timeoutAttempts;
    private Routine? _prepareTask;
    private CancellationTokenSource? _cancellation;
    private InGameAdsSource? _adSource;
    private InGameAdsAdContent? _adContent;
    private ICrossPromoService? _crossPromoService;
    private bool _built;

    public event Action<InGameAdsViewController, bool>? OnVisibilityChanged;
    public event Action<InGameAdsViewController>? OnAdLoaded;
    public event Action<InGameAdsViewController>? OnAdOpened;
    public event Action<InGameAdsViewController>? OnAdClicked;
    public event Action<InGameAdsViewController>? OnAdsFullyWatch;
    public event Action<InGameAdsViewController, AdActionResultType>? OnAdClosed;

    public bool IsVisible { get; private set; } = true;
    public InGameAdsViewStatus Status => _status;
    /// <summary>
    /// Content the view already holds counts as available while it is being prepared or is ready,
    /// even if the source has nothing more to offer. In the other states the source alone decides.
    /// </summary>
    public bool IsAdAvailable => _status is InGameAdsViewStatus.PreparingVideoPlayer or InGameAdsViewStatus.Ready || (AdSource?.IsAdAvailable ?? false);
    public bool IsReady => _status == InGameAdsViewStatus.Ready;
    public bool IsPlaying => _status == InGameAdsViewStatus.Playing;
    public bool IsCanShow => true;
    public AdVideoPlayer? VideoPlayer => _videoPlayer;
    public InGameAdsAdContent? Content => _adContent;
    public Label? AppNameText => _appNameText;
    public Button? OpenButton => _openButton;

    private ICrossPromoService? CrossPromoService => _crossPromoService ??= Vantorix.ServiceLocator.Resolve<ICrossPromoService>();
    /// <summary>
    /// A null result is not kept, so each access looks again until the source exists; PrepareOnce
    /// relies on this when it polls.
    /// </summary>
    private InGameAdsSource? AdSource => _adSource ??= CrossPromoService?.GetAdSource(CrossPromoAdType.InGameAds) as InGameAdsSource;

    /// <summary>Builds the view under <paramref name="parent"/> (a rectangle of a game screen) and starts it.</summary>
    public static InGameAdsViewController Create(Transform parent, string placement, Vector2 size)
    {
        var root = new SceneObject("InGameAdsView", parent);
        // Keeps the view inactive until its placement and parts are set, so that activating it
        // below is what starts it. An OnEnable before Build would return at the _built check
        // without subscribing or playing.
        root.SetActive(false);
        var rect = root.AddComponent<RectTransform>();
        rect.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, size);
        var view = root.AddComponent<InGameAdsViewController>();
        view._placement = placement;
        view.Build(rect);
        root.SetActive(true);
        return view;
    }

    public void TryPlay()
    {
        Vantorix.Logger.LogInfo("[CrossPromo] TryPlay");
        // With nothing held and nothing in stock the content is hidden, but Play still runs and
        // waits for a promotion to arrive.
        if (!IsAdAvailable) ShowView(false);
        Play();
    }

    public void Play()
    {
        Vantorix.Logger.LogInfo("[CrossPromo] Play");
        if (_status == InGameAdsViewStatus.Playing) return;
        // The player already has the video open, so playback can start at once. The status becomes
        // Playing before the player and the events run, so a handler that calls Play again returns
        // at the check above.
        if (_status == InGameAdsViewStatus.Ready && _adContent is { } content)
        {
            _isPlayInvoked = false;
            if (_appNameText is not null) _appNameText.Text = Label.Escape(content.AdData.AppName);
            ShowView(true);
            _status = InGameAdsViewStatus.Playing;
            _videoPlayer?.Play();
            AdSource?.Show(_placement, content);
            content.InvokeOnAdShow();
            OnAdOpened?.Invoke(this);
            return;
        }
        // Lets OnPlayerPrepared start playback as soon as the video is ready.
        _isPlayInvoked = true;
        // The old routine has to go first, because PrepareAd returns while one is still running.
        CancelPrepare();
        _cancellation = new CancellationTokenSource();
        Vantorix.Logger.LogInfo("[CrossPromo] Prepare ad");
        PrepareAd(_cancellation.Token);
    }

    public void PrepareAd(CancellationToken cancellation)
    {
        // Starts only from NoAdAvailable or Timeout and only with no routine running; otherwise
        // the call does nothing.
        if (_status is not (InGameAdsViewStatus.NoAdAvailable or InGameAdsViewStatus.Timeout) || _prepareTask is { IsRunning: true }) return;
        _prepareTask = StartRoutine(Prepare(cancellation));
    }

    /// <summary>
    /// With dispose true the view closes its promotion and stays idle. With false it closes the
    /// promotion and prepares the next one, which plays by itself because _isPlayInvoked is set.
    /// </summary>
    public void CloseAd(bool dispose)
    {
        _isPlayInvoked = !dispose;
        // Set before anything is closed: PrepareAd refuses to start from Ready or Playing, and
        // OnPlayerError ignores an error that arrives in this status.
        _status = InGameAdsViewStatus.NoAdAvailable;
        if (dispose)
        {
            CancelPrepare();
        }
        CloseContent();
        if (!dispose)
        {
            CancelPrepare();
            _cancellation = new CancellationTokenSource();
            PrepareAd(_cancellation.Token);
        }
    }

    public void SetVisible(bool visible)
    {
        // The event is raised on a change only. IsVisible follows calls to this method, not
        // ShowView, which switches the same content object without updating it.
        if (visible == IsVisible) return;
        IsVisible = visible;
        _rootContent?.SetActive(visible);
        OnVisibilityChanged?.Invoke(this, visible);
    }

    protected override void OnEnable()
    {
        if (!_built) return;
        ShowLoader(true);
        _cancellation = new CancellationTokenSource();
        _openButton!.OnClick += Open;
        // The handlers are attached before TryPlay, so events of the first preparation are not
        // missed; OnDisable detaches the same set.
        _videoPlayer!.PrepareCompleted += OnPlayerPrepared;
        _videoPlayer.ErrorReceived += OnPlayerError;
        _videoPlayer.LoopPointReached += OnLoopPoint;
        TryPlay();
    }

    protected override void OnDisable()
    {
        if (!_built) return;
        _openButton!.OnClick -= Open;
        _videoPlayer!.PrepareCompleted -= OnPlayerPrepared;
        _videoPlayer.ErrorReceived -= OnPlayerError;
        _videoPlayer.LoopPointReached -= OnLoopPoint;
        _isPlayInvoked = false;
        // The next OnEnable can start a preparation only from this status.
        _status = InGameAdsViewStatus.NoAdAvailable;
        CancelPrepare();
        if (_adContent is not null) CloseContent();
    }

    private void Build(RectTransform rect)
    {
        var back = rect.SceneObject.AddComponent<Image>();
        back.Color = new Vector4(0.08f, 0.09f, 0.14f, 1f);
        back.CornerRadius = 24;
        _rootContent = Part(rect.SceneObject, "Content", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).SceneObject;
        var video = Part(_rootContent, "Video", Vector2.Zero, Vector2.One, new Vector2(0, 40), new Vector2(-24, -104));
        var output = video.SceneObject.AddComponent<Image>();
        // Leaves clicks on the video to the button that sits on the root rectangle.
        output.RaycastTarget = false;
        _videoPlayer = video.SceneObject.AddComponent<AdVideoPlayer>();
        _videoPlayer.Build(output);
        var name = Part(_rootContent, "AppName", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 40), new Vector2(-24, 70));
        _appNameText = name.SceneObject.AddComponent<Label>();
        _appNameText.FontSize = 40;
        _appNameText.Color = Vector4.One;
        _appNameText.Alignment = TextAnchor.MiddleLeft;
        _openButton = rect.SceneObject.AddComponent<Button>();
        var loader = Part(rect.SceneObject, "Loader", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(90, 90));
        var spinner = loader.SceneObject.AddComponent<Image>();
        spinner.Color = new Vector4(1f, 1f, 1f, 0.8f);
        spinner.Filled = true;
        spinner.FillMethod = FillMethod.Radial;
        spinner.FillAmount = 0.75f;
        spinner.CornerRadius = 45;
        _loader = loader.SceneObject.AddComponent<Loader>();
        rect.SceneObject.AddComponent<InGameAdsViewSizeValidator>();
        // Set last, because OnEnable and OnDisable use the button and the player without null
        // checks.
        _built = true;
    }

    private IEnumerator Prepare(CancellationToken cancellation)
    {
        // Repeats single attempts until one succeeds or the token is cancelled. After a time-out
        // the next attempt checks out with force, so the promotion that did not load is replaced;
        // any other status asks without force.
        while (_status is not (InGameAdsViewStatus.Ready or InGameAdsViewStatus.Playing) && !cancellation.IsCancellationRequested)
        {
            Vantorix.Logger.LogInfo(string.Format("[CrossPromo] InGameAd Prepare ad {0}", _status));
            yield return PrepareOnce(_status == InGameAdsViewStatus.Timeout, cancellation);
        }
        Vantorix.Logger.LogInfo(string.Format("[CrossPromo] Exit while loop with status {0}", _status));
    }

    private IEnumerator PrepareOnce(bool force, CancellationToken cancellation)
    {
        _status = InGameAdsViewStatus.NoAdAvailable;
        // Polls every 0.1 s, as the service or its source may not be registered yet.
        while (AdSource is null && !cancellation.IsCancellationRequested)
            foreach (var step in Wait(0.1f)) yield return step;
        _status = InGameAdsViewStatus.WaitingForAdAvailable;
        InGameAdsAdContent? content = null;
        while (!cancellation.IsCancellationRequested)
        {
            // Checkout can return null although the source says an ad is available; the loop then
            // waits 0.25 s and asks again.
            if (AdSource is { IsAdAvailable: true } source && source.Checkout(force) is { } next)
            {
                content = next;
                content.Placement = _placement;
                break;
            }
            foreach (var step in Wait(0.25f)) yield return step;
        }
        if (cancellation.IsCancellationRequested || content is null)
        {
            Vantorix.Logger.LogInfo(string.Format("[CrossPromo] PrepareAdInternalAsync returned cuz cancelled or {0}", content is null ? "no content" : "content"));
            yield break;
        }
        _adContent = content;
        // Set before the video is opened, because OnPlayerPrepared ignores a completion in any
        // other status, including one raised straight from the open call.
        _status = InGameAdsViewStatus.PreparingVideoPlayer;
        ShowView(true);
        ShowLoader(true);
        _videoPlayer!.SceneObject.SetActive(true);
        if (content.ContentSourceType == ContentSourceType.Resources && content.VideoClip is { } clip) _videoPlayer.OpenClip(clip);
        else _videoPlayer.OpenUrl(content.VideoFilePath);

        // The index stops at 3, the last entry of _timeouts, so it must change with the array.
        // With one miss behind it the wait is 5 s; from three misses on it is 10 s.
        var timeout = _timeouts[Math.Min(_timeoutAttempts, 3)];
        var end = SdkTime.RealtimeSinceStartup + timeout;
        // The status is changed from outside this routine, by OnPlayerPrepared or OnPlayerError,
        // so the loop only watches it, every 0.1 s.
        while (_status == InGameAdsViewStatus.PreparingVideoPlayer && SdkTime.RealtimeSinceStartup < end && !cancellation.IsCancellationRequested)
            foreach (var step in Wait(0.1f)) yield return step;
        if (_status is InGameAdsViewStatus.Ready or InGameAdsViewStatus.Playing)
        {
            _timeoutAttempts = 0;
            yield break;
        }
        // Any other status, or a cancelled token, means the attempt was ended elsewhere; that is
        // not a time-out and leaves the counter alone.
        if (_status != InGameAdsViewStatus.PreparingVideoPlayer || cancellation.IsCancellationRequested) yield break;
        Vantorix.Logger.LogWarning(string.Format("{0} : {1}", nameof(InGameAdsViewController), $"the video was not ready within {timeout} s"));
        _status = InGameAdsViewStatus.Timeout;
        // Raised before the report, so the first miss is reported as attempt 1 with 3 s and the
        // second as attempt 2 with 5 s.
        _timeoutAttempts++;
        content.InvokeOnAdLoadingTimeout(_timeoutAttempts, timeout);
    }

    private void OnPlayerPrepared(AdVideoPlayer player)
    {
        // Drops a completion that arrives after the attempt has timed out or been closed.
        if (_status != InGameAdsViewStatus.PreparingVideoPlayer) return;
        _status = InGameAdsViewStatus.Ready;
        // The status is Ready by now, so this goes straight to playback, and OnAdOpened is raised
        // before OnAdLoaded. Hiding the loader afterwards leaves the app name that Play has just
        // written.
        if (_isPlayInvoked) TryPlay();
        ShowLoader(false);
        OnAdLoaded?.Invoke(this);
    }

    private void OnPlayerError(AdVideoPlayer player, string message)
    {
        // In this status the promotion is already closed, so a late error is not reported.
        if (_status == InGameAdsViewStatus.NoAdAvailable) return;
        // Failed lasts only while the error event runs, for its handlers to see. NoAdAvailable
        // must follow, since PrepareAd does not start from Failed.
        _status = InGameAdsViewStatus.Failed;
        _adContent?.InvokeOnAdPlayError(message);
        // Makes the replacement promotion play by itself once it is prepared.
        _isPlayInvoked = true;
        _status = InGameAdsViewStatus.NoAdAvailable;
        CloseContent();
        CancelPrepare();
        _cancellation = new CancellationTokenSource();
        PrepareAd(_cancellation.Token);
    }

    private void OnLoopPoint(AdVideoPlayer player)
    {
        // Only reports the full watch; status and content stay as they are, so the promotion
        // remains open until it is closed.
        OnAdsFullyWatch?.Invoke(this);
        _adContent?.InvokeOnAdFullyWatched();
    }

    private void Open()
    {
        OnAdClicked?.Invoke(this);
        _adContent?.InvokeOnAdClicked();
    }

    private void CloseContent()
    {
        var player = _videoPlayer!;
        // Worked out before the player is stopped, while its progress still describes this video.
        // A progress of 0.85 gives Success; 0.5 gives Skip unless the player reports IsWatched.
        var result = player.IsWatched || player.Progress > MinThresholdForMarkVideoFullyWatched ? AdActionResultType.Success : AdActionResultType.Skip;
        player.Stop(true);
        ShowView(false);
        var content = _adContent;
        // Cleared before the events are raised, so a handler that closes the view again finds no
        // content and the close is not reported twice.
        _adContent = null;
        if (content is null) return;
        OnAdClosed?.Invoke(this, result);
        content.InvokeOnAdClose(result);
    }

    /// <summary>
    /// Can be called with nothing running. Cancelling takes effect only when the routine next
    /// checks its token, so the routine is stopped as well.
    /// </summary>
    private void CancelPrepare()
    {
        _cancellation?.Cancel();
        _cancellation?.Dispose();
        _cancellation = null;
        if (_prepareTask is not null) StopRoutine(_prepareTask);
        _prepareTask = null;
    }

    private void ShowView(bool visible) => _rootContent?.SetActive(visible);

    private void ShowLoader(bool visible)
    {
        _loader?.SetActive(visible);
        // Keeps the previous promotion's name from standing beside the spinner; Play writes the
        // new one.
        if (visible && _appNameText is not null) _appNameText.Text = "";
    }

    /// <summary>
    /// Yields once per step until the time is over. Callers pass each step on with foreach, so the
    /// wait runs inside their own routine.
    /// </summary>
    private static IEnumerable<object?> Wait(float seconds)
    {
        var end = SdkTime.RealtimeSinceStartup + seconds;
        while (SdkTime.RealtimeSinceStartup < end) yield return null;
    }

    /// <summary>
    /// Adds a child with a centred pivot. Beside stretched anchors, a negative size makes the part
    /// that much smaller than its parent.
    /// </summary>
    private static RectTransform Part(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var rt = new SceneObject(name, parent.Transform).AddComponent<RectTransform>();
        rt.Set(anchorMin, anchorMax, new Vector2(0.5f), position, size);
        return rt;
    }
}
