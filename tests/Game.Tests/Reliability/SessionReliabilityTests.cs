using System.Diagnostics;
using System.Globalization;
using System.Text;
using Engine.Persistence;
using Game.Tests.Save;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Reliability;

/// <summary>
/// A whole session killed with SIGKILL at random moments: after every restart the saved state is the
/// state after the last finished operation or after the one in flight (killed on an end screen: its level
/// booked and its coins paid by the start; killed in a free roulette spin: the spin counted, its prize
/// not paid), never a mix, nothing is granted twice, and every record parses. The live features run in it:
/// daily prizes and chests, wheel and roulette spins, the battle pass with the gold pass and a season's end,
/// the win streak's milestones and the weekly contest's collect.
/// </summary>
public sealed class SessionReliabilityTests : IDisposable
{
    private const string SeedVariable = "YOMZI_KILLTEST_SEED";

    private readonly string _root = Directory.CreateTempSubdirectory("yomzi-session-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_root, recursive: true); } catch (IOException) { }
    }

    private sealed record Done(int Op, int Commits, int Frames, string State);

    private sealed class Child : IDisposable
    {
        private readonly Process _process;
        private readonly StringBuilder _errors = new();

        public Child(string folder)
        {
            var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
            var info = new ProcessStartInfo(dotnet) { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            info.ArgumentList.Add(typeof(SaveChildProcess).Assembly.Location);
            info.ArgumentList.Add(SessionChildProcess.Command);
            info.ArgumentList.Add(folder);
            _process = Process.Start(info)!;
            _process.ErrorDataReceived += (_, e) => { lock (_errors) _errors.AppendLine(e.Data); };
            _process.BeginErrorReadLine();
        }

        public string? ReadLine() => _process.StandardOutput.ReadLine();

        /// <summary>Where the script goes on from, and where to die.</summary>
        public void Go(int from, string? kill)
        {
            _process.StandardInput.WriteLine(kill is null ? $"{from}" : $"{from} {kill}");
            _process.StandardInput.Flush();
        }

        /// <summary>SIGKILL from outside: nothing of the child runs after it.</summary>
        public void Kill() => _process.Kill();

        public int Exit()
        {
            _process.WaitForExit();
            return _process.ExitCode;
        }

        public string Errors
        {
            get { lock (_errors) return _errors.ToString(); }
        }

        public void Dispose()
        {
            if (!_process.HasExited) _process.Kill();
            _process.Dispose();
        }
    }

    private static Done ParseDone(string line)
    {
        // done N commits C frames F state...
        var parts = line.Split(' ', 7);
        static int Int(string text) => int.Parse(text, CultureInfo.InvariantCulture);
        return new Done(Int(parts[1]), Int(parts[3]), Int(parts[5]), parts[6]);
    }

    // An uninterrupted session: the state after each operation, what each one commits, and for an
    // operation with an end screen the state a kill on that screen must restart into.
    private (string Initial, List<Done> Steps, Dictionary<int, string> Owed, Dictionary<int, string> Spent) Reference()
    {
        var folder = Path.Combine(_root, "reference");
        using var child = new Child(folder);
        child.Go(0, null);
        string? initial = null;
        var steps = new List<Done>();
        var owed = new Dictionary<int, string>();
        var spent = new Dictionary<int, string>();
        while (child.ReadLine() is { } line)
        {
            if (line.StartsWith("loaded ", StringComparison.Ordinal)) initial = line["loaded ".Length..];
            else if (line.StartsWith("done ", StringComparison.Ordinal)) steps.Add(ParseDone(line));
            else if (line.StartsWith("owed ", StringComparison.Ordinal) && line.Split(' ', 3) is [_, var op, var state])
                owed[int.Parse(op, CultureInfo.InvariantCulture)] = state;
            else if (line.StartsWith("spent ", StringComparison.Ordinal) && line.Split(' ', 3) is [_, var spin, var left])
                spent[int.Parse(spin, CultureInfo.InvariantCulture)] = left;
        }
        Assert.True(child.Exit() == 0 && initial is not null && steps.Count == SessionChildProcess.Script.Length && owed.Count > 0 && spent.Count > 0,
            "the uninterrupted session did not run through: " + child.Errors);
        return (initial!, steps, owed, spent);
    }

