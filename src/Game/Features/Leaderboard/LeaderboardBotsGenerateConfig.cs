/*
 * Holds the settings from which bots are generated and their points and contests worked out, and
 * repairs them. JSON fills the underscored fields; the generator and the controller read them
 * through the properties and the draw methods. Validate must run before the first bot is made,
 * because an empty group list or a reversed range would throw in those draws. The draw methods
 * advance the caller's Random, so the order in which they are called is part of the result.
 */
using Engine.Tweening;
using Newtonsoft.Json;

namespace VazezeZezureduv.Leaderboard;

/// <summary>How the bots of the leaderboards are made and how their points grow.</summary>
public sealed class LeaderboardBotsGenerateConfig
{
    /// <summary>
    /// Seeds the generator's main stream and, added to a bot's index, that bot's walk through its
    /// phases.
    /// </summary>
    [JsonProperty] internal int _seedForRandom;
    [JsonProperty] internal int _botsCount;
    /// <summary>Content path of the names text, one name a line.</summary>
    [JsonProperty] internal string _namesSourceConfig = "";
    [JsonProperty] internal LeaderboardBotBehaviorConfig[] _botBehaviors = [];
    [JsonProperty] internal LeaderboardBotsGroupConfig[] _botGroups = [];
    [JsonProperty] internal WeightsList _botGroupsWeights = new();
    [JsonProperty] internal CurvePoint[] _pointsDistribution = [];
    [JsonProperty] internal FloatRange _botPointsGainMultiplier = new(1f, 1f);
    [JsonProperty] internal int _year = 2025;
    [JsonProperty] internal int _month = 1;
    [JsonProperty] internal int _day = 1;
    /// <summary>
    /// A bot with more start points than this is not a country bot, and no number is drawn for it
    /// from the country stream.
    /// </summary>
    [JsonProperty] internal int _maxStartPointsCountry;
    [JsonProperty] internal int _botInCountryChance;
    [JsonProperty] internal int[] _excludedBotBehaviorsInCountry = [];
    [JsonProperty] internal IntRange[] _weeklyBotsRandomCountList = [];
    [JsonProperty] internal IntRange _weeklyRandomStartScore;
    [JsonProperty] internal int[] _excludedBotBehaviorsInWeekly = [];

    /// <summary>The names text itself, read from <see cref="NamesSourceConfig"/> when the configuration loads.</summary>
    [JsonIgnore] public string NamesText = "";

    /// <summary>
    /// Built at the first evaluation and then kept, so later changes to the distribution's keys
    /// have no effect.
    /// </summary>
    private AnimationCurve? _curve;

    public int SeedForRandom => _seedForRandom;
    public int BotsCount => _botsCount;
    public string NamesSourceConfig => _namesSourceConfig;
    public FloatRange BotPointsGainMultiplier => _botPointsGainMultiplier;
    public int MaxStartPointsCountry => _maxStartPointsCountry;
    public int BotInCountryChance => _botInCountryChance;
    public IReadOnlyList<int> ExcludedBotBehaviorsInCountry => _excludedBotBehaviorsInCountry;
    public IReadOnlyList<int> ExcludedBotBehaviorsInWeekly => _excludedBotBehaviorsInWeekly;
    public IReadOnlyList<IntRange> WeeklyBotsRandomCountList => _weeklyBotsRandomCountList;
    public IntRange WeeklyRandomStartScore => _weeklyRandomStartScore;
    public IReadOnlyList<LeaderboardBotsGroupConfig> BotGroups => _botGroups;
    public WeightsList BotGroupsWeights => _botGroupsWeights;

    /// <summary>
    /// Hour 0 of the bots' timelines. Moving it changes their all-time points and the phases a
    /// contest falls on.
    /// </summary>
    public DateTime InitialDateTimeUtc => new(_year, _month, _day, 0, 0, 0, DateTimeKind.Utc);

    public LeaderboardBotBehaviorConfig GetBotBehavior(int index) => _botBehaviors[index];

