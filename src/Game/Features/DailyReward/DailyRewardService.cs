using Common.ServiceLocator;
using VazezeZezureduv.App;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.DailyReward;

/// <summary>The daily reward. Until it is built it only takes its place among the services.</summary>
public class DailyRewardService : IService
{
    public void Load(SaveLoadService saveLoadService, IDateTimeService dateTimeService, ProgressLevelService progressLevelService) { }
}
