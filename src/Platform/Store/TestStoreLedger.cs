using Engine.Diagnostics;
using Engine.Persistence;
using Newtonsoft.Json;

namespace Platform.Store;

/// <summary>
/// The test store's own record of transactions, in <c>test-store-ledger.json</c>: the JSON list of
/// the transactions. A change writes only its own bytes: a new transaction goes in place of the
/// closing bracket, a change that keeps an entry's length (a change of state does) overwrites the
/// bytes that differ. A new transaction is one write; cut short (a kill or a power cut part way),
/// it can only leave the last entry incomplete, and the next start keeps every complete entry
/// before it and rewrites the file. An
/// overwrite of one byte is whole or not at all; one of more bytes is first written and flushed to
/// the temporary file, then to the ledger, and one found complete there at the next start is
/// applied again. Any other change, or one after a failed write, replaces the whole file through
/// the flushed temporary file. Without a path it lives in memory.
/// </summary>
public sealed class TestStoreLedger
{
    public const string FileName = "test-store-ledger.json";

    private readonly string? _path;
    private readonly List<StoreTransaction> _transactions = [];
    private bool _writeFailed;
    // The JSON of each transaction, in the same order, and where each starts in the file.
    private readonly List<string> _json = [];
    private readonly List<long> _offsets = [];
    // The file's length; -1 while its layout is not known to match _json, so the next change rewrites it.
    private long _length = -1;

    private const string PatchHeader = "patch ";

