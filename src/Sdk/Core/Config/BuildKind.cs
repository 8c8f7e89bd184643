namespace VantorixSDK.Core.Config;

/// <summary>The kind of build the SDK runs in; it picks the log level.</summary>
public enum BuildKind
{
    Editor,
    Development,
    Release,
}
