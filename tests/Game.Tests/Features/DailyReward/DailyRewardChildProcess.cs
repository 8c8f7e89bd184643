/*
 * Plays the daily reward on a real SQLite store so that a parent test can kill it at a chosen
 * commit and inspect what survived. Run puts a KillingStore in front of the disk, brings the game
 * up and then either prints the saved state or claims day after day until the target is reached.
 * The claim loop takes its position from the saved day count, so a new run on the same folder goes
 * on where the last commit left it.
 */
using System.Globalization;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Persistence;
using Game.Tests.Meta;
using VantorixSDK.Module.Utilities.SaveLoad;
using VazezeZezureduv.App;
using VazezeZezureduv.Coins;
using VazezeZezureduv.DailyReward;
using VazezeZezureduv.Progress;
using VazezeZezureduv.Skipits;

namespace Game.Tests.Features.DailyReward;

/// <summary>
/// The game side of the daily-reward crash test, run as a child process on a data folder: "claim"
/// claims one day after another (a new local day before each) and opens every chest as it becomes
/// ready, printing a line per claim; with a kill point K it ends itself with SIGKILL right after the
/// K-th commit. "check" prints what the folder holds.
/// </summary>
public static class DailyRewardChildProcess
{
    public const string ClaimCommand = "daily-claim";
    public const string CheckCommand = "daily-check";
    public const string KillAtVariable = "YOMZI_DAILY_KILL_AT";
    public const int Claims = 40;

    /// <summary>
    /// A fixed start makes each claim's date depend on the day count alone, so runs before and
    /// after a kill agree on the calendar.
    /// </summary>
    private static readonly DateTime Start = new(2026, 5, 4, 9, 0, 0, DateTimeKind.Utc);

    public static int Run(string command, SqlitePreferenceStore disk)
    {
        // Without the variable the kill point is 0, which the commit counter never equals, as it
        // is raised before it is compared. A value that isn't a whole number makes the parse
        // throw.
        var killAt = Environment.GetEnvironmentVariable(KillAtVariable) is { } at ? int.Parse(at, CultureInfo.InvariantCulture) : 0;
        // Installed before the game is built, so commits made during start-up count towards the
        // kill point too.
        PreferenceStorage.Store = new KillingStore(disk, killAt);
        var clock = new ManualClock(Start);
        using var runtime = new Runtime(new RuntimeOptions { Clock = clock });
        var meta = MetaAppScope.Build(LiveFeaturesRig.Config());
        meta.Setup();
        MetaUIBuilder.Create();
        runtime.Run(5, 1f / 60f);
        var progress = ServiceLocator.Resolve<ProgressLevelService>();
        // Raises a new player to level 11 and leaves a saved level at or above it alone.
        if (progress.LevelNumber < 11) progress.DebugForceSetLevel(11);
        var daily = ServiceLocator.Resolve<DailyRewardService>();
        var data = daily.SaveModel!.Data;
        var output = Console.Out;
        // The check comes after the same start-up as a claim run, so it prints the values as the
        // services loaded them, one name and value per line with a tab between.
        if (command == CheckCommand)
        {
            output.WriteLine("coins\t" + ServiceLocator.Resolve<CoinsService>().Coins);
            output.WriteLine("skipits\t" + ServiceLocator.Resolve<SkipitsService>().Skipits);
            output.WriteLine("days\t" + data.TotalDays.Value);
            output.WriteLine("week\t" + data.CurrentWeek.Value);
            output.WriteLine("day\t" + data.CurrentWeekDay.Value);
            output.WriteLine("cycles\t" + data.CurrentChestUsedMonth.Value);
            output.WriteLine("chests\t" + data.ChestIndexesUsedThisMonth.Count(f => f));
            return 0;
        }
        while (data.TotalDays.Value < Claims)
        {
            // The next local day after the last claim's.
            clock.Advance(Start.AddDays(data.TotalDays.Value + 1) - clock.UtcNow);
            daily.IsNeedShowPopup();
            // The claim is finished before the chests are checked, because the day it adds can
            // make one ready.
            Await(runtime, daily.AsyncClaimReward(false));
            for (var i = 0; i < SaveModelDailyReward.ChestCount; i++)
                if (daily.IsChestReady(i)) Await(runtime, daily.AsyncOpenChest(i));
            output.WriteLine("claimed " + data.TotalDays.Value);
            // Flushed per claim so that the line has left this process before the next claim,
            // where a kill may come.
            output.Flush();
        }
        return 0;
    }

    /// <summary>
    /// The task needs frames to move on, so they are played until it completes. GetResult then
    /// rethrows the task's exception, which would otherwise go unnoticed.
    /// </summary>
    private static void Await(Runtime runtime, Task task)
    {
        runtime.RunUntil(() => task.IsCompleted, 3600, 1f / 60f);
        task.GetAwaiter().GetResult();
    }

    private sealed class KillingStore(SqlitePreferenceStore inner, int killAt) : IPreferenceStore
    {
        private int _commits;

        public bool HasKey(string key) => inner.HasKey(key);
        public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
        public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);
        public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
        public void SetInt(string key, int value) => inner.SetInt(key, value);
        public void SetFloat(string key, float value) => inner.SetFloat(key, value);
        public void SetString(string key, string value) => inner.SetString(key, value);
        public void DeleteKey(string key) => inner.DeleteKey(key);
        public void DeleteAll() => inner.DeleteAll();

        public void Save()
        {
            // Saves with nothing to write are passed over, so the kill point counts commits that
            // changed the disk.
            if (!inner.HasPendingChanges) return;
            inner.Save();
            // The kill follows the inner save, so commit K is on disk and whatever the game would
            // have done next is lost. SIGKILL runs no finally blocks or dispose code.
            if (++_commits == killAt) System.Diagnostics.Process.GetCurrentProcess().Kill();
        }
    }
}
