/*
 * Contract for bringing stored save text to the version of its model's record.
 */
using VantorixSDK.Module.Utilities.SaveLoad.Abstractions;

namespace VantorixSDK.Module.Utilities.VersionConverter.Abstractions;

public interface IVersionValidator
{
    string CheckVersionAndGetConvertedJson<T>(T model, string data) where T : ISaveModel;
}
