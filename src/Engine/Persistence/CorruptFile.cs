namespace Engine.Persistence;

/// <summary>
/// Moves a state file that cannot be read out of the way, so that the next write does not destroy it;
/// the backup sits beside it as <c>&lt;file&gt;.corrupt-&lt;time&gt;</c>.
/// </summary>
public static class CorruptFile
{
    /// <summary>A backup path for <paramref name="path"/> that is not taken yet.</summary>
    public static string BackupPath(string path, DateTime utcNow)
    {
        var stamp = utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (var n = 2; File.Exists(aside); n++) aside = $"{path}.corrupt-{stamp}-{n}";
        return aside;
    }

    /// <summary>The backup's path, or null when the file cannot be moved.</summary>
    public static string? MoveAside(string path)
    {
        var aside = BackupPath(path, DateTime.UtcNow);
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
