using Engine.Persistence;
using VantorixSDK.Module.Utilities.SaveLoad;
using VazezeZezureduv.Coins;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SaveLoad;
using VazezeZezureduv.Skipits;

namespace Game.Tests.Save;

/// <summary>
/// Entry point of this test assembly when started as a child process by the crash tests; the test
/// runner itself never calls it.
/// </summary>
public static class SaveChildProcess
{
    public const string BurstCommand = "save-burst";
    public const string DumpCommand = "save-dump";

    public static readonly string[] BurstKeys = ["SaveDataCoins", "SaveDataSkipits", "SaveDataProgressLevel"];

    public static int Main(string[] args)
    {
        if (args.Length != 2) return 2;
        using var store = new SqlitePreferenceStore(Path.Combine(args[1], SqlitePreferenceStore.DefaultFileName));
        PreferenceStorage.Store = store;
        switch (args[0])
        {
            case Store.PurchaseChildProcess.BuyCommand or Store.PurchaseChildProcess.CheckCommand:
                return Store.PurchaseChildProcess.Run(args[0], args[1]);
            case Reliability.SessionChildProcess.Command:
                return Reliability.SessionChildProcess.Run(store, args[1]);
            case Features.DailyReward.DailyRewardChildProcess.ClaimCommand or Features.DailyReward.DailyRewardChildProcess.CheckCommand:
                return Features.DailyReward.DailyRewardChildProcess.Run(args[0], store);
            case BurstCommand:
                Burst();
                return 0;
            case DumpCommand:
                // Raw texts first, as found on disk, then the values the game loads from them.
                foreach (var key in BurstKeys) Console.WriteLine(key + "\t" + store.GetString(key));
                var service = new SaveLoadService();
                service.Load();
                Console.WriteLine("loaded\t" + service.GetSaveModel<SaveModelCoins>()!.Data.Coins.Value);
                service.UnLoad();
                return 0;
            default:
                return 2;
        }
    }

    // Each step changes three records one after another; a line is printed once all three are written.
    private static void Burst()
    {
        var service = new SaveLoadService();
        service.Load();
        var coins = service.GetSaveModel<SaveModelCoins>()!.Data.Coins;
        var skipits = service.GetSaveModel<SaveModelSkipits>()!.Data.Skipits;
        var level = service.GetSaveModel<SaveModelProgressLevel>()!.Data.LevelNumber;
        var output = Console.Out;
        for (var i = 1; i < int.MaxValue; i++)
        {
            coins.Value = i;
            skipits.Value = i;
            level.Value = i;
            output.WriteLine(i);
            output.Flush();
        }
    }
}
