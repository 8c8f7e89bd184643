using Common.ServiceLocator;
using Game.Store;
using VazezeZezureduv.Ads;
using VazezeZezureduv.Audio;
using VazezeZezureduv.BattlePass;
using VazezeZezureduv.Boosters;
using VazezeZezureduv.Coins;
using VazezeZezureduv.Leaderboard;
using VazezeZezureduv.Lives;
using VazezeZezureduv.MetaLocations;
using VazezeZezureduv.PiggyBank;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SaveLoad;
using VazezeZezureduv.Skipits;
using VazezeZezureduv.Store;
using VazezeZezureduv.WinStreak;

namespace VazezeZezureduv.App;

/// <summary>
/// The services the meta app's flows work with. The flows exist before the app host has loaded a
/// single service, and the gameplay scene (or a test) may register or replace one afterwards, so each
/// is looked up when a flow asks for it. The required ones fail like the locator when missing; the
/// others are null. Only the analytics service is taken once, at the meta app's set-up.
/// </summary>
internal sealed class MetaAppServices
{
    /// <summary>The analytics service as the meta app's set-up found it; null when there was none.</summary>
    public AnalyticsWrapperService? Analytics { get; set; }

    /// <summary>The analytics service registered now, whatever set-up found.</summary>
    public AnalyticsWrapperService? CurrentAnalytics => Optional<AnalyticsWrapperService>();

    public ProgressLevelService Progress => ServiceLocator.Resolve<ProgressLevelService>();
    public ProgressLevelService? ProgressIfAny => Optional<ProgressLevelService>();
    public CoinsService Coins => ServiceLocator.Resolve<CoinsService>();
    public CoinsService? CoinsIfAny => Optional<CoinsService>();
    public LivesService Lives => ServiceLocator.Resolve<LivesService>();
    public BoostersService? Boosters => Optional<BoostersService>();
    public SkipitsService? Skipits => Optional<SkipitsService>();
    public SaveLoadService? SaveLoad => Optional<SaveLoadService>();
    public AudioService? Audio => Optional<AudioService>();
    public BannerAdsService? Banner => Optional<BannerAdsService>();
    public VideoAdsService? VideoAds => Optional<VideoAdsService>();
    public AdsMinDelayService? AdsMinDelay => Optional<AdsMinDelayService>();
    public WinStreakService? WinStreak => Optional<WinStreakService>();
    public LeaderboardService? Leaderboard => Optional<LeaderboardService>();
    public BattlePassService? BattlePass => Optional<BattlePassService>();
    public PiggyBankService? PiggyBank => Optional<PiggyBankService>();
    public MetaCurrencyService? MetaCurrency => Optional<MetaCurrencyService>();

    /// <summary>The store's offers controller; none while the store has not loaded.</summary>
    public OffersController? Offers => Optional<StoreService>()?.Offers;

    /// <summary>The screen framework while it is alive.</summary>
    public Modules.UI.UI? UI => Modules.UI.UI.Instance is { IsAlive: true } found ? found : null;

    private static T? Optional<T>() where T : class, IService => ServiceLocator.IsRegistered<T>() ? ServiceLocator.Resolve<T>() : null;
}
