using VantorixSDK.Core.Config;

namespace VantorixSDK.Module.Analytics.Firebase;

/// <summary>Ad networks whose impressions are not reported as "ad_impression" (they report their revenue themselves).</summary>
public sealed class FirebaseRevenueFilterSettings : SingletonSettingsAsset<FirebaseRevenueFilterSettings>
{
    public static readonly IReadOnlyList<string> DefaultNetworksToFilter = ["AdMob", "Google Ad Manager"];

    public bool _revenueFilterEnabledAndroid;
    public bool _revenueFilterEnabledIos;
    public List<string> _networksToFilter = [.. DefaultNetworksToFilter];

    public bool RevenueFilterEnabled => _revenueFilterEnabledAndroid;

    public IReadOnlyList<string> NetworksToFilter => _networksToFilter ?? [];

    private static FirebaseRevenueFilterSettings? _override;

    /// <summary>The shipped asset, or null when there is none; tests put their own in its place.</summary>
    internal static FirebaseRevenueFilterSettings? Current
    {
        get => _override ?? (DoesInstanceExist ? Instance : null);
        set => _override = value;
    }
}
