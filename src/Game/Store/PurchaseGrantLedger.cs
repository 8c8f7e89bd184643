using Newtonsoft.Json;
using VantorixSDK.Module.Utilities.SaveLoad;

namespace VazezeZezureduv.Store;

/// <summary>
/// The game's record of store transactions, in the preference store under "StorePurchaseGrants".
/// A transaction is recorded (and flushed) before the store is told it is complete, and its grant
/// is saved in the same commit as the mark that it was granted, so whatever stops the game, a paid
/// transaction grants once: a record left "to grant" is granted at the next start, and a delivery
/// of a recorded transaction grants nothing. Each record's JSON is kept from when it last changed, so a
/// change writes the others as they are rather than serialising every purchase ever made again.
/// </summary>
public sealed class PurchaseGrantLedger
{
    public const string PrefsKey = "StorePurchaseGrants";

    private readonly List<PurchaseGrantRecord> _records;
    // The JSON of each record, in the same order.
    private readonly List<string> _json;

    public PurchaseGrantLedger()
    {
        var text = PreferenceStorage.Store.GetString(PrefsKey);
        try
        {
            _records = text.Length == 0 ? [] : JsonConvert.DeserializeObject<List<PurchaseGrantRecord>>(text) ?? [];
        }
        catch (JsonException e)
        {
            // Keep the unreadable text aside rather than overwrite the only copy of what was paid for.
            Engine.Diagnostics.Log.Error($"Store: the purchase record cannot be read ({e.Message}); kept under {PrefsKey}.Unreadable.");
            PreferenceStorage.Store.SetString(PrefsKey + ".Unreadable", text);
            _records = [];
        }
        _json = _records.ConvertAll(r => JsonConvert.SerializeObject(r));
    }

    public IReadOnlyList<PurchaseGrantRecord> Records => _records;

    public PurchaseGrantRecord? Find(string transactionId) =>
        _records.Find(r => string.Equals(r.TransactionId, transactionId, StringComparison.Ordinal));

    /// <summary>Writes the record; with <paramref name="flush"/> it is on disk when this returns.</summary>
    public void Put(PurchaseGrantRecord record, bool flush = true)
    {
        var i = _records.FindIndex(r => string.Equals(r.TransactionId, record.TransactionId, StringComparison.Ordinal));
        var json = JsonConvert.SerializeObject(record);
        if (i >= 0)
        {
            _records[i] = record;
            _json[i] = json;
        }
        else
        {
            _records.Add(record);
            _json.Add(json);
        }
        PreferenceStorage.Store.SetString(PrefsKey, "[" + string.Join(",", _json) + "]");
        if (flush) PreferenceStorage.Flush();
    }
}
