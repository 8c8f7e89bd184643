/*
 * Decides whether a stored record text needs converting before it loads, and runs the converters
 * listed under its save key. CheckVersionAndGetConvertedJson compares the version in the text with
 * the one the model's record reports; equal versions return the text untouched, and a difference
 * sets the direction of the conversion. Both routes end in the private Convert, which normalises
 * an empty version and hands the converter map to VersionConverterStepper. The map is filled once
 * in the constructor.
 */
using VantorixSDK.Module.Utilities;
using VantorixSDK.Module.Utilities.SaveLoad;
using VantorixSDK.Module.Utilities.SaveLoad.Abstractions;
using VantorixSDK.Module.Utilities.VersionConverter;
using VantorixSDK.Module.Utilities.VersionConverter.Abstractions;
using VazezeZezureduv.Ads;
using VazezeZezureduv.Boosters;
using VazezeZezureduv.Coins;
using VazezeZezureduv.Lives;
using VazezeZezureduv.Progress;

namespace VazezeZezureduv.SaveLoad;

/// <summary>Brings stored record texts to the current version through each record's converter list.</summary>
public sealed class DataVersionValidator
{
    /// <summary>
    /// Keyed by the save key texts of SaveDataKey, compared ordinally, so a key differing only in
    /// case finds no converters.
    /// </summary>
    private readonly Dictionary<string, List<IVersionConverter>> _converters;

    public DataVersionValidator(VazezeZezureduv.Boosters.BoostersConfig? boosters = null)
    {
        _converters = new Dictionary<string, List<IVersionConverter>>(StringComparer.Ordinal)
        {
            [SaveDataKey.SaveDataCoins] = [new VersionConverterCoinsNullToV0()],
            [SaveDataKey.SaveDataLives] = [new VersionConverterLivesNullToV0()],
            [SaveDataKey.SaveDataBoosters] = [new VersionConverterBoostersNullToV0(boosters)],
            [SaveDataKey.SaveDataAds] = [new VersionConverterAdsNullToV0()],
            [SaveDataKey.SaveDataProgressLevel] = [new VersionConverterProgressLevelNullToV0()],
            [SaveDataKey.SaveDataProgressFeatures] = [new VersionConverterProgressFeaturesNullToV0()],
        };
        // These records have nothing to import, so their only step goes from no version to the
        // current one. Each key gets its own list, so a later step added for one record leaves the
        // others alone.
        foreach (var key in new[]
                 {
                     SaveDataKey.SaveDataOffers, SaveDataKey.SaveDataMetaLocations, SaveDataKey.SaveDataVibrations,
                     SaveDataKey.SaveDataWinStreak, SaveDataKey.SaveDataBattlePass, SaveDataKey.SaveDataPiggyBank,
                     SaveDataKey.SaveDataLuckySpin, SaveDataKey.SaveDataPlayerProfile, SaveDataKey.SAVE_DATA_LEADERBOARD,
                     SaveDataKey.SaveDataDailyReward, SaveDataKey.SaveDataChainOfferStore, SaveDataKey.SaveDataSkipits,
                     SaveDataKey.SaveDataAudio, SaveDataKey.SAVE_DATA_ROULETTE,
                 })
            _converters[key] = [new VersionConverterMockNullToV0()];
    }

    internal IReadOnlyDictionary<string, List<IVersionConverter>> Converters => _converters;

    /// <summary>
    /// Gives the text to load. A missing, null or empty stored version upgrades from no version. A version
    /// with no converter step (higher, lower, unparsable) is logged and the stored text is used as it is,
    /// with <paramref name="isConverted"/> false so that it is not written back.
    /// </summary>
    public string CheckVersionAndGetConvertedJson<T>(T model, string data, out bool isConverted) where T : ISaveModel
    {
        isConverted = false;
        var record = (ISaveData)model.GetDataAsObject();
        var current = record.Version;
        var stored = VersionConverterStepper.StoredVersion(SaveRecordJson.Parse(data));
        // A positive result means upgrade, a negative one downgrade. With current 1.0 and a text
        // without a version the result is 1, so the step from null runs; a stored 1.0 gives 0 and
        // the text returns as it is.
        var result = string.IsNullOrEmpty(stored) ? 1 : Utils.AppUtils.CompareVersions(current, stored);
        if (result == 0) return data;

        var converted = Convert(data, current, result > 0, out var outcome);
        isConverted = outcome != VersionConverterStepper.Outcome.NoMatchingStep;
        return converted;
    }

    /// <summary>
    /// Drops the outcome, so a caller that must know whether a step matched needs
    /// CheckVersionAndGetConvertedJson.
    /// </summary>
    public string Convert(string data, string currentVersion, bool isUpgrading) =>
        Convert(data, currentVersion, isUpgrading, out _);

    private string Convert(string data, string currentVersion, bool isUpgrading, out VersionConverterStepper.Outcome outcome)
    {
        // An empty "Version" steps like no version at all.
        var obj = SaveRecordJson.Parse(data);
        if (VersionConverterStepper.StoredVersion(obj) == "")
        {
            // The first converters start from a null version, which "" would not match, so the
            // member becomes JSON null and the text is rebuilt for the stepper.
            obj[VantorixSDK.Module.Utilities.SaveLoad.Constants.SavePropertyNameConstants.Version] = null;
            data = obj.ToString(Newtonsoft.Json.Formatting.None);
        }
        return VersionConverterStepper.Convert(_converters, data, currentVersion, isUpgrading, out outcome);
    }
}
