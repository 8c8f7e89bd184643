using Newtonsoft.Json;

namespace Platform.Store;

/// <summary>
/// The test store's own record of transactions, in <c>test-store-ledger.json</c>. Each change
/// replaces the whole file through a flushed temporary file, so a kill leaves the old or the new
/// ledger, never half of one. Without a path it lives in memory.
/// </summary>
public sealed class TestStoreLedger
{
    public const string FileName = "test-store-ledger.json";

    private readonly string? _path;
    private readonly List<StoreTransaction> _transactions = [];

    public TestStoreLedger(string? path)
    {
        _path = path;
        if (path is null || !File.Exists(path)) return;
        try
        {
            _transactions.AddRange(JsonConvert.DeserializeObject<List<StoreTransaction>>(File.ReadAllText(path)) ?? []);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{FileName}: not a transaction list ({e.Message}).", e);
        }
    }

    public IReadOnlyList<StoreTransaction> Transactions => _transactions;

    public StoreTransaction? Find(string transactionId) => _transactions.Find(t => t.TransactionId == transactionId);

    public void Put(StoreTransaction transaction)
    {
        var i = _transactions.FindIndex(t => t.TransactionId == transaction.TransactionId);
        if (i >= 0) _transactions[i] = transaction;
        else _transactions.Add(transaction);
        Write();
    }

    private void Write()
    {
        if (_path is null) return;
        var temp = _path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        using (var writer = new StreamWriter(stream))
        {
            writer.Write(JsonConvert.SerializeObject(_transactions, Formatting.Indented));
            writer.Flush();
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, _path, overwrite: true);
    }
}
