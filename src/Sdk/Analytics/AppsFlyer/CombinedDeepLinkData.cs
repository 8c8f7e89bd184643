/*
 * Keeps a deep link and conversion data side by side and merges them on request. AppsFlyerEvents
 * fills DeepLink and SetConversion as answers arrive, then calls Compute once both had their
 * chance. CombinedDeepLink and the indexer give null until Compute has run, and later changes to
 * the inputs do not alter its result.
 */
using System.Globalization;
using Platform.Attribution;

namespace VantorixSDK.Module.Analytics.AppsFlyer;

/// <summary>The launch's deep link and conversion data, and their merge: deep-link values first, conversion values where the link has none.</summary>
public sealed class CombinedDeepLinkData : ICombinedDeepLinkData, IDisposable
{
    public const string AfStatusKey = "af_status";
    public const string IsFirstLaunchKey = "is_first_launch";
    public const string NonOrganicValue = "Non-organic";

    private Dictionary<string, object>? _conversion;
    private Dictionary<string, object>? _combined;

    public AttributionDeepLink? DeepLink { get; set; }
    public IReadOnlyDictionary<string, object>? Conversion => _conversion;
    public IReadOnlyDictionary<string, object>? CombinedDeepLink => _combined;
    /// <summary>
    /// Null means no conversion data has been set; false also covers data in which the key is
    /// missing or unreadable.
    /// </summary>
    public bool? IsFirstLaunch { get; private set; }
    public bool? IsNonOrganicInstall { get; private set; }

    public object? this[string key] => GetCombinedDeepLinkValue(key);

    public void SetConversion(Dictionary<string, object>? conversion)
    {
        _conversion = conversion;
        if (conversion is null)
        {
            IsFirstLaunch = null;
            IsNonOrganicInstall = null;
            return;
        }
        // Text lets a JSON true and the string "True" both parse as true, while "1" does not parse
        // and gives false. The status below must match NonOrganicValue exactly, including case.
        IsFirstLaunch = conversion.TryGetValue(IsFirstLaunchKey, out var first) && bool.TryParse(Text(first), out var isFirst) && isFirst;
        IsNonOrganicInstall = conversion.TryGetValue(AfStatusKey, out var status) && Text(status) == NonOrganicValue;
    }

    public void Compute()
    {
        var link = DeepLink?.Parameters;
        var combined = new Dictionary<string, object>(link?.Count ?? _conversion?.Count ?? 0);
        if (link is not null)
            foreach (var (key, value) in link) combined[key] = value;
        // A conversion value fills a key that the link lacks or holds as empty text. For example,
        // link {a: "x", b: ""} and conversion {a: "y", b: "z", c: 1} give {a: "x", b: "z", c: 1}.
        if (_conversion is not null)
            foreach (var (key, value) in _conversion)
                if (!combined.TryGetValue(key, out var kept) || string.IsNullOrEmpty(Text(kept))) combined[key] = value;
        _combined = combined;
    }

    public object? GetDeepLinkValue(string key) => Lookup(DeepLink?.Parameters, key);
    public object? GetConversionValue(string key) => Lookup(_conversion, key);
    public object? GetCombinedDeepLinkValue(string key) => Lookup(_combined, key);

    public void Dispose()
    {
        DeepLink = null;
        _conversion = null;
        _combined = null;
    }

    /// <summary>
    /// A missing map, a null key and an unknown key all give null, so callers need no checks of
    /// their own.
    /// </summary>
    private static object? Lookup(IReadOnlyDictionary<string, object>? map, string key) =>
        map is not null && key is not null && map.TryGetValue(key, out var value) ? value : null;

    /// <summary>
    /// The invariant culture makes 1.5 read "1.5" under any device language.
    /// AppsFlyerConversionSource hashes this text and compares it across launches, so changing the
    /// format would make known data look new.
    /// </summary>
    internal static string Text(object? value) => value switch
    {
        null => "",
        string s => s,
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
