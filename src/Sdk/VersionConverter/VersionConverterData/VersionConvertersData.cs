/*
 * Holds the converter lists that VersionConverterStepper looks up by a record's save key.
 */
using VantorixSDK.Module.Utilities.SaveLoad.Constants;
using VantorixSDK.Module.Utilities.VersionConverter.Abstractions;
using VantorixSDK.Module.Utilities.VersionConverter.Examples;

namespace VantorixSDK.Module.Utilities.VersionConverter.VersionConverterData;

/// <summary>Converter chains by save key.</summary>
public sealed class VersionConvertersData
{
    /// <summary>
    /// Each ToVersion must equal another step's FromVersion up to the target, or the walk stops and
    /// returns the original text. Keys match case-sensitively.
    /// </summary>
    private readonly Dictionary<string, List<IVersionConverter>> _converters = new(StringComparer.Ordinal)
    {
        [SaveDataConstants.LevelSaveData] = [new ConverterV0ToV1(), new ConverterV1ToV2(), new ConverterV2ToV3()],
    };

    public IReadOnlyDictionary<string, List<IVersionConverter>> Converters => _converters;
}
