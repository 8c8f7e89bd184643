/*
 * Runs advert requests against a mock gateway while the tests advance the frames by hand. The
 * constructor installs the mock and forces the network to look reachable; both settings are
 * static, so Dispose puts the old gateway back and clears the override. A test opens a scope at a
 * chosen level, starts a request and lets Await step frames until its task ends. Requests through
 * scope.Meta also involve coins, skip tickets and popups, while the timeout test talks to
 * VideoAdsService directly.
 */
using Common.ServiceLocator;
using Common.VantorixSDKWrapper;
using Game.Tests.Meta;
using Platform.Network;
using Engine.Core;
using Modules.UI;
using VazezeZezureduv.Ads;
using VazezeZezureduv.App;
using VazezeZezureduv.Coins;
using VazezeZezureduv.Progress;
using VazezeZezureduv.Rewards;
using VazezeZezureduv.SaveLoad;
using VazezeZezureduv.Skipits;

namespace Game.Tests.Store;

/// <summary>The meta game's interstitials and rewarded videos over the gateway's stand-in network.</summary>
public sealed class VideoAdsTests : IDisposable
{
    private readonly VantorixWrapperEntityMock _gateway = new();
    private readonly IVantorixWrapperEntity _previous;

    public VideoAdsTests()
    {
        // Install hands back the gateway it replaces, which is kept so that Dispose can restore
        // it.
        _previous = VantorixWrapper.Install(_gateway);
        NetworkReachability.Override = Reachability.ReachableViaLocalAreaNetwork;
    }

    public void Dispose()
    {
        VantorixWrapper.Install(_previous);
        NetworkReachability.Override = null;
    }

    private static MetaAppScope Open(int level)
    {
        var config = new EconomicsConfig();
        config.CoinsConfig.InitialCoinsCount = 0;
        config.AdsConfig.InterstitialTimeoutInSecConfig = new Common.ValueConfigInt(60);
        // With a starting balance of 0 and a single reward of 25 in the pool, the coin count alone
        // tells whether the reward was paid, and how often.
        config.AdsConfig.InterAfterWinScreen._rewardsPool = [new RewardConfig(25, 0, null, 0)];
        var scope = new MetaAppScope(config: config);
        scope.Meta.Setup();
        ServiceLocator.Resolve<ProgressLevelService>().SetLevelNumber(level);
        scope.Step();
        return scope;
    }

    /// <summary>
    /// The request moves on only when frames run, so blocking on the task would hang. The limit of
    /// 600 steps turns a stuck request into a failed assertion, and Result is read only once the
    /// task has ended.
    /// </summary>
    private static T Await<T>(MetaAppScope scope, Task<T> task)
    {
        for (var i = 0; i < 600 && !task.IsCompleted; i++) scope.Step();
        Assert.True(task.IsCompleted, "the advert request never ended");
        return task.Result;
    }

    [Theory]
    [InlineData(4, true)]  // level 3 just won: shows
    [InlineData(3, false)] // level 2 just won: below the start level
    public void The_win_interstitial_respects_its_start_level_and_then_its_timeout(int level, bool shown)
    {
        using var scope = Open(level);
        var inter = scope.Config.AdsConfig.InterAfterWinScreen;
        var first = Await(scope, scope.Meta.AsyncShowInterstitial(inter, AdsPlacementKey.InterWin, "inter_reward_winscreen", true, true));
        Assert.Equal(shown, first.IsShown);
        Assert.Equal(shown ? 25 : 0, ServiceLocator.Resolve<CoinsService>().Coins);

        // At level 4 the first advert has just been shown, so the 60 second timeout refuses this
        // one; at level 3 the start level still does.
        var second = Await(scope, scope.Meta.AsyncShowInterstitial(inter, AdsPlacementKey.InterWin, "inter_reward_winscreen", true, true));
        Assert.False(second.IsShown);
    }

    [Fact]
    public void No_ads_blocks_every_interstitial()
    {
        using var scope = Open(10);
        // The flag is written to the save model after setup, so it has to take effect on a service
        // that is already running.
        ServiceLocator.Resolve<SaveLoadService>().GetSaveModel<SaveModelAds>()!.Data.IsNoAdsActivated.Value = true;
        var answer = Await(scope, scope.Meta.AsyncShowInterstitial(scope.Config.AdsConfig.InterGameRestart, AdsPlacementKey.InterRestart, "inter_reward_restart", true, false));
        Assert.False(answer.IsShown);
    }

