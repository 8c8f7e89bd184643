using System.Diagnostics;
using Engine.Diagnostics;
using Platform.Diagnostics;

namespace Platform.Web;

/// <summary>
/// Opens web addresses in the desktop's browser. Only absolute http and https addresses are opened;
/// the launcher gets the address as one argument, never through a shell. Every request is recorded;
/// with <see cref="DryRun"/> set nothing is started, so tests can check launches.
/// </summary>
public static class SystemBrowser
{
    /// <summary>The desktop's "open this address" command.</summary>
    public static string Launcher { get; set; } = "xdg-open";

    public static bool DryRun { get; set; }

    public static StandInLog Record { get; } = new("browser");

    /// <summary>True when <paramref name="url"/> is an absolute http or https address.</summary>
    public static bool IsOpenable(string? url, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        uri = parsed;
        return true;
    }

    /// <summary>Opens <paramref name="url"/>; false when it is refused or the launcher cannot start.</summary>
    public static bool Open(string? url)
    {
        if (!IsOpenable(url, out var uri))
        {
            Record.Write("refused " + (url ?? "(none)"));
            Log.Warning($"Browser: refused to open '{url}': only http and https addresses are opened.");
            return false;
        }
        var address = uri!.AbsoluteUri;
        if (DryRun)
        {
            Record.Write("dry-run " + address);
            return true;
        }
        try
        {
            var start = new ProcessStartInfo(Launcher) { UseShellExecute = false };
            start.ArgumentList.Add(address);
            using var process = Process.Start(start);
            Record.Write("opened " + address);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Record.Write("failed " + address + ": " + e.Message);
            Log.Warning($"Browser: cannot open '{address}': {e.Message}");
            return false;
        }
    }
}
