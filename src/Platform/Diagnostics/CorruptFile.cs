namespace Platform.Diagnostics;

/// <summary>Moves a stand-in's own state file that cannot be read out of the way, so that the next write does not destroy it.</summary>
internal static class CorruptFile
{
    /// <summary>The backup's path (<c>&lt;file&gt;.corrupt-&lt;time&gt;</c>), or null when the file cannot be moved.</summary>
    public static string? MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (var n = 2; File.Exists(aside); n++) aside = $"{path}.corrupt-{stamp}-{n}";
        try
        {
            File.Move(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
