/*
 * Tests the paths that grant, spend and buy boosters: the unlock popup, use requests and their
 * answers, and buying with coins, a skip ticket or an advert. The constructor installs a mock
 * gateway and a reachable network, sets up two boosters and records pause, request and unlock
 * messages. Tests call the meta application directly, as buttons would, step frames where a popup
 * has to wait, and compare stock, popups and the recorded lists. The gateway and network override
 * are static, so Dispose puts them back.
 */
using Common.Message;
using Common.ServiceLocator;
using Engine.Core.Tasks;
using Engine.Diagnostics;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Boosters;
using VazezeZezureduv.Coins;
using VazezeZezureduv.SharedMessages;
using VazezeZezureduv.Progress;
using VazezeZezureduv.Skipits;
using Common.VantorixSDKWrapper;
using Platform.Network;

namespace Game.Tests.Meta.Boosters;

public sealed class BoosterRequestsTests : IDisposable
{
    private readonly MetaAppScope _scope;
    private readonly Modules.UI.UI _ui;
    private readonly List<bool> _pauses = [];
    private readonly List<string?> _requests = [];
    private readonly List<string?> _unlocked = [];
    private readonly Action<MessageGameLevelPause> _onPause;
    private readonly Action<MessageUseBoosterRequest> _onRequest;
    private readonly Action<MessageBoosterUnlocked> _onUnlocked;

    /// <summary>
    /// A field initializer runs before the constructor body, so the mock is in place before Setup.
    /// Install hands back the gateway it replaced, which Dispose needs.
    /// </summary>
    private readonly IVantorixWrapperEntity _previousGateway = VantorixWrapper.Install(new VantorixWrapperEntityMock());

    public BoosterRequestsTests()
    {
        NetworkReachability.Override = Reachability.ReachableViaLocalAreaNetwork;
        _scope = new MetaAppScope(config: BoostersServiceTests.Config(
            new BoosterEntryConfig { BoosterId = "magnet", AvailableFromLevelNumber = 1, CountToAddOnUnlock = 2, CostInCoins = 50, CountToAcquire = 3 },
            new BoosterEntryConfig { BoosterId = "bomb", AvailableFromLevelNumber = 1 }));
        _ui = MetaUIBuilder.Create();
        _scope.Meta.Setup();
        _onPause = m => _pauses.Add(m.IsPaused);
        _onRequest = m => _requests.Add(m.BoosterId);
        _onUnlocked = m => _unlocked.Add(m.BoosterId);
        this.RegisterHandler(_onPause);
        this.RegisterHandler(_onRequest);
        this.RegisterHandler(_onUnlocked);
    }

    public void Dispose()
    {
        this.UnRegisterHandler(_onPause);
        this.UnRegisterHandler(_onRequest);
        this.UnRegisterHandler(_onUnlocked);
        _scope.Dispose();
        // Restored only after the scope is disposed, so whatever the scope does while closing
        // still meets the mock.
        VantorixWrapper.Install(_previousGateway);
        NetworkReachability.Override = null;
    }

    private static BoostersService Boosters => ServiceLocator.Resolve<BoostersService>();

    [Fact]
    public void The_unlock_popup_pauses_the_level_until_its_button_then_gives_its_gift_once()
    {
        // The returned task stays open while the popup waits, so a level start that awaits it is
        // held back.
        var shown = _scope.Meta.AsyncTryShowUnlockedBoosterOnLevelStart();
        _scope.Step(3);
        Assert.False(shown.IsCompleted);
        Assert.True(_ui.IsPopupOpen(UIPanelIds.BoosterUnlockedPopup));
        Assert.Equal([true], _pauses);

        // This call completes the waiting task; the frames after it let the popup close and the
        // level resume.
        _scope.Meta.GetUnlockedBooster();
        _scope.Step(3);
        Assert.True(shown.IsCompletedSuccessfully);
        Assert.False(_ui.IsPopupOpen(UIPanelIds.BoosterUnlockedPopup));
        Assert.Equal([true, false], _pauses);
        Assert.Equal(["magnet"], _unlocked);
        // The 2 is CountToAddOnUnlock. Seeing the unlock on the current level also makes the
        // booster free there.
        Assert.Equal(2, Boosters.GetBoosterCount("magnet"));
        Assert.True(Boosters.IsFreeBooster("magnet"));

        // The next start of the level offers the second booster of that level, and the first never again.
        Assert.True(Boosters.TryGetUnlockedBoosterOnLevelStart(1, out var next));
        Assert.Equal("bomb", next);
    }

