/*
 * Offers the give-up button to the lose popup and runs keeping playing by advert. Setup stores the
 * popup's context, a press on the advert widget starts the async call, and EconomicsApp does the
 * rest with that context. The click handler is attached only while this component is enabled.
 */
using Common.ServiceLocator;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.UI;
using VazezeZezureduv.Ads;
using VazezeZezureduv.App;

namespace VazezeZezureduv.Lose;

/// <summary>The lose popup's give-up button and its keep-playing-by-advert widget.</summary>
public sealed class UIWidgetLoseButtonsYomzi : Behaviour
{
    public const string AdsPlacementKeepPlaying = "keep_playing";

    internal Button? _buttonGiveUpYomzi;
    public UIWidgetRewardedAdsWrapper? _widgetRewardedAds;
    internal UILosePopup.UIContext? _cachedUIContext;

    public void SetUp(Button giveUp, UIWidgetRewardedAdsWrapper rewardedAds)
    {
        _buttonGiveUpYomzi = giveUp;
        _widgetRewardedAds = rewardedAds;
    }

    public Button? ButtonGiveUp => _buttonGiveUpYomzi;

    public Transform? TrButtonKeepPlaying => _widgetRewardedAds?.Transform;

    protected override void OnEnable()
    {
        if (_widgetRewardedAds is null) return;
        // Removing first keeps a single subscription, so one press cannot start two calls.
        _widgetRewardedAds.onClick -= OnClickedKeepPlayingPerAds;
        _widgetRewardedAds.onClick += OnClickedKeepPlayingPerAds;
        _widgetRewardedAds.SetupAdsPlacement(AdsPlacementKeepPlaying);
        _widgetRewardedAds.ShowContent(true);
    }

    protected override void OnDisable()
    {
        if (_widgetRewardedAds is not null) _widgetRewardedAds.onClick -= OnClickedKeepPlayingPerAds;
    }

    public void Setup(UILosePopup.UIContext context) => _cachedUIContext = context;

    public void OnClickedKeepPlayingPerAds() => AsyncKeepPlayingPerAds().Forget();

    private async Task AsyncKeepPlayingPerAds()
    {
        // A press before Setup, or while the widget is off, ends here. The local copy of the
        // context keeps a later Setup from changing the call in progress.
        if (_cachedUIContext is not { } context || _widgetRewardedAds is not { Enabled: true } widget) return;
        // Off while the advert runs, so a second press cannot ask for a second one.
        widget.Enabled = false;
        try
        {
            await ServiceLocator.Resolve<EconomicsApp>().AsyncKeepPlayingPerAds(context);
        }
        finally
        {
            // Runs after a failure too, so the button does not stay off; the popup may have been
            // destroyed during the wait, hence the check.
            if (widget.IsAlive) widget.Enabled = true;
        }
    }
}
