/*
 * Holds the event names, parameter names and storage keys shared by the adapters and
 * OrvanmetricsService. The event and parameter texts are sent as they stand, so changing a value
 * changes what the service receives, while renaming a constant does not. The two screen events are
 * not here; OrvanmetricsGame writes their names itself.
 */
namespace VantorixSDK.Module.Analytics.Orvanmetrics;

public static class OrvanmetricsConstants
{
    public static class EventName
    {
        public const string LevelStart = "game_start_level";
        public const string LevelContinue = "game_continue_level";
        public const string LevelFinish = "game_complete_level";
        public const string LevelFail = "game_fail_level";
        public const string VxSdkInit = "vx_sdk_init";
        public const string CmpChoice = "cmp_choice";
        public const string AppsFlyerId = "sdk_appsflyer_id";
        /// <summary>
        /// Sent in place of the event above when an id hash is already stored and differs from the
        /// new one.
        /// </summary>
        public const string AppsFlyerIdChanged = "sdk_appsflyer_id_changed";
        public const string DeepLinkReceived = "appsflyer_deeplink_received";
        public const string FirebaseAppInstanceId = "sdk_fbs_app_instance_id";
        public const string FirebaseAppInstanceIdChanged = "sdk_fbs_app_instance_id_changed";
    }

    public static class ParameterName
    {
        public const string LevelNumber = "level_number";
        public const string LevelId = "level_id";
        public const string Num = "num";
        public const string Time = "time";
        public const string AdditionalConsents = "addtl_consents";
        public const string TcfString = "tcf_string";
        public const string TimeSinceStartup = "time_since_startup";
        public const string SdkInitTime = "sdk_init_time";
        public const string WithoutUserSdkInitTime = "sdk_init_time_no_user";
        public const string ModulesInfo = "modules_info";
        public const string InitTime = "init_time";
        public const string WithoutUserInitTime = "init_time_no_user";
        public const string AppsFlayerId = "appsflyer_device_id";
        public const string FirebaseAppInstanceId = "app_instance_id";
    }

    /// <summary>
    /// Keys under which SendIdIfNeeded stores id hashes. With a changed key the old hash is no
    /// longer found, so the next id is reported as a first one.
    /// </summary>
    public static class SaveKeys
    {
        public const string AFUserId = "appsFlyerUserId";
        public const string FbsUserId = "firebaseUserId";
    }
}
