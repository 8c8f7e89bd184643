namespace VantorixSDK.Module.Analytics.Game;

public interface IAnalyticsGameService
{
    /// <summary>Raised after every level start, continue and completion.</summary>
    event Action? OnAnyEventSent;

    bool IsLegacyEventSystemEnabled { get; }

    /// <summary>The highest level reported as completed; kept across launches.</summary>
    int LastNotifiedLevelCompleteValue { get; }

    void AddAnalyticsGame(IAnalyticsGame analyticsGame);
}
