namespace VantorixSDK.Debug;

/// <summary>The debug panel's fixed tab tree: "Base" over three menus, each over its pages.</summary>
public sealed class DebugConfig
{
    public const string Application = "Application";
    public const string Analytics = "Analytics";
    public const string RemoteConfig = "Remote Config";
    public const string Advertising = "Advertising";
    public const string PrivacyPolicy = "Privacy Policy";
    public const string Modules = "Modules";
    public const string IDs = "IDs";
    public const string PackageVersions = "Package Versions";
    public const string Debug = "Debug";
    public const string Performance = "Performance";
    public const string Base = "Base";
    public const string Commands = "Commands";
    public const string Configuration = "Configuration";
    public const string Settings = "Settings";

    public TabConfig Config { get; } = new(Base,
    [
        new(Commands, [new(Application), new(Analytics), new(RemoteConfig), new(Advertising), new(PrivacyPolicy)]),
        new(Configuration, [new(Modules), new(IDs), new(PackageVersions)]),
        new(Settings, [new(Debug), new(Performance)]),
    ]);

    /// <summary>
    /// Fills <paramref name="path"/> with the labels from the root to the page that opening
    /// <paramref name="option"/> shows (a menu opens its first page); empty when the label is not in the tree.
    /// </summary>
    public static bool TryGetPathToOption(string option, TabConfig config, ref List<string> path)
    {
        if (TryAddTab(option, config, path)) return true;
        if (!TryFindOurTabInChildren(option, config, path)) return false;
        path.Insert(0, config.Label);
        return true;
    }

    private static bool TryAddTab(string option, TabConfig config, List<string> path)
    {
        if (!string.Equals(config.Label, option, StringComparison.Ordinal)) return false;
        path.Add(option);
        for (var sub = config.SubTabs; sub.Length > 0; sub = sub[0].SubTabs) path.Add(sub[0].Label);
        return true;
    }

    private static bool TryFindOurTabInChildren(string option, TabConfig config, List<string> path)
    {
        foreach (var child in config.SubTabs)
        {
            if (TryAddTab(option, child, path)) return true;
            if (TryFindOurTabInChildren(option, child, path))
            {
                path.Insert(0, child.Label);
                return true;
            }
        }
        return false;
    }
}
