/*
 * Stands in for the demand network by writing each call as one JSON line and keeping the latest
 * options and a start count in memory. The order of the lines shows whether the options came
 * before the start.
 */
using Newtonsoft.Json;
using Platform.Diagnostics;

namespace Platform.Bidding;

/// <summary>The audience network on the desktop: it only records how it was started ("audience.log").</summary>
public sealed class SimulatedAudienceNetwork : IAudienceNetwork
{
    public StandInLog StandInLog { get; set; } = new("audience");

    public string BuildVersion => "6.16.0-desktop";

    public int InitializeCount { get; private set; }

    public IReadOnlyList<string> DataProcessingOptions { get; private set; } = [];

    public void SetDataProcessingOptions(IReadOnlyList<string> options, int country, int state)
    {
        // Copied, so a later change to the caller's list does not alter the record.
        DataProcessingOptions = options.ToArray();
        StandInLog.Write(JsonConvert.SerializeObject(new { what = "data processing options", options, country, state }));
    }

    public void Initialize()
    {
        InitializeCount++;
        StandInLog.Write(JsonConvert.SerializeObject(new { what = "initialize" }));
    }
}
