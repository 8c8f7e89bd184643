using Newtonsoft.Json;
using Common.ServiceLocator;
using Engine.Mathematics;
using VazezeZezureduv.Features;
using VazezeZezureduv.Store;

namespace VazezeZezureduv.PiggyBank;

/// <summary>The piggy-bank section of the meta configuration. Its active phase has no time limit: it lasts until the bank is bought.</summary>
public sealed class PiggyBankConfig : IActivationConfig
{
    public bool IsPiggyBankEnabled;
    public int EnableFromLevelNumber;
    public int MaxCapacityValue;
    [JsonProperty] internal int _inactiveStateDurationInSec;
    [JsonProperty] internal int _minAddValue;
    [JsonProperty] internal int _maxAddValue;
    [JsonProperty] internal string _piggyBankProductId = "";

    public bool GetIsFeatureEnabled() => IsPiggyBankEnabled;
    public int GetEnableFromLevelNumber() => EnableFromLevelNumber;
    public int GetActiveStateDurationInSec() => -1;
    public int GetInactiveStateDurationInSec() => _inactiveStateDurationInSec;

    /// <summary>A uniform draw from the minimum to the maximum, both included.</summary>
    public int GetValueToAdd() => RandomSource.Shared.Range(_minAddValue, _maxAddValue + 1);

    public StoreProductConfig? GetPiggyBankAsStoreProductConfig() =>
        ServiceLocator.IsRegistered<StoreService>() ? ServiceLocator.Resolve<StoreService>().StoreConfig.GetProductConfig(_piggyBankProductId) : null;
}
