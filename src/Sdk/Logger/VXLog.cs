using Engine.Core;
using Engine.Diagnostics;

namespace VantorixSDK.Module.Utilities.Logger;

/// <summary>
/// Static logger of the utility library. Info and warning lines are written only in development
/// builds; errors and exceptions always. Messages are composed inside the deferred action, so a
/// dropped line costs no formatting.
/// </summary>
public sealed class VXLog : Behaviour
{
    public const string RuntimeObjectName = "VXLog [Created in runtime]";

    public static void Log(object? message, DebugColor color = DebugColor.Gray) =>
        CheckLog(() => Engine.Diagnostics.Log.Info(string.Format("<color=#{0}>{1}</color>", Hex(color), message)));

    public static void Log(string? message, DebugColor color = DebugColor.Gray) =>
        CheckLog(() => Engine.Diagnostics.Log.Info(Colored(message, color)));

    public static void Log(string? message, object? context, DebugColor color = DebugColor.Gray) =>
        CheckLog(() => Engine.Diagnostics.Log.Info(Colored(message, color), context));

    public static void LogWarning(string? message, DebugColor color = DebugColor.Gray) =>
        CheckLog(() => Engine.Diagnostics.Log.Warning(Colored(message, color)), LogLevel.Warning);

    public static void LogWarning(string? message, object? context, DebugColor color = DebugColor.Gray) =>
        CheckLog(() => Engine.Diagnostics.Log.Warning(Colored(message, color), context), LogLevel.Warning);

    public static void LogError(string? message, DebugColor color = DebugColor.Gray) =>
        CheckLog(() => Engine.Diagnostics.Log.Error(Colored(message, color)), LogLevel.Error);

    public static void LogError(string? message, object? context, DebugColor color = DebugColor.Gray) =>
        CheckLog(() => Engine.Diagnostics.Log.Error(Colored(message, color), context), LogLevel.Error);

    public static void LogFormat(string format, params object?[] args) =>
        CheckLog(() => Engine.Diagnostics.Log.InfoFormat(format, args));

    public static void LogWarningFormat(string format, params object?[] args) =>
        CheckLog(() => Engine.Diagnostics.Log.WarningFormat(format, args), LogLevel.Warning);

    public static void LogErrorFormat(string format, params object?[] args) =>
        CheckLog(() => Engine.Diagnostics.Log.ErrorFormat(format, args), LogLevel.Error);

    public static void LogException(Exception exception) =>
        CheckLog(() => Engine.Diagnostics.Log.Exception(exception), LogLevel.Exception);

    /// <summary>Creates the logger's persistent scene object; the host calls it once before the first scene loads.</summary>
    public static VXLog Init()
    {
        var go = new SceneObject(RuntimeObjectName);
        var component = go.AddComponent<VXLog>();
        SceneObject.KeepAcrossLoads(go);
        return component;
    }

    private static void CheckLog(Action? action, LogLevel level = LogLevel.Info)
    {
        if (action is null) return;
        if (Engine.Diagnostics.Log.IsDevelopmentBuild || level is LogLevel.Error or LogLevel.Exception)
            action();
    }

    // An unknown colour value falls back to grey rather than throwing from a log call.
    private static string Hex(DebugColor color) =>
        ColorDictionary.Colors.TryGetValue(color, out var hex) ? hex : ColorDictionary.Gray;

    private static string Colored(string? message, DebugColor color) => "<color=#" + Hex(color) + ">" + message + "</color>";
}