    [Fact]
    public void A_used_booster_costs_stock_unless_free_and_a_request_needs_stock()
    {
        // With no stock the request is dropped and the level is not asked.
        _scope.Meta.RequestUseBooster("bomb");
        Assert.Empty(_requests);

        Boosters.AddBooster("bomb", 2, out _);
        _scope.Meta.RequestUseBooster("bomb");
        Assert.Equal(["bomb"], _requests);
        // The request alone costs nothing; the answer does. An answer that leaves IsUsed unset
        // counts as used, so stock goes from 2 to 1, and the next one with false leaves it at 1.
        this.DispatchMessage(new MessageUseBoosterResponse { BoosterId = "bomb" });
        this.DispatchMessage(new MessageUseBoosterResponse { BoosterId = "bomb", IsUsed = false });
        Assert.Equal(1, Boosters.GetBoosterCount("bomb"));

        // Marks the unlock as seen on level 1, the current level, so the next use is free and the
        // stock stays at 1.
        Boosters.SetSeenBoosterUnlockOnLevelNumber(1, "bomb");
        this.DispatchMessage(new MessageUseBoosterResponse { BoosterId = "bomb" });
        Assert.Equal(1, Boosters.GetBoosterCount("bomb"));
    }

    [Fact]
    public void An_unknown_booster_id_is_ignored_with_a_warning_and_never_pauses_the_level()
    {
        using var logs = new MemoryLogSink();
        _scope.Meta.RequestAcquireBooster("nope");
        this.DispatchMessage(new MessageUseBoosterResponse { BoosterId = "nope" });
        this.DispatchMessage(new MessageBoosterIsAvailableOnLevel { BoosterId = "nope" });
        // For an unknown id the task must still finish, or a caller awaiting it would never go on.
        var unlock = _scope.Meta.AsyncShowBoosterUnlock("nope", Boosters, 1);
        _scope.Step(2);

        Assert.True(unlock.IsCompletedSuccessfully);
        Assert.Empty(_pauses);
        Assert.False(_ui.IsPopupOpen(UIPanelIds.AcquireBoosterPopup));
        Assert.Contains(logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("'nope'", StringComparison.Ordinal));
        // The comparison also rules out levels above Error: an unknown id is worth a warning and
        // no more.
        Assert.DoesNotContain(logs.Entries, e => e.Level >= LogLevel.Error);
    }