    public int GetBotBehaviorsCount() => _botBehaviors.Length;

    /// <summary>
    /// Weights beyond the last group count for that group: with 4 weights and 3 groups, a drawn 3
    /// becomes 2.
    /// </summary>
    public LeaderboardBotsGroupConfig GetRandomBotGroupConfig(Random random) =>
        _botGroups[Math.Min(_botGroupsWeights.GetWeightedRandomNumber(random), _botGroups.Length - 1)];

    /// <summary>Start points at a percent of the population (0..100), linear between the keys.</summary>
    public float EvaluatePointsDistribution(float percent) => (_curve ??= BuildCurve()).Evaluate(percent);

    /// <summary>Bots taking part in contest <paramref name="contestNumber"/>; the last pair holds for every later contest.</summary>
    public int GetBotsWeeklyCount(Random random, int contestNumber)
    {
        if (_weeklyBotsRandomCountList.Length == 0) return 0;
        // Contest 1 takes the first pair; with three pairs, contest 7 is clamped to index 2. The
        // maximum is exclusive, so a pair of 20 and 30 gives 20 to 29 bots.
        var pair = _weeklyBotsRandomCountList[Math.Clamp(contestNumber - 1, 0, _weeklyBotsRandomCountList.Length - 1)];
        return random.Next(pair.Min, pair.Max);
    }

    public int GetBotWeeklyStartingScore(Random random) => random.Next(_weeklyRandomStartScore.Min, _weeklyRandomStartScore.Max);

    private AnimationCurve BuildCurve()
    {
        // The slopes below are taken between neighbours, so the keys must be in order of time
        // first.
        var keys = _pointsDistribution.OrderBy(p => p.Time).ToArray();
        var curve = new AnimationCurve();
        for (var i = 0; i < keys.Length; i++)
        {
            // Giving both ends of a segment its own slope keeps the curve straight there. For keys
            // (0, 0), (50, 100) and (100, 400), the middle key gets 2 on the left and 6 on the
            // right.
            var left = i > 0 ? Slope(keys[i - 1], keys[i]) : 0f;
            var right = i < keys.Length - 1 ? Slope(keys[i], keys[i + 1]) : 0f;
            curve.AddKey(new Keyframe(keys[i].Time, keys[i].Value, left, right));
        }
        return curve;
    }

    /// <summary>
    /// Two keys at the same time would divide by zero; they get a flat slope.
    /// </summary>
    private static float Slope(CurvePoint a, CurvePoint b) => b.Time > a.Time ? (b.Value - a.Value) / (b.Time - a.Time) : 0f;

