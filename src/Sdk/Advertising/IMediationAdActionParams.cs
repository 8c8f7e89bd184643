namespace VantorixSDK.Module.Advertising;

/// <summary>An ad event of the mediation network: who served it and what it earned.</summary>
public interface IMediationAdActionParams : IAdActionParams
{
    string MediationName { get; }
    string AdFormatName { get; }
    string AdNetworkName { get; }
    string CountryCode { get; }
    double Revenue { get; }

    /// <summary>The impression data the network reported, in the order it was set.</summary>
    IReadOnlyDictionary<string, object> GetImpressionParameters();
}
