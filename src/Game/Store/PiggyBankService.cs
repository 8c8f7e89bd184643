using Common.ServiceLocator;
using VazezeZezureduv.App;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.PiggyBank;

/// <summary>The piggy bank. Until it is built it only takes its place among the services.</summary>
public class PiggyBankService : IService
{
    public void Load(SaveLoadService saveLoadService, IDateTimeService dateTimeService, ProgressLevelService progressLevelService) { }

    public void UnLoad() { }
}
