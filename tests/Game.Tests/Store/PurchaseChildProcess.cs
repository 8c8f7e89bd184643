using Common.ServiceLocator;
using Engine.Core;
using Game.Tests.Meta;
using Platform.Network;
using Platform.Store;
using VazezeZezureduv.Coins;
using VazezeZezureduv.Store;

namespace Game.Tests.Store;

/// <summary>
/// The game side of the purchase crash test, run as a child process on a data folder: "buy" starts
/// the meta game and buys one-coin packs without end, printing each store transaction it starts;
/// "check" starts it once more and prints the balance and what the store's ledger holds.
/// </summary>
public static class PurchaseChildProcess
{
    public const string BuyCommand = "purchase-buy";
    public const string CheckCommand = "purchase-check";
    public const string Pack = "app.store.coin_1";
    public const string KillAtVariable = "YOMZI_PURCHASE_KILL_AT";

    public static int Run(string command, string folder)
    {
        NetworkReachability.Override = Reachability.ReachableViaLocalAreaNetwork;
        var config = PurchaseTests.Config();
        config.StoreConfig.ProductList.Add(new StoreProductConfig
        {
            ProductId = Pack, ProductType = StoreProductKind.Consumable, DefaultPriceString = "$0.99",
            _rewardConfig = new VazezeZezureduv.Rewards.RewardConfig(1, 0, null, 0),
        });
        using var shop = new LocalTestStore(folder, new TestStoreScenario { Purchase = "buy" });
        using var runtime = new Runtime();
        var meta = MetaAppScope.Build(config, shop);
        meta.Setup();
        new SceneObject("TestStore").AddComponent<TestStoreDialog>().Store = shop;
        runtime.Run(5, 1f / 60f);
        var output = Console.Out;
        if (command == CheckCommand)
        {
            output.WriteLine("coins\t" + ServiceLocator.Resolve<CoinsService>().Coins);
            output.WriteLine("paid\t" + shop.Transactions.Count);
            output.WriteLine("pending\t" + shop.Transactions.Count(t => t.State != StoreTransactionState.Completed));
            return 0;
        }
        // "step:n" (from the parent) kills this process at the n-th time the store reaches that step.
        if (Environment.GetEnvironmentVariable(KillAtVariable) is { } killAt && killAt.Split(':') is [var step, var nth])
        {
            var left = int.Parse(nth, System.Globalization.CultureInfo.InvariantCulture);
            shop.Step += (s, _) =>
            {
                if (s == step && --left == 0) System.Diagnostics.Process.GetCurrentProcess().Kill();
            };
        }
        var store = ServiceLocator.Resolve<StoreService>();
        for (var i = 0; i < int.MaxValue; i++)
        {
            var flow = store.AsyncMakePurchase(Pack, "store");
            output.WriteLine("buy " + i);
            output.Flush();
            while (!flow.IsCompleted) runtime.Run(1, 1f / 60f);
        }
        return 0;
    }
}
