using System.Diagnostics;
using Game.Tests.Save;

namespace Game.Tests.Store;

public sealed class PurchaseReliabilityTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("yomzi-purchase-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    private Process StartChild(string command, string? killAt = null)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var info = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(typeof(SaveChildProcess).Assembly.Location);
        info.ArgumentList.Add(command);
        info.ArgumentList.Add(_dir);
        if (killAt is not null) info.Environment[PurchaseChildProcess.KillAtVariable] = killAt;
        return Process.Start(info)!;
    }

    [Fact]
    public void Killed_at_random_points_of_purchases_every_paid_pack_is_granted_exactly_once()
    {
        var random = new Random(20261229);
        // Before the game hears of a payment, after it answered but before the store recorded the
        // answer, after the confirmation, and at a random moment of a burst of purchases.
        foreach (var step in new[] { "paid", "delivered", "completed", "delivered", "paid" })
        {
            using var child = StartChild(PurchaseChildProcess.BuyCommand, $"{step}:{random.Next(1, 6)}");
            child.StandardOutput.ReadToEnd();
            child.WaitForExit();
            Assert.NotEqual(0, child.ExitCode);
        }
        using (var burst = StartChild(PurchaseChildProcess.BuyCommand))
        {
            var target = random.Next(3, 30);
            var started = 0;
            while (started < target && burst.StandardOutput.ReadLine() is { } line)
                if (line.StartsWith("buy ", StringComparison.Ordinal)) started++;
            burst.Kill(); // SIGKILL: nothing of the child runs after this
            burst.WaitForExit();
            Assert.True(started >= target, "the child stopped buying before its kill point");
        }

        using var check = StartChild(PurchaseChildProcess.CheckCommand);
        var lines = check.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l.Split('\t')).Where(p => p.Length == 2).ToDictionary(p => p[0], p => int.Parse(p[1]));
        check.WaitForExit();
        Assert.Equal(0, check.ExitCode);
        Assert.True(lines["paid"] > 0);
        Assert.Equal(0, lines["pending"]);
        // One coin per paid pack, on top of nothing: never twice, never zero.
        Assert.Equal(lines["paid"], lines["coins"]);
    }
}
