/*
 * Runs the coin and level services directly on a SaveScope, without the meta app. A start is a new
 * service loaded with what scope.Load returns; to end it, the service is unloaded first and the
 * save service after it, and the next instance then reads the same store.
 */
using Engine.Persistence;
using Game.Tests.Save;
using Newtonsoft.Json.Linq;
using VazezeZezureduv.Coins;
using VazezeZezureduv.Progress;

namespace Game.Tests.Meta;

/// <summary>The level reached and the coin balance, kept in their records across starts.</summary>
public class SavedProgressTests
{
    /// <summary>
    /// Reads the number from the stored JSON and not from the service: {"Coins":{"Value":2880}}
    /// gives 2880. A missing field throws, which fails the test.
    /// </summary>
    private static int Saved(MemoryPreferenceStore store, string key, string field) =>
        (int)JObject.Parse(store.GetString(key))[field]!["Value"]!;

    [Fact]
    public void The_starting_balance_is_granted_once_and_every_change_survives_the_next_start()
    {
        using var scope = new SaveScope();
        var coins = new CoinsService();
        var events = new List<int>();
        // Subscribed before Load, so the empty list below shows that granting the starting balance
        // raises no event.
        coins.EventCoinsUpdated += events.Add;
        coins.Load(scope.Load(), initialCoinsCount: 3000);
        Assert.Equal(3000, coins.Coins);
        Assert.Empty(events);
        Assert.Equal(3000, Saved(scope.Store, "SaveDataCoins", "Coins"));

        // 3000 - 120 = 2880, which is announced and already in the store when the call returns,
        // before any unload.
        Assert.True(coins.TrySpendCoins(120, out _, isOpenStoreIfNotEnough: false));
        Assert.Equal([2880], events);
        Assert.Equal(2880, Saved(scope.Store, "SaveDataCoins", "Coins"));

        coins.UnLoad();
        scope.Service!.UnLoad();
        var next = new CoinsService();
        next.Load(scope.Load(), initialCoinsCount: 3000);
        Assert.Equal(2880, next.Coins);
        next.SetCoins(0);
        next.UnLoad();
        scope.Service!.UnLoad();

        // A balance spent down to nothing stays nothing: 0 is a balance, not "never set".
        var third = new CoinsService();
        third.Load(scope.Load(), initialCoinsCount: 3000);
        Assert.Equal(0, third.Coins);
    }

    [Fact]
    public void An_older_installations_balance_is_imported_instead_of_the_starting_one()
    {
        var store = new MemoryPreferenceStore();
        // Only the old key exists here, so 250 has to win over the 3000 passed to Load.
        store.SetInt("Coins", 250);
        using var scope = new SaveScope(store);
        var coins = new CoinsService();
        coins.Load(scope.Load(), initialCoinsCount: 3000);
        Assert.Equal(250, coins.Coins);
    }

    [Fact]
    public void The_level_reached_is_written_on_every_change_and_read_back_at_the_next_start()
    {
        using var scope = new SaveScope();
        var progress = new ProgressLevelService();
        var events = new List<int>();
        progress.EventLevelNumberUpdated += events.Add;
        progress.Load(scope.Load());
        Assert.Equal(1, progress.LevelNumber);

        progress.IncrementLevel();
        progress.IncrementLevel();
        // The subscription was made before Load, so the list also shows that the starting level 1
        // is not announced.
        Assert.Equal([2, 3], events);
        Assert.Equal(3, Saved(scope.Store, "SaveDataProgressLevel", "LevelNumber"));

        progress.UnLoad();
        scope.Service!.UnLoad();
        var next = new ProgressLevelService();
        next.Load(scope.Load());
        Assert.Equal(3, next.LevelNumber);
    }
}
