using Common.ServiceLocator;
using Game.Store;
using VazezeZezureduv.App;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Lives;

/// <summary>
/// Lives and infinite-lives periods. Lives never run out in play, so until the service is built every
/// check passes; rewards already lengthen the saved infinite-lives period.
/// </summary>
public class LivesService : IService
{
    private IDateTimeService? _cachedDateTimeService;
    private SaveModelLives? _cachedSaveModelLives;

    public void Load(IDateTimeService dateTimeService, AnalyticsWrapperService analyticsService, SaveLoadService saveLoadService)
    {
        _cachedDateTimeService = dateTimeService;
        _cachedSaveModelLives = saveLoadService.GetSaveModel<SaveModelLives>();
    }

    public void UnLoad()
    {
        _cachedSaveModelLives = null;
        _cachedDateTimeService = null;
    }

    /// <summary>Lives never run out in play, so every level may start; the answer is there at once.</summary>
    public Task<LivesCheckResult> AsyncCheckLives() => Task.FromResult(new LivesCheckResult(true));

    /// <summary>Whether a level start counts at once (and is reported then); until lives are built, it does.</summary>
    public bool CanRemoveLivesOnLevel() => true;

    /// <summary>The saved lives count; a count never set reads 0.</summary>
    public int Lives => Math.Max(_cachedSaveModelLives?.Data.Lives.Value ?? 0, 0);

    /// <summary>Lengthens the infinite-lives period by <paramref name="durationInSec"/>, from now when none runs.</summary>
    public bool TryApplyInfinity(int durationInSec)
    {
        if (durationInSec <= 0 || _cachedSaveModelLives is not { } model || _cachedDateTimeService is not { } clock) return false;
        var now = clock.UtcNow;
        var end = model.Data.LivesInfinityEndTime.Value is { } saved && saved > now ? saved : now;
        model.Data.LivesInfinityEndTime.Value = end.AddSeconds(durationInSec);
        model.Data.LivesInfinityAppliedDurationInSec.Value = (int)Math.Min((long)model.Data.LivesInfinityAppliedDurationInSec.Value + durationInSec, int.MaxValue);
        return true;
    }
}
