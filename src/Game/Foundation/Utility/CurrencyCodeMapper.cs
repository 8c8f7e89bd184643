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
