namespace VantorixSDK.Logging;

/// <summary>The SDK logger's minimum level; lines below it are dropped.</summary>
public enum LogLevel
{
    Info = 0,
    Warning = 1,
    Error = 2,
    None = 255,
}
