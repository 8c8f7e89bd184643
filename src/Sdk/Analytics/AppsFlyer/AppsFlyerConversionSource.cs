using System.Text;
using VantorixSDK.Core.Utilities;
using VantorixSDK.Module.Utilities.SaveLoad;

namespace VantorixSDK.Module.Analytics.AppsFlyer;

/// <summary>
/// Reports the install's conversion data to the user analytics, only when it differs from what was
/// reported before: a stable hash of the data (without "is_first_launch") is kept across launches.
/// </summary>
public sealed class AppsFlyerConversionSource : IConversionSource, IDisposable
{
    public const string ConversionHashKey = "VantorixSDK.AppsFlyer.ConversionHash";

    private static readonly string[] DroppedKeys = ["idfa", "advertising_id"];

    public AppsFlyerConversionSource() => AppsFlyerEvents.ConversionDataSuccess += OnConversionData;

    public event Action<string, Dictionary<string, object>>? OnConversionDataReceived;

    public string ServiceName => AppsFlyerConstants.ServiceName;

    /// <summary>The hash of the last reported data; setting a value stores and flushes it, setting none changes nothing.</summary>
    public int? LastReceivedConversionHash
    {
        get => PreferenceStorage.Store.HasKey(ConversionHashKey) ? PreferenceStorage.Store.GetInt(ConversionHashKey) : null;
        set
        {
            if (value is not { } hash) return;
            PreferenceStorage.Store.SetInt(ConversionHashKey, hash);
            PreferenceStorage.Flush();
        }
    }

    public void Dispose() => AppsFlyerEvents.ConversionDataSuccess -= OnConversionData;

    /// <summary>The hash of <paramref name="data"/> as kept under <see cref="ConversionHashKey"/>.</summary>
    public static int ConversionHash(IEnumerable<KeyValuePair<string, object>> data)
    {
        var text = new StringBuilder();
        foreach (var (key, value) in data)
        {
            if (string.Equals(key, CombinedDeepLinkData.IsFirstLaunchKey, StringComparison.OrdinalIgnoreCase)) continue;
            text.Append('[').Append(key).Append(", ").Append(ValueText(value)).Append(']');
        }
        return SaveUtility.StableHash(text.ToString());
    }

    private void OnConversionData(Dictionary<string, object> data)
    {
        var sorted = new SortedDictionary<string, object>(StringComparer.OrdinalIgnoreCase);
        foreach (var (key, value) in data)
            if (!DroppedKeys.Contains(key, StringComparer.OrdinalIgnoreCase)) sorted[key] = value;
        if (sorted.Count == 0) return;

        var hash = ConversionHash(data);
        if (LastReceivedConversionHash == hash) return;
        LastReceivedConversionHash = hash;
        OnConversionDataReceived?.Invoke(ServiceName, new Dictionary<string, object>(sorted, StringComparer.OrdinalIgnoreCase));
    }

    private static string ValueText(object? value) =>
        value is string or null or bool or IFormattable ? CombinedDeepLinkData.Text(value) : JsonUtility.Serialize(value);
}
