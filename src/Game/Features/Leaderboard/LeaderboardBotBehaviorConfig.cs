using Newtonsoft.Json;

namespace VazezeZezureduv.Leaderboard;

/// <summary>A behaviour: its phases and how often each is picked.</summary>
public sealed class LeaderboardBotBehaviorConfig
{
    [JsonProperty] internal BotBehaviorPhaseConfig[] _phases = [];
    [JsonProperty] internal WeightsList _phasesWeights = new();

    public LeaderboardBotBehaviorConfig() { }

    public LeaderboardBotBehaviorConfig(BotBehaviorPhaseConfig[] phases, WeightsList phasesWeights)
    {
        _phases = phases;
        _phasesWeights = phasesWeights;
    }

    public BotBehaviorPhaseConfig[] Phases => _phases;

    /// <summary>Replaces the phases and their weights (the configuration's repair at load).</summary>
    public void SetPhases(BotBehaviorPhaseConfig[] phases, WeightsList weights)
    {
        _phases = phases;
        _phasesWeights = weights;
    }
    public WeightsList PhasesWeights => _phasesWeights;
}
