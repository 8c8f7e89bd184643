/*
 * Makes each concrete record supply its key and version; as properties, they are not picked up by
 * SaveRecordJson's scan of public fields.
 */
using VantorixSDK.Module.Utilities.SaveLoad.Abstractions;

namespace VantorixSDK.Module.Utilities.SaveLoad.DataForSave;

public abstract class SaveDataBase : ISaveData
{
    public abstract string SaveKey { get; }
    public abstract string Version { get; }
}
