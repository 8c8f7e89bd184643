namespace Platform.Ads;

/// <summary>How one ad unit of the simulated network behaves.</summary>
public sealed record AdUnitSettings
{
    public AdScenarioMode Mode { get; init; } = AdScenarioMode.Succeed;
    public double LoadDelaySeconds { get; init; } = 1.5;
    public double LoadJitterSeconds { get; init; } = 0.3;

    /// <summary>Share of loads that come back with an advert; the rest are "No Fill".</summary>
    public double FillRate { get; init; } = 1;

    public int FailureCode { get; init; } = -5001;
    public string FailureMessage { get; init; } = "Ad failed to load";
    public double RevenueMin { get; init; } = 0.001;
    public double RevenueMax { get; init; } = 0.02;
    public IReadOnlyList<string> NetworkNames { get; init; } = ["Kestrel Ads", "Tessera Exchange", "Lumen Ads"];
    public string WaterfallName { get; init; } = "control";
    public IReadOnlyList<string> CreativeIds { get; init; } = ["creative-1", "creative-2", "creative-3"];
}
