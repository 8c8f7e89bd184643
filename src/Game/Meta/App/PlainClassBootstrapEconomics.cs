using Common;
using Common.ServiceLocator;
using VazezeZezureduv.Coins;
using VazezeZezureduv.Progress;

namespace VazezeZezureduv.App;

/// <summary>Creates and registers the meta game's plain services, in a fixed order, and removes them again.</summary>
public class PlainClassBootstrapEconomics : PlainClassBootstrap
{
    private ProgressLevelService? _progressLevelService;
    private CoinsService? _coinsService;

    protected override void DoRegisterPlainClassServices()
    {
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
    }
}
