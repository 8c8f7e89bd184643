using Engine.Content;
using Engine.Core;
using Engine.Persistence;
using VantorixSDK.Module.Utilities.SaveLoad;
using Platform.Network;
using VazezeZezureduv.Audio;
using Platform.Store;
using VazezeZezureduv.App;
using VazezeZezureduv.Store;

namespace Bench;

/// <summary>
/// The meta game as the main scene composes it, over the shipped economics: its app and services,
/// the screen framework with every panel, and the local test store, on a given preference store.
/// </summary>
public sealed class MetaRig : IDisposable
{
    public const float FrameTime = 1f / 60f;

    public MetaRig(IPreferenceStore prefs, string storeFolder, string purchaseMode = "buy")
    {
        NetworkReachability.Override = Reachability.ReachableViaLocalAreaNetwork;
        PreferenceStorage.Store = prefs;
        Config = EconomicsConfigLoader.Load(new ContentStore(ContentStore.FindDefaultRoot()));
        Shop = new LocalTestStore(storeFolder, new TestStoreScenario { Purchase = purchaseMode });
        Runtime = new Runtime();
        Meta = MetaAppBuilder.Build(Config, GameSoundBank.Create(), MetaAppBuilder.CreateMixer(), storeBackEnd: Shop);
        Meta.Setup();
        Ui = MetaUIBuilder.Create();
        new SceneObject("TestStore").AddComponent<TestStoreDialog>().Store = Shop;
        Step(3);
    }

    public EconomicsConfig Config { get; }
    public LocalTestStore Shop { get; }
    public Runtime Runtime { get; }
    public EconomicsApp Meta { get; }
    public Modules.UI.UI Ui { get; }

    public void Step(int frames = 1) => Runtime.Run(frames, FrameTime);

    /// <summary>The first level past every live feature's start level, where all of them run.</summary>
    public static int PastEveryLiveFeature(EconomicsConfig config) => 1 + new[]
    {
        config.LeaderboardConfig.EnableFromLevelNumber, config.BattlePassConfig.EnableFromLevelNumber,
        config.WinStreakConfig.EnableFromLevelNumber, config.LuckySpinConfig.EnableFromLevelNumber,
        config.DailyRewardConfig.EnableFromLevelNumber, config.RouletteConfig.EnableFromLevelNumber,
    }.Max();

    /// <summary>That level for the shipped economics.</summary>
    public static int PastEveryLiveFeature() =>
        PastEveryLiveFeature(EconomicsConfigLoader.Load(new ContentStore(ContentStore.FindDefaultRoot())));

    /// <summary>Opens the main screen the way the game comes back to it, with no offers or features queued in front.</summary>
    public void EnterMainScreen()
    {
        _ = Meta.AsyncEnterMainScreen(isPlayMusicMainMenu: false, isSkipMainOffer: true, funcBeforeActivities: null, isSkipAllActivities: true);
        Step(90);
    }

    public void Dispose()
    {
        Runtime.Dispose();
        Shop.Dispose();
        NetworkReachability.Override = null;
        PreferenceStorage.Store = new MemoryPreferenceStore();
    }
}
