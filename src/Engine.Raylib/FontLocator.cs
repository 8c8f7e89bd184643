using System.ComponentModel;
using System.Diagnostics;

namespace Engine.Raylib;

/// <summary>Finds a TrueType font on the system through fontconfig.</summary>
public static class FontLocator
{
    private static readonly string[] Loadable = [".ttf", ".otf"];

    /// <summary>
    /// The file fontconfig picks for <paramref name="family"/>, or null when fontconfig is missing,
    /// slow, or answers with something Raylib cannot load. Never throws.
    /// </summary>
    public static string? FindSystemFont(string family = "sans", string executable = "fc-match", int timeoutMs = 3000)
    {
        try
        {
            var start = new ProcessStartInfo(executable)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                CreateNoWindow = true,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(family);

            using var process = Process.Start(start);
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(timeoutMs))
            {
                try { process.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
                return null;
            }
            if (process.ExitCode != 0 || !output.Wait(timeoutMs)) return null;
            return Accept(output.Result.Trim());
        }
        catch (Win32Exception) { return null; } // not installed
        catch (IOException) { return null; }
    }

    internal static string? Accept(string path) =>
        path.Length > 0 && Path.IsPathRooted(path) && File.Exists(path)
        && Loadable.Contains(Path.GetExtension(path), StringComparer.OrdinalIgnoreCase)
            ? path
            : null;
}
