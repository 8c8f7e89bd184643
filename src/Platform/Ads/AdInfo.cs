namespace Platform.Ads;

/// <summary>What the network says about one advert it served.</summary>
public sealed record AdInfo(
    string AdUnitId,
    AdFormat Format,
    string Placement,
    string NetworkName,
    string NetworkPlacement,
    string CreativeId,
    double Revenue,
    string WaterfallName);
