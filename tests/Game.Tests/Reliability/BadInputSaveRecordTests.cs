/*
 * Feeds damaged save text to the meta game and checks that it still starts, runs and shows
 * sensible counts. Damaged builds the cases by reflection from the listed record types, with
 * AllNumbers writing the well-formed ones that hold extreme numbers. The test puts one bad text in
 * a memory store beside healthy level and coin records, starts the game on that store, steps it,
 * and then reads the services. The store must be filled before the scope is built on it.
 */
using System.Reflection;
using Common.ServiceLocator;
using Engine.Diagnostics;
using Engine.Persistence;
using Game.Tests.Meta;
using Newtonsoft.Json.Linq;
using VazezeZezureduv.Boosters;
using VazezeZezureduv.ChainOffer;
using VazezeZezureduv.Coins;
using VazezeZezureduv.Lives;
using VazezeZezureduv.MetaLocations;
using VazezeZezureduv.PiggyBank;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SaveLoad;
using VazezeZezureduv.Store;

namespace Game.Tests.Reliability;

/// <summary>
/// Meta-game records as a damaged disk or a hand edit may leave them. The game starts into the main
/// screen on them and runs on: an unreadable record takes its defaults (its text kept aside), the
/// others keep their values, and no count the player sees is negative.
/// </summary>
public sealed class BadInputSaveRecordTests
{
    /// <summary>
    /// The type's Name doubles as the preference key, so a record listed here gets its whole set of
    /// damaged texts with no other change.
    /// </summary>
    private static readonly Type[] Records =
    [
        typeof(SaveDataCoins), typeof(SaveDataLives), typeof(SaveDataBoosters), typeof(SaveDataMetaLocations),
        typeof(SaveDataOffers), typeof(SaveDataPiggyBank), typeof(SaveDataChainOfferStore), typeof(SaveDataProgressLevel),
    ];

    // Every whole-number field of the record, and every entry of its maps, set to one value.
    private static string AllNumbers(Type record, string value)
    {
        var obj = new JObject { ["Version"] = "1.0" };
        foreach (var field in record.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // Only these two field types are filled; a field of another type is left out of the
            // text, so the record also loads with that field missing. The value is parsed as JSON,
            // so "-5" becomes a number while "\"12\"" stays a string where a number belongs.
            if (field.FieldType == typeof(ReactivePropertyInt)) obj[field.Name] = new JObject { ["Value"] = JToken.Parse(value) };
            else if (field.FieldType == typeof(Dictionary<string, int>)) obj[field.Name] = new JObject { ["booster_magnet"] = JToken.Parse(value), ["x"] = JToken.Parse(value) };
        }
        return obj.ToString();
    }

    public static TheoryData<string, string> Damaged()
    {
        var data = new TheoryData<string, string>();
        foreach (var record in Records)
        {
            var key = record.Name;
            // Cut off in the middle, as by an interrupted write; the next two are valid JSON whose
            // root is not an object.
            data.Add(key, "{\"Version\":\"1.0\",\"Value\":");
            data.Add(key, "[1,2,3]");
            data.Add(key, "\"text\"");
            // Puts an array where the field's own shape belongs, for example {"Coins": [{"Value":
            // 3}]}.
            foreach (var field in record.GetFields(BindingFlags.Public | BindingFlags.Instance).Take(2))
                data.Add(key, $"{{\"{field.Name}\": [{{\"Value\": 3}}]}}");
            // Negative numbers, both ends of the int range, two numbers far outside it, and a
            // number in quotes. 2147483647 matters because adding even 1 to it unchecked wraps to
            // a negative count.
            foreach (var value in new[] { "-5", "-2147483648", "2147483647", "123456789012345678901234567890", "1e300", "\"12\"" })
                data.Add(key, AllNumbers(record, value));
        }
        data.Add(VazezeZezureduv.Store.PurchaseGrantLedger.PrefsKey, "[null]");
        data.Add(VazezeZezureduv.Store.PurchaseGrantLedger.PrefsKey, "{\"TransactionId\": 5}");
        return data;
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void The_game_starts_and_runs_on_a_damaged_record_and_keeps_the_others(string key, string text)
    {
        var store = new MemoryPreferenceStore();
        // The healthy neighbours, 9 and 1234, are written only when they are not the record under
        // test; the same conditions choose the exact or the loose check below.
        if (key != nameof(SaveDataProgressLevel)) store.SetString(nameof(SaveDataProgressLevel), "{\"LevelNumber\":{\"Value\":9},\"Version\":\"1.0\"}");
        if (key != nameof(SaveDataCoins)) store.SetString(nameof(SaveDataCoins), "{\"Coins\":{\"Value\":1234},\"Version\":\"1.0\"}");
        store.SetString(key, text);
        using var scope = new MetaAppScope(store);

        scope.Meta.Setup();
        scope.Meta.StartApp();
        scope.Step(120);

        // An exception that is caught and logged would not fail the test by itself, so the log is
        // searched for it.
        Assert.Empty(scope.Logs.Of(LogLevel.Exception));
        // With its own record damaged the level has no known value, only a floor of 1; coins have
        // a floor of 0.
        if (key != nameof(SaveDataProgressLevel)) Assert.Equal(9, ServiceLocator.Resolve<ProgressLevelService>().LevelNumber);
        else Assert.True(ServiceLocator.Resolve<ProgressLevelService>().LevelNumber >= 1);
        if (key != nameof(SaveDataCoins)) Assert.Equal(1234, ServiceLocator.Resolve<CoinsService>().Coins);
        else Assert.InRange(ServiceLocator.Resolve<CoinsService>().Coins, 0, int.MaxValue);
        Assert.InRange(ServiceLocator.Resolve<LivesService>().Lives, 0, int.MaxValue);
        Assert.InRange(ServiceLocator.Resolve<PiggyBankService>().CurrentCoinsCount, 0, int.MaxValue);
        Assert.InRange(ServiceLocator.Resolve<MetaCurrencyService>().MetaCurrency, 0, int.MaxValue);
    }
}
