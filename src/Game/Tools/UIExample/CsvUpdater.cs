namespace UIExample;

/// <summary>
/// Settings of an editor-time table import that travel with the project. The running game never
/// fetches anything: <see cref="UpdateFiles"/> does nothing outside the editor tooling.
/// </summary>
public sealed class CsvUpdater
{
    public string url = "";

    /// <summary>The content key of the text asset an import would replace.</summary>
    public string asset = "";

    public void UpdateFiles() => DownloadAndImport(url, asset);

    private static void DownloadAndImport(string url, string asset) { }
}
