using Common.ServiceLocator;
using Game.Store;
using VazezeZezureduv.App;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Lives;

/// <summary>Lives and infinite-lives periods. Lives never run out in play, so until the service is built every check passes.</summary>
public class LivesService : IService
{
    public void Load(IDateTimeService dateTimeService, AnalyticsWrapperService analyticsService, SaveLoadService saveLoadService) { }

    public void UnLoad() { }
}
