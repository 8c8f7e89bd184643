using Common.ServiceLocator;
using VazezeZezureduv.App;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Store;

/// <summary>Purchases and offers. Until the store is built it only takes its place among the services.</summary>
public class StoreService : IService
{
    public void Load(IDateTimeService dateTimeService, SaveLoadService saveLoadService, ProgressLevelService progressLevelService) { }

    public void UnLoad() { }

    /// <summary>Whether the store can be opened now; until it is built it cannot.</summary>
    public bool IsStoreEnabledAndNotBlocked() => false;
}
