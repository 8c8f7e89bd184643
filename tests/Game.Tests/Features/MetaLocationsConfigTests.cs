/*
 * Pins down the numbers behind the meta locations: rounding, the split of a location's cost over
 * its buildings, index clamping, what an amount of currency could finish, and the currency paid
 * per level. Tests of the entry and list rules build their data through Entry and List, and costs
 * can be read only after Setup has run. The tests on shipped data load the real config, and the
 * last one also reads each location's diorama, so edited content can fail here without a code
 * change.
 */
using Engine.Content;
using VazezeZezureduv.App;
using VazezeZezureduv.MetaLocations;

namespace Game.Tests.Features;

public class MetaLocationsConfigTests
{
    /// <summary>
    /// Returns the entry before Setup, so its costs are ready only after Setup runs on it or it
    /// goes through List.
    /// </summary>
    internal static MetaLocationEntryConfig Entry(int total, params float[] weights) =>
        new() { Title = "Test", TotalCost = total, Weights = weights };

    internal static MetaLocationsListConfig List(params MetaLocationEntryConfig[] entries)
    {
        var list = new MetaLocationsListConfig { _locationList = [.. entries] };
        list.Setup();
        return list;
    }

    /// <summary>
    /// Ties do not go away from zero: 2.5 gives 2 while 3.5 gives 4. The cost split below depends
    /// on this, so changing it would shift building prices.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-2.5f, -2)]
    [InlineData(2.4999f, 2)]
    [InlineData(7.5f, 8)]
    public void Rounding_takes_ties_to_the_even_neighbour(float value, int expected) =>
        Assert.Equal(expected, MetaLocationsUtility.RoundToInt(value));

    /// <summary>
    /// The unit is the total divided by the weight sum, rounded. For 10 over 1, 2, 1 it is 2.5,
    /// rounded to 2, so the first two cost 2 and 4 and the last takes the remaining 4. For 60 over
    /// a sum of 8 it is 7.5, rounded to 8, leaving the last only 4.
    /// </summary>
    [Theory]
    [InlineData(100, new[] { 1f, 1f, 1f }, new[] { 33, 33, 34 })]
    [InlineData(10, new[] { 1f, 2f, 1f }, new[] { 2, 4, 4 })]
    [InlineData(60, new[] { 2f, 1f, 2f, 2f, 1f }, new[] { 16, 8, 16, 16, 4 })]
    [InlineData(17, new[] { 5f }, new[] { 17 })]
    [InlineData(10, new[] { 0f, 1f }, new[] { 0, 10 })]
    public void The_cost_split_rounds_a_unit_per_weight_and_gives_the_rest_to_the_last_building(int total, float[] weights, int[] costs)
    {
        var entry = Entry(total, weights);
        entry.Setup();
        Assert.Equal(costs, entry.BuildingsCosts);
        Assert.Equal(total, entry.BuildingsCosts.Sum());
    }

    [Fact]
    public void A_location_without_buildings_cannot_be_set_up() =>
        Assert.Throws<InvalidOperationException>(() => Entry(10).Setup());

    [Theory]
    // index in, index out, isMaxIndex, isGreaterThanMaxBeforeClamp (three locations)
    [InlineData(-3, 0, false, false)]
    [InlineData(0, 0, false, false)]
    [InlineData(2, 2, true, false)]
    [InlineData(3, 3, false, true)]
    [InlineData(8, 3, false, true)]
    public void Clamping_keeps_the_locked_slot_past_the_last_location(int index, int expected, bool isMax, bool isPast)
    {
        // Three locations give indices 0 to 2, and 3 is the extra slot: 8 comes back as 3, flagged
        // as past the end but not as the last location.
        var list = List(Entry(10, 1), Entry(10, 1), Entry(10, 1));
        list.ClampIndex(ref index, out var max, out var past);
        Assert.Equal((expected, isMax, isPast), (index, max, past));
    }

