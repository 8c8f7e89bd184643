/*
 * Builds the canvas that holds the promotion banner and passes show, refresh and hide calls to its
 * view. Create is the way to get a working instance, since it alone fills the private fields; on
 * an instance made otherwise, the calls do nothing.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace VantorixSDK.Module.Advertising.CrossPromo;

/// <summary>The screen layer of the promotion banner; lives for the whole run.</summary>
public sealed class CrossPromoAdViewCanvas : Behaviour, ICrossPromoBannerPresenter
{
    public const string TemplateName = "CrossPromoAdViewCanvas";

    // Just under the mediation banner's layer, above every game screen.
    public const int SortOrder = 28900;

    private CrossPromoBannerView? _crossPromoBannerView;
    private RectTransform? _canvasRect;
    private Canvas? _canvas;

    public CrossPromoBannerView? BannerView => _crossPromoBannerView;

    public static CrossPromoAdViewCanvas Create()
    {
        var root = new SceneObject(TemplateName);
        // Keeps the canvas when scenes change, so the banner need not be built again.
        SceneObject.KeepAcrossLoads(root);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        canvas.OverrideSorting = true;
        var view = new SceneObject("CrossPromoBannerView", root.Transform).AddComponent<CrossPromoBannerView>();
        view.Build();
        var self = root.AddComponent<CrossPromoAdViewCanvas>();
        self._canvas = canvas;
        self._canvasRect = canvas.RectTransform;
        self._crossPromoBannerView = view;
        // The view is built while active and then switched off, so nothing is on screen before the
        // first ShowBanner.
        view.SceneObject.SetActive(false);
        // Without an event system the canvas is still returned and the banner can be shown; only
        // the clicks are lost.
        if (Runtime.Current is null)
            Vantorix.Logger.LogError("[CrossPromo] There is no UI event system: the banner cannot be clicked.");
        return self;
    }

    /// <summary>
    /// A missing canvas or a scale factor that is not positive falls back to 1, because the layout
    /// divides pixels by it.
    /// </summary>
    public void ShowBanner(CrossPromoAdBannerSettings settings, BannerAdsAdContent content) =>
        _crossPromoBannerView?.ShowBanner(settings, content, _canvasRect!, _canvas?.ScaleFactor is > 0 and var s ? s : 1f);

    public void RefreshBanner(BannerAdsAdContent content) => _crossPromoBannerView?.RefreshBanner(content);

    public void HideBanner() => _crossPromoBannerView?.HideBanner();
}
