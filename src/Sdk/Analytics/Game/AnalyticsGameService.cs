/*
 * Receives the game's level and screen notifications and passes each to the registered adapters.
 * The last completed level is loaded from PreferenceStorage on first use, kept in a field and
 * written back when it changes. Adapters read it during a completion to recognise repeats, so it
 * is updated only after they have all been called. ResolveDependencies sets the legacy switch that
 * lets adapters skip that comparison.
 */
using VantorixSDK.Core.Locator;
using VantorixSDK.Module.Utilities.SaveLoad;

namespace VantorixSDK.Module.Analytics.Game;

/// <summary>Fans level and screen events out to every provider's game adapter, and remembers the last completion reported.</summary>
public class AnalyticsGameService : IAnalyticsGameService, IAnalyticsGame, IResolvable
{
    public const string CurrentNotifiedLevelCompleteKey = "CurrentNotifiedLevelCompleteKey";

    private readonly AdapterSet<IAnalyticsGame> _analyticsGame = new();
    /// <summary>
    /// Below zero means not loaded yet; a loaded value is at least 0.
    /// </summary>
    private int _currentNotifiedLevelCompleteValue = -1;

    /// <summary>
    /// Raised after each level notification, even if no adapter chose to send something; the screen
    /// methods do not raise it.
    /// </summary>
    public event Action? OnAnyEventSent;

    public bool IsLegacyEventSystemEnabled { get; set; }

    public int LastNotifiedLevelCompleteValue
    {
        get
        {
            // Storage is read on the first access only. A missing or negative stored number counts
            // as 0, which would otherwise look like "not loaded" and be read again each time.
            if (_currentNotifiedLevelCompleteValue < 0)
                _currentNotifiedLevelCompleteValue = Math.Max(0, PreferenceStorage.Store.GetInt(CurrentNotifiedLevelCompleteKey, 0));
            return _currentNotifiedLevelCompleteValue;
        }
        set
        {
            // Compares through the getter, so the stored value is loaded first and an unchanged
            // one causes no write.
            if (value == LastNotifiedLevelCompleteValue) return;
            _currentNotifiedLevelCompleteValue = value;
            PreferenceStorage.Store.SetInt(CurrentNotifiedLevelCompleteKey, value);
            // Flushed at once, so the value does not wait for a later save.
            PreferenceStorage.Flush();
        }
    }

    public void ResolveDependencies()
    {
        var locator = Vantorix.ServiceLocator;
        // The first settings object found decides, even when its switch is false; the second is
        // asked only if the first is missing.
        IsLegacyEventSystemEnabled = locator.Resolve<IAnalyticsManagerSettings>()?.UseLegacyEventSystem
            ?? locator.Resolve<AnalyticsSettings>()?.UseLegacyEventSystem
            ?? false;
    }

    public void AddAnalyticsGame(IAnalyticsGame analyticsGame)
    {
        // The service is an adapter too; added to its own set, it would call itself endlessly.
        if (analyticsGame is IAnalyticsGameService) return;
        _analyticsGame.Add(analyticsGame);
    }

    public void NotifyLevelStart(int level, string levelId, Dictionary<string, object>? data)
    {
        _analyticsGame.ForEach(a => a.NotifyLevelStart(level, levelId, data), nameof(NotifyLevelStart));
        OnAnyEventSent?.Invoke();
    }

    public void NotifyLevelContinue(int level, string levelId, Dictionary<string, object>? data)
    {
        _analyticsGame.ForEach(a => a.NotifyLevelContinue(level, levelId, data), nameof(NotifyLevelContinue));
        OnAnyEventSent?.Invoke();
    }

    public void NotifyLevelCompleted(int level, string levelId, bool completed, Dictionary<string, object>? data)
    {
        // Must stay ahead of the update below. With 4 stored, completing level 5 lets adapters
        // compare 4 with 5 and send, and only then is 5 stored. A failed level reaches the
        // adapters but leaves the value alone.
        _analyticsGame.ForEach(a => a.NotifyLevelCompleted(level, levelId, completed, data), nameof(NotifyLevelCompleted));
        // Only ever upwards: replaying an earlier level must not make the levels after it count as new again.
        if (completed && level > LastNotifiedLevelCompleteValue) LastNotifiedLevelCompleteValue = level;
        OnAnyEventSent?.Invoke();
    }

    /// <summary>
    /// Screen events go straight to the adapters and touch neither the stored level nor
    /// OnAnyEventSent.
    /// </summary>
    public void SendScreenShow(string screenName, int? levelNumber, Dictionary<string, object>? data) =>
        _analyticsGame.ForEach(a => a.SendScreenShow(screenName, levelNumber, data), nameof(SendScreenShow));

    public void SendScreenAction(string screenName, string screenActionName, int? levelNumber, Dictionary<string, object>? data) =>
        _analyticsGame.ForEach(a => a.SendScreenAction(screenName, screenActionName, levelNumber, data), nameof(SendScreenAction));
}
