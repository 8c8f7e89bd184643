using Common.ServiceLocator;
using VazezeZezureduv.App;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.ChainOffer;

/// <summary>The chain offer. Until it is built it only takes its place among the services.</summary>
public class ChainOfferStoreService : IService
{
    public void Load(SaveLoadService saveLoadService, IDateTimeService dateTimeService, ProgressLevelService progressLevelService) { }
}
