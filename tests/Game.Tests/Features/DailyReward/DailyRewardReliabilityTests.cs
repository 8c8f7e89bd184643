/*
 * Repeats daily reward claims and chest openings in child processes that share one temporary save
 * directory, most of them killed partway. StartChild launches the test assembly itself with a
 * command and the directory, and passes the kill point through an environment variable. After
 * eight runs with a kill point, one run without it finishes the work, and a last child prints the
 * saved state for comparison with totals worked out here.
 */
using System.Diagnostics;
using Game.Tests.Save;

namespace Game.Tests.Features.DailyReward;

/// <summary>The daily reward killed at random commits: every claimed day and every opened chest is paid exactly once.</summary>
public sealed class DailyRewardReliabilityTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("yomzi-daily-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    private Process StartChild(string command, int killAt = 0)
    {
        // The host that runs the tests is preferred, so the child uses the same runtime; "dotnet"
        // from the path is the fallback.
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var info = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(typeof(SaveChildProcess).Assembly.Location);
        info.ArgumentList.Add(command);
        info.ArgumentList.Add(_dir);
        if (killAt > 0) info.Environment[DailyRewardChildProcess.KillAtVariable] = killAt.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return Process.Start(info)!;
    }

    [Fact]
    public void Killed_at_random_commits_of_claims_and_chests_each_day_and_chest_pays_once()
    {
        var random = new Random(20261229);
        var kills = 0;
        for (var run = 0; run < 8; run++)
        {
            using var child = StartChild(DailyRewardChildProcess.ClaimCommand, random.Next(2, 12));
            // Output is drained before waiting, because a child blocked on a full redirected pipe
            // would never exit.
            child.StandardOutput.ReadToEnd();
            child.WaitForExit();
            if (child.ExitCode != 0) kills++;
        }
        // Kill points run from 2 to 11. A run that ends before reaching its point exits with 0 and
        // is not counted, and two such runs are tolerated.
        Assert.True(kills >= 6, $"only {kills} runs were killed");
        using (var finish = StartChild(DailyRewardChildProcess.ClaimCommand))
        {
            finish.StandardOutput.ReadToEnd();
            finish.WaitForExit();
            Assert.Equal(0, finish.ExitCode);
        }

        using var check = StartChild(DailyRewardChildProcess.CheckCommand);
        var state = check.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l.Split('\t')).Where(p => p.Length == 2).ToDictionary(p => p[0], p => int.Parse(p[1]));
        check.WaitForExit();
        Assert.Equal(DailyRewardChildProcess.Claims, state["days"]);
        // 40 claims: the calendar is on its sixth week (week 1 of the second month), day 5.
        Assert.Equal((1, 5), (state["week"], state["day"]));
        // Claim n pays week n / 7 % 4, day n % 7: the last one, n = 39, pays week 1, day 4.
        var days = Enumerable.Range(0, DailyRewardChildProcess.Claims).Sum(n => LiveFeaturesRig.DayCoins(n / 7 % 4, n % 7));
        // The first month's four chests, then the first chest of the second (ready at 35).
        Assert.Equal((1, 1), (state["cycles"], state["chests"]));
        Assert.Equal(days + 10000 + 1000, state["coins"]);
        Assert.Equal(2, state["skipits"]);
    }
}
