/*
 * Filters the waterfall names that the ad modules pass in after each load and forwards the new
 * ones to analytics. A dictionary keeps the last name per ad unit, so repeated loads from the same
 * waterfall send nothing.
 */
using VantorixSDK.Module.Analytics;

namespace VantorixSDK.Module.Advertising.AppLovin;

/// <summary>Reports the test waterfall each ad unit was served from to the publisher's analytics, once per unit.</summary>
public sealed class AppLovinAbTestHandler
{
    public const string AbTestNameTemplate = "{0}_TestName";
    public const string AbTestServiceName = "AL";
    public const string ControlGroupName = "control";

    private readonly IOrvanmetrics? _orvanmetrics = Vantorix.ServiceLocator.ResolveInterface<IOrvanmetrics>();
    private readonly Dictionary<string, string> _abTestProperties = new(StringComparer.Ordinal);

    public void SetAbTestInfoIfNeeded(string adUnitId, string waterfall)
    {
        if (string.IsNullOrEmpty(waterfall) || string.Equals(waterfall, ControlGroupName, StringComparison.OrdinalIgnoreCase)) return;
        if (_abTestProperties.TryGetValue(adUnitId, out var old))
        {
            if (old == waterfall) return;
            // The change is only logged as a warning; the new name still replaces the old one and
            // is sent.
            Vantorix.Logger.LogWarning("[AppLovin][AppLovinAbTestHandler] Trying to set a different value for AdUnitId: " + adUnitId + ". OldValue: " + old + ". New Value: " + waterfall);
        }
        _abTestProperties[adUnitId] = waterfall;
        // For the unit "u1" the property key is "u1_TestName".
        _orvanmetrics?.SetAbProperties(AbTestServiceName, new Dictionary<string, string> { [string.Format(AbTestNameTemplate, adUnitId)] = waterfall });
    }
}
