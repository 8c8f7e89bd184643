namespace Platform.Attribution;

/// <summary>The consent record the attribution client is given; an unset answer is one nobody asserted.</summary>
public sealed record AttributionConsent(bool? IsUserSubjectToGdpr, bool? HasConsentForDataUsage, bool? HasConsentForAdsPersonalization, bool? HasConsentForAdStorage);
