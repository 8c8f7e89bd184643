/*
 * Carries the settings the level flows read through the app: `EconomicsConfigLoader.Load` fills it
 * from JSON, checks it section by section and throws at the first broken rule, so a caller gets a
 * checked object or none.
 */
using VazezeZezureduv.Ads;
using VazezeZezureduv.Analytics;
using VazezeZezureduv.BattlePass;
using VazezeZezureduv.Boosters;
using VazezeZezureduv.ChainOffer;
using VazezeZezureduv.Coins;
using VazezeZezureduv.DailyReward;
using VazezeZezureduv.Features;
using VazezeZezureduv.Leaderboard;
using VazezeZezureduv.Lives;
using VazezeZezureduv.Lose;
using VazezeZezureduv.LuckySpin;
using VazezeZezureduv.MainScreen;
using VazezeZezureduv.MetaLocations;
using VazezeZezureduv.Notifications;
using VazezeZezureduv.PiggyBank;
using VazezeZezureduv.Progress;
using VazezeZezureduv.Roulette;
using VazezeZezureduv.Skipits;
using VazezeZezureduv.Store;
using VazezeZezureduv.Win;
using VazezeZezureduv.WinStreak;

namespace VazezeZezureduv.App;

/// <summary>
/// The meta game's configuration, one section per feature. Every section starts from its own
/// defaults; the content file "economics" gives the designers' values (<see cref="EconomicsConfigLoader"/>).
/// </summary>
public sealed class EconomicsConfig
{
    public AdsConfig AdsConfig = new();
    public AnalyticsWrapperConfig AnalyticsWrapperConfig = new();
    public CoinsConfig CoinsConfig = new();
    /// <summary>
    /// Also holds run state: `EndLevel` stores the level's coins here, and the regular reward reads
    /// them back on exit.
    /// </summary>
    public WinConfig WinConfig = new();
    public LoseConfig LoseConfig = new();
    public LivesConfig LivesConfig = new();
    /// <summary>
    /// A negative main-screen threshold turns that return off, so a win leads straight to the next
    /// level.
    /// </summary>
    public ProgressLevelConfig ProgressLevelConfig = new();
    /// <summary>
    /// Booster ids compare ordinally, so "bomb" and "Bomb" count as two.
    /// </summary>
    public BoostersConfig BoostersConfig = new();
    public SkipitsConfig SkipitsConfig = new();
    public StoreConfig StoreConfig = new();
    public ChainOfferStoreConfig ChainOfferStoreConfig = new();
    public ProgressFeaturesConfig ProgressFeaturesConfig = new();
    public NotificationsConfig NotificationsConfig = new();
    public UIMainIconConfig UIMainIconConfig = new();
    /// <summary>
    /// Order matters: after a win, the first flow that accepts the exit ends it.
    /// </summary>
    public FeaturesOrderConfig FeaturesOrderConfig = new();
    public LeaderboardConfig LeaderboardConfig = new();
    /// <summary>
    /// With an unlock level of 10, winning level 9 skips the interstitial.
    /// </summary>
    public MetaLocationsConfig MetaLocationsConfig = new();
    public WinStreakConfig WinStreakConfig = new();
    public BattlePassConfig BattlePassConfig = new();
    public PiggyBankConfig PiggyBankConfig = new();
    /// <summary>
    /// Checked only while enabled, so a disabled spin may hold invalid values.
    /// </summary>
    public LuckySpinConfig LuckySpinConfig = new();
    public RouletteConfig RouletteConfig = new();
    public DailyRewardConfig DailyRewardConfig = new();
}
