using VantorixSDK.Module.Utilities.SaveLoad;
using VantorixSDK.Module.Utilities.SaveLoad.DataSavers;

namespace VazezeZezureduv.SaveLoad;

/// <summary>The preference-store saver that flushes after every write, so a change survives a crash right after it.</summary>
public sealed class PrefsExtraSaveCallDataSaver : PrefsDataSaver
{
    protected override void AfterSave() => PreferenceStorage.Flush();
}