    [Fact]
    public void Buying_for_exactly_the_price_adds_the_pack_and_closes_the_popup_and_a_missed_advert_changes_nothing()
    {
        var coins = ServiceLocator.Resolve<CoinsService>();
        // Exactly CostInCoins, which covers the boundary: a balance equal to the price must be
        // enough and leave 0.
        coins.SetCoins(50);
        _scope.Meta.RequestAcquireBooster("magnet");
        Assert.True(_ui.IsPopupOpen(UIPanelIds.AcquireBoosterPopup));
        var view = _ui.SceneObject.GetComponentInChildren<UIAcquireBoosterPopup>()!;
        Assert.Equal(("x3", true, "50"), (view._textCount!.Text, view._textCount.SceneObject.ActiveSelf, view._textCost!.Text));

        _scope.Meta.AcquireBoosterPerCoins("magnet");
        Assert.Equal(0, coins.Coins);
        Assert.Equal(3, Boosters.GetBoosterCount("magnet"));
        Assert.False(_ui.IsPopupOpen(UIPanelIds.AcquireBoosterPopup));
        Assert.Equal([true, false], _pauses);

        // The lambda below captures this variable, so setting it to true later turns the same
        // advert from missed to earned.
        var earned = false;
        _scope.Meta.RewardedAdvertStandIn = placement =>
        {
            Assert.Equal("get_boost_magnet", placement);
            return Task.FromResult(earned);
        };
        _scope.Meta.RequestAcquireBooster("magnet");
        // The advert's task is already complete, so the result can be checked without stepping a
        // frame. Unearned, the stock stays at 3 and the popup stays open; earned, the pack of 3
        // brings it to 6.
        _scope.Meta.AsyncAcquireBoosterPerAds("magnet").Forget();
        Assert.Equal(3, Boosters.GetBoosterCount("magnet"));
        Assert.True(_ui.IsPopupOpen(UIPanelIds.AcquireBoosterPopup));
        earned = true;
        _scope.Meta.AsyncAcquireBoosterPerAds("magnet").Forget();
        Assert.Equal(6, Boosters.GetBoosterCount("magnet"));
        Assert.False(_ui.IsPopupOpen(UIPanelIds.AcquireBoosterPopup));
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void The_popup_offers_the_advert_only_when_both_the_ads_entry_and_the_booster_allow_it(bool adsEntry, bool perAds, bool shown)
    {
        _scope.Config.AdsConfig.RewardedAcquireBooster.IsEnabled = adsEntry;
        // Both switches are set before the popup opens, because it reads them then. They change
        // this test's own configuration object, so nothing leaks into other tests.
        Boosters.Configured("magnet")!.CanBeAcquiredPerAds = perAds;
        _scope.Meta.RequestAcquireBooster("magnet");
        var widget = _ui.SceneObject.GetComponentInChildren<UIAcquireBoosterPopup>()!._widgetAcquirePerAds!;
        Assert.Equal(shown, widget._content!.ActiveSelf);
        // A hidden offer must also have no placement, so that its availability check has no advert
        // to ask about.
        Assert.Equal(shown ? "get_boost_magnet" : "", widget._adsAvailability!.AdsPlacement);
    }

    [Fact]
    public void A_skip_ticket_pays_for_the_pack_at_once_and_without_one_the_video_plays_behind_the_loading_popup()
    {
        var skipits = ServiceLocator.Resolve<SkipitsService>();
        // Skip tickets have to be enabled by configuration before one can pay.
        skipits.SetConfig(new SkipitsConfig { IsEnabled = true }, ServiceLocator.Resolve<ProgressLevelService>());
        skipits.SetSkipits(1);
        _scope.Meta.RequestAcquireBooster("magnet");
        var byTicket = _scope.Meta.AsyncAcquireBoosterPerAds("magnet");
        Assert.True(byTicket.IsCompletedSuccessfully);
        // The single ticket buys the pack of 3 and leaves 0 tickets, which is what sends the
        // second purchase below to the video.
        Assert.Equal((3, 0), (Boosters.GetBoosterCount("magnet"), skipits.Skipits));
        // The spending event names the placement without the "get_" prefix that the advert
        // placement has.
        Assert.Contains(_scope.Logs.Entries, e => e.Message.Contains("virtual_currency_spend") && e.Message.Contains("placement: boost_magnet"));
        Assert.False(_ui.IsPopupOpen(UIPanelIds.AcquireBoosterPopup));

        _scope.Meta.RequestAcquireBooster("magnet");
        var byVideo = _scope.Meta.AsyncAcquireBoosterPerAds("magnet");
        _scope.Step();
        Assert.True(_ui.IsPopupOpen(UIPanelIds.LoadingPopup));
        // The limit of 120 frames turns a video that never ends into a failed assertion instead of
        // an endless loop.
        for (var i = 0; i < 120 && !byVideo.IsCompleted; i++) _scope.Step();
        Assert.True(byVideo.IsCompletedSuccessfully);
        Assert.False(_ui.IsPopupOpen(UIPanelIds.LoadingPopup));
        Assert.Equal(6, Boosters.GetBoosterCount("magnet"));
    }
}
