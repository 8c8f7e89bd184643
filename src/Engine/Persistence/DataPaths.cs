namespace Engine.Persistence;

/// <summary>
/// The user's data folder: <c>$XDG_DATA_HOME/yomzi/</c>, or <c>~/.local/share/yomzi/</c> when the
/// variable is unset or not absolute. <see cref="Override"/> replaces it (the <c>--data-dir</c> flag).
/// The folder is created on first use, not at start-up.
/// </summary>
public static class DataPaths
{
    private const string FolderName = "yomzi";
    private static string? _override;

    /// <summary>The data folder, created if it does not exist yet.</summary>
    public static string DataFolder
    {
        get
        {
            var dir = FolderPath;
            Directory.CreateDirectory(dir);
            return dir;
        }
    }

    /// <summary>Where the data folder is, without creating it.</summary>
    public static string FolderPath => Volatile.Read(ref _override) ?? DefaultFolder();

    /// <summary>Uses <paramref name="dir"/> as the data folder from now on; null goes back to the default.</summary>
    public static void Override(string? dir) =>
        Volatile.Write(ref _override, string.IsNullOrWhiteSpace(dir) ? null : Path.GetFullPath(dir));

    /// <summary>The full path of <paramref name="fileName"/> inside the data folder.</summary>
    public static string GetPath(string fileName) => Path.Combine(DataFolder, fileName);

    internal static string DefaultFolder()
    {
        // XDG says a relative value is invalid and must be ignored.
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, FolderName);

        var home = Environment.GetEnvironmentVariable("HOME");
        if (string.IsNullOrEmpty(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", FolderName);
    }
}
