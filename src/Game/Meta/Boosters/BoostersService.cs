using Common.ServiceLocator;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Boosters;

/// <summary>The booster inventory. Until it is built it only takes its place among the services.</summary>
public class BoostersService : IService
{
    public void Load(SaveLoadService saveLoadService, ProgressLevelService progressLevelService) { }

    public void UnLoad() { }
}
