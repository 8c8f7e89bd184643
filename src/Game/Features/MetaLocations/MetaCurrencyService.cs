using Common.ServiceLocator;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.MetaLocations;

/// <summary>The meta currency paid after levels. Until the meta locations are built nothing is paid.</summary>
public class MetaCurrencyService : IService
{
    public void Load(SaveLoadService saveLoadService) { }

    public void UnLoad() { }

    public bool TryAddMetaCurrencyReward(int completedLevelNumber, out int reward)
    {
        reward = 0;
        return false;
    }
}
