using Common.ServiceLocator;
using Engine.Diagnostics;
using Game.Gameplay.Events;
using Game.Gameplay.Scenes;
using VantorixSDK;
using VantorixSDK.Module.Analytics;
using VantorixSDK.Module.Analytics.Local;
using VazezeZezureduv.Analytics;
using VazezeZezureduv.Progress;

namespace App;

/// <summary>
/// Connects the game's analytics layer to the SDK for one gameplay scene: the in-level layer and the
/// currency events go to the SDK's providers, and the shell's level starts and ends go to the SDK's
/// level reporting, which fans them out to every installed provider. Until the publisher's own
/// analytics provider exists, the local provider takes its place.
/// </summary>
internal sealed class GameAnalytics : IDisposable
{
    private readonly GameplayScene _gameplay;
    private readonly EventWrapper _events;
    private readonly AnalyticsWrapperService? _analytics;
    // The level in play: by the time the other win handlers have run, the shell may have moved on.
    private int _levelInPlay;

    private GameAnalytics(GameplayScene gameplay)
    {
        _gameplay = gameplay;
        var publisher = new SdkAnalyticsEventSink(PublisherProvider);
        _events = gameplay.Managers.AddComponent<EventWrapper>();
        _events.SetService(EventWrapper.AnalyticsType.Orvanmetrics, publisher);

        // The currency events carry the level to play; without the level progress they would carry a wrong one.
        if (ServiceLocator.IsRegistered<ProgressLevelService>() && !ServiceLocator.IsRegistered<AnalyticsWrapperService>())
        {
            _analytics = new AnalyticsWrapperService();
            _analytics.Load(ServiceLocator.Resolve<ProgressLevelService>());
            ServiceLocator.Register(_analytics);
        }

        GameEvent.LevelStarted += OnLevelStarted;
        GameEvent.Win += OnWin;
        GameEvent.Lose += OnLose;
    }

    public static GameAnalytics Attach(GameplayScene gameplay) => new(gameplay);

    public void Dispose()
    {
        GameEvent.LevelStarted -= OnLevelStarted;
        GameEvent.Win -= OnWin;
        GameEvent.Lose -= OnLose;
        if (_analytics is not null && ServiceLocator.IsRegistered<AnalyticsWrapperService>()
            && ReferenceEquals(ServiceLocator.Resolve<AnalyticsWrapperService>(), _analytics))
            ServiceLocator.UnRegister<AnalyticsWrapperService>();
    }

    private static IAnalytics? PublisherProvider()
    {
        if (!Vantorix.IsInitialized) return null;
        var locator = Vantorix.ServiceLocator;
        return locator.ResolveInterface<IOrvanmetrics>() as IAnalytics ?? locator.Resolve<LocalAnalyticsService>();
    }

    private void OnLevelStarted(int levelNumber)
    {
        if (!_events.IsAlive) return;
        _levelInPlay = levelNumber;
        _events.LevelStart(levelNumber, LevelId(levelNumber), Attempts(levelNumber));
    }

    private void OnWin() => ReportEnd(true);

    private void OnLose(string? reason) => ReportEnd(false);

    private void ReportEnd(bool completed)
    {
        if (!_events.IsAlive || _levelInPlay <= 0) return;
        var level = _levelInPlay;
        _levelInPlay = 0;
        var progress = (int)Math.Round(Math.Clamp(_gameplay.Player.Growth.TotalProgress, 0f, 1f) * 100f);
        _events.LevelCompleted(level, LevelId(level), completed, Attempts(level), completed ? 100 : progress, 100);
    }

    private static string LevelId(int level) => "id_level_" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static int Attempts(int level)
    {
        try
        {
            return Game.Gameplay.Saves.Saves.LevelAttempts(level).Value;
        }
        catch (Exception e)
        {
            Log.Warning($"Level attempts unreadable: {e.Message}");
            return 0;
        }
    }
}
