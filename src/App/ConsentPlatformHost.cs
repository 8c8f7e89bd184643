using Engine.Core;
using Engine.Diagnostics;
using Engine.Persistence;
using Platform.Consent;
using VantorixSDK.Module.Utilities.SaveLoad;

namespace App;

/// <summary>
/// The consent platform of the desktop, one for the run, its region set by <c>test-consent.json</c> in
/// the data folder when there is one; its choices go to the run's preference store.
/// </summary>
internal static class ConsentPlatformHost
{
    public static SimulatedConsentPlatform Open()
    {
        var host = new SceneObject("SimulatedConsentPlatform");
        SceneObject.KeepAcrossLoads(host);
        var platform = host.AddComponent<SimulatedConsentPlatform>();
        platform.Store = () => PreferenceStorage.Store;
        platform.CommitStore = () => PreferenceStorage.Flush();
        try
        {
            platform.Scenario = ConsentScenario.Load(Path.Combine(DataPaths.FolderPath, ConsentScenario.FileName));
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Error(e.Message + " The consent platform keeps its defaults.");
        }
        return platform;
    }
}
