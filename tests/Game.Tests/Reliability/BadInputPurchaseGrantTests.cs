using Engine.Persistence;
using VantorixSDK.Module.Utilities.SaveLoad;
using VazezeZezureduv.Store;

namespace Game.Tests.Reliability;

/// <summary>
/// The game's record of what it granted for each store transaction, damaged. Whatever can be read
/// entry by entry is kept as it was; an entry that names a transaction but cannot be read counts as
/// granted, so a redelivery of that transaction pays nothing a second time.
/// </summary>
public sealed class BadInputPurchaseGrantTests : IDisposable
{
    private const string Granted = """{"TransactionId":"TS.a","ProductId":"coins_1","State":1,"IsFullGrant":true,"PurchasePlace":"store"}""";
    private const string ToGrant = """{"TransactionId":"TS.b","ProductId":"coins_2","State":0,"IsFullGrant":true,"PurchasePlace":""}""";

    public void Dispose() => PreferenceStorage.Store = new MemoryPreferenceStore();

    // text, then each recovered transaction as "id:state"
    public static TheoryData<string, string[]> Damaged => new()
    {
        { "[" + Granted + "," + ToGrant[..40], ["TS.a:Granted", "TS.b:Granted"] },
        { "[null," + ToGrant + "]", ["TS.b:ToGrant"] },
        { "[" + ToGrant.Replace("\"State\":0,", "") + "]", ["TS.b:Granted"] },
        { "[" + ToGrant.Replace("\"State\":0", "\"State\":\"paid\"") + "]", ["TS.b:Granted"] },
        { "[" + ToGrant.Replace("\"State\":0", "\"State\":7") + "]", ["TS.b:Granted"] },
        { "[{\"ProductId\":\"coins_1\",\"State\":0}]", [] },
        { "{\"records\": 3", [] },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_record_keeps_what_it_can_read_and_never_grants_an_unreadable_entry_again(string text, string[] recovered)
    {
        var store = new MemoryPreferenceStore();
        store.SetString(PurchaseGrantLedger.PrefsKey, text);
        PreferenceStorage.Store = store;

        var ledger = new PurchaseGrantLedger();

        Assert.Equal(recovered, ledger.Records.Select(r => $"{r.TransactionId}:{r.State}"));
        Assert.Equal(text, store.GetString(PurchaseGrantLedger.PrefsKey + ".Unreadable"));
        // What is recovered is written back with the next change; the damaged text stays aside.
        ledger.Put(new PurchaseGrantRecord("TS.new", "coins_1", PurchaseGrantState.ToGrant, true, ""));
        Assert.Equal(recovered.Length + 1, new PurchaseGrantLedger().Records.Count);
        Assert.Equal(text, store.GetString(PurchaseGrantLedger.PrefsKey + ".Unreadable"));
    }
}
