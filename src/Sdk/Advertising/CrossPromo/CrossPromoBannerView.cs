/*
 * Shows one banner content at a time and reports what happens to it through that content's
 * InvokeOn methods, not through events of its own. Build has to run first, because ShowBanner uses
 * the parts it makes without checking them. ShowBanner lays the parts out, fills them and starts
 * two routines, one for the pulse and one for the refresh time. RefreshBanner swaps the content in
 * place, and HideBanner stops both routines and lets the content go. The current content and its
 * watch time are the state these methods share.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using VantorixSDK.Core.Dispatching;

namespace VantorixSDK.Module.Advertising.CrossPromo;

/// <summary>
/// The promotion banner: background, main picture and a pulsing download button, laid out against
/// the safe area; after its refresh time on screen (foreground time only) it asks for the next promotion.
/// </summary>
public sealed class CrossPromoBannerView : Behaviour
{
    private const float _scaleDuration = 0.3f;
    private const float _pauseDuration = 1.0f;
    private const float _scaleMultiplier = 1.1f;

    private Button? _bannerButton;
    private RectTransform? _viewRect;
    private Image? _backgroundImage;
    private RectTransform? _contentContainer;
    private Image? _coreContentImage;
    private Image? _downloadImage;
    private RectTransform? _canvasRectTransform;
    /// <summary>
    /// Null while nothing is shown; clicks and the end of the refresh time are then reported to
    /// nobody.
    /// </summary>
    private BannerAdsAdContent? _bannerAdsAdContent;
    private Routine? _refreshRoutine;
    private Routine? _pulseRoutine;
    /// <summary>
    /// Foreground time the current content has been on screen; it goes back to zero only when
    /// another content object is taken.
    /// </summary>
    private float _bannerWatchTime;
    private float _bannerFullWatchTime;

    public float CanvasScale { get; private set; } = 1f;
    public BannerAdsAdContent? Content => _bannerAdsAdContent;
    public float WatchTime => _bannerWatchTime;
    public BannerViewSettings Layout { get; private set; }
    public Image? BackgroundImage => _backgroundImage;
    public Image? CoreContentImage => _coreContentImage;
    public Image? DownloadImage => _downloadImage;
    public Button? BannerButton => _bannerButton;

    /// <summary>Builds the view's parts under its object.</summary>
    public void Build()
    {
        _viewRect = SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();
        _backgroundImage = SceneObject.AddComponent<Image>();
        _bannerButton = SceneObject.AddComponent<Button>();
        _contentContainer = Child(SceneObject, "Content", Vector2.Zero, Vector2.One, Vector2.Zero);
        _coreContentImage = _contentContainer.SceneObject.AddComponent<Image>();
        // The pictures ignore raycasts so that a click on them reaches the button on the banner
        // object itself.
        _coreContentImage.RaycastTarget = false;
        // Hangs from the middle of the right edge with a centred pivot: 150 in from the edge and
        // 220 wide leaves a gap of 40. The size holds until FillVisuals sets that of the loaded
        // button picture.
        var download = Child(_contentContainer.SceneObject, "Download", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(220, 104));
        download.AnchoredPosition = new Vector2(-150, 0);
        _downloadImage = download.SceneObject.AddComponent<Image>();
        _downloadImage.RaycastTarget = false;
    }

    public void ShowBanner(CrossPromoAdBannerSettings settings, BannerAdsAdContent content, RectTransform canvasRect, float canvasScale)
    {
        // Compared by reference: showing the same object again without a hide between keeps the
        // time already counted.
        if (!ReferenceEquals(content, _bannerAdsAdContent))
        {
            _bannerWatchTime = 0;
            _bannerAdsAdContent = content;
        }
        _canvasRectTransform = canvasRect;
        CanvasScale = canvasScale;
        _bannerFullWatchTime = settings.RefreshTime;

        var screen = UISystem.Current.ScreenSize;
        // Without a reported safe area the whole screen counts as safe.
        var safe = UISystem.Current.SafeAreaRect ?? new Rect(0, 0, screen.X, screen.Y);
        Layout = BannerViewSettings.For(settings, canvasRect.Rect.Size, screen, safe, canvasScale, content.ContentSprite?.Height);
        var rect = _viewRect!;
        // Both anchors and the pivot are the same point, so opposite offsets reduce to one shift:
        // left 20 and right 0 move the banner 20 to the right.
        rect.Set(Layout.Anchor, Layout.Anchor, Layout.Anchor,
            new Vector2(Layout.OffsetLeft - Layout.OffsetRight, Layout.OffsetBottom - Layout.OffsetTop), Layout.Size);

        // Removing the handler first keeps it subscribed once when ShowBanner runs twice without a
        // hide; otherwise one click would be reported twice.
        _bannerButton!.OnClick -= OnBannerClick;
        _bannerButton.OnClick += OnBannerClick;
        FillVisuals();
        SceneObject.SetActive(true);
        _bannerButton.Interactable = true;
        StopRoutines();
        _pulseRoutine = StartRoutine(Pulse());
        _refreshRoutine = StartRoutine(Refresh());
        content.InvokeOnAdShow();
    }

    /// <summary>
    /// Swaps the content of a banner already on screen: the layout, the click handler and the pulse
    /// carry on, no new show is reported, and only the refresh wait starts again.
    /// </summary>
    public void RefreshBanner(BannerAdsAdContent content)
    {
        if (!ReferenceEquals(content, _bannerAdsAdContent))
        {
            _bannerWatchTime = 0;
            _bannerAdsAdContent = content;
        }
        FillVisuals();
        // A wait left running would add to the same watch time as the new one and report the end a
        // second time.
        if (_refreshRoutine is not null) StopRoutine(_refreshRoutine);
        _refreshRoutine = StartRoutine(Refresh());
    }

    public void HideBanner()
    {
        SceneObject.SetActive(false);
        if (_bannerButton is not null)
        {
            _bannerButton.Interactable = false;
            _bannerButton.OnClick -= OnBannerClick;
        }
        StopRoutines();
        // Pulse takes the scale it finds at its start as the resting size. A pulse cut off at 1.05
        // would otherwise make the next one swell from 1.05 to 1.155.
        if (_downloadImage is not null) _downloadImage.Transform.LocalScale = Vector3.One;
        var content = _bannerAdsAdContent;
        // Cleared before the close is reported, so a handler that calls HideBanner again reports
        // no second close, and one that shows new content does not have it wiped afterwards.
        _bannerAdsAdContent = null;
        content?.InvokeOnAdClose(AdActionResultType.Success);
    }

    /// <summary>
    /// Reads the field at the time of the click, so after a refresh the click goes to the new
    /// content.
    /// </summary>
    private void OnBannerClick() => _bannerAdsAdContent?.InvokeOnAdClicked();

    private void FillVisuals()
    {
        var content = _bannerAdsAdContent;
        if (content is null) return;
        _backgroundImage!.Sprite = content.BackgroundSprite?.Key;
        _backgroundImage.Color = content.AdData.BackgroundColor;
        _coreContentImage!.Sprite = content.ContentSprite?.Key;
        // A missing picture is tinted fully transparent, since an image without a sprite would
        // otherwise show as a plain block.
        _coreContentImage.Color = content.ContentSprite is null ? Vector4.Zero : Vector4.One;
        // A main picture taller than the banner overflows it.
        var height = content.ContentSprite?.Height ?? _contentContainer!.Height;
        _contentContainer!.AnchoredPosition = Vector2.Zero;
        // The container is stretched over the banner, so its size delta is the difference in
        // height: a picture 300 high in a banner 200 high gives 100.
        _contentContainer.SizeDelta = new Vector2(0, height - _viewRect!.Height);
        _downloadImage!.Sprite = content.DownloadButtonSprite?.Key;
        _downloadImage.Color = content.DownloadButtonSprite is null ? Vector4.Zero : Vector4.One;
        if (content.DownloadButtonSprite is { } button) _downloadImage.GetComponent<RectTransform>()!.SizeDelta = new Vector2(button.Width, button.Height);
    }

    private IEnumerator Refresh()
    {
        // Waits only for what is left: with a refresh time of 30 and 12 already counted, 18. The
        // callback adds each step to the watch time, so an interrupted wait can resume.
        yield return RoutinesUtility.WaitWithoutBackgroundTime(_bannerFullWatchTime - _bannerWatchTime, dt => _bannerWatchTime += dt);
        // Cleared before reporting, because the handler may call RefreshBanner, which would
        // otherwise stop this routine while it is still running.
        _refreshRoutine = null;
        _bannerAdsAdContent?.InvokeOnAdFullyWatched();
    }

    /// <summary>
    /// Swells for 0.3, shrinks for 0.3 and rests for 1.0, about 1.6 a round, and has no end of its
    /// own: StopRoutines must stop it. The steps of Scale are passed on one by one, so each takes a
    /// frame.
    /// </summary>
    private IEnumerator Pulse()
    {
        var image = _downloadImage!.Transform;
        var s = image.LocalScale;
        while (true)
        {
            foreach (var step in Scale(image, s, s * _scaleMultiplier)) yield return step;
            foreach (var step in Scale(image, s * _scaleMultiplier, s)) yield return step;
            var end = Engine.Core.Time.Now + _pauseDuration;
            while (Engine.Core.Time.Now < end) yield return null;
        }
    }

    private static IEnumerable<object?> Scale(Transform target, Vector3 from, Vector3 to)
    {
        var start = Engine.Core.Time.Now;
        while (true)
        {
            // Progress follows the clock, not the frame count: 0.15 after the start it is 0.5,
            // halfway between the two scales. The clamp makes a late last frame land on the target
            // instead of beyond it.
            var progress = Math.Clamp((Engine.Core.Time.Now - start) / _scaleDuration, 0f, 1f);
            target.LocalScale = Vector3.Lerp(from, to, progress);
            if (progress >= 1f) yield break;
            yield return null;
        }
    }

    /// <summary>
    /// Forgets the routines as well as stopping them, so a later call does not stop one that has
    /// already ended.
    /// </summary>
    private void StopRoutines()
    {
        if (_refreshRoutine is not null) StopRoutine(_refreshRoutine);
        if (_pulseRoutine is not null) StopRoutine(_pulseRoutine);
        _refreshRoutine = null;
        _pulseRoutine = null;
    }

    private static RectTransform Child(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 size)
    {
        var rt = new SceneObject(name, parent.Transform).AddComponent<RectTransform>();
        rt.Set(anchorMin, anchorMax, new Vector2(0.5f), Vector2.Zero, size);
        return rt;
    }
}
