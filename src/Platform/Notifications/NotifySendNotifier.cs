using System.Diagnostics;
using Engine.Diagnostics;

namespace Platform.Notifications;

/// <summary>
/// The desktop's notification service through <c>notify-send</c>, started with an argument list
/// (never a shell), so a title or text is never read as a command.
/// </summary>
public sealed class NotifySendNotifier : IDesktopNotifier
{
    private readonly string _program;

    private NotifySendNotifier(string program) => _program = program;

    /// <summary>The notifier when <c>notify-send</c> is on the PATH, else none.</summary>
    public static NotifySendNotifier? TryFind()
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, "notify-send");
            if (File.Exists(candidate)) return new NotifySendNotifier(candidate);
        }
        return null;
    }

    public bool Show(string title, string text)
    {
        var info = new ProcessStartInfo(_program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        info.ArgumentList.Add("--app-name=Yomzi");
        info.ArgumentList.Add("--");
        info.ArgumentList.Add(title);
        info.ArgumentList.Add(text);
        try
        {
            using var process = Process.Start(info);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"notify-send could not start: {e.Message}");
            return false;
        }
    }
}
