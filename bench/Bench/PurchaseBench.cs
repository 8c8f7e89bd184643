/*
 * Drives real purchases through the game's services in a MetaRig and times each from the tap until
 * its grant is flushed. A RecordingStore between the game and SQLite collects the texts written,
 * counts and times the flushes, and tells when nothing is pending, while Marks splits each
 * purchase into named spans. Each window of purchases leaves a copy of its last purchase's
 * records, which RawWrite then writes with plain SQLite as the baseline. Printing waits until the
 * game's store is closed.
 */
using Common.ServiceLocator;
using Engine.Persistence;
using Microsoft.Data.Sqlite;
using Modules.UI;
using VazezeZezureduv.Coins;
using VazezeZezureduv.Store;

namespace Bench;

/// <summary>
/// One coin-pack purchase through the local test store, from the tap to the granted reward saved to disk
/// (the loading popup, the store's answer, the grant ledger, the coins and every record the purchase
/// touches, flushed), against a raw SQLite write of the same records in one transaction.
/// </summary>
public static partial class PurchaseBench
{
    private const int Samples = 100;
    /// <summary>
    /// Only the raw writes use this; the purchases are warmed up by those bought before their
    /// window.
    /// </summary>
    private const int Warmup = 30;
    /// <summary>
    /// Must ascend, because the count of purchases only grows. With 100 samples, the windows start
    /// after 50 and after 750 purchases, half a window before each figure.
    /// </summary>
    private static readonly int[] MeasuredAt = [100, 800];
    private const string Product = "app.store.coins_1";
    /// <summary>
    /// The most frames one purchase may take, so a flow that never finishes cannot hang the run.
    /// </summary>
    private const int MaxFrames = 600;

