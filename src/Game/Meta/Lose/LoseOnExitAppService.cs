using Common.Message;
using Common.ServiceLocator;
using VazezeZezureduv.App;
using VazezeZezureduv.Lives;
using VazezeZezureduv.SharedMessages;
using VazezeZezureduv.WinStreak;

namespace VazezeZezureduv.Lose;

/// <summary>
/// Takes the win-streak points at stake away while the app is out of focus in the middle of a level,
/// and gives them back when it returns; if the app ends in the background, the loss stands.
/// </summary>
/// <remarks>
/// A level counts as played from the meta app's own start or restart until its unload request. The
/// level's load answer is not used for this: levels also load at start-up and behind the end screen,
/// where nothing is at stake.
/// </remarks>
public class LoseOnExitAppService :
    IMessageHandler<MessageAppOnApplicationFocus>,
    IMessageHandler<MessageGameLevelSessionStarted>,
    IMessageHandler<MessageRequestGameLevelUnLoad>
{
    private bool _isActiveGameLevelSession;
    private int _winStreakLoseScoreCount;

    internal bool IsActiveGameLevelSession => _isActiveGameLevelSession;

    public void Load()
    {
        this.RegisterHandler<MessageAppOnApplicationFocus>();
        this.RegisterHandler<MessageGameLevelSessionStarted>();
        this.RegisterHandler<MessageRequestGameLevelUnLoad>();
    }

    public void UnLoad()
    {
        this.UnRegisterHandler<MessageAppOnApplicationFocus>();
        this.UnRegisterHandler<MessageGameLevelSessionStarted>();
        this.UnRegisterHandler<MessageRequestGameLevelUnLoad>();
    }

    public void Handle(MessageGameLevelSessionStarted message) => _isActiveGameLevelSession = true;

    public void Handle(MessageRequestGameLevelUnLoad message) => _isActiveGameLevelSession = false;

    public void Handle(MessageAppOnApplicationFocus message)
    {
        var streak = ServiceLocator.IsRegistered<WinStreakService>() ? ServiceLocator.Resolve<WinStreakService>().winStreakProgression : null;
        if (!message.HasFocus)
        {
            if (!_isActiveGameLevelSession) return;
            _winStreakLoseScoreCount = 0;
            var lives = ServiceLocator.IsRegistered<LivesService>() ? ServiceLocator.Resolve<LivesService>() : null;
            if (streak is null || lives is null || !lives.CanRemoveLivesOnLevel() || !streak.CanLoseWinStreakProgress(out var count)) return;
            _winStreakLoseScoreCount = count;
            streak.LoseWinStreakProgress();
            return;
        }
        if (_winStreakLoseScoreCount <= 0) return;
        streak?.TryAddScore(_winStreakLoseScoreCount, out _);
        _winStreakLoseScoreCount = 0;
    }
}
