namespace Platform.Attribution;

/// <summary>One advert impression's revenue as the attribution client records it; the mediation is the client's numeric code.</summary>
public sealed record AttributionAdRevenue(string MonetizationNetwork, int MediationNetwork, string CurrencyIso4217Code, double EventRevenue);