    public static void Run()
    {
        var dir = Path.Combine(Path.GetTempPath(), "yomzi-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var windows = new List<(int At, Measure.Result Purchase, double Frames, int Saves, double FlushMs, Dictionary<string, string> Touched, string Breakdown, Measure.Result Spaced)>();
            using (var sqlite = new SqlitePreferenceStore(Path.Combine(dir, SqlitePreferenceStore.DefaultFileName)))
            {
                // The rig gets the wrapper, not the SQLite store, so what the game writes through
                // it is recorded on its way to disk.
                var prefs = new RecordingStore(sqlite);
                using var rig = new MetaRig(prefs, dir);
                rig.EnterMainScreen();
                var store = ServiceLocator.Resolve<StoreService>()!;
                var coins = ServiceLocator.Resolve<CoinsService>()!;
                var totalFrames = 0;
                var bought = 0;
                var marks = new Marks();
                rig.Shop.Step += (step, _) => marks.Add(step);
                // Set only once the main screen is up, so the saves made while starting leave no
                // marks.
                prefs.Saving = () => marks.Add("commit");
                prefs.Saved = () => marks.Add("committed");
                void Buy()
                {
                    var before = coins.Coins;
                    marks.Start();
                    var flow = store.AsyncMakePurchase(Product, "store");
                    marks.Add("tapped");
                    // Steps frames until all three hold: the flow has completed, the coins have
                    // risen and nothing written is still unflushed. The coins alone would stop the
                    // clock before the grant is on disk.
                    for (var i = 0; i < MaxFrames && !(flow.IsCompleted && coins.Coins > before && !prefs.HasPending); i++)
                    {
                        rig.Step();
                        totalFrames++;
                    }
                    marks.Add("end");
                    marks.End();
                    // A purchase that grants nothing ends the benchmark, since its time would mean
                    // nothing.
                    if (coins.Coins <= before) throw new InvalidOperationException("the purchase granted nothing");
                    bought++;
                }
                // The reward popup and anything it queued are closed outside the clock.
                void CloseAll()
                {
                    foreach (var id in new[] { UIPanelIds.AcquireSingleRewardPopup, UIPanelIds.AcquireMultipleRewardPopup })
                        if (rig.Ui.IsPopupOpen(id)) rig.Ui.ClosePopup(id);
                    rig.Step(30);
                }
                // Timed around the 100th and the 800th purchase: the cost of one must not grow with those before it.
                foreach (var at in MeasuredAt)
                {
                    while (bought < at - Samples / 2) { Buy(); CloseAll(); }
                    // Drops what the purchases leading up to the window added, so flushes, frames
                    // and spans start from zero for the timed ones.
                    prefs.Reset();
                    marks.Clear();
                    totalFrames = 0;
                    // The records of one purchase are those the last one wrote.
                    var (purchase, samples) = Measure.RunWhile(Buy, () => true, Samples, untimed: () => { CloseAll(); prefs.Written.Clear(); });
                    // A copy, because the live dictionary is cleared for the next window and the
                    // records are written again after the rig is gone.
                    var touched = new Dictionary<string, string>(prefs.Written);
                    // The same write with the same untimed frames before each as a purchase has: the disk's
                    // state between commits, not only the work, sets what a flush costs.
                    var spaced = RawWrite(Path.Combine(dir, $"raw-spaced-{at}.db"), touched, untimed: () => rig.Step(30));
                    // Frames and flush time are means with fractions; the flush count is a
                    // whole-number division, so 250 flushes over 100 samples give 2.
                    windows.Add((at, purchase, totalFrames / (double)samples, prefs.Saves / samples, prefs.SaveTime.TotalMilliseconds / samples,
                        touched, marks.Summary(), spaced));
                }
            }

            foreach (var w in windows)
            {
                // Written back to back, unlike the spaced run, so the two baselines show what the
                // pauses alone cost.
                var raw = RawWrite(Path.Combine(dir, $"raw-{w.At}.db"), w.Touched);
                Console.WriteLine($"purchase of '{Product}' around the {w.At}th: {w.Frames:F1} frames from the tap to the saved grant, {w.Saves} flush(es) taking {w.FlushMs:F1} ms, "
                    + $"{w.Touched.Count} records ({w.Touched.Values.Sum(v => v.Length)} characters): {string.Join(", ", w.Touched.Keys.Order().Select(k => TransactionKey().Replace(k, "<id>")))}");
                Console.WriteLine("  where one purchase spends it (medians, us): " + w.Breakdown);
                Measure.Print($"purchase, tap to granted and saved (~{w.At}th)", w.Purchase, "raw SQLite write of the same records", raw);
                Console.WriteLine($"{"  the same write after 30 untimed frames",-44} median {w.Spaced.MedianMicroseconds,10:F2} us  p99 {w.Spaced.P99Microseconds,10:F2} us"
                    + $"  (ratio {w.Purchase.MedianMicroseconds / w.Spaced.MedianMicroseconds:F2}x)");
            }
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Takes the changing id out of the printed keys: one ending in TS.4f0a is shown ending in
    /// &lt;id&gt;.
    /// </summary>
    [System.Text.RegularExpressions.GeneratedRegex(@"TS\.[0-9a-f]+")]
    private static partial System.Text.RegularExpressions.Regex TransactionKey();

    /// <summary>
    /// Times writing all the records in one transaction. The path must name a new database, as
    /// creating the table fails if it exists. With an untimed action the warm-up is run separately,
    /// without that action, before the samples.
    /// </summary>
    private static Measure.Result RawWrite(string path, IReadOnlyDictionary<string, string> records, Action? untimed = null)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using (var setup = connection.CreateCommand())
        {
            setup.CommandText = "PRAGMA locking_mode=EXCLUSIVE; PRAGMA synchronous=FULL; " +
                                "CREATE TABLE kv (key TEXT PRIMARY KEY NOT NULL, value TEXT NOT NULL) WITHOUT ROWID;";
            setup.ExecuteNonQuery();
        }
        using var upsert = connection.CreateCommand();
        upsert.CommandText = "INSERT INTO kv (key, value) VALUES ($key, $value) ON CONFLICT(key) DO UPDATE SET value = excluded.value";
        var key = upsert.Parameters.Add("$key", SqliteType.Text);
        var value = upsert.Parameters.Add("$value", SqliteType.Text);
        var n = 0;
        void Write()
        {
            // The counter's parity is the suffix: the first write appends 1, the second 0, so
            // neighbouring writes never store the same text and the length stays constant.
            n++;
            // One transaction for all the records means one commit per write, however many rows
            // there are.
            using var tx = connection.BeginTransaction();
            upsert.Transaction = tx;
            foreach (var (k, v) in records)
            {
                key.Value = k;
                // Changed every time, as the purchase changes its records.
                value.Value = v + (n & 1);
                upsert.ExecuteNonQuery();
            }
            tx.Commit();
        }
        if (untimed is null) return Measure.Run(Write, Samples, Warmup);
        Measure.WarmUp(Write, Warmup);
        return Measure.RunWhile(Write, () => true, Samples, untimed).Result;
    }

    /// <summary>
    /// Time stamps along each purchase (the tap, the store's steps, each commit), and the median time
    /// between each pair of neighbours over the purchases timed.
    /// </summary>
    private sealed class Marks
    {
        private readonly List<(string Name, long At)> _current = [];
        private readonly Dictionary<string, List<double>> _spans = new(StringComparer.Ordinal);
        /// <summary>
        /// Span names in the order first seen, so the summary reads along the purchase.
        /// </summary>
        private readonly List<string> _order = [];

        /// <summary>
        /// Clearing here also discards marks left by saves made between purchases.
        /// </summary>
        public void Start() { _current.Clear(); Add("tap"); }
        public void Add(string name) => _current.Add((name, System.Diagnostics.Stopwatch.GetTimestamp()));
        public void Clear() { _spans.Clear(); _order.Clear(); }

        /// <summary>
        /// Turns the marks into spans between neighbours: tap, tapped, end gives tap&gt;tapped and
        /// tapped&gt;end. A pair that occurs twice in one purchase adds two values to the same
        /// list.
        /// </summary>
        public void End()
        {
            for (var i = 1; i < _current.Count; i++)
            {
                var name = $"{_current[i - 1].Name}>{_current[i].Name}";
                if (!_spans.TryGetValue(name, out var list))
                {
                    _spans[name] = list = [];
                    _order.Add(name);
                }
                list.Add(System.Diagnostics.Stopwatch.GetElapsedTime(_current[i - 1].At, _current[i].At).TotalMicroseconds);
            }
        }

        public string Summary() => string.Join(", ", _order.Select(name =>
        {
            // The upper middle value: of 100 sorted times, index 50, the 51st. A list is created
            // only together with its first value, so it is never empty.
            var list = _spans[name].Order().ToList();
            return $"{name} {list[list.Count / 2]:F0}";
        }));
    }

    /// <summary>The game's store with a record of what is written and how often it is flushed.</summary>
    private sealed class RecordingStore(IPreferenceStore inner) : IPreferenceStore
    {
        /// <summary>
        /// Holds the last text per key, so a key set twice in one purchase counts as one record.
        /// </summary>
        public Dictionary<string, string> Written { get; } = new(StringComparer.Ordinal);
        public int Saves { get; private set; }
        /// <summary>
        /// True from any set or delete until the next Save; the purchase loop waits on it.
        /// </summary>
        public bool HasPending { get; private set; }

        /// <summary>
        /// Leaves HasPending alone, because clearing the figures does not flush what the inner
        /// store still holds.
        /// </summary>
        public void Reset()
        {
            Written.Clear();
            Saves = 0;
            SaveTime = TimeSpan.Zero;
        }

        public bool HasKey(string key) => inner.HasKey(key);
        public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
        public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);
        public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
        /// <summary>
        /// Numbers are kept as invariant text, so the raw write can store every record in its one
        /// text column.
        /// </summary>
        public void SetInt(string key, int value) { Written[key] = value.ToString(System.Globalization.CultureInfo.InvariantCulture); HasPending = true; inner.SetInt(key, value); }
        public void SetFloat(string key, float value) { Written[key] = value.ToString(System.Globalization.CultureInfo.InvariantCulture); HasPending = true; inner.SetFloat(key, value); }
        public void SetString(string key, string value) { Written[key] = value; HasPending = true; inner.SetString(key, value); }
        public void DeleteKey(string key) { HasPending = true; inner.DeleteKey(key); }
        public void DeleteAll() { HasPending = true; inner.DeleteAll(); }

        public TimeSpan SaveTime { get; private set; }

        public Action? Saving { get; set; }
        public Action? Saved { get; set; }

        /// <summary>
        /// The hooks run outside the timed part, so SaveTime covers the inner flush alone.
        /// HasPending is cleared first, so a write made from the Saved hook would count as pending
        /// again.
        /// </summary>
        public void Save()
        {
            Saving?.Invoke();
            Saves++;
            HasPending = false;
            var start = System.Diagnostics.Stopwatch.GetTimestamp();
            inner.Save();
            SaveTime += System.Diagnostics.Stopwatch.GetElapsedTime(start);
            Saved?.Invoke();
        }
    }
}
