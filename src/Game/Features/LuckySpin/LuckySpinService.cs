using Common.ServiceLocator;
using VazezeZezureduv.App;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.LuckySpin;

/// <summary>The lucky spin. Until it is built it only takes its place among the services.</summary>
public class LuckySpinService : IService
{
    public void Load(SaveLoadService saveLoadService, IDateTimeService dateTimeService, ProgressLevelService progressLevelService) { }
}