    private static int Coins(string state) =>
        int.Parse(state.Split(' ').Single(p => p.StartsWith("coins=", StringComparison.Ordinal))["coins=".Length..], CultureInfo.InvariantCulture);

    private static string WithCoins(string state, int shift) =>
        shift == 0 ? state : string.Join(' ', state.Split(' ').Select(p => p.StartsWith("coins=", StringComparison.Ordinal) ? $"coins={Coins(state) + shift}" : p));

    [Fact]
    public void Killed_at_random_moments_of_a_session_every_restart_loads_a_whole_step_and_nothing_twice()
    {
        var seed = int.Parse(Environment.GetEnvironmentVariable(SeedVariable) ?? "20260504", CultureInfo.InvariantCulture);
        var log = new StringBuilder();
        // The last child started, whose errors go with any failure.
        Child? current = null;
        string Context(string what) =>
            $"{what} (seed {seed}; {SeedVariable} repeats it)\n{log}" + (current is null ? "" : "child's errors:\n" + current.Errors);
        try
        {
            Session(seed, log, child => current = child, Context);
        }
        catch (Exception e) when (e is not Xunit.Sdk.XunitException)
        {
            Assert.Fail(Context("the test broke off: " + e));
        }
    }

    private void Session(int seed, StringBuilder log, Action<Child> running, Func<string, string> context)
    {
        var random = new Random(seed);
        var (initial, reference, owed, spent) = Reference();
        // A multiply lost to a kill on its end screen leaves the session that many coins off the reference from then on.
        var coinsShift = 0;
        string After(int op) => WithCoins(op < 0 ? initial : reference[op].State, coinsShift);

        // Sixteen kill points over distinct operations in script order: mostly right after one of the
        // operation's own commits (where a step written in parts would show, and on an end screen
        // after the level's booking), some at a random frame, one from outside at a random moment.
        var ops = Enumerable.Range(0, reference.Count).OrderBy(_ => random.Next()).Take(16).Order().ToList();
        var outside = ops[random.Next(ops.Count)];
        var plan = ops.Select(op =>
        {
            var step = reference[op];
            if (op == outside) return new Kill(op, $"hold:{op}", random.Next(0, 250));
            if (step.Commits > 0 && random.Next(4) > 0) return new Kill(op, $"commit:{op}:{random.Next(1, step.Commits + 1)}", 0);
            return new Kill(op, $"frame:{op}:{random.Next(1, Math.Max(step.Frames, 1) + 1)}", 0);
        }).ToList();

        var folder = Path.Combine(_root, "session");
        var lastDone = -1;
        // Whether the operation after lastDone was under way at the kill: then it may have reached the disk in full.
        var inFlight = false;

        // Each restart loads; the last start, told no kill point, ends the session.
        foreach (var kill in plan.Append(new Kill(-1, null, 0)))
        {
            using var child = new Child(folder);
            running(child);
            var first = child.ReadLine();
            Assert.True(first is not null && first.StartsWith("loaded ", StringComparison.Ordinal), context("the game did not start again"));
            var loaded = first!["loaded ".Length..];
            log.AppendLine("loaded " + loaded);
            if (inFlight && loaded != After(lastDone) && loaded == After(lastDone + 1))
            {
                lastDone++;
                log.AppendLine($"operation {lastDone} had reached the disk");
            }
            else if (inFlight && loaded != After(lastDone) && owed.TryGetValue(lastDone + 1, out var booked) && loaded == WithCoins(booked, coinsShift))
            {
                // Killed on the end screen before its reward was taken: the start paid the regular reward.
                lastDone++;
                coinsShift += Coins(booked) - Coins(reference[lastDone].State);
                log.AppendLine($"operation {lastDone} was booked on its end screen, and the start paid its coins");
            }
            else if (inFlight && loaded != After(lastDone) && spent.TryGetValue(lastDone + 1, out var counted) && loaded == WithCoins(counted, coinsShift))
            {
                // Killed while the roulette ran: the free spin is used, its prize (coins only here) not paid.
                lastDone++;
                coinsShift += Coins(counted) - Coins(reference[lastDone].State);
                log.AppendLine($"operation {lastDone} was a free roulette spin cut short: counted, not paid");
            }
            Assert.True(loaded == After(lastDone), context($"a restart loaded a state that is no whole step:\n  loaded   {loaded}\n  expected {After(lastDone)}"));
            if (kill.Op >= 0 && kill.Op <= lastDone) continue;
            log.AppendLine($"go on from {lastDone + 1}, kill {(kill.Op < 0 ? "none" : kill.Point + (kill.Outside ? $" then from outside after {kill.DelayMs} ms" : ""))}");
            child.Go(lastDone + 1, kill.Point);
            (lastDone, inFlight) = Follow(child, kill, lastDone, After, log, context);
            AssertRecordsParse(folder, context);
        }
        Assert.Equal(reference.Count - 1, lastDone);
    }

