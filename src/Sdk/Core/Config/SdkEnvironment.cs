using Engine.Diagnostics;

namespace VantorixSDK.Core.Config;

/// <summary>Facts about the running build.</summary>
public static class SdkEnvironment
{
    /// <summary>Forces a build kind (tests, tools); null follows the engine's development flag.</summary>
    public static BuildKind? OverrideBuildKind { get; set; }

    /// <summary>A desktop build has no editor: development when started with the development flag, else release.</summary>
    public static BuildKind BuildKind => OverrideBuildKind ?? (Log.IsDevelopmentBuild ? BuildKind.Development : BuildKind.Release);

    public static bool IsDevelopmentBuild => BuildKind != BuildKind.Release;

    /// <summary>The store identifier of this app.</summary>
    public static string ApplicationIdentifier { get; set; } = "com.yomzi.game";
}
