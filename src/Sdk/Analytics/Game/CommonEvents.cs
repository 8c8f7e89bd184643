using VantorixSDK.Core.Locator;

namespace VantorixSDK.Module.Analytics.Game;

/// <summary>The game's entry to the level and screen analytics: every call goes to each installed provider.</summary>
public static class CommonEvents
{
    private static IAnalyticsGameService? _analyticsGameService;
    private static IServiceLocator? _resolvedFrom;

    public static void NotifyLevelStart(int level, string levelId, Dictionary<string, object>? data) =>
        Game?.NotifyLevelStart(level, levelId, data);

    public static void NotifyLevelContinue(int level, string levelId, Dictionary<string, object>? data) =>
        Game?.NotifyLevelContinue(level, levelId, data);

    public static void NotifyLevelCompleted(int level, string levelId, bool completed, Dictionary<string, object>? data) =>
        Game?.NotifyLevelCompleted(level, levelId, completed, data);

    public static void SendScreenShow(string screenName, int? levelNumber = null, Dictionary<string, object>? parameters = null) =>
        Game?.SendScreenShow(screenName, levelNumber, parameters);

    public static void SendScreenAction(string screenName, string screenAction, int? levelNumber = null, Dictionary<string, object>? parameters = null) =>
        Game?.SendScreenAction(screenName, screenAction, levelNumber, parameters);

    // Resolved once per SDK locator: a restarted SDK (tests, a second run in one process) is asked again.
    private static IAnalyticsGame? Game
    {
        get
        {
            // Before the SDK has started there is nothing to report to (and maybe no settings to start it with).
            if (!Vantorix.IsInitialized) return null;
            var locator = Vantorix.ServiceLocator;
            if (!ReferenceEquals(locator, _resolvedFrom) || _analyticsGameService is null)
            {
                _analyticsGameService = locator.Resolve<IAnalyticsGameService>();
                _resolvedFrom = _analyticsGameService is null ? null : locator;
            }
            return _analyticsGameService as IAnalyticsGame;
        }
    }
}
