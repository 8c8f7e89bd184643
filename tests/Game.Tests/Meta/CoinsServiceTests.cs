/*
 * Exercises the spend and add rules of CoinsService on a bare instance, with no app scope around
 * it, by counting the update events and store openings that a call causes.
 */
using VazezeZezureduv.Coins;

namespace Game.Tests.Meta;

public class CoinsServiceTests
{
    [Theory]
    [InlineData(10, 10, true, 0)]
    [InlineData(9, 10, false, 9)]
    [InlineData(5, 0, true, 5)]
    public void TrySpendCoins_spends_only_what_is_there(int balance, int spend, bool spent, int after)
    {
        var coins = new CoinsService();
        coins.SetCoins(balance);
        var events = new List<int>();
        var storeOpened = 0;
        // Subscribed after SetCoins, so the list holds just what the spend itself raises.
        coins.EventCoinsUpdated += events.Add;
        coins.OpenStoreIfNotEnough = () => storeOpened++;

        Assert.Equal(spent, coins.TrySpendCoins(spend, out var before, isOpenStoreIfNotEnough: true));
        Assert.Equal(balance, before);
        Assert.Equal(after, coins.Coins);
        // A spend of 0 succeeds but raises no event: 5 stays 5 and the list is empty, while 10 -
        // 10 must report the new balance 0.
        Assert.Equal(spent && spend != 0 ? [after] : [], events);
        Assert.Equal(spent ? 0 : 1, storeOpened);
    }

    [Fact]
    public void A_failed_spend_opens_the_store_only_when_asked_and_a_negative_add_stops_at_zero()
    {
        var coins = new CoinsService();
        var storeOpened = 0;
        coins.OpenStoreIfNotEnough = () => storeOpened++;
        coins.SetCoins(20);

        Assert.False(coins.TrySpendCoins(30, out _, isOpenStoreIfNotEnough: false));
        // 20 - 30 would be -10, so the balance stops at 0, while the out value still reports the
        // 20 held before.
        coins.AddCoins(-30, out var beforeAdd);

        Assert.Equal(0, storeOpened);
        Assert.Equal(20, beforeAdd);
        Assert.Equal(0, coins.Coins);
    }
}
