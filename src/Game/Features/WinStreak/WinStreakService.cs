using Common.ServiceLocator;
using VazezeZezureduv.App;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.WinStreak;

/// <summary>The win streak. Until it is built its progression answers that nothing is running.</summary>
public class WinStreakService(WinStreakProgression progression) : IService
{
    public readonly WinStreakProgression winStreakProgression = progression ?? throw new ArgumentNullException(nameof(progression));

    public WinStreakService() : this(new WinStreakProgression()) { }

    public void Load(SaveLoadService saveLoadService, IDateTimeService dateTimeService, ProgressLevelService progressLevelService) { }

    public void UnLoad() { }
}
