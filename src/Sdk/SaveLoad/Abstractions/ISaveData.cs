/*
 * Gives a record its save key, which SaveRecordJson writes into the JSON.
 */
namespace VantorixSDK.Module.Utilities.SaveLoad.Abstractions;

public interface ISaveData
{
    string SaveKey { get; }
    string Version { get; }
}
