using System.Globalization;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Progress;

namespace VazezeZezureduv.Leaderboard;

/// <summary>The lock badge on the main screen's leaderboard tab: the level the leaderboard opens at, while the player is below it.</summary>
public sealed class UIWidgetLeaderboardBlocker : Behaviour
{
    internal SceneObject? _goBlocker;
    internal Label? _textBlocker;
    /// <summary>Format with {0} for the required level.</summary>
    internal string _localizedBlockerText = "<b>Level {0}</b>";

    private ProgressLevelService? _subscribedProgress;
    private CancellationTokenSource? _setup;

    public void SetUp(SceneObject blocker, Label textBlocker, string localizedBlockerText)
    {
        _goBlocker = blocker;
        _textBlocker = textBlocker;
        _localizedBlockerText = localizedBlockerText;
    }

    public bool IsShown => _goBlocker is { ActiveSelf: true };
    public string Text => _textBlocker?.Text ?? "";

    protected override void OnEnable()
    {
        _setup = new CancellationTokenSource();
        AsyncSetup(_setup.Token).Forget();
    }

    protected override void OnDisable()
    {
        _setup?.Cancel();
        _setup?.Dispose();
        _setup = null;
        if (_subscribedProgress is { } progress) progress.EventLevelNumberUpdated -= OnLevelNumberUpdated;
        _subscribedProgress = null;
    }

    // The main screen can be enabled before the meta app has started.
    private async Task AsyncSetup(CancellationToken token)
    {
        try
        {
            while (!ServiceLocator.IsRegistered<EconomicsApp>() || !ServiceLocator.IsRegistered<ProgressLevelService>())
                await GameTask.EndOfFrame(token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        UpdateView();
        _subscribedProgress = ServiceLocator.Resolve<ProgressLevelService>();
        _subscribedProgress.EventLevelNumberUpdated += OnLevelNumberUpdated;
    }

    public void UpdateView()
    {
        var blocked = false;
        var requiredLevel = 0;
        if (ServiceLocator.IsRegistered<LeaderboardService>())
            blocked = ServiceLocator.Resolve<LeaderboardService>().IsLeaderboardBlockedByCurrentLevelNumber(out requiredLevel);
        var text = ServiceLocator.IsRegistered<EconomicsApp>() ? ServiceLocator.Resolve<EconomicsApp>().LocalizationConfig.Text(_localizedBlockerText) : _localizedBlockerText;
        if (_textBlocker is not null) _textBlocker.Text = string.Format(CultureInfo.InvariantCulture, text, requiredLevel);
        _goBlocker?.SetActive(blocked);
    }

    private void OnLevelNumberUpdated(int levelNumber) => UpdateView();
}