    /// <exception cref="InvalidDataException">The ledger cannot be read, nor moved aside to start a new one.</exception>
    public TestStoreLedger(string? path)
    {
        _path = path;
        if (path is null || !File.Exists(path)) return;
        try
        {
            ApplyLeftPatch(path);
            var text = File.ReadAllText(path);
            var cut = text;
            List<StoreTransaction?> read;
            try
            {
                read = JsonConvert.DeserializeObject<List<StoreTransaction?>>(text) ?? [];
            }
            catch (JsonException) when (CompleteEntries(text) is { } complete)
            {
                cut = complete;
                read = JsonConvert.DeserializeObject<List<StoreTransaction?>>(cut) ?? [];
            }
            if (read.Any(t => t?.TransactionId is null || t.ProductId is null || t.Receipt is null))
                throw new JsonSerializationException("an entry lacks its transaction id, product id or receipt");
            _transactions.AddRange(read!);
            foreach (var t in _transactions) _json.Add(JsonConvert.SerializeObject(t));
            if (!ReferenceEquals(cut, text))
            {
                Log.Warning($"{FileName}: its last entry was cut short (the game stopped while it was written); the {_transactions.Count} complete ones are kept.");
                Write();
            }
            // A file this class wrote can be patched as it is; one indented or older is rewritten at the first change.
            else if (_json.Count > 0 && text == "[" + string.Join(",", _json) + "]") Layout();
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

    /// <summary>
    /// Records the transaction. Without <paramref name="flush"/> the change is written but not flushed
    /// to disk: a kill keeps it, a power cut may lose it.
    /// </summary>
    public void Put(StoreTransaction transaction, bool flush = true)
    {
        var i = _transactions.FindIndex(t => t.TransactionId == transaction.TransactionId);
        var json = _path is null ? "" : JsonConvert.SerializeObject(transaction);
        if (i >= 0)
        {
            var (was, now) = (Utf8.GetBytes(_json[i]), Utf8.GetBytes(json));
            _transactions[i] = transaction;
            _json[i] = json;
            if (_length < 0 || was.Length != now.Length) { Write(); return; }
            var first = 0;
            while (first < now.Length && was[first] == now[first]) first++;
            if (first == now.Length) return;
            var last = now.Length - 1;
            while (was[last] == now[last]) last--;
            var bytes = now[first..(last + 1)];
            Patch(_offsets[i] + first, bytes, logged: bytes.Length > 1, flush);
        }
        else
        {
            _transactions.Add(transaction);
            _json.Add(json);
            if (_length > 0)
            {
                // The closing bracket gives way to ",{...}]".
                _offsets.Add(_length);
                Patch(_length - 1, Utf8.GetBytes("," + json + "]"), logged: false, flush);
            }
            else Write();
        }
    }

    private static readonly System.Text.UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private void Layout()
    {
        _offsets.Clear();
        long at = 1;
        foreach (var json in _json)
        {
            _offsets.Add(at);
            at += Utf8.GetByteCount(json) + 1;
        }
        _length = _json.Count == 0 ? 2 : at;
    }

    // A write at the end of the list needs no copy in the temporary file: cut short, it leaves an
    // incomplete last entry, which the next start drops.
    private void Patch(long offset, byte[] bytes, bool logged, bool flush)
    {
        if (_path is null) return;
        try
        {
            if (logged)
            {
                using var log = new FileStream(_path + ".tmp", FileMode.Create, FileAccess.Write, FileShare.None);
                log.Write(Utf8.GetBytes($"{PatchHeader}{offset} {bytes.Length}\n"));
                log.Write(bytes);
                log.Flush(flushToDisk: true);
            }
            using (var ledger = new FileStream(_path, FileMode.Open, FileAccess.Write, FileShare.None))
            {
                ledger.Position = offset;
                ledger.Write(bytes);
                ledger.Flush(flushToDisk: flush || logged);
            }
            // On disk in the ledger: the patch is no longer needed.
            if (logged) File.Delete(_path + ".tmp");
            _length = Math.Max(_length, offset + bytes.Length);
            _writeFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed(e);
        }
    }

    /// <summary>
    /// The list of the complete entries of a ledger whose last entry was cut short: "[", entries
    /// separated by commas, then a comma and the start of one more, or nothing. Null for any other text.
    /// </summary>
    private static string? CompleteEntries(string text)
    {
        if (text.Length == 0 || text[0] != '[') return null;
        var end = -1;
        var i = 1;
        while (i < text.Length && text[i] == '{')
        {
            var close = ObjectEnd(text, i);
            if (close < 0) break;
            end = close + 1;
            if (end == text.Length) break;
            if (text[end] != ',') return null;
            i = end + 1;
        }
        return end < 0 ? null : text[..end] + "]";
    }

    // The index of the brace that closes the object opening at start; -1 when the text ends first.
    private static int ObjectEnd(string text, int start)
    {
        var depth = 0;
        var inString = false;
        for (var i = start; i < text.Length; i++)
        {
            var c = text[i];
            if (inString)
            {
                if (c == '\\') i++;
                else if (c == '"') inString = false;
            }
            else if (c == '"') inString = true;
            else if (c == '{') depth++;
            else if (c == '}' && --depth == 0) return i;
        }
        return -1;
    }

    // A patch flushed to the temporary file may not have reached the ledger; writing it again is harmless.
    private static void ApplyLeftPatch(string path)
    {
        var temp = path + ".tmp";
        if (!File.Exists(temp)) return;
        var log = File.ReadAllBytes(temp);
        var newline = Array.IndexOf(log, (byte)'\n');
        if (newline < 0 || !Utf8.GetString(log, 0, newline).StartsWith(PatchHeader, StringComparison.Ordinal)) return;
        var numbers = Utf8.GetString(log, PatchHeader.Length, newline - PatchHeader.Length).Split(' ');
        if (numbers.Length != 2 || !long.TryParse(numbers[0], out var offset) || !int.TryParse(numbers[1], out var count)
            || count != log.Length - newline - 1 || offset < 0)
            return; // cut short: the ledger was not touched
        try
        {
            using (var ledger = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.None))
            {
                ledger.Position = offset;
                ledger.Write(log, newline + 1, count);
                ledger.Flush(flushToDisk: true);
            }
            File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FileName}: the last change could not be applied again ({e.Message}).");
        }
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
            Layout();
            _writeFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed(e);
        }
    }

    private void Failed(Exception e)
    {
        if (!_writeFailed) Log.Warning($"{FileName} cannot be written ({e.Message}); the store's transactions are kept in memory until it can.");
        _writeFailed = true;
        _length = -1;
    }
}
