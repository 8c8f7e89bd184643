using Newtonsoft.Json.Linq;
using VantorixSDK.Module.Utilities.Logger;
using VantorixSDK.Module.Utilities.SaveLoad;
using VantorixSDK.Module.Utilities.SaveLoad.Constants;
using VantorixSDK.Module.Utilities.VersionConverter.Abstractions;

namespace VantorixSDK.Module.Utilities.VersionConverter;

/// <summary>Walks a converter chain from the stored version to the current one.</summary>
public static class VersionConverterStepper
{
    public enum Outcome
    {
        Converted,
        NoConverterList,
        NoMatchingStep,
    }

    /// <summary>
    /// Converts step by step. When no converter matches a step, the walk stops and the original text is
    /// given back (reported as <see cref="Outcome.NoMatchingStep"/>) instead of looping forever.
    /// </summary>
    public static string Convert(IReadOnlyDictionary<string, List<IVersionConverter>> converters, string data,
        string currentVersion, bool isUpgrading, out Outcome outcome)
    {
        var obj = SaveRecordJson.Parse(data);
        var saveKey = (string?)(obj[SavePropertyNameConstants.SaveKey] as JValue);
        var storedVersion = StoredVersion(obj);
        if (saveKey is null || !converters.TryGetValue(saveKey, out var list))
        {
            VXLog.LogError("There is No Converters for " + saveKey, DebugColor.Red);
            outcome = Outcome.NoConverterList;
            return data;
        }

        var original = data;
        var step = storedVersion;
        var visited = new HashSet<string?>();
        while (!string.Equals(step, currentVersion, StringComparison.Ordinal))
        {
            var converter = list.FirstOrDefault(c =>
                string.Equals(isUpgrading ? c.FromVersion : c.ToVersion, step, StringComparison.Ordinal));
            if (converter is null || !visited.Add(step))
            {
                VXLog.LogError($"No version converter of {saveKey} from version '{step ?? "null"}' to '{currentVersion}'; the stored data is used as it is.", DebugColor.Red);
                outcome = Outcome.NoMatchingStep;
                return original;
            }
            var target = isUpgrading ? converter.ToVersion : converter.FromVersion;
            data = converter.Convert(data, target, isUpgrading);
            step = target;
        }
        outcome = Outcome.Converted;
        return data;
    }

    /// <summary>The stored "Version" text; a missing member, null or a non-text value reads as null.</summary>
    public static string? StoredVersion(JObject obj) =>
        obj[SavePropertyNameConstants.Version] is JValue { Type: JTokenType.String } v ? (string?)v : null;
}
