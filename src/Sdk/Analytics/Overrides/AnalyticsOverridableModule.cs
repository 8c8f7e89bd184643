namespace VantorixSDK.Module.Analytics.Overrides;

[Flags]
public enum AnalyticsOverridableModule
{
    None = 0,
    AppMetrica = 1,
    AppsFlyer = 2,
    Firebase = 4,
    Orvanmetrics = 8,
}
