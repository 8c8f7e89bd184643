/*
 * Flips the static VideoAdsSettings.IsSkipAds from a button and mirrors it in the label and
 * underlay colour. AdsWrapper reads the same flag, so a press takes effect on the next video
 * request. The view is redrawn only on enabling and after a press.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Modules.UI;

namespace VazezeZezureduv.Ads;

/// <summary>Developer switch that counts every advert as shown (not saved; ignored outside development builds).</summary>
public sealed class AdsDebug : Behaviour
{
    internal Button? _buttonSkipAds;
    internal Label? _textSkipAds;
    internal Image? _underlay;

    /// <summary>
    /// The click handler is attached only in OnEnable, so a button passed in while this is already
    /// enabled stays unhooked until the next enabling.
    /// </summary>
    public void SetUp(Button buttonSkipAds, Label textSkipAds)
    {
        _buttonSkipAds = buttonSkipAds;
        _textSkipAds = textSkipAds;
        _underlay = buttonSkipAds.SceneObject.GetComponent<Image>();
    }

    protected override void OnCreate()
    {
        if (!Log.IsDevelopmentBuild) SceneObject.Destroy(SceneObject);
    }

    protected override void OnEnable()
    {
        if (_buttonSkipAds is not null) _buttonSkipAds.OnClick += Toggle;
        UpdateView();
    }

    protected override void OnDisable()
    {
        if (_buttonSkipAds is not null) _buttonSkipAds.OnClick -= Toggle;
    }

    public void Toggle()
    {
        VideoAdsSettings.IsSkipAds = !VideoAdsSettings.IsSkipAds;
        Log.Info($"Developer: adverts are {(VideoAdsSettings.IsSkipAds ? "skipped" : "shown")}.");
        UpdateView();
    }

    private void UpdateView()
    {
        var on = VideoAdsSettings.IsSkipAds;
        if (_textSkipAds is not null) _textSkipAds.Text = "Skip ADS: " + (on ? "On" : "Off");
        if (_underlay is not null) _underlay.Color = on ? UIStyle.DebugSwitchOn : UIStyle.DebugSwitchOff;
    }
}
