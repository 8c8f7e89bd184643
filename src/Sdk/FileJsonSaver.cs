/*
 * Saves and loads JSON through SaveRecordJson. SaveJsonToFile and LoadJsonFromFile use the same
 * folder and keep just the file name, so a saved file can be read back with the same argument.
 * LoadJsonFromResources instead reads below BuiltInResourcesFolder and accepts subfolders.
 */
using Engine.Persistence;
using VantorixSDK.Module.Utilities.Logger;
using VantorixSDK.Module.Utilities.SaveLoad;

namespace VantorixSDK.Module.Utilities;

/// <summary>Development-time JSON files under the data folder's "Resources" folder.</summary>
public static class FileJsonSaver
{
    public const string ResourcesFolder = "Resources";

    /// <summary>Folder of built-in text resources read by <see cref="LoadJsonFromResources{T}"/>.</summary>
    public static string BuiltInResourcesFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static void SaveJsonToFile<T>(T data, string filePath)
    {
        VXLog.Log(filePath, DebugColor.Gray);
        var json = SaveRecordJson.Serialize(data!);
        var folder = Path.Combine(DataPaths.DataFolder, ResourcesFolder);
        Directory.CreateDirectory(folder);
        // Only the file name is taken from the caller, so the target stays inside the folder.
        var target = Path.Combine(folder, Path.GetFileName(filePath));
        VXLog.Log("SaveJsonToFile " + target, DebugColor.Gray);
        File.WriteAllText(target, json);
    }

    /// <summary>
    /// A missing file throws from ReadAllText, whereas LoadJsonFromResources logs the failure and
    /// returns default.
    /// </summary>
    public static T? LoadJsonFromFile<T>(string filePath)
    {
        var source = Path.Combine(DataPaths.DataFolder, ResourcesFolder, Path.GetFileName(filePath));
        VXLog.Log("LoadJsonFromFile " + source, DebugColor.Gray);
        return Deserialize<T>(File.ReadAllText(source));
    }

    public static T? LoadJsonFromResources<T>(string filePath)
    {
        var dir = Path.GetDirectoryName(filePath) ?? "";
        // The caller's extension is dropped and ".json" added later, so "levels/one.txt" reads
        // "levels/one.json".
        var name = Path.GetFileNameWithoutExtension(filePath);
        var resourcePath = string.IsNullOrEmpty(dir) ? name : Path.Combine(dir, name);
        VXLog.Log(name, DebugColor.Gray);
        var full = Path.GetFullPath(Path.Combine(BuiltInResourcesFolder, resourcePath + ".json"));
        // The closing separator stops a sibling such as "content2" from matching the prefix
        // "content"; GetFullPath has already resolved any ".." in the path.
        var root = Path.GetFullPath(BuiltInResourcesFolder) + Path.DirectorySeparatorChar;
        if (!full.StartsWith(root, StringComparison.Ordinal) || !File.Exists(full))
        {
            VXLog.LogError("Failed to load JSON file: " + resourcePath, DebugColor.Gray);
            return default;
        }
        return Deserialize<T>(File.ReadAllText(full));
    }

    public static void DeleteFile(string fileName)
    {
        var path = Path.Combine(DataPaths.DataFolder, Path.GetFileName(fileName));
        // Without this check, File.Delete would throw if the data folder itself did not exist.
        if (File.Exists(path)) File.Delete(path);
    }

    /// <summary>
    /// A failed conversion yields default, so for an int the caller cannot tell it from a stored 0.
    /// </summary>
    private static T? Deserialize<T>(string json) =>
        SaveRecordJson.TryConvert(SaveRecordJson.Parse(json), typeof(T), out var value) && value is T t ? t : default;
}
