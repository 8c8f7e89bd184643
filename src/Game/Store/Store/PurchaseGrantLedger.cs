using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using VantorixSDK.Module.Utilities.SaveLoad;

namespace VazezeZezureduv.Store;

/// <summary>
/// The game's record of store transactions, in the preference store under "StorePurchaseGrants".
/// A transaction is recorded (and flushed) before the store is told it is complete, and its grant
/// is saved in the same commit as the mark that it was granted, so whatever stops the game, a paid
/// transaction grants once: a record left "to grant" is granted at the next start, and a delivery
/// of a recorded transaction grants nothing. The entry under "StorePurchaseGrants" is the list of the
/// most recent records (the form earlier builds wrote, which still loads); once it holds more than
/// <see cref="Window"/>, the oldest settled record moves to an entry of its own,
/// "StorePurchaseGrants/&lt;transaction id&gt;", in the same commit, so a purchase writes a bounded
/// amount whatever the number made before, and an old transaction delivered again is still found.
/// A record still "to grant" never leaves the list, which is what is granted at start-up.
/// </summary>
public sealed partial class PurchaseGrantLedger
{
    public const string PrefsKey = "StorePurchaseGrants";

    /// <summary>How many records the list keeps before the oldest settled one moves to its own entry.</summary>
    public const int Window = 32;

    /// <summary>The key of a settled record that has left the list.</summary>
    public static string ArchiveKey(string transactionId) => PrefsKey + "/" + transactionId;

    private readonly List<PurchaseGrantRecord> _records;
    // The JSON of each record, in the same order.
    private readonly List<string> _json;

    public PurchaseGrantLedger()
    {
        var text = PreferenceStorage.Store.GetString(PrefsKey);
        try
        {
            _records = [];
            if (text.Length > 0)
            {
                if (JToken.Parse(text) is not JArray entries) throw new JsonSerializationException("not a list");
                foreach (var entry in entries)
                    _records.Add(Read(entry as JObject) ?? throw new JsonSerializationException("an entry lacks its transaction id or a known state"));
            }
        }
        catch (JsonException e)
        {
            // Keep the unreadable text aside rather than overwrite the only copy of what was paid for.
            _records = Salvage(text);
            Engine.Diagnostics.Log.Error($"Store: the purchase record cannot be read ({e.Message}); kept under {PrefsKey}.Unreadable, " +
                                         $"{_records.Count} transactions recovered from it.");
            PreferenceStorage.Store.SetString(PrefsKey + ".Unreadable", text);
        }
        _json = _records.ConvertAll(r => JsonConvert.SerializeObject(r));
    }

    /// <summary>
    /// The entries that can still be read one by one. Any other entry that names a transaction counts
    /// as granted: a redelivery of it then grants nothing, since granting twice is worse than not at all.
    /// </summary>
    private static List<PurchaseGrantRecord> Salvage(string text)
    {
        var records = new List<PurchaseGrantRecord>();
        foreach (System.Text.RegularExpressions.Match entry in EntryPattern().Matches(text))
        {
            if (IdPattern().Match(entry.Value) is not { Success: true } id) continue;
            PurchaseGrantRecord? record = null;
            try { record = Read(JObject.Parse(entry.Value)); }
            catch (JsonException)
            {
                // stays counted as granted
            }
            record ??= new PurchaseGrantRecord(id.Groups[1].Value, "", PurchaseGrantState.Granted, false, "");
            if (!records.Exists(r => r.TransactionId == record.TransactionId)) records.Add(record);
        }
        return records;
    }

    // Null unless the entry names its transaction and a state this game knows: a state read as the
    // default would be "to grant".
    private static PurchaseGrantRecord? Read(JObject? entry)
    {
        if (entry is null || entry["TransactionId"] is not { Type: JTokenType.String } id
            || entry["State"] is not JValue { Type: JTokenType.Integer, Value: long state } || !Enum.IsDefined(typeof(PurchaseGrantState), (int)Math.Clamp(state, -1, 3)))
            return null;
        return new PurchaseGrantRecord((string)id!, Text(entry, "ProductId"),
            (PurchaseGrantState)state, entry["IsFullGrant"]?.Type == JTokenType.Boolean && (bool)entry["IsFullGrant"]!,
            Text(entry, "PurchasePlace"), Text(entry, "RefusalReason"));
    }

    private static string Text(JObject entry, string member) => entry[member]?.Type == JTokenType.String ? (string)entry[member]! : "";

    [System.Text.RegularExpressions.GeneratedRegex(@"\{[^{}]*\}?")]
    private static partial System.Text.RegularExpressions.Regex EntryPattern();

    [System.Text.RegularExpressions.GeneratedRegex(@"""TransactionId""\s*:\s*""((?:[^""\\]|\\.)+)""")]
    private static partial System.Text.RegularExpressions.Regex IdPattern();

    /// <summary>The recent records, and every one still to grant; older settled ones are found by <see cref="Find"/>.</summary>
    public IReadOnlyList<PurchaseGrantRecord> Records => _records;

    public PurchaseGrantRecord? Find(string transactionId) =>
        _records.Find(r => string.Equals(r.TransactionId, transactionId, StringComparison.Ordinal)) ?? FindArchived(transactionId);

    private static PurchaseGrantRecord? FindArchived(string transactionId)
    {
        var key = ArchiveKey(transactionId);
        if (!PreferenceStorage.Store.HasKey(key)) return null;
        var text = PreferenceStorage.Store.GetString(key);
        PurchaseGrantRecord? record = null;
        try { record = Read(JToken.Parse(text) as JObject); }
        catch (JsonException)
        {
            // counted as granted below
        }
        // An entry that cannot be read still names a transaction that was settled: it grants nothing again.
        return record is { } r && string.Equals(r.TransactionId, transactionId, StringComparison.Ordinal)
            ? r
            : new PurchaseGrantRecord(transactionId, "", PurchaseGrantState.Granted, false, "");
    }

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
        else if (PreferenceStorage.Store.HasKey(ArchiveKey(record.TransactionId)))
        {
            PreferenceStorage.Store.SetString(ArchiveKey(record.TransactionId), json);
            if (flush) PreferenceStorage.Flush();
            return;
        }
        else
        {
            _records.Add(record);
            _json.Add(json);
            MoveOldestSettledOut();
        }
        PreferenceStorage.Store.SetString(PrefsKey, "[" + string.Join(",", _json) + "]");
        if (flush) PreferenceStorage.Flush();
    }

    // Called on each addition, so at most one record is over the window unless the older ones are all still to grant.
    private void MoveOldestSettledOut()
    {
        while (_records.Count > Window)
        {
            var i = _records.FindIndex(r => r.State != PurchaseGrantState.ToGrant);
            if (i < 0 || i == _records.Count - 1) return;
            PreferenceStorage.Store.SetString(ArchiveKey(_records[i].TransactionId), _json[i]);
            _records.RemoveAt(i);
            _json.RemoveAt(i);
        }
    }
}
