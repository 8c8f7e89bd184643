using Common.ServiceLocator;
using VazezeZezureduv.Coins;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SaveLoad;

namespace App;

/// <summary>
/// The saved services the game's shell reads while no meta app composes them: the save records, the
/// level reached and the coin balance. Registered before the game scene is built and taken down at
/// the end of the run, the save records last.
/// </summary>
internal sealed class SavedServices : IDisposable
{
    /// <summary>The balance of a first start; the coins record keeps it (and every change) from then on.</summary>
    public const int StartingCoins = 3000;

    private readonly SaveLoadService _saves;
    private readonly ProgressLevelService _progress;
    private readonly CoinsService _coins;

    private SavedServices(SaveLoadService saves, ProgressLevelService progress, CoinsService coins)
    {
        _saves = saves;
        _progress = progress;
        _coins = coins;
    }

    /// <summary>Loads every save record from the preference store in use and registers the services.</summary>
    public static SavedServices Register()
    {
        var saves = new SaveLoadService();
        saves.Load();
        ServiceLocator.Register(saves);
        var progress = new ProgressLevelService();
        progress.Load(saves);
        ServiceLocator.Register(progress);
        var coins = new CoinsService();
        coins.Load(saves, StartingCoins);
        ServiceLocator.Register(coins);
        return new SavedServices(saves, progress, coins);
    }

    public void Dispose()
    {
        _coins.UnLoad();
        _progress.UnLoad();
        ServiceLocator.UnRegister<CoinsService>();
        ServiceLocator.UnRegister<ProgressLevelService>();
        ServiceLocator.UnRegister<SaveLoadService>();
        _saves.UnLoad();
    }
}
