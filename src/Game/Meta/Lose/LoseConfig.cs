/*
 * Prices another try after a loss and looks up how a lose reason is presented.
 */
using Newtonsoft.Json;
namespace VazezeZezureduv.Lose;

/// <summary>The lose flow: what keeping playing costs and how each lose reason is presented.</summary>
public sealed class LoseConfig
{
    [JsonProperty] internal int _coinsKeepPlayingCost = 100;
    [JsonProperty] internal int _coinsKeepPlayingIncrementPerLose;
    [JsonProperty] internal List<LoseReasonConfig> _loseReasonConfigs =
    [
        new() { ReasonId = "timer", ContentType = LoseReasonConfig.UIContentType.Icon, Icon = "clock", Description = "lose_reason_timer" },
    ];
    [JsonProperty] internal LoseReasonConfig _emptyLoseReasonConfig = new();

    /// <summary>
    /// Grows linearly: 100 with an increment of 50 gives 200 after two losses; the default
    /// increment of 0 keeps it at 100.
    /// </summary>
    public int GetCoinsKeepPlayingCost(int loseCountBefore) => _coinsKeepPlayingCost + loseCountBefore * _coinsKeepPlayingIncrementPerLose;

    public LoseReasonConfig GetLoseReasonConfig(string? reasonId)
    {
        // The first exact, case-sensitive match wins; null or unknown ids get the empty entry.
        foreach (var entry in _loseReasonConfigs)
            if (string.Equals(entry.ReasonId, reasonId, StringComparison.Ordinal)) return entry;
        return _emptyLoseReasonConfig;
    }
}
