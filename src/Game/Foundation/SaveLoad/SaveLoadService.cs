using Common.ServiceLocator;
using VantorixSDK.Module.Utilities.SaveLoad;
using VantorixSDK.Module.Utilities.SaveLoad.Abstractions;
using VazezeZezureduv.Ads;
using VazezeZezureduv.Audio;
using VazezeZezureduv.BattlePass;
using VazezeZezureduv.Boosters;
using VazezeZezureduv.ChainOffer;
using VazezeZezureduv.Coins;
using VazezeZezureduv.DailyReward;
using VazezeZezureduv.Leaderboard;
using VazezeZezureduv.Lives;
using VazezeZezureduv.LuckySpin;
using VazezeZezureduv.MetaLocations;
using VazezeZezureduv.PiggyBank;
using VazezeZezureduv.PlayerProfile;
using VazezeZezureduv.Progress;
using VazezeZezureduv.Roulette;
using VazezeZezureduv.Skipits;
using VazezeZezureduv.Store;
using VazezeZezureduv.Vibrations;
using VazezeZezureduv.WinStreak;

namespace VazezeZezureduv.SaveLoad;

/// <summary>
/// The meta game's persistence: constructs the twenty save models, each loading (and where needed
/// converting and writing) its record. Unload it after every other service has unloaded, so that values
/// they write while shutting down still reach the store.
/// </summary>
public sealed class SaveLoadService : IService
{
    private readonly VazezeZezureduv.Boosters.BoostersConfig? _boosters;
    private DataManager? _dataManager;

    public SaveLoadService(VazezeZezureduv.Boosters.BoostersConfig? boosters = null)
    {
        _boosters = boosters;
    }

    private bool _unloaded;

    public bool IsLoaded => _dataManager is not null;

    public void Load()
    {
        var saver = new PrefsExtraSaveCallDataSaver();
        _dataManager = new DataManager(saver, isApplyVersionValidation: true, _boosters);
        _unloaded = false;
        var dm = _dataManager;
        _ = new SaveModelCoins(dm);
        _ = new SaveModelLives(dm);
        _ = new SaveModelBoosters(dm);
        _ = new SaveModelAds(dm);
        _ = new SaveModelOffers(dm);
        _ = new SaveModelProgressLevel(dm);
        _ = new SaveModelProgressFeatures(dm);
        _ = new SaveModelMetaLocations(dm);
        _ = new SaveModelVibrations(dm);
        _ = new SaveModelWinStreak(dm);
        _ = new SaveModelBattlePass(dm);
        _ = new SaveModelPiggyBank(dm);
        _ = new SaveModelLuckySpin(dm);
        _ = new SaveModelPlayerProfile(dm);
        _ = new SaveModelLeaderboard(dm);
        _ = new SaveModelDailyReward(dm);
        _ = new SaveModelChainOfferStore(dm);
        _ = new SaveModelSkipits(dm);
        _ = new SaveModelAudio(dm);
        _ = new SaveModelRoulette(dm);
    }

    public void UnLoad()
    {
        if (_dataManager is null) return;
        _dataManager.DeInitialize();
        _dataManager = null;
        _unloaded = true;
        // A flush that failed earlier gets its last chance here.
        if (PreferenceStorage.HasUnflushedChanges) PreferenceStorage.Flush();
    }

    /// <summary>The registered model of that type; none when there is none, as after <see cref="UnLoad"/>.</summary>
    /// <exception cref="InvalidOperationException">Before the first <see cref="Load"/>.</exception>
    public T? GetSaveModel<T>() where T : class, ISaveModel =>
        _dataManager is { } dm ? dm.GetSaveModel<T>()
        : _unloaded ? null
        : throw new InvalidOperationException("SaveLoadService is not loaded.");
}
