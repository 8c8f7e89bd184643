using Common.ServiceLocator;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Skipits;

/// <summary>Skip tickets. Until they are built the player owns none.</summary>
public class SkipitsService : IService
{
    public void Load(SaveLoadService saveLoadService, ProgressLevelService progressLevelService) { }

    public void UnLoad() { }
}
