using Common;
using Common.ServiceLocator;
using VazezeZezureduv.Boosters;
using VazezeZezureduv.Coins;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.App;

/// <summary>Creates and registers the meta game's plain services, in a fixed order, and removes them again.</summary>
public class PlainClassBootstrapEconomics : PlainClassBootstrap
{
    private SaveLoadService? _saveLoadService;
    private ProgressLevelService? _progressLevelService;
    private CoinsService? _coinsService;

    /// <summary>The booster list the first boosters save version imports older keys by.</summary>
    public BoostersConfig? BoostersConfig { get; set; }

    protected override void DoRegisterPlainClassServices()
    {
        // The save system comes first: constructing it loads every save model the others read.
        _saveLoadService = new SaveLoadService(BoostersConfig);
        _saveLoadService.Load();
        ServiceLocator.Register(_saveLoadService);

        _progressLevelService = new ProgressLevelService();
        ServiceLocator.Register(_progressLevelService);

        ServiceLocator.Register<IDateTimeService>(new DateTimeServiceLocal());

        _coinsService = new CoinsService();
        ServiceLocator.Register(_coinsService);
    }

    protected override void DoUnRegisterPlainClassServices()
    {
        ServiceLocator.UnRegister<IDateTimeService>();
        ServiceLocator.UnRegister<ProgressLevelService>();
        ServiceLocator.UnRegister<CoinsService>();
        _progressLevelService = null;
        _coinsService = null;

        // The save system goes last, so that values written while the other services shut down are kept.
        if (_saveLoadService is not null)
        {
            _saveLoadService.UnLoad();
            ServiceLocator.UnRegister<SaveLoadService>();
            _saveLoadService = null;
        }
    }
}
