/*
 * Copies an ad info into an event record in two separate sets: the base fields through the
 * inherited setters, and the impression values under their parameter names.
 */
using Platform.Ads;
using VantorixSDK.Module.Advertising.Mediation;

namespace VantorixSDK.Module.Advertising.AppLovin;

/// <summary>The event record of the desktop advertising service, filled from the network's ad info.</summary>
public sealed class AppLovinMediationAdActionParams : AbstractMediationAdActionParams
{
    public void SetBaseParameters(AdInfo info, string countryCode)
    {
        // A blank placement in the info leaves the one already in the record untouched.
        if (!string.IsNullOrWhiteSpace(info.Placement)) SetPlacement(info.Placement);
        SetAdNetworkName(info.NetworkName);
        // Upper-cases the format's name independently of the culture, so Banner would be reported
        // as BANNER.
        SetAdFormatName(info.Format.ToString().ToUpperInvariant());
        SetCountryCode(countryCode);
        SetRevenue(info.Revenue);
        SetCreativeId(info.CreativeId);
    }

    public void SetImpressionParameters(AdInfo info, string countryCode)
    {
        SetImpressionParameter("adUnitId", info.AdUnitId);
        SetImpressionParameter("adFormat", info.Format.ToString().ToUpperInvariant());
        SetImpressionParameter("networkName", info.NetworkName);
        SetImpressionParameter("placement", info.Placement);
        // Never negative here: -1 is recorded as 0, while 0.02 stays 0.02.
        SetImpressionParameter("revenue", Math.Max(0, info.Revenue));
        SetImpressionParameter("countryCode", countryCode);
        SetImpressionParameter("networkPlacement", info.NetworkPlacement);
    }
}
