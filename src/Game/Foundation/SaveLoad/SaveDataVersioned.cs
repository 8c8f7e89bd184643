using Newtonsoft.Json;
using VantorixSDK.Module.Utilities.SaveLoad.Abstractions;
using VantorixSDK.Module.Utilities.SaveLoad.Constants;

namespace VazezeZezureduv.SaveLoad;

/// <summary>Base of every save record of the meta game; the key is the record's class name.</summary>
public abstract class SaveDataVersioned : ISaveData
{
    public const string RecordVersion = SaveVersionConstants.Version_1_0;

    /// <summary>The version the stored text carried when last loaded; null on a new record.</summary>
    [JsonProperty(SavePropertyNameConstants.Version)]
    public string? CurrentVersion;

    public abstract string SaveKey { get; }

    /// <summary>The version this build writes.</summary>
    public string Version => RecordVersion;
}
