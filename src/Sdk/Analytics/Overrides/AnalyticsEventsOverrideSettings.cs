using VantorixSDK.Core.Config;

namespace VantorixSDK.Module.Analytics.Overrides;

/// <summary>Which provider modules report level and ad milestones at listed values instead of by their own rule.</summary>
public sealed class AnalyticsEventsOverrideSettings : SingletonSettingsAsset<AnalyticsEventsOverrideSettings>
{
    public AnalyticsOverridableModule ModulesToOverride;
    public List<AnalyticsEventsOverrideData> _overridableModulesData = [];

    /// <summary>The first record for <paramref name="module"/>, or null.</summary>
    public AnalyticsEventsOverrideData? GetOverrideSettings(AnalyticsOverridableModule module) =>
        _overridableModulesData?.FirstOrDefault(d => d is not null && d.AnalyticsModule == module);

    public bool IsModuleOverridden(AnalyticsOverridableModule module) =>
        module != AnalyticsOverridableModule.None && (ModulesToOverride & module) == module;

    /// <summary>The record that replaces <paramref name="module"/>'s own rule, when it is flagged and has one.</summary>
    internal static AnalyticsEventsOverrideData? For(AnalyticsOverridableModule module)
    {
        var settings = Current;
        if (settings is null || !settings.IsModuleOverridden(module)) return null;
        return settings.GetOverrideSettings(module);
    }

    private static AnalyticsEventsOverrideSettings? _override;

    /// <summary>The shipped asset, or null when the game ships none; tests put their own in its place.</summary>
    internal static AnalyticsEventsOverrideSettings? Current
    {
        get => _override ?? (DoesInstanceExist ? Instance : null);
        set => _override = value;
    }
}
