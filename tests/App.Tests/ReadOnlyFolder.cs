using System.Diagnostics;

namespace App.Tests;

/// <summary>
/// Makes a folder refuse new files: by its mode for a normal user, by the immutable attribute for root
/// (whom modes do not stop).
/// </summary>
internal static class ReadOnlyFolder
{
    public static void Set(string folder, bool readOnly)
    {
        if (Environment.UserName == "root" || Environment.GetEnvironmentVariable("USER") == "root")
        {
            try
            {
                using var chattr = Process.Start(new ProcessStartInfo("chattr", [readOnly ? "+i" : "-i", folder])
                    { UseShellExecute = false, RedirectStandardError = true });
                chattr?.WaitForExit();
            }
            catch (System.ComponentModel.Win32Exception) { /* no chattr: the caller finds the folder writable and skips */ }
            return;
        }
        File.SetUnixFileMode(folder, readOnly
            ? UnixFileMode.UserRead | UnixFileMode.UserExecute
            : UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    public static bool CanCreateIn(string folder)
    {
        var probe = Path.Combine(folder, "probe");
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
