/*
 * Fixed event and parameter names for the second analytics service, with the service name its
 * consent check and log lines use; changing an event or parameter value changes what the service
 * receives.
 */
namespace VantorixSDK.Module.Analytics.AppMetrica;

public static class AppMetricaConstants
{
    public const string ServiceName = "AppMetrica";

    public static class EventName
    {
        public const string LevelStart = "game_start_level";
        public const string LevelContinue = "game_continue_level";
        public const string LevelFinish = "game_complete_level";
        public const string LevelFail = "game_fail_level";
        public const string DeepLinkReceived = "appsflyer_deeplink_received";
    }

    public static class ParameterName
    {
        public const string LevelNumber = "level_number";
        public const string LevelId = "level_id";
        public const string Message = "message";
    }
}
