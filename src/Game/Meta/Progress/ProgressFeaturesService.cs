using Common.ServiceLocator;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Progress;

/// <summary>Features unlocked by level progress. Until it is built it only takes its place among the services.</summary>
public class ProgressFeaturesService : IService
{
    public void Load(SaveLoadService saveLoadService) { }

    public void UnLoad() { }
}
