/*
 * Checks how offer ids are picked from a pool and how the store configuration looks up, registers
 * and validates products. A pool gets Setup first; then TryGetNextOffer takes the saved index and
 * hands back an id with the index to save next, a loop that Picks runs for the tests. The later
 * tests reach pools through the configs that OffersRig builds, and the two small provider classes
 * supply ids and order from outside the pool's own fields.
 */
using VazezeZezureduv.Store;
using static VazezeZezureduv.Store.OffersIdPoolWrapper;

namespace Game.Tests.Store;

public sealed class OfferPoolsTests
{
    private sealed class Ids(params string[] ids) : OffersIdPoolProvider
    {
        public override List<string> GetOffersIdPool() => [.. ids];
    }

    private sealed class Order(PoolPickOrderType order) : PoolPickOrderProvider
    {
        public override PoolPickOrderType GetPoolPickOrder() => order;
    }

    /// <summary>
    /// Feeds each returned index back in as the next saved one, the way a save would between picks.
    /// A refused pick fails the test at once, so the returned list has exactly count entries.
    /// </summary>
    private static List<(string? Id, int Index)> Picks(OffersIdPoolWrapper pool, int saved, int count)
    {
        pool.Setup();
        var picks = new List<(string?, int)>();
        for (var i = 0; i < count; i++)
        {
            Assert.True(pool.TryGetNextOffer(saved, out var id, out saved));
            picks.Add((id, saved));
        }
        return picks;
    }

    [Fact]
    public void One_by_one_cycles_from_never_picked_and_wraps_a_shrunk_pool()
    {
        var pool = OffersRig.Pool("a", "b", "c");
        // The saved index -1 means nothing was picked yet, so the first pick lands on 0, and the
        // pick after index 2 wraps to 0.
        Assert.Equal([("a", 0), ("b", 1), ("c", 2), ("a", 0), ("b", 1)], Picks(pool, -1, 5));
        // Index 4 lies outside a pool of two; the pick still succeeds and gives index 1, which is
        // (4 + 1) mod 2.
        Assert.Equal([("b", 1)], Picks(OffersRig.Pool("a", "b"), 4, 1));
    }

    [Fact]
    public void Random_with_one_id_always_gives_it_and_providers_replace_the_written_ids_and_order()
    {
        var single = OffersRig.Pool("only");
        single._defaultPoolPickOrder = PoolPickOrderType.Random;
        Assert.All(Picks(single, 0, 10), p => Assert.Equal(("only", 0), p));

        var provided = OffersRig.Pool("written");
        // Order None gives no offer by itself, so receiving x and y shows that both providers win
        // over the pool's fields.
        provided._defaultPoolPickOrder = PoolPickOrderType.None;
        provided._offersIdPoolProvider = new Ids("x", "y");
        provided._poolPickOrderProvider = new Order(PoolPickOrderType.OneByOne);
        Assert.Equal([("x", 0), ("y", 1)], Picks(provided, -1, 2));
    }

    [Theory]
    [InlineData(PoolPickOrderType.None, new[] { "a", "b" })]
    [InlineData(PoolPickOrderType.OneByOne, new string[0])]
    [InlineData(PoolPickOrderType.Random, new string[0])]
    public void A_pool_without_ids_or_with_order_none_gives_nothing_and_keeps_the_index(PoolPickOrderType order, string[] ids)
    {
        var pool = OffersRig.Pool(ids);
        pool._defaultPoolPickOrder = order;
        pool.Setup();
        // The saved index 1 comes back unchanged with a null id, so storing the index after a
        // refusal does not move the pool on.
        Assert.False(pool.TryGetNextOffer(1, out var id, out var index));
        Assert.Equal((null, 1), (id, index));
    }

    [Fact]
    public void Enter_level_pools_are_per_booster_and_a_lose_reason_takes_its_first_bonus_entry()
    {
        var config = OffersRig.DefaultConfig().OffersConfigEnterLevel;
        config.Setup();
        Assert.True(config.TryGetNextOffer("magnet", -1, out var id, out _));
        Assert.Equal(OffersRig.EnterLevel, id);
        Assert.False(config.TryGetNextOffer("rocket", -1, out _, out var index));
        // Unlike a bare pool, this refusal returns 0 and not the -1 passed in, so the index has
        // meaning only when the result is true.
        Assert.Equal(0, index);

        using var runtime = new Engine.Core.Runtime();
        var first = new Engine.Core.SceneObject("First").AddComponent<UIWidgetOfferLoseBonus>();
        var second = new Engine.Core.SceneObject("Second").AddComponent<UIWidgetOfferLoseBonus>();
        // The first entry for a reason decides alone: "empty" fails because its first entry has no
        // prefab, although a later one has.
        var bonus = new OffersLoseBonusConfig
        {
            _bonusList = [new() { LoseReasonId = "empty" }, new() { LoseReasonId = "timer", UIBonusPrefab = first }, new() { LoseReasonId = "timer", UIBonusPrefab = second }, new() { LoseReasonId = "empty", UIBonusPrefab = second }],
        };
        Assert.True(bonus.TryGetUIBonusPrefab("timer", out var view));
        Assert.Same(first, view);
        Assert.False(bonus.TryGetUIBonusPrefab("empty", out _));
        Assert.False(bonus.TryGetUIBonusPrefab("other", out _));
    }

    [Fact]
    public void The_store_finds_its_own_products_first_then_the_offers_and_registers_both()
    {
        var config = OffersRig.DefaultConfig();
        // The same id is listed here with 1 coin, so the coin count tells which list the lookup
        // used.
        config.ProductList = [OffersRig.Product(OffersRig.DailyA, 1)];
        config.Setup();
        Assert.Equal(1, config.GetProductConfig(OffersRig.DailyA)!.RewardConfig._coinsCount);
        Assert.Equal(500, config.GetProductConfig(OffersRig.Permanent)!.RewardConfig._coinsCount);
        Assert.Null(config.GetProductConfig("app.offer.none"));
        var ids = config.GetProductPurchaseList().Select(p => p.ProductId).ToList();
        // DailyA appears twice because the purchase list joins both sources without removing
        // duplicates.
        Assert.Equal([OffersRig.DailyA, OffersRig.DailyA, OffersRig.DailyB, OffersRig.Permanent, OffersRig.Lose, OffersRig.EnterLevel], ids);
    }

    [Fact]
    public void A_pool_id_that_names_no_product_is_a_configuration_error()
    {
        var config = OffersRig.DefaultConfig();
        // The untouched config must be free of errors first, so that the error below can only come
        // from the replaced pool.
        Assert.Null(config.FindError());
        config.OffersConfigLoseNoLives._offersPool = OffersRig.Pool("app.offer.gone");
        Assert.Equal("StoreConfig.OffersConfigLoseNoLives._offersPool._defaultOffersIdPool[0].ProductId", config.FindError()?.Member);
    }
}
