/*
 * Receives the level and screen calls that CommonEvents makes. CommonEvents casts the resolved
 * game service to this interface, so a service that does not implement it gets none of them. The
 * data map and levelNumber may be null.
 */
namespace VantorixSDK.Module.Analytics.Game;

/// <summary>A provider's adapter for level and screen events.</summary>
public interface IAnalyticsGame
{
    void NotifyLevelStart(int level, string levelId, Dictionary<string, object>? data);
    void NotifyLevelContinue(int level, string levelId, Dictionary<string, object>? data);
    void NotifyLevelCompleted(int level, string levelId, bool completed, Dictionary<string, object>? data);
    void SendScreenShow(string screenName, int? levelNumber, Dictionary<string, object>? data);
    void SendScreenAction(string screenName, string screenActionName, int? levelNumber, Dictionary<string, object>? data);
}
