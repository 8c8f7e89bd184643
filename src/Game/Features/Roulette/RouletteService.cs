using Common.ServiceLocator;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Roulette;

/// <summary>The reward roulette. Until it is built it only takes its place among the services.</summary>
public class RouletteService : IService
{
    public void Load(SaveLoadService saveLoadService, ProgressLevelService progressLevelService) { }
}