    // Where one run of the child dies: a kill point inside the child, or (hold) the child stops after
    // operation Op and is killed from outside DelayMs after it began that operation.
    private sealed record Kill(int Op, string? Point, int DelayMs)
    {
        public bool Outside => Point is not null && Point.StartsWith("hold:", StringComparison.Ordinal);
    }

    // Reads all the child's output, to its end; every finished operation must leave the state the
    // uninterrupted session had after it (give or take the coins of a multiply lost to a kill). Gives the last finished operation and whether the one after
    // it was under way when the child died.
    private static (int LastDone, bool InFlight) Follow(Child child, Kill kill, int lastDone, Func<int, string> after, StringBuilder log, Func<string, string> context)
    {
        var ended = false;
        string? killed = null;
        void KillFromOutside()
        {
            Thread.Sleep(kill.DelayMs);
            child.Kill();
        }
        if (kill.Outside && kill.Op == lastDone + 1) KillFromOutside();
        while (child.ReadLine() is { } line)
        {
            if (line == "end") ended = true;
            if (line.StartsWith("killed ", StringComparison.Ordinal)) killed = line;
            if (!line.StartsWith("done ", StringComparison.Ordinal)) continue;
            var done = ParseDone(line);
            Assert.True(done.Op == lastDone + 1 && done.State == after(done.Op),
                context($"operation {done.Op} ended on {done.State}, expected {after(done.Op)}"));
            lastDone = done.Op;
            if (kill.Outside && lastDone == kill.Op - 1) KillFromOutside();
        }
        var code = child.Exit();
        log.AppendLine($"exit {code} after operation {lastDone}{(killed is null ? "" : ", " + killed)}");
        if (kill.Op < 0)
        {
            Assert.True(ended && code == 0, context("the last run did not end the session"));
            return (lastDone, false);
        }
        Assert.True(code == SigKilled, context($"the child ended with {code}, not with the planned SIGKILL: it crashed"));
        if (kill.Outside)
        {
            // The child holds after the operation: the kill lands inside it or right after it.
            Assert.True(killed is null && !ended && (lastDone == kill.Op || lastDone == kill.Op - 1),
                context("the kill from outside did not land in its operation"));
            return (lastDone, lastDone < kill.Op);
        }
        Assert.True(killed is not null && !ended && lastDone == kill.Op - 1, context("the child was not killed where planned"));
        return (lastDone, true);
    }

    // 128 + SIGKILL, as the runtime reports a process ended by that signal.
    private const int SigKilled = 137;

    // Opened as the game opens it (read and write): a kill inside a commit may leave a live rollback
    // journal, which this open rolls back to the last committed state before anything is read.
    private static void AssertRecordsParse(string folder, Func<string, string> context)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(folder, SqlitePreferenceStore.DefaultFileName),
            Mode = SqliteOpenMode.ReadWrite,
            Pooling = false,
        };
        using var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        using (var check = connection.CreateCommand())
        {
            check.CommandText = "PRAGMA quick_check";
            var result = check.ExecuteScalar() as string;
            Assert.True(result == "ok", context($"the save file is damaged: {result}"));
        }
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM prefs";
        using var reader = command.ExecuteReader();
        var records = 0;
        while (reader.Read())
        {
            var key = reader.GetString(0);
            if (reader.GetInt32(1) != 2) continue;
            var text = reader.GetString(2);
            try
            {
                JToken.Parse(text);
                records++;
            }
            catch (JsonException e)
            {
                Assert.Fail(context($"record {key} does not parse ({e.Message}): {text}"));
            }
        }
        Assert.True(records > 10, context("the save holds almost no records"));
    }
}