    /// <summary>
    /// Running totals are 2, 6 and 10. Currency 4 on a fill of 2 reaches 6 and finishes building 1;
    /// currency 3 stops at 5 and finishes none, reported as -1. A full location also reports none,
    /// however much currency there is.
    /// </summary>
    [Theory]
    // costs 2, 4, 4; rewards on buildings 2 (twice) and none elsewhere
    [InlineData(4, 2, true, 1, 1, false)]
    [InlineData(10, 2, true, 2, 2, true)]
    [InlineData(3, 2, false, 0, -1, false)]
    [InlineData(100, 10, false, 0, -1, false)]
    [InlineData(1, 5, true, 1, 1, false)]
    [InlineData(0, 0, false, 0, -1, false)]
    [InlineData(2, 0, true, 1, 0, false)]
    public void Buildings_the_currency_could_finish(int currency, int filled, bool result, int count, int last, bool reward)
    {
        var entry = Entry(10, 1, 2, 1);
        entry._progressRewards = [new RewardByBuildingIndex { BuildingIndex = 2 }, new RewardByBuildingIndex { BuildingIndex = 2 }];
        var list = List(entry);
        Assert.Equal(result, list.CanSpendCurrencyToBuild(currency, 0, filled, out var n, out var i, out var r));
        Assert.Equal((count, last, reward), (n, i, r));
    }

    [Fact]
    public void The_first_progress_reward_of_a_building_counts()
    {
        var first = new RewardByBuildingIndex { BuildingIndex = 1 };
        var entry = Entry(10, 1, 1);
        entry._progressRewards = [new RewardByBuildingIndex { BuildingIndex = 0 }, first, new RewardByBuildingIndex { BuildingIndex = 1 }];
        Assert.True(entry.TryGetProgressReward(1, out var found));
        Assert.Same(first.RewardConfig, found);
        Assert.False(entry.TryGetProgressReward(5, out var none));
        Assert.Null(none);
    }

    [Theory]
    [InlineData(7, 5)]
    [InlineData(12, 7)]
    [InlineData(500, 12)]
    public void The_shipped_table_pays_by_level(int level, int expected) =>
        Assert.Equal(expected, EconomicsConfigLoader.Load(new ContentStore()).MetaLocationsConfig.GetCurrencyReward(level));

    [Fact]
    public void The_formula_pays_the_first_reward_plus_an_increment_per_level_past_the_gate()
    {
        // At the gate, level 3, just the first reward is paid; at level 6 it is 2 + 3 × 3 = 11.
        var config = new MetaLocationsConfig { MinCompletedLevelNumberToAddCurrencyAfterWin = 3, _currencyRewardFirstLevel = 2, _currencyRewardIncrementPerLevel = 3 };
        Assert.Equal(2, config.GetCurrencyReward(3));
        Assert.Equal(11, config.GetCurrencyReward(6));
    }

    [Fact]
    public void Every_shipped_location_has_buildings_of_cost_one_or_more_and_a_diorama_with_one_building_per_weight()
    {
        var store = new ContentStore();
        var config = EconomicsConfigLoader.Load(store).MetaLocationsConfig;
        // Costs are filled in by Setup, so it has to come before the loop.
        config.Setup();
        var list = config.LocationListConfig._locationList;
        Assert.True(list.Count >= 4);
        foreach (var entry in list)
        {
            Assert.All(entry.BuildingsCosts, c => Assert.True(c >= 1, $"{entry.Title}: a building costs {c}"));
            Assert.NotNull(entry.BackgroundMaterial);
            var diorama = store.LoadJson<MetaLocationDiorama>(entry.PrefabReferenceLocation);
            MetaLocationDioramaBuilder.Check(diorama, entry.PrefabReferenceLocation);
            Assert.Equal(entry.Weights.Length, diorama.buildings.Count);
        }
        Assert.Equal(list.Count, list.Select(e => e.LocationId).Distinct().Count());
    }
}
