/*
 * Tests the rewarded-advert widget on a hand-built scene with a mock advert wrapper and a forced
 * network state. The constructor wires the widget, its two buttons and the availability part, then
 * activates them; the tests press buttons, change tickets or the network, and step the runtime to
 * let time pass. The wrapper and the network override are global, so Dispose puts them back.
 */
using Common;
using Common.ServiceLocator;
using Common.VantorixSDKWrapper;
using Engine.Core;
using Engine.UI;
using Game.Tests.Meta;
using Platform.Network;
using VazezeZezureduv.Ads;
using VazezeZezureduv.App;
using VazezeZezureduv.Skipits;

namespace Game.Tests.Store;

/// <summary>The rewarded-advert widget: which button shows, the skip-ticket animation's input lock, the availability poll.</summary>
public sealed class AdvertWidgetTests : IDisposable
{
    /// <summary>
    /// A field initializer runs before the constructor body, so the mock is in place before the
    /// scope and widget are built. The replaced wrapper is kept for Dispose.
    /// </summary>
    private readonly IVantorixWrapperEntity _previous = VantorixWrapper.Install(new VantorixWrapperEntityMock());
    private readonly MetaAppScope _scope;
    private readonly UIWidgetRewardedAdsWrapper _widget;
    private readonly Button _adsButton;
    private readonly UIWidgetAdsAvailabilityDefault _availability;
    private int _clicks;

    public AdvertWidgetTests()
    {
        // Forces an online state, so the result doesn't depend on the machine's own network.
        NetworkReachability.Override = Reachability.ReachableViaLocalAreaNetwork;
        var config = new EconomicsConfig();
        config.SkipitsConfig.IsEnabled = true;
        config.SkipitsConfig.EnableFromLevelNumber = 1;
        _scope = new MetaAppScope(config: config);
        _scope.Meta.Setup();
        MetaUIBuilder.Create();
        var obj = new SceneObject("RewardedAds");
        // Kept inactive while its fields are filled in; the activation at the end of the
        // constructor then finds the widget fully wired.
        obj.SetActive(false);
        _widget = obj.AddComponent<UIWidgetRewardedAdsWrapper>();
        _widget._content = obj;
        var ads = new SceneObject("PerAds", obj.Transform);
        _adsButton = ads.AddComponent<Button>();
        _widget._buttonPerAds = ads.AddComponent<UIButtonScalable>();
        _availability = ads.AddComponent<UIWidgetAdsAvailabilityDefault>();
        _availability._targetButton = _adsButton;
        _availability._goSpinner = new SceneObject("Spinner", ads.Transform);
        _widget._adsAvailability = _availability;
        var ticket = new SceneObject("PerSkipits", obj.Transform);
        ticket.AddComponent<Button>();
        _widget._buttonPerSkipits = ticket.AddComponent<UIButtonScalable>();
        _widget.onClick += () => _clicks++;
        obj.SetActive(true);
    }

    public void Dispose()
    {
        _scope.Dispose();
        VantorixWrapper.Install(_previous);
        NetworkReachability.Override = null;
    }

    private SkipitsService Skipits => ServiceLocator.Resolve<SkipitsService>();

    /// <summary>
    /// Read from the UI system of this scope's runtime, the one the widget's lock acts on.
    /// </summary>
    private bool InputOn => UISystem.For(_scope.Runtime).Events.Enabled;

    [Fact]
    public void The_ticket_button_replaces_the_advert_button_while_tickets_are_owned_and_on()
    {
        Assert.True(_widget.IsPerAdsActive);
        Skipits.AddSkipits(1, out _);
        Assert.False(_widget.IsPerAdsActive);
        Assert.True(_widget._buttonPerSkipits!.SceneObject.ActiveSelf);

        // Owned but not yet on at this level: the advert button again, from the next enabling.
        _scope.Config.SkipitsConfig.EnableFromLevelNumber = 99;
        _widget.SceneObject.SetActive(false);
        _widget.SceneObject.SetActive(true);
        Assert.True(_widget.IsPerAdsActive);
    }

    [Fact]
    public void A_ticket_press_locks_all_input_for_0_85_s_and_then_reaches_the_owner()
    {
        Skipits.AddSkipits(1, out _);
        _widget._buttonPerSkipits!.onClick!.Invoke();
        Assert.False(InputOn);
        // At 60 steps a second, 48 steps are 0.8 s, just before the lock ends, and 6 more make 0.9
        // s, just after. The click must arrive with the unlock, not at the press.
        _scope.Step(48);
        Assert.Equal((0, false), (_clicks, InputOn));
        _scope.Step(6);
        Assert.Equal((1, true), (_clicks, InputOn));

        // The advert button reports at once.
        Skipits.SetSkipits(0);
        // No step runs between this press and the count, so a delayed report would fail.
        _widget._buttonPerAds!.onClick!.Invoke();
        Assert.Equal(2, _clicks);
    }

    [Theory]
    [InlineData("destroyed")]
    [InlineData("disabled")]
    [InlineData("joined")]
    public void The_input_lock_always_ends(string how)
    {
        // Starts the animation without a button press and keeps its task, which must complete even
        // if the widget goes away midway.
        var spend = _widget.AsyncPlaySpendSkipits();
        if (how == "destroyed") SceneObject.Destroy(_widget.SceneObject);
        else if (how == "disabled") _widget.SceneObject.SetActive(false);
        else Assert.Same(spend, _widget.AsyncPlaySpendSkipits());
        // 60 steps outlast the 0.85 s lock, which takes 51 at 60 steps a second.
        _scope.Step(60);
        Assert.True(spend.IsCompleted);
        Assert.True(InputOn);
    }

    [Fact]
    public void The_advert_button_is_pressable_only_while_a_video_is_ready_and_polls_nothing_without_a_placement()
    {
        // Switched off by hand: with the network up, a poll running without a placement could
        // switch it back on during the 90 steps.
        _adsButton.Interactable = false;
        _scope.Step(90);
        Assert.False(_adsButton.Interactable);

        _widget.SetupAdsPlacement("keep_playing");
        _scope.Step(2);
        Assert.True(_adsButton.Interactable);
        Assert.False(_availability._goSpinner!.ActiveSelf);

        NetworkReachability.Override = Reachability.NotReachable;
        // Leaves the poll time to notice the lost network; the button must then go dead and the
        // spinner show.
        _scope.Step(65);
        Assert.False(_adsButton.Interactable);
        Assert.True(_availability._goSpinner.ActiveSelf);
    }
}
