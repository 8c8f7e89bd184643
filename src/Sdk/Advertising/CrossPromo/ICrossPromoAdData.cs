/*
 * Describes promotions as read-only data, with a shared base and one interface per format. The
 * banner adds its own pictures and a background colour.
 */
using System.Numerics;

namespace VantorixSDK.Module.Advertising.CrossPromo;

/// <summary>One promotion, read from the document.</summary>
public interface ICrossPromoAdData
{
    string CreativeName { get; }
    string CreativeId { get; }
    string AppName { get; }
    string CampaignName { get; }
    string AndroidAppId { get; }
    string IOSAppId { get; }
    string StoreId { get; }
    string ContentPath { get; }
    ContentSourceType SourceType { get; }
}

public interface IBannerAdData : ICrossPromoAdData
{
    string BackgroundPath { get; }
    string DownloadButtonPath { get; }
    Vector4 BackgroundColor { get; }
}

/// <summary>
/// Adds no members; it gives in-game promotions a type of their own.
/// </summary>
public interface IInGameAdsAdData : ICrossPromoAdData;
