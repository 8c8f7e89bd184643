using Newtonsoft.Json;
using VantorixSDK.Logging;
using VantorixSDK.Module.Utilities.SaveLoad;

namespace VantorixSDK.Core.Config;

/// <summary>The SDK log level per kind of build, and the run-time override the debug panel sets.</summary>
public sealed class LoggingSettings
{
    public const string OverridenLogLevelKey = "VantorixSDK.Logging.LogLevel";

    [JsonProperty] private LogLevel _editorLogLevel = LogLevel.Info;
    [JsonProperty] private LogLevel _debugBuildLogLevel = LogLevel.Info;
    [JsonProperty] private LogLevel _releaseBuildLogLevel = LogLevel.Error;
    [JsonProperty] private bool _isIosDebugBuildLogsInConsoleEnabled = false;

    public bool IsIosDebugBuildLogsInConsoleEnabled => _isIosDebugBuildLogsInConsoleEnabled;

    public LogLevel EnvironmentLogLevel => SdkEnvironment.BuildKind switch
    {
        BuildKind.Editor => _editorLogLevel,
        BuildKind.Development => _debugBuildLogLevel,
        _ => _releaseBuildLogLevel,
    };

    public LogLevel CurrentLogLevel => OverridenLogLevel ?? EnvironmentLogLevel;

    /// <summary>Stored as the level's name; a text that is not a level name counts as unset.</summary>
    public LogLevel? OverridenLogLevel
    {
        get
        {
            var store = PreferenceStorage.Store;
            if (!store.HasKey(OverridenLogLevelKey)) return null;
            var text = store.GetString(OverridenLogLevelKey);
            // Names only: a number would parse too, and the stored form is always a name.
            if (string.IsNullOrWhiteSpace(text) || char.IsDigit(text.TrimStart()[0]) || text.TrimStart()[0] is '-' or '+') return null;
            return Enum.TryParse<LogLevel>(text, ignoreCase: true, out var level) && Enum.IsDefined(level) ? level : null;
        }
        set
        {
            var store = PreferenceStorage.Store;
            if (value is { } level) store.SetString(OverridenLogLevelKey, level.ToString());
            else store.DeleteKey(OverridenLogLevelKey);
            PreferenceStorage.Flush();
        }
    }

    public bool IsExternalSdkInfoLogEnabled => CurrentLogLevel < LogLevel.Warning;
}
