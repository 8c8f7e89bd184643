using Common.ServiceLocator;
using VazezeZezureduv.App;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.BattlePass;

/// <summary>The battle pass. Until it is built its progression answers that no season runs.</summary>
public class BattlePassService : IService
{
    public readonly BattlePassProgression progression = new();

    public void Load(SaveLoadService saveLoadService, IDateTimeService dateTimeService, ProgressLevelService progressLevelService) { }

    public void UnLoad() { }
}
