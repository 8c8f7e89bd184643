/*
 * Checks that the JSON file helpers ignore the folder part of a path when they save, load and
 * delete. Each case gets its own temporary root, and only its data subfolder is set as the data
 * path, which leaves the root as an outside place to watch. Dispose lifts the override and deletes
 * the whole tree.
 */
using Engine.Persistence;
using VantorixSDK.Module.Utilities;

namespace Sdk.Tests.Utilities;

public sealed class FileHelperTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "yomzi-files-" + Guid.NewGuid().ToString("N"));
    private readonly string _data;

    public FileHelperTests()
    {
        _data = Path.Combine(_root, "data");
        Directory.CreateDirectory(_data);
        DataPaths.Override(_data);
    }

    public void Dispose()
    {
        DataPaths.Override(null);
        Directory.Delete(_root, true);
    }

    public sealed class Table
    {
        public int Rows = 3;
    }

    [Theory]
    [InlineData("../escape.json")]
    [InlineData("sub/../../escape.json")]
    [InlineData("/tmp/escape.json")]
    public void File_helpers_take_only_the_file_name_and_stay_in_the_data_folder(string path)
    {
        var outside = Path.Combine(_root, "escape.json");
        FileJsonSaver.SaveJsonToFile(new Table(), path);
        Assert.False(File.Exists(outside));
        Assert.True(File.Exists(Path.Combine(_data, FileJsonSaver.ResourcesFolder, "escape.json")));
        Assert.Equal(3, FileJsonSaver.LoadJsonFromFile<Table>(path)!.Rows);

        // A file planted outside under the same name must survive the delete.
        File.WriteAllText(outside, "{}");
        FileJsonSaver.DeleteFile(path);
        Assert.True(File.Exists(outside));
    }
}
