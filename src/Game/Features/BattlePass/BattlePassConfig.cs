using Common.ServiceLocator;
using Newtonsoft.Json;
using VazezeZezureduv.Features;
using VazezeZezureduv.Progress;
using VazezeZezureduv.Rewards;
using VazezeZezureduv.Store;

namespace VazezeZezureduv.BattlePass;

/// <summary>The battle-pass section of the meta configuration: seasons, stars per win, the gold pass and the step track.</summary>
public sealed class BattlePassConfig : IActivationConfig
{
    public bool IsBattlePassFlowEnabled;
    public int EnableFromLevelNumber;
    public int ActiveStateDurationInSec;
    public int InactiveStateDurationInSec;
    [JsonProperty] internal List<CountByDifficultyType> _starsToAddByDifficultyTypeList = [];
    [JsonProperty] internal string _goldPassProductId = "";
    public int MaxLivesCountReward = 8;
    public RewardConfig GoldPassReward = new();
    /// <summary>Sprite key of the profile frame the gold pass unlocks.</summary>
    public string RewardFrameIcon = "";
    public int ForceShowGoldPassPopupCooldownInSec;
    public BattlePassProgressionConfig? ProgressionConfig;

    public string GoldPassProductId => _goldPassProductId;

    public bool GetIsFeatureEnabled() => IsBattlePassFlowEnabled;
    public int GetEnableFromLevelNumber() => EnableFromLevelNumber;
    public int GetActiveStateDurationInSec() => ActiveStateDurationInSec;
    public int GetInactiveStateDurationInSec() => InactiveStateDurationInSec;

    /// <summary>The stars a won level of that difficulty adds; 0 when the list has no entry for it.</summary>
    public int GetStarsCountToAdd(LevelDifficultyType difficultyType) =>
        _starsToAddByDifficultyTypeList.Find(e => e is not null && e.DifficultyType == difficultyType)?.Count ?? 0;

    public StoreProductConfig? GetGoldPassAsStoreProductConfig() =>
        ServiceLocator.IsRegistered<StoreService>() ? ServiceLocator.Resolve<StoreService>().StoreConfig.GetProductConfig(_goldPassProductId) : null;
}
