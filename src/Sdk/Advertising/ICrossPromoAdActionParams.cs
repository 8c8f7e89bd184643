namespace VantorixSDK.Module.Advertising;

/// <summary>An ad event of the cross-promotion: which creative of which campaign, and from where it came.</summary>
public interface ICrossPromoAdActionParams : IAdActionParams
{
    CrossPromoAdType CrossPromoAdType { get; }
    string MediationName { get; }
    string CreativeName { get; }
    string AppName { get; }
    string CampaignName { get; }
    string PlatformAppId { get; }
    string SourceType { get; }
    int Retry { get; }
    int Timeout { get; }
}
