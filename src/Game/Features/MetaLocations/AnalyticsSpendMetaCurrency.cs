/*
 * Reports spent meta currency as a sum instead of change by change. Initialize takes the current
 * balance as the base and listens to the service. Gains raise the base at once, while losses wait
 * until TrySendSpendCurrency compares the balance with it.
 */
using VazezeZezureduv.Analytics;

namespace VazezeZezureduv.MetaLocations;

/// <summary>Turns decreases of the meta currency into one spend event per report; increases only move the base up.</summary>
public sealed class AnalyticsSpendMetaCurrency
{
    public const string PlacementLocation = "location";

    private int _valueBefore;
    private MetaCurrencyService? _cachedMetaCurrencyService;
    private AnalyticsWrapperService? _cachedAnalyticsService;

    public void Initialize(MetaCurrencyService metaCurrencyService, AnalyticsWrapperService? analyticsService)
    {
        _cachedMetaCurrencyService = metaCurrencyService ?? throw new ArgumentNullException(nameof(metaCurrencyService));
        _cachedAnalyticsService = analyticsService;
        _valueBefore = metaCurrencyService.MetaCurrency;
        metaCurrencyService.EventMetaCurrencyUpdated += OnMetaCurrencyUpdated;
        metaCurrencyService.EventForceSetMetaCurrencyToZero += OnForceSetMetaCurrencyToZero;
    }

    public void DeInitialize()
    {
        if (_cachedMetaCurrencyService is not { } service) return;
        service.EventMetaCurrencyUpdated -= OnMetaCurrencyUpdated;
        service.EventForceSetMetaCurrencyToZero -= OnForceSetMetaCurrencyToZero;
    }

    public void TrySendSpendCurrency()
    {
        if (_cachedMetaCurrencyService is not { } service) return;
        var now = service.MetaCurrency;
        if (now >= _valueBefore) return;
        // From a base of 100, drops to 70 and then 40 go out as one spend of 60; the base becomes
        // 40, so a second call sends nothing.
        _cachedAnalyticsService?.SpendVirtualCurrency(MetaCurrencyService.CurrencyName, PlacementLocation, _valueBefore, _valueBefore - now, false);
        _valueBefore = now;
    }

    private void OnMetaCurrencyUpdated(int value)
    {
        if (value > _valueBefore) _valueBefore = value;
    }

    /// <summary>
    /// Lowering the base along with the balance keeps a forced reset from being reported as a
    /// spend.
    /// </summary>
    private void OnForceSetMetaCurrencyToZero() => _valueBefore = 0;
}