    [Fact]
    public void Keep_playing_spends_a_skip_ticket_first_and_otherwise_earns_through_the_video()
    {
        using var scope = Open(10);
        var skipits = ServiceLocator.Resolve<SkipitsService>();
        skipits.SetConfig(new SkipitsConfig { IsEnabled = true, EnableFromLevelNumber = 0 }, ServiceLocator.Resolve<ProgressLevelService>());
        // One ticket is enough for the first request only, which forces the second one onto the
        // video.
        skipits.SetSkipits(1);

        var byTicket = scope.Meta.AsyncShowRewarded(AdsPlacementKey.RewardedKeepPlaying, null);
        // Paying with a ticket finishes inside the call: no frame has run yet.
        Assert.True(byTicket.IsCompleted);
        Assert.True(byTicket.Result.IsRewarded);
        Assert.Equal(0, skipits.Skipits);
        Assert.Contains(scope.Logs.Entries, e => e.Message.Contains("virtual_currency_spend") && e.Message.Contains("placement: keep_playing"));

        var byVideo = scope.Meta.AsyncShowRewarded(AdsPlacementKey.RewardedKeepPlaying, null);
        // With no tickets left the request waits for the video, so it is still pending until Await
        // runs frames.
        Assert.False(byVideo.IsCompleted);
        Assert.True(Await(scope, byVideo).IsRewarded);
    }

    [Fact]
    public void A_shown_interstitial_pays_its_reward_through_the_reward_popup_which_closes_by_itself()
    {
        using var scope = Open(10);
        var ui = MetaUIBuilder.Create();
        var inter = scope.Meta.AsyncShowInterstitial(scope.Config.AdsConfig.InterAfterWinScreen, AdsPlacementKey.InterWin, "inter_reward_winscreen", true, true);
        // 60 frames of 1/60 s make one second. By then the advert is over and the reward popup is
        // up, but the request stays open until that popup has closed.
        scope.Runtime.Run(60, 1f / 60f);
        Assert.False(ui.IsPopupOpen(UIPanelIds.LoadingPopup));
        Assert.True(ui.IsPopupOpen(UIPanelIds.AcquireSingleRewardPopup));
        Assert.False(inter.IsCompleted);
        scope.Runtime.Run(60, 1f / 60f);
        Assert.Equal(25, ServiceLocator.Resolve<CoinsService>().Coins);

        Assert.True(Await(scope, inter).IsShown);
        Assert.False(ui.IsPopupOpen(UIPanelIds.AcquireSingleRewardPopup));
        // The balance is checked again after the popup has closed, and the log must hold a single
        // earning entry, so a second payment at the end of the request would be caught.
        Assert.Equal(25, ServiceLocator.Resolve<CoinsService>().Coins);
        Assert.Single(scope.Logs.Entries, e => e.Message.Contains("virtual_currency_earn") && e.Message.Contains("placement: inter_reward_winscreen"));
    }

    [Fact]
    public void After_an_earned_video_the_next_interstitial_waits_its_timeout_from_the_moment_the_reward_came()
    {
        using var scope = Open(10);
        var ads = ServiceLocator.Resolve<VideoAdsService>();
        // A negative start value shows later whether the reward event was raised at all.
        var rewardAt = -1f;
        _gateway.ActionRewardedVideoAdRewarded += () => rewardAt = Time.RealtimeSinceStartup;
        var video = ads.AsyncShowRewarded(AdsPlacementKey.RewardedKeepPlaying);
        // Closed 0.4 s into the show; the reward follows 0.1 s later, inside the grace after the close.
        scope.Runtime.Run(24, 1f / 60f);
        // The close is raised before the reward, so the request must not settle as unrewarded the
        // moment the advert closes.
        _gateway.ActionAdClosed?.Invoke(VantorixSDK.Module.Advertising.AdType.RewardedVideo);
        Assert.True(Await(scope, video).IsRewarded);
        Assert.True(rewardAt > 0f);

        // Frames of 0.05 s run until the given time is reached, so the request starts less than
        // one frame late: a target of 59.9 s is asked before 59.95 s and still falls inside the 60
        // s timeout.
        bool InterstitialAt(float at)
        {
            while (Time.RealtimeSinceStartup < at) scope.Runtime.Run(1, 0.05f);
            var inter = ads.AsyncShowInterstitial(AdsPlacementKey.InterWin, false);
            return Await(scope, inter).IsShown;
        }
        Assert.False(InterstitialAt(rewardAt + 59.9f));
        // The refused attempt just before must not restart the timeout, or this one would be
        // refused too.
        Assert.True(InterstitialAt(rewardAt + 60.1f));
    }
}
