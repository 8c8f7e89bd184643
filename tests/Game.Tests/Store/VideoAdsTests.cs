using Common.ServiceLocator;
using Common.VantorixSDKWrapper;
using Game.Tests.Meta;
using Platform.Network;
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
    private readonly IVantorixWrapperEntity _previous = VantorixWrapper.Install(new VantorixWrapperEntityMock());

    public VideoAdsTests() => NetworkReachability.Override = Reachability.ReachableViaLocalAreaNetwork;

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
        config.AdsConfig.InterAfterWinScreen._rewardsPool = [new RewardConfig(25, 0, null, 0)];
        var scope = new MetaAppScope(config: config);
        scope.Meta.Setup();
        ServiceLocator.Resolve<ProgressLevelService>().SetLevelNumber(level);
        scope.Step();
        return scope;
    }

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

        var second = Await(scope, scope.Meta.AsyncShowInterstitial(inter, AdsPlacementKey.InterWin, "inter_reward_winscreen", true, true));
        Assert.False(second.IsShown);
    }

    [Fact]
    public void No_ads_blocks_every_interstitial()
    {
        using var scope = Open(10);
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
        skipits.SetSkipits(1);

        var byTicket = scope.Meta.AsyncShowRewarded(AdsPlacementKey.RewardedKeepPlaying, null);
        Assert.True(byTicket.IsCompleted);
        Assert.True(byTicket.Result.IsRewarded);
        Assert.Equal(0, skipits.Skipits);
        Assert.Contains(scope.Logs.Entries, e => e.Message.Contains("virtual_currency_spend") && e.Message.Contains("placement: keep_playing"));

        var byVideo = scope.Meta.AsyncShowRewarded(AdsPlacementKey.RewardedKeepPlaying, null);
        Assert.False(byVideo.IsCompleted);
        Assert.True(Await(scope, byVideo).IsRewarded);
    }
}
