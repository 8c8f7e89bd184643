/*
 * Compares the version stored in the text with that of the model's record and, if they differ,
 * runs the converter chain up or down. The text is returned unchanged when the versions are equal
 * or none is stored.
 */
using VantorixSDK.Module.Utilities.SaveLoad;
using VantorixSDK.Module.Utilities.SaveLoad.Abstractions;
using VantorixSDK.Module.Utilities.VersionConverter.Abstractions;
using VantorixSDK.Module.Utilities.VersionConverter.VersionConverterData;

namespace VantorixSDK.Module.Utilities.VersionConverter.VersionValidators;

/// <summary>Converts versioned text to the record's version; text without a version is left alone.</summary>
public sealed class VersionValidator : IVersionValidator
{
    private readonly VersionConvertersData _versionToConvertersData = new();

    public string CheckVersionAndGetConvertedJson<T>(T model, string data) where T : ISaveModel
    {
        var record = model.GetDataAsObject() as ISaveData
            ?? throw new InvalidOperationException("The model's record does not implement ISaveData.");
        var stored = VersionConverterStepper.StoredVersion(SaveRecordJson.Parse(data));
        if (string.IsNullOrEmpty(stored)) return data;
        // The record's version comes first, so a positive result means the stored text is older:
        // record 1.2 against stored 1.1 gives 1, an upgrade.
        var result = Utils.AppUtils.CompareVersions(record.Version, stored);
        return result == 0 ? data : Convert(data, record.Version, result > 0);
    }

    /// <summary>
    /// The outcome is dropped, so a failed walk shows only in the log and in the unconverted text
    /// returned.
    /// </summary>
    public string Convert(string data, string currentVersion, bool isUpgrading) =>
        VersionConverterStepper.Convert(_versionToConvertersData.Converters, data, currentVersion, isUpgrading, out _);
}
