using Engine.Core;
using Engine.Diagnostics;
using Engine.Persistence;
using Platform.Store;

namespace App;

/// <summary>
/// The desktop's in-app store, one for the whole run: the local test store with its ledger and key
/// in the data folder (in memory when the run does not save), set up by <c>test-store.json</c>, and
/// its dialog drawn over the game. The one place that picks the purchase service; the meta app is handed it.
/// </summary>
internal static class TestStore
{
    public static LocalTestStore Open(bool saving)
    {
        var folder = saving ? DataPaths.FolderPath : null;
        TestStoreScenario scenario;
        try
        {
            scenario = TestStoreScenario.Load(Path.Combine(DataPaths.FolderPath, TestStoreScenario.FileName));
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Error(e.Message + " The test store keeps its defaults.");
            scenario = new TestStoreScenario();
        }
        LocalTestStore store;
        try
        {
            store = new LocalTestStore(folder, scenario);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException or FormatException or System.Security.Cryptography.CryptographicException)
        {
            // A key, or a broken ledger that cannot be moved aside, stays as it is for a tester to look at; this run sells from memory.
            Log.Error($"The test store cannot read its files ({e.Message}); this run's purchases are not kept.");
            store = new LocalTestStore(null, scenario);
        }
        var host = new SceneObject("TestStore");
        SceneObject.KeepAcrossLoads(host);
        host.AddComponent<TestStoreDialog>().Store = store;
        return store;
    }
}
