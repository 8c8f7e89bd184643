using Engine.Diagnostics;
using Engine.Persistence;
using Newtonsoft.Json;

namespace Platform;

/// <summary>
/// The readable log of a stand-in: one JSON object per line in a file of the data folder. A folder
/// that cannot be written is reported once and the stand-in carries on without its file.
/// </summary>
public sealed class StandInJournal
{
    private readonly string? _path;
    private bool _failed;

    /// <param name="path">The file to append to; none keeps the journal in memory only (tests).</param>
    public StandInJournal(string? path) => _path = path;

    /// <summary>A journal under <paramref name="fileName"/> in the data folder.</summary>
    public static StandInJournal InDataFolder(string fileName) => new(DataPaths.GetPath(fileName));

    public string? Path => _path;

    public void Write(object entry)
    {
        if (_path is null || _failed) return;
        try
        {
            File.AppendAllText(_path, JsonConvert.SerializeObject(entry, Formatting.None) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _failed = true;
            Log.Warning($"{System.IO.Path.GetFileName(_path)} cannot be written ({e.Message}); its entries go to the log only.");
        }
    }
}
