using Engine.Diagnostics;
using Engine.Persistence;
using Newtonsoft.Json;

namespace Platform.Store;

/// <summary>
/// The test store's own record of transactions, in <c>test-store-ledger.json</c>. Each change
/// replaces the whole file through a flushed temporary file, so a kill leaves the old or the new
/// ledger, never half of one. The file is the JSON list of the transactions; each one's JSON is kept
/// from when it last changed, so a change writes the others as they are rather than serialising the
/// whole history again. Without a path it lives in memory.
/// </summary>
public sealed class TestStoreLedger
{
    public const string FileName = "test-store-ledger.json";

    private readonly string? _path;
    private readonly List<StoreTransaction> _transactions = [];
    private bool _writeFailed;
    // The JSON of each transaction, in the same order.
    private readonly List<string> _json = [];

    /// <exception cref="InvalidDataException">The ledger cannot be read, nor moved aside to start a new one.</exception>
    public TestStoreLedger(string? path)
    {
        _path = path;
        if (path is null || !File.Exists(path)) return;
        try
        {
            var read = JsonConvert.DeserializeObject<List<StoreTransaction?>>(File.ReadAllText(path)) ?? [];
            if (read.Any(t => t?.TransactionId is null || t.ProductId is null || t.Receipt is null))
                throw new JsonSerializationException("an entry lacks its transaction id, product id or receipt");
            _transactions.AddRange(read!);
            foreach (var t in _transactions) _json.Add(JsonConvert.SerializeObject(t));
        }
        catch (JsonException e)
        {
            // The payments in it may still be owed: keep them for a look, and record this run's anew.
            if (CorruptFile.MoveAside(path) is not { } aside)
                throw new InvalidDataException($"{FileName}: not a transaction list ({e.Message}).", e);
            Log.Warning($"{FileName}: not a transaction list ({e.Message}); kept as {Path.GetFileName(aside)}, the store starts a new ledger.");
        }
    }

    public IReadOnlyList<StoreTransaction> Transactions => _transactions;

    public StoreTransaction? Find(string transactionId) => _transactions.Find(t => t.TransactionId == transactionId);

    public void Put(StoreTransaction transaction)
    {
        var i = _transactions.FindIndex(t => t.TransactionId == transaction.TransactionId);
        var json = _path is null ? "" : JsonConvert.SerializeObject(transaction);
        if (i >= 0)
        {
            _transactions[i] = transaction;
            _json[i] = json;
        }
        else
        {
            _transactions.Add(transaction);
            _json.Add(json);
        }
        Write();
    }

    // A ledger that cannot be written (a full disk, a read-only folder) goes on in memory; each change
    // tries again, so the file catches up once it can be written.
    private void Write()
    {
        if (_path is null) return;
        var temp = _path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var writer = new StreamWriter(stream))
            {
                writer.Write('[');
                for (var i = 0; i < _json.Count; i++)
                {
                    if (i > 0) writer.Write(',');
                    writer.Write(_json[i]);
                }
                writer.Write(']');
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, _path, overwrite: true);
            _writeFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_writeFailed) Log.Warning($"{FileName} cannot be written ({e.Message}); the store's transactions are kept in memory until it can.");
            _writeFailed = true;
        }
    }
}
