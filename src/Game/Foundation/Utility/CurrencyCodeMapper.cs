using System.Globalization;

namespace Common.Utility;

/// <summary>ISO 4217 currency code to symbol, from the platform's culture data.</summary>
public static class CurrencyCodeMapper
{
    private static Dictionary<string, string>? _symbolsByCode;

    /// <summary>Built once on first use; the first region seen for a currency decides its symbol.</summary>
    public static IReadOnlyDictionary<string, string> SymbolsByCode => _symbolsByCode ??= Build();

    /// <summary>The symbol of <paramref name="code"/>, or the code itself when it has none.</summary>
    public static string GetSymbol(string code) =>
        SymbolsByCode.TryGetValue(code, out var symbol) ? symbol : code;

    // ISO 4217 minor units of the currencies that differ from two; the culture data cannot be trusted
    // for this (some ICU builds report three digits for en-US and de-DE).
    private static readonly Dictionary<string, int> DecimalsByCode = new(StringComparer.Ordinal)
    {
        ["BIF"] = 0, ["CLP"] = 0, ["DJF"] = 0, ["GNF"] = 0, ["ISK"] = 0, ["JPY"] = 0, ["KMF"] = 0, ["KRW"] = 0,
        ["PYG"] = 0, ["RWF"] = 0, ["UGX"] = 0, ["UYI"] = 0, ["VND"] = 0, ["VUV"] = 0, ["XAF"] = 0, ["XOF"] = 0, ["XPF"] = 0,
        ["BHD"] = 3, ["IQD"] = 3, ["JOD"] = 3, ["KWD"] = 3, ["LYD"] = 3, ["OMR"] = 3, ["TND"] = 3,
    };

    /// <summary>How many decimals an amount of the currency shows: two unless the currency has another minor unit.</summary>
    public static int GetDecimalDigits(string code) => DecimalsByCode.TryGetValue(code ?? "", out var digits) ? digits : 2;

    private static Dictionary<string, string> Build()
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var culture in CultureInfo.GetCultures(CultureTypes.SpecificCultures))
        {
            RegionInfo region;
            try { region = new RegionInfo(culture.Name); }
            catch (ArgumentException) { continue; } // a culture without a usable region
            if (!string.IsNullOrEmpty(region.ISOCurrencySymbol))
                map.TryAdd(region.ISOCurrencySymbol, region.CurrencySymbol);
        }
        return map;
    }
}
