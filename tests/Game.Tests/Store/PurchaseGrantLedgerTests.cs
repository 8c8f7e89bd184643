using Engine.Persistence;
using Newtonsoft.Json;
using VantorixSDK.Module.Utilities.SaveLoad;
using VazezeZezureduv.Store;

namespace Game.Tests.Store;

public sealed class PurchaseGrantLedgerTests : IDisposable
{
    private readonly MemoryPreferenceStore _store = new();

    public PurchaseGrantLedgerTests() => PreferenceStorage.Store = _store;

    public void Dispose() => PreferenceStorage.Store = new MemoryPreferenceStore();

    private static PurchaseGrantRecord Record(int n, PurchaseGrantState state = PurchaseGrantState.ToGrant) =>
        new($"TS.{n}", "app.store.coins_1", state, true, "store");

    [Fact]
    public void The_saved_record_is_the_list_of_every_transaction_as_it_last_changed_in_the_form_earlier_builds_wrote()
    {
        // As an earlier build left it.
        _store.SetString(PurchaseGrantLedger.PrefsKey, JsonConvert.SerializeObject(new[] { Record(1, PurchaseGrantState.Granted), Record(2) }));
        var ledger = new PurchaseGrantLedger();

        ledger.Put(Record(3), flush: false);
        ledger.Put(Record(2, PurchaseGrantState.Granted), flush: false);
        ledger.Put(Record(3, PurchaseGrantState.Refused), flush: false);

        PurchaseGrantRecord[] expected = [Record(1, PurchaseGrantState.Granted), Record(2, PurchaseGrantState.Granted), Record(3, PurchaseGrantState.Refused)];
        Assert.Equal(expected, ledger.Records);
        var saved = _store.GetString(PurchaseGrantLedger.PrefsKey);
        Assert.Equal(JsonConvert.SerializeObject(expected), saved);
        Assert.Equal(expected, new PurchaseGrantLedger().Records);
    }

    [Fact]
    public void A_record_written_before_refusals_kept_their_reason_loads_with_none()
    {
        _store.SetString(PurchaseGrantLedger.PrefsKey,
            """[{"TransactionId":"TS.1","ProductId":"app.gone","State":2,"IsFullGrant":false,"PurchasePlace":"unknown product"}]""");
        Assert.Equal([new PurchaseGrantRecord("TS.1", "app.gone", PurchaseGrantState.Refused, false, "unknown product")], new PurchaseGrantLedger().Records);

        var ledger = new PurchaseGrantLedger();
        ledger.Put(new PurchaseGrantRecord("TS.2", "app.gone", PurchaseGrantState.Refused, false, "", "unknown product"), flush: false);
        Assert.Equal("unknown product", new PurchaseGrantLedger().Find("TS.2")!.RefusalReason);
    }
}