    /// <summary>
    /// Mends values that would hang or crash the bots (an empty count list, pairs whose minimum is above
    /// their maximum, phases under an hour, behaviours without phases) and returns what it mended.
    /// </summary>
    public List<string> Validate()
    {
        // Repairs happen in place, and the messages only report them. The caller adds its own
        // messages to the returned list.
        var fixes = new List<string>();
        if (_botsCount < 0) { fixes.Add($"botsCount {_botsCount} is below 0; no bots"); _botsCount = 0; }
        // Without bots nothing below is ever drawn from.
        if (_botsCount == 0) return fixes;
        if (_botPointsGainMultiplier.Min > _botPointsGainMultiplier.Max)
        {
            fixes.Add("botPointsGainMultiplier: the minimum is above the maximum; the minimum holds for both");
            // Random.Next returns the minimum when both ends are equal, so a range of 1.5 to 1
            // gives every bot 1.5 instead of throwing.
            _botPointsGainMultiplier = _botPointsGainMultiplier with { Max = _botPointsGainMultiplier.Min };
        }
        if (_weeklyRandomStartScore.Min > _weeklyRandomStartScore.Max)
        {
            fixes.Add("weeklyRandomStartScore: the minimum is above the maximum; the minimum holds for both");
            _weeklyRandomStartScore = _weeklyRandomStartScore with { Max = _weeklyRandomStartScore.Min };
        }
        if (_weeklyBotsRandomCountList.Length == 0)
        {
            fixes.Add("weeklyBotsRandomCountList is empty; no bot takes part in a contest");
            _weeklyBotsRandomCountList = [new IntRange(0, 0)];
        }
        for (var i = 0; i < _weeklyBotsRandomCountList.Length; i++)
        {
            var pair = _weeklyBotsRandomCountList[i];
            // A negative minimum is raised without a message: (−5, 10) becomes (0, 10), while (−5,
            // −2) becomes (0, 0) and is reported by the next check.
            if (pair.Min < 0) pair = pair with { Min = 0 };
            if (pair.Min > pair.Max) { fixes.Add($"weeklyBotsRandomCountList[{i}]: the minimum is above the maximum; the minimum holds for both"); pair = pair with { Max = pair.Min }; }
            _weeklyBotsRandomCountList[i] = pair;
        }
        for (var b = 0; b < _botBehaviors.Length; b++)
        {
            var behavior = _botBehaviors[b];
            var kept = new List<BotBehaviorPhaseConfig>();
            var weights = new List<int>();
            for (var p = 0; p < behavior._phases.Length; p++)
            {
                var phase = behavior._phases[p];
                // A missing or negative weight counts as 0, and weights beyond the last phase are
                // dropped.
                var weight = p < behavior._phasesWeights._weights.Length ? Math.Max(0, behavior._phasesWeights._weights[p]) : 0;
                // The walk takes one step per phase from the origin on, so very short phases would
                // make it very long. Skipping here leaves out the weight too, which keeps both
                // lists aligned.
                if (phase.PhaseDurationHours < 1) { fixes.Add($"botBehaviors[{b}].phases[{p}] lasts under an hour; left out"); continue; }
                if (phase.AddPointsMinInclusive > phase.AddPointsMaxExclusive)
                {
                    fixes.Add($"botBehaviors[{b}].phases[{p}]: the minimum is above the maximum; the minimum holds for both");
                    phase = phase with { AddPointsMaxExclusive = phase.AddPointsMinInclusive };
                }
                kept.Add(phase);
                weights.Add(weight);
            }
            if (kept.Count == 0) { fixes.Add($"botBehaviors[{b}] has no phase of an hour or more; one idle phase stands in"); kept.Add(new(24, 0, 0)); weights.Add(1); }
            // Comes after the idle phase is added, so that phase, with its weight of 1, passes.
            // Weights of 0 and 0 become 1 and 1.
            if (weights.Sum() <= 0) { fixes.Add($"botBehaviors[{b}]: the phase weights add up to 0; every phase weighs 1"); weights = kept.Select(_ => 1).ToList(); }
            // Written back even when nothing was mended, so each behaviour ends with exactly one
            // weight per phase.
            behavior.SetPhases(kept.ToArray(), new WeightsList(weights.ToArray()));
        }
        if (_botBehaviors.Length == 0) { fixes.Add("botBehaviors is empty; one idle behaviour stands in"); _botBehaviors = [new([new(24, 0, 0)], new(1))]; }
        // Both chances of 100 beat every roll of 0 to 99, so this group's bots get the default
        // avatar and a generated name.
        if (_botGroups.Length == 0) { fixes.Add("botGroups is empty; one plain group stands in"); _botGroups = [new(100, new(1), new(1), new(1), 100)]; }
        foreach (var (group, g) in _botGroups.Select((group, g) => (group, g)))
        {
            // The generator would cap a surplus draw to the last behaviour and make it too
            // frequent. With two behaviours, weights 5, 3 and 2 become 5 and 3.
            if (group.Behaviors.Weights.Count > _botBehaviors.Length)
            {
                fixes.Add($"botGroups[{g}].behaviorsWeights names more behaviours than there are; the rest are left out");
                group.SetBehaviors(new WeightsList(group.Behaviors.Weights.Take(_botBehaviors.Length).ToArray()));
            }
        }
        return fixes;
    }
}
