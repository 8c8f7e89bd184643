/*
 * Checks how the purchase ledger keeps its records in preferences: one JSON list under a fixed
 * key, plus single entries for old settled records that no longer fit its window. Each test starts
 * from an empty in-memory store, writes text or puts records, and often builds a second ledger on
 * the same store to stand for a restart. The store is a static setting, so a ledger must be
 * created after it is installed, and Dispose replaces it.
 */
using Engine.Persistence;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using VantorixSDK.Module.Utilities.SaveLoad;
using VazezeZezureduv.Store;

namespace Game.Tests.Store;

public sealed class PurchaseGrantLedgerTests : IDisposable
{
    private readonly MemoryPreferenceStore _store = new();

    public PurchaseGrantLedgerTests() => PreferenceStorage.Store = _store;

    public void Dispose() => PreferenceStorage.Store = new MemoryPreferenceStore();

    /// <summary>
    /// Records made with equal arguments compare equal, so the tests can build the expected ones
    /// afresh.
    /// </summary>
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
        // A second Put for the same transaction replaces its record in place: the third goes from
        // ToGrant to Refused, and the order of the list stays.
        ledger.Put(Record(3, PurchaseGrantState.Refused), flush: false);

        PurchaseGrantRecord[] expected = [Record(1, PurchaseGrantState.Granted), Record(2, PurchaseGrantState.Granted), Record(3, PurchaseGrantState.Refused)];
        Assert.Equal(expected, ledger.Records);
        // The text is already there although every Put passed flush: false, so a change reaches
        // the store without a flush.
        var saved = _store.GetString(PurchaseGrantLedger.PrefsKey);
        Assert.Equal(JsonConvert.SerializeObject(expected), saved);
        Assert.Equal(expected, new PurchaseGrantLedger().Records);
    }

    [Fact]
    public void A_record_written_before_refusals_kept_their_reason_loads_with_none()
    {
        _store.SetString(PurchaseGrantLedger.PrefsKey,
            """[{"TransactionId":"TS.1","ProductId":"app.gone","State":2,"IsFullGrant":false,"PurchasePlace":"unknown product"}]""");
        // The old text has no reason field, so the reason keeps its default and the words stay in
        // PurchasePlace, where they were written.
        Assert.Equal([new PurchaseGrantRecord("TS.1", "app.gone", PurchaseGrantState.Refused, false, "unknown product")], new PurchaseGrantLedger().Records);

        var ledger = new PurchaseGrantLedger();
        ledger.Put(new PurchaseGrantRecord("TS.2", "app.gone", PurchaseGrantState.Refused, false, "", "unknown product"), flush: false);
        // Read through a new ledger, so the reason must have survived being saved.
        Assert.Equal("unknown product", new PurchaseGrantLedger().Find("TS.2")!.RefusalReason);
    }

    [Fact]
    public void Past_the_window_the_oldest_settled_records_move_to_entries_of_their_own_and_are_still_found_after_a_restart()
    {
        var n = PurchaseGrantLedger.Window * 3;
        // As an earlier build left a long history: every record in the one list, the first still to grant.
        _store.SetString(PurchaseGrantLedger.PrefsKey,
            JsonConvert.SerializeObject(Enumerable.Range(0, n).Select(i => Record(i, i == 0 ? PurchaseGrantState.ToGrant : PurchaseGrantState.Granted))));
        var ledger = new PurchaseGrantLedger();
        // Loading alone trims nothing: the list still holds all three windows of records until the
        // first Put.
        Assert.Equal(n, ledger.Records.Count);

        for (var i = n; i < n + 5; i++) ledger.Put(Record(i), flush: false);
        // Settles one of the five new records, so five remain to grant: the very first, n, n + 2,
        // n + 3 and n + 4.
        ledger.Put(Record(n + 1, PurchaseGrantState.Granted), flush: false);

        var reloaded = new PurchaseGrantLedger();
        foreach (var l in new[] { ledger, reloaded })
        {
            Assert.Equal(PurchaseGrantLedger.Window, l.Records.Count);
            // What is still to grant stays in the list, which start-up grants from.
            Assert.Equal(["TS.0", $"TS.{n}", $"TS.{n + 2}", $"TS.{n + 3}", $"TS.{n + 4}"],
                l.Records.Where(r => r.State == PurchaseGrantState.ToGrant).Select(r => r.TransactionId));
            // Find has to give the same answer whether a record is still in the list or has moved
            // to its own entry.
            Assert.All(Enumerable.Range(1, n - 1), i => Assert.Equal(Record(i, PurchaseGrantState.Granted), l.Find($"TS.{i}")));
            Assert.Equal(Record(n + 1, PurchaseGrantState.Granted), l.Find($"TS.{n + 1}"));
        }
        Assert.Equal(PurchaseGrantLedger.Window, JArray.Parse(_store.GetString(PurchaseGrantLedger.PrefsKey)).Count);

        // A record that has left the list changes in its own entry.
        reloaded.Put(Record(1, PurchaseGrantState.Refused), flush: false);
        Assert.Equal(PurchaseGrantState.Refused, new PurchaseGrantLedger().Find("TS.1")!.State);
        // Changing a moved record does not bring it back into the list, which stays at the window
        // size.
        Assert.Equal(PurchaseGrantLedger.Window, new PurchaseGrantLedger().Records.Count);
    }

    /// <summary>
    /// The texts are JSON that breaks off, a record naming another transaction, and a JSON null.
    /// Counting them as granted means a damaged entry never leads to a second payout.
    /// </summary>
    [Theory]
    [InlineData("{\"TransactionId\":\"TS.1\",\"State\":")]
    [InlineData("{\"TransactionId\":\"TS.other\",\"State\":0}")]
    [InlineData("null")]
    public void An_entry_of_its_own_that_cannot_be_read_counts_as_granted(string text)
    {
        _store.SetString(PurchaseGrantLedger.ArchiveKey("TS.1"), text);
        Assert.Equal(new PurchaseGrantRecord("TS.1", "", PurchaseGrantState.Granted, false, ""), new PurchaseGrantLedger().Find("TS.1"));
    }
}
