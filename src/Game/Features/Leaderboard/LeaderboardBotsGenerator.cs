using Common.Utility;

namespace VazezeZezureduv.Leaderboard;

/// <summary>
/// Makes the bots from the configuration with seeded streams: the same configuration and country
/// give the same bots on every device. The draws follow a fixed order; changing it changes every bot.
/// </summary>
public sealed class LeaderboardBotsGenerator
{
    public const int CHAR_TO_INT_INCREASING_MULTIPLIER = 77;
    public const int INT_FLOAT_PRECISION = 10000;

    private readonly LeaderboardBotsGenerateConfig _botGenerateConfig;
    private readonly HashSet<int> _excludedBotBehaviorsCountry;
    private readonly Random _randomMain;
    private readonly Random _randomCountry;
    private readonly int _botMultiplierMin;
    private readonly int _botMultiplierMax;

    public LeaderboardBotsGenerator(LeaderboardBotsGenerateConfig botGenerateConfig, string region)
    {
        _botGenerateConfig = botGenerateConfig;
        _excludedBotBehaviorsCountry = [.. botGenerateConfig.ExcludedBotBehaviorsInCountry];
        _randomMain = new Random(botGenerateConfig.SeedForRandom);
        _randomCountry = new Random(CountrySeed(region));
        _botMultiplierMin = (int)MathF.Floor(botGenerateConfig.BotPointsGainMultiplier.Min * INT_FLOAT_PRECISION);
        _botMultiplierMax = (int)MathF.Floor(botGenerateConfig.BotPointsGainMultiplier.Max * INT_FLOAT_PRECISION);
    }

    /// <summary>Sum of (i × 77 + 1) × code unit i, wrapping in 32 bits; 0 for an empty region.</summary>
    public static int CountrySeed(string? region)
    {
        var seed = 0;
        if (string.IsNullOrEmpty(region)) return seed;
        unchecked
        {
            for (var i = 0; i < region.Length; i++) seed += (i * CHAR_TO_INT_INCREASING_MULTIPLIER + 1) * region[i];
        }
        return seed;
    }

    public IEnumerable<LeaderboardBotData> EnGenerateInitialBots()
    {
        var names = ReadLines(_botGenerateConfig.NamesText);
        var keyed = names.Select(name => (Key: _randomMain.Next(), Name: name)).ToList();
        // OrderBy is stable: names with equal keys keep their order.
        var queue = new Queue<string>(keyed.OrderBy(k => k.Key).Select(k => k.Name));
        for (var i = 0; i < _botGenerateConfig.BotsCount; i++) yield return GenerateBotInitialInfo(queue);
    }

    public LeaderboardBotData GenerateBotInitialInfo(Queue<string> namesQueue)
    {
        var group = _botGenerateConfig.GetRandomBotGroupConfig(_randomMain);
        var nameRoll = _randomMain.Next(0, 100);
        var avatarRoll = _randomMain.Next(0, 100);
        // A names text shorter than the bots needs makes up the rest as default names.
        var profileName = nameRoll < group.NameDefaultChance || namesQueue.Count == 0
            ? PlayerNameUtility.GenerateRandomName(_randomMain)
            : namesQueue.Dequeue();
        var avatarIndex = avatarRoll < group.AvatarDefaultChance ? -1 : group.Avatars.GetWeightedRandomNumber(_randomMain);
        var frameIndex = group.Frames.GetWeightedRandomNumber(_randomMain);
        var count = _botGenerateConfig.BotsCount;
        var a = _randomMain.Next(0, count);
        var startPoints = (int)MathF.Floor(_botGenerateConfig.EvaluatePointsDistribution((float)a / count * 100f));
        var behaviorIndex = Math.Min(group.Behaviors.GetWeightedRandomNumber(_randomMain), _botGenerateConfig.GetBotBehaviorsCount() - 1);
        var isCountry = IsEligibleForCountry(_randomCountry, startPoints, behaviorIndex);
        var multiplier = _randomMain.Next(_botMultiplierMin, _botMultiplierMax) / (float)INT_FLOAT_PRECISION;
        return new LeaderboardBotData(profileName, avatarIndex, frameIndex, startPoints, behaviorIndex, isCountry, 0, multiplier);
    }

    public bool IsEligibleForCountry(Random random, int botStartPoints, int botBehavior)
    {
        if (botStartPoints > _botGenerateConfig.MaxStartPointsCountry || _excludedBotBehaviorsCountry.Contains(botBehavior)) return false;
        return random.Next(0, 100) <= _botGenerateConfig.BotInCountryChance;
    }

    // One name a line; a "\r" before the break is dropped, and so is an empty last line.
    internal static List<string> ReadLines(string text)
    {
        var lines = text.Split('\n').Select(l => l.TrimEnd('\r')).ToList();
        if (lines.Count > 0 && lines[^1].Length == 0) lines.RemoveAt(lines.Count - 1);
        return lines;
    }
}
