using Newtonsoft.Json;
using VazezeZezureduv.Boosters;

namespace VazezeZezureduv.Rewards;

/// <summary>
/// A bundle paid to the player: coins, seconds of infinite lives, skip tickets and boosters. Granting
/// and showing never change it; only <see cref="Add"/> changes its receiver.
/// </summary>
public sealed class RewardConfig
{
    [JsonProperty] internal int _coinsCount;
    [JsonProperty] internal int _livesInfinityInSec;
    [JsonProperty] internal int _skipitsCount;
    [JsonProperty] internal List<BoosterCountConfig> _boosters = [];

    public RewardConfig() { }

    /// <summary>Keeps the passed booster list itself; null gives an empty one.</summary>
    public RewardConfig(int coinsCount, int livesInfinityInSec, List<BoosterCountConfig>? boosters, int skipitsCount)
    {
        _coinsCount = coinsCount;
        _livesInfinityInSec = livesInfinityInSec;
        _boosters = boosters ?? [];
        _skipitsCount = skipitsCount;
    }

    /// <summary>Grants every part through its service, each reported as an earn under <paramref name="analyticsPlacement"/>.</summary>
    public void Acquire(string analyticsPlacement)
    {
        // One write for the whole reward: a stop in the middle never pays part of it.
        using var hold = VantorixSDK.Module.Utilities.SaveLoad.PreferenceStorage.HoldFlushes();
        if (_coinsCount > 0) EconomicsUtility.EarnCoins(_coinsCount, analyticsPlacement);
        if (_livesInfinityInSec > 0) EconomicsUtility.EarnLivesInfinity(_livesInfinityInSec, analyticsPlacement);
        if (_skipitsCount > 0) EconomicsUtility.EarnSkipits(_skipitsCount, analyticsPlacement);
        EconomicsUtility.EarnBoosters(_boosters, analyticsPlacement);
    }

    public bool TryGetCoins(out int coinsCount)
    {
        coinsCount = _coinsCount;
        return coinsCount > 0;
    }

    public bool TryGetInfinityLives(out int durationInSec)
    {
        durationInSec = _livesInfinityInSec;
        return durationInSec > 0;
    }

    public bool TryGetSkipits(out int skipitsCount)
    {
        skipitsCount = _skipitsCount;
        return skipitsCount > 0;
    }

    public bool TryGetFirstBooster(out BoosterCountConfig? boosterConfig)
    {
        boosterConfig = _boosters.Count > 0 ? _boosters[0] : null;
        return boosterConfig is not null;
    }

    public List<BoosterCountConfig> GetBoosters() => _boosters;

    public int GetItemsInRewardCount() =>
        (_coinsCount > 0 ? 1 : 0) + (_livesInfinityInSec > 0 ? 1 : 0) + (_skipitsCount > 0 ? 1 : 0) + _boosters.Count;

    public bool IsMultiple() => GetItemsInRewardCount() > 1;

    /// <summary>Sums another reward into this one; boosters of one id end as one entry, new ids are appended.</summary>
    public void Add(RewardConfig rewardConfigToAdd)
    {
        _coinsCount += rewardConfigToAdd._coinsCount;
        _livesInfinityInSec += rewardConfigToAdd._livesInfinityInSec;
        _skipitsCount += rewardConfigToAdd._skipitsCount;
        foreach (var entry in rewardConfigToAdd._boosters)
        {
            var own = _boosters.Find(b => string.Equals(b.BoosterId, entry.BoosterId, StringComparison.Ordinal));
            if (own is not null) own.Count += entry.Count;
            else _boosters.Add(new BoosterCountConfig(entry.BoosterId, entry.Count));
        }
    }
}
