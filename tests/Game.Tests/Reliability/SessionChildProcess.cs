using System.Globalization;
using System.Text;
using Common.Message;
using Common.ServiceLocator;
using Engine.Content;
using Engine.Core;
using Engine.Mathematics;
using Engine.Persistence;
using Game.Tests.Meta;
using Game.Tests.Store;
using Modules.UI;
using Platform.Ads;
using Platform.Network;
using Platform.Store;
using VantorixSDK.Module.Utilities.SaveLoad;
using VazezeZezureduv.App;
using VazezeZezureduv.BattlePass;
using VazezeZezureduv.Boosters;
using VazezeZezureduv.Coins;
using VazezeZezureduv.DailyReward;
using VazezeZezureduv.Leaderboard;
using VazezeZezureduv.Lives;
using VazezeZezureduv.LuckySpin;
using VazezeZezureduv.MetaLocations;
using VazezeZezureduv.Progress;
using VazezeZezureduv.Rewards;
using VazezeZezureduv.Roulette;
using VazezeZezureduv.SharedMessages;
using VazezeZezureduv.Skipits;
using VazezeZezureduv.Store;
using VazezeZezureduv.WinStreak;

namespace Game.Tests.Reliability;

/// <summary>
/// The game side of the whole-session crash test, run as a child process on a data folder. It starts
/// the meta game headless (test store set to buy, simulated advert network set to reward), prints the
/// state it loaded, reads "FROM [KILL]" from its input, then plays the fixed script from operation
/// FROM, printing "done N commits C frames F" and the state after every operation once it is on disk.
/// A kill point, "commit:N:K" (right after the K-th committed save inside operation N) or
/// "frame:N:F" (at the F-th frame of operation N), prints "killed ..." and ends the process with
/// SIGKILL from inside. "hold:N" stops after the done line of operation N and waits there for the
/// parent's kill from outside, so that kill lands inside operation N or right after it. When an end
/// screen opens it prints "owed N" and the state a start after a kill from there on must load: the
/// level booked and its regular reward paid. A free roulette spin prints "spent N" and the state with the
/// spin counted but not yet paid.
/// </summary>
public static class SessionChildProcess
{
    public const string Command = "session-run";
    public const string Pack = "app.store.coins_1";
    public const string Booster = "magnet";
    public const string GoldPass = "gold_pass_1";

    private const float Frame = 1f / 60f;

    /// <summary>The script, in order; each entry starts from whatever screen the one before left.</summary>
    public static readonly string[] Script =
    [
        "win", "daily-claim", "daily-chest", "pass-start", "streak-start", "weekly-start", "win-multiply-advert", "spin-free", "buy-pack",
        "booster-advert", "pass-claim", "lose-keep-playing", "win", "spin-advert", "roulette-free", "booster-coins", "use-booster",
        "win-multiply-advert", "streak-milestones", "build", "restart", "gold-pass", "pass-claim-all", "pass-claim-all-gold", "daily-claim", "roulette-advert",
        "lose-give-up", "weekly-collect", "buy-pack", "win", "pass-season-end", "build", "booster-advert", "spin-advert",
    ];

    private static readonly ManualClock Clock = new(new DateTime(2026, 5, 4, 8, 0, 0, DateTimeKind.Utc));
    private static Runtime _runtime = null!;
    private static CommitCountingStore _store = null!;
    private static LocalTestStore _shop = null!;
    private static EconomicsApp _meta = null!;
    private static int _frameInOp;
    private static (string Kind, int Op, int At)? _kill;
    private static int _op = -1;
    private static int _owed;

    public static int Run(SqlitePreferenceStore disk, string folder)
    {
        // Warnings and errors go to the parent, which shows them with a failure.
        Engine.Diagnostics.Log.AddSink(new Engine.Diagnostics.ConsoleLogSink(Console.Error, Console.Error) { MinimumLevel = Engine.Diagnostics.LogLevel.Warning });
        _store = new CommitCountingStore(disk);
        PreferenceStorage.Store = _store;
        NetworkReachability.Override = Reachability.ReachableViaLocalAreaNetwork;
        _shop = new LocalTestStore(folder, new TestStoreScenario { Purchase = "buy" });
        // A fixed wall clock: lives refill, offers and timers come out the same in every run.
        _runtime = new Runtime(new RuntimeOptions { Clock = Clock });
        var scenario = new AdNetworkScenario { RewardedSeconds = 0.5 };
        using var adverts = SdkAdverts.Start(_runtime, scenario with { Rewarded = scenario.Rewarded with { LoadDelaySeconds = 0.1, LoadJitterSeconds = 0 } });

        _meta = MetaAppScope.Build(Config(), _shop);
        // The dioramas stand without their models: the spending only needs their costs.
        _meta.GetComponentInChildren<MetaLocationsCarousel>(includeInactive: true)!._contentLoader =
            new ContentLoader(new ContentStore(ContentStore.FindDefaultRoot())) { CompleteAfterFrames = 2 };
        _meta.Setup();
        MetaUIBuilder.Create();
        new SceneObject("TestStore").AddComponent<TestStoreDialog>().Store = _shop;
        // The draws of the wheel, the roulette and the contest's bots come out the same in every run.
        ServiceLocator.Resolve<LeaderboardService>().SeedSource = () => 20260504;
        // The level itself is not part of this test: it loads and restarts at once.
        MessageManager<MessageRequestGameLevelLoad>.Register(_ => new object().DispatchMessage(new MessageGameLevelLoadCompleted()));
        MessageManager<MessageRequestGameLevelRestart>.Register(_ => new object().DispatchMessage(new MessageGameLevelRestartCompleted()));
        // The coins come from the script, not from the game's record of what it owes.
        MessageManager<MessageEndScreenOpened>.Register(_ =>
        {
            Console.Out.WriteLine($"owed {_op} " + State(_owed));
            Console.Out.Flush();
        });
        Step(30);

        var output = Console.Out;
        output.WriteLine("loaded " + State());
        output.Flush();
        // The parent answers with the operation to go on from, and maybe a kill point.
        var answer = (Console.ReadLine() ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (answer.Length == 0) return 0;
        var from = int.Parse(answer[0], CultureInfo.InvariantCulture);
        if (answer.Length > 1)
        {
            _kill = answer[1].Split(':') switch
            {
                [var kind, var op, var at] => (kind, int.Parse(op, CultureInfo.InvariantCulture), int.Parse(at, CultureInfo.InvariantCulture)),
                ["hold", var op] => ("hold", int.Parse(op, CultureInfo.InvariantCulture), 0),
                _ => throw new ArgumentException("unknown kill point " + answer[1]),
            };
        }
        for (_op = from; _op < Script.Length; _op++)
        {
            _frameInOp = 0;
            _store.Commits = 0;
            Play(Script[_op]);
            Step(5);
            // A kill point this run did not reach (commit counts differ a little between runs) ends it here.
            if (_kill is ("commit" or "frame", var planned, _) && planned == _op) Die("at the end of the operation");
            if (_store.HasPendingChanges) throw new InvalidOperationException($"operation {_op} left writes that were never flushed");
            output.WriteLine($"done {_op} commits {_store.Commits} frames {_frameInOp} " + State());
            output.Flush();
            if (_kill is ("hold", var held, _) && held == _op)
            {
                // Nothing more happens here: the parent kills this process at a moment of its choosing.
                Console.ReadLine();
                return 3;
            }
        }
        output.WriteLine("end");
        return 0;
    }

    private static EconomicsConfig Config()
    {
        var config = EconomicsConfigLoader.Load(new ContentStore(ContentStore.FindDefaultRoot()));
        config.CoinsConfig.InitialCoinsCount = 500;
        // Hammers from the first level on, the locations open at once, and the end screen always
        // leads on to the next level, so every operation starts from a level.
        config.MetaLocationsConfig.MetaUnlocksFromLevelNumber = 1;
        config.MetaLocationsConfig.MinCompletedLevelNumberToAddCurrencyAfterWin = 1;
        config.MetaLocationsConfig._currencyRewardPerLevel = null;
        config.MetaLocationsConfig._currencyRewardFirstLevel = 6;
        config.MetaLocationsConfig._currencyRewardIncrementPerLevel = 1;
        config.ProgressLevelConfig.ShowMainScreenAfterWinFromCompletedLeveNumber = -1;
        config.FeaturesOrderConfig.FeatureOrderListTryExitWinScreen = [];
        config.AdsConfig.IsEnabledAnyInters = false;
        // The live features are open from the first level; the script steps them itself, so no flow opens
        // their popups on the way. The first daily prize ends with a chest.
        config.FeaturesOrderConfig.FeatureOrderListOnEnterMainScreen = [];
        config.DailyRewardConfig.EnableFromLevelNumber = 1;
        config.DailyRewardConfig.SegmentsConfig.MonthPrizeConfig.RewardList[0].DayNumber = 1;
        config.LuckySpinConfig.EnableFromLevelNumber = 1;
        // A forced segment is used up when chosen, even by a spin a kill cuts short: the seeded draw
        // alone picks here, so a spin played again after a restart wins what the reference won.
        config.LuckySpinConfig.ForceRewardSegmentsIndexes = [];
        config.RouletteConfig.IsRouletteEnabled = true;
        config.RouletteConfig.EnableFromLevelNumber = 1;
        // Coins only in its cells: a prize lost to a kill leaves the session that many coins short.
        foreach (var cell in config.RouletteConfig.SegmentsConfig.Rewards) cell.Reward = new RewardConfig(100, 0, null, 0);
        config.BattlePassConfig.EnableFromLevelNumber = 1;
        config.WinStreakConfig.EnableFromLevelNumber = 1;
        config.LeaderboardConfig.EnableFromLevelNumber = 1;
        return config;
    }

    private static void Play(string op)
    {
        var progress = ServiceLocator.Resolve<ProgressLevelService>();
        switch (op)
        {
            case "win":
            case "win-multiply-advert":
            {
                EnsureLevel();
                var completed = progress.LevelNumber;
                _owed = 30 + completed;
                new object().DispatchMessage(new MessageGameLevelWin { RewardCoinsCount = _owed });
                Step(20);
                if (op == "win") _meta.ExitWinScreenRegularReward(completed, null, null);
                else Await(_meta.AsyncTryMultiplyRewardByRoulette(1, completed, isSkipAds: false, null, null));
                Settle(200);
                EnsureLevel();
                break;
            }
            case "lose-keep-playing":
            {
                EnsureLevel();
                new object().DispatchMessage(new MessageGameLevelLose { LoseReasonId = "timer", RewardCoinsCount = 5 });
                Step(10);
                _meta.GameKeepPlaying("timer", false, _meta.EconomicsConfig.LoseConfig.GetCoinsKeepPlayingCost(0));
                Step(10);
                break;
            }
            case "lose-give-up":
            {
                EnsureLevel();
                new object().DispatchMessage(new MessageGameLevelLose { LoseReasonId = "timer", RewardCoinsCount = 5 });
                Step(10);
                _owed = 5;
                _meta.EndLevel(false, _owed, "keep_playing_leave");
                Step(20);
                _meta.ExitWinScreenRegularReward(progress.LevelNumber, null, null);
                Settle(200);
                break;
            }
            case "buy-pack":
                Await(ServiceLocator.Resolve<StoreService>().AsyncMakePurchase(Pack, "store"));
                Settle(400);
                break;
            case "booster-advert":
                EnsureLevel();
                _meta.RequestAcquireBooster(Booster);
                Step(5);
                Await(_meta.AsyncAcquireBoosterPerAds(Booster));
                Step(10);
                break;
            case "booster-coins":
                EnsureLevel();
                _meta.RequestAcquireBooster(Booster);
                Step(5);
                _meta.AcquireBoosterPerCoins(Booster);
                Step(10);
                break;
            case "use-booster":
                EnsureLevel();
                new object().DispatchMessage(new MessageUseBoosterResponse { BoosterId = Booster, IsUsed = true });
                Step(5);
                break;
            case "restart":
                EnsureLevel();
                // Only a level that was touched costs a life.
                new object().DispatchMessage(new MessageGamePerformedFirstActionOnLevel());
                Await(_meta.AsyncGameRestart("retry_btn_endless_lives"));
                Step(10);
                break;
            case "build":
            {
                var locations = ServiceLocator.Resolve<MetaLocationsService>();
                locations.EnterMeta();
                RunUntil(() => locations.LocationsCarousel?.CurrentLocationPlaceholder?.LocationView is not null, 600);
                locations.SpendCurrencyBegin(null, null);
                RunUntil(() => !locations.IsSpendingCurrency, 3000, () => $"locked {locations.IsSpendCurrencyEndLocked} hammers {ServiceLocator.Resolve<MetaCurrencyService>().MetaCurrency}");
                Settle(400);
                locations.ExitMeta();
                Step(10);
                break;
            }
            case "daily-claim":
            {
                // The same day again grants nothing.
                var daily = ServiceLocator.Resolve<DailyRewardService>();
                daily.IsNeedShowPopup();
                Await(daily.AsyncClaimReward(false));
                Settle(60);
                break;
            }
            case "daily-chest":
            {
                var daily = ServiceLocator.Resolve<DailyRewardService>();
                for (var i = 0; i < SaveModelDailyReward.ChestCount; i++)
                    if (daily.IsChestReady(i)) Await(daily.AsyncOpenChest(i));
                Settle(60);
                break;
            }
            case "spin-free":
            case "spin-advert":
            {
                var spin = ServiceLocator.Resolve<LuckySpinService>();
                spin.Random = new RandomSource(_op);
                // The wheel opens from the main screen's button.
                Modules.UI.UI.Instance!.OpenScreen(UIPanelIds.MainScreen);
                Step(2);
                var shown = _meta.AsyncHandleLuckySpin(true);
                RunUntil(() => Modules.UI.UI.Instance!.IsPopupOpen(UIPanelIds.LuckySpinPopup), 120);
                var popup = Modules.UI.UI.Instance!._popups.Single(p => p.Id == UIPanelIds.LuckySpinPopup).GetComponent<UILuckySpinPopup>()!;
                Await(popup.AsyncSpin(op == "spin-free"));
                popup.OnClickedClose();
                Await(shown);
                Settle(30);
                break;
            }
            case "roulette-free":
            case "roulette-advert":
            {
                var ui = Modules.UI.UI.Instance!;
                ui.OpenPopup(UIPanelIds.RoulettePopup);
                Settle(60);
                var popup = ui.Transform.GetComponentsInChildren<UIRoulettePopup>(includeInactive: true).Single();
                var draws = new Random(_op);
                popup.Field!.SetRandom((min, max) => draws.Next(min, max + 1));
                // A free spin is counted as it starts and paid when the runners stop: a kill in between
                // leaves it used without its prize.
                if (op == "roulette-free")
                {
                    Console.Out.WriteLine($"spent {_op} " + State(freeSpinsToCome: 1));
                    Console.Out.Flush();
                }
                _ = popup.AsyncSpin(op == "roulette-free");
                RunUntil(() => popup.IsSpinning, 600);
                RunUntil(() => !popup.IsSpinning, 3000);
                Settle(60);
                popup.OnClickedClose();
                Settle(30);
                break;
            }
            case "pass-start":
            case "pass-season-end":
            {
                var pass = ServiceLocator.Resolve<BattlePassService>();
                if (op == "pass-season-end") pass.Activation.EndActiveState();
                pass.Activation.HandleActivation(out _, out _);
                Settle(30);
                break;
            }
            case "pass-claim":
            case "pass-claim-all":
            case "pass-claim-all-gold":
            {
                var pass = ServiceLocator.Resolve<BattlePassService>().Progression;
                var sums = pass.ProgressionConfig.StarsSumList;
                var reached = Enumerable.Range(0, sums.Count).Where(i => sums[i] <= pass.CurrentStarsCount).ToList();
                var regular = reached.Except(pass.GetAcquiredRewardIndexesRegular()).ToList();
                if (op == "pass-claim") pass.AcquireReward(regular[0], false);
                else if (op == "pass-claim-all") pass.AcquireRewards(regular, false, 0);
                else pass.AcquireRewards([.. reached.Except(pass.GetAcquiredRewardIndexesPremium())], true, 0);
                Settle(60);
                break;
            }
            case "gold-pass":
                Await(ServiceLocator.Resolve<StoreService>().AsyncMakePurchase(GoldPass, "battle_pass"));
                Settle(400);
                break;
            case "streak-start":
            {
                var streak = ServiceLocator.Resolve<WinStreakService>();
                streak.Activation.HandleActivation(out _, out _);
                streak.Join(true);
                Step(5);
                break;
            }
            case "streak-milestones":
                ServiceLocator.Resolve<WinStreakService>().Progression.AcquireNotAcquiredRewards();
                Settle(30);
                break;
            case "weekly-start":
                ServiceLocator.Resolve<LeaderboardService>().TryCreateFirstWeeklyContest();
                Step(5);
                break;
            case "weekly-collect":
            {
                var weekly = ServiceLocator.Resolve<LeaderboardService>();
                // The wall clock stands still here: the contest ended a minute ago.
                weekly.SaveModel.Data.WeeklyContestEndTime.Value = Clock.UtcNow.AddMinutes(-1);
                weekly.SaveModel.SaveNow();
                weekly.CollectWeeklyReward(2);
                Settle(30);
                break;
            }
            default:
                throw new ArgumentException("unknown operation " + op);
        }
    }

    /// <summary>Starts the current level unless one is on the game screen, and answers its start-up popups.</summary>
    private static void EnsureLevel()
    {
        var ui = Modules.UI.UI.Instance!;
        if (!_meta.IsStartingLevel && (ui.Stack.Count == 0 || ui.CurrentScreenId != UIPanelIds.GameScreen))
            _meta.StartCurrentLevel(isIgnoreLivesCheck: true);
        RunUntil(() => !_meta.IsStartingLevel && ui.CurrentScreenId == UIPanelIds.GameScreen, 1200);
    }

    // Lets flows run on until no popup waits and no level start is on its way.
    private static void Settle(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
            AnswerPopups();
        }
    }

    private static void AnswerPopups()
    {
        var ui = Modules.UI.UI.Instance;
        if (ui is null) return;
        if (ui.IsPopupOpen(UIPanelIds.BoosterUnlockedPopup)) _meta.GetUnlockedBooster();
        if (ui.IsPopupOpen(UIPanelIds.ProgressFeatureUnlockedPopup)) _meta.ProgressFeatureUnlockedClose();
        // A reward popup is taken as soon as it shows (it pays at the latest when it closes).
        if (ui.IsPopupOpen(UIPanelIds.AcquireSingleRewardPopup)) ui.ClosePopup(UIPanelIds.AcquireSingleRewardPopup);
        if (ui.IsPopupOpen(UIPanelIds.AcquireMultipleRewardPopup)) ui.ClosePopup(UIPanelIds.AcquireMultipleRewardPopup);
    }

    private static void Await(Task task)
    {
        RunUntil(() => task.IsCompleted, 3000);
        task.GetAwaiter().GetResult();
    }

    private static void RunUntil(Func<bool> condition, int frames, Func<string>? detail = null)
    {
        for (var i = 0; i < frames && !condition(); i++)
        {
            Step();
            AnswerPopups();
        }
        if (!condition())
            throw new TimeoutException($"operation {_op} ({(_op >= 0 ? Script[_op] : "start-up")}) did not get on; screen " +
                                       $"{Modules.UI.UI.Instance?.CurrentScreenId}, popups {string.Join(",", Modules.UI.UI.Instance?._popups.Where(p => Modules.UI.UI.Instance.IsPopupOpen(p.Id)).Select(p => p.Id) ?? [])} {detail?.Invoke()}");
    }

    private static void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _runtime.Step(Frame);
            _frameInOp++;
            if (_kill is ("frame", var op, var at) && op == _op && _frameInOp == at) Die($"at frame {at}");
        }
    }

    // The line tells the parent this SIGKILL was planned; a child that dies without it crashed.
    private static void Die(string where)
    {
        Console.Out.WriteLine($"killed {where}");
        Console.Out.Flush();
        System.Diagnostics.Process.GetCurrentProcess().Kill();
    }

    /// <summary>What the session is worth (with <paramref name="coinsToCome"/> more coins), in one line of sorted key=value pairs.</summary>
    public static string State(int coinsToCome = 0, int freeSpinsToCome = 0)
    {
        var boosters = ServiceLocator.Resolve<BoostersService>();
        var locations = ServiceLocator.Resolve<VazezeZezureduv.SaveLoad.SaveLoadService>().GetSaveModel<VazezeZezureduv.MetaLocations.SaveModelMetaLocations>()!.Data;
        var ledger = ServiceLocator.Resolve<StoreService>().Ledger!;
        var values = new SortedDictionary<string, string>(StringComparer.Ordinal)
        {
            ["coins"] = (ServiceLocator.Resolve<CoinsService>().Coins + coinsToCome).ToString(CultureInfo.InvariantCulture),
            ["lives"] = ServiceLocator.Resolve<LivesService>().Lives.ToString(CultureInfo.InvariantCulture),
            ["level"] = ServiceLocator.Resolve<ProgressLevelService>().LevelNumber.ToString(CultureInfo.InvariantCulture),
            ["skipits"] = ServiceLocator.Resolve<SkipitsService>().Skipits.ToString(CultureInfo.InvariantCulture),
            ["hammers"] = ServiceLocator.Resolve<MetaCurrencyService>().MetaCurrency.ToString(CultureInfo.InvariantCulture),
            ["granted"] = ledger.Records.Count(r => r.State == PurchaseGrantState.Granted).ToString(CultureInfo.InvariantCulture),
            ["paid"] = _shop.Transactions.Count.ToString(CultureInfo.InvariantCulture),
            ["location"] = locations.ActiveLocationIndex.Value.ToString(CultureInfo.InvariantCulture),
            ["built"] = locations.ActiveFilledCost.Value.ToString(CultureInfo.InvariantCulture),
        };
        var daily = ServiceLocator.Resolve<DailyRewardService>().SaveModel!.Data;
        values["daily.days"] = Text(daily.TotalDays.Value);
        values["daily.chests"] = Text(daily.ChestIndexesUsedThisMonth.Count(f => f));
        var spin = ServiceLocator.Resolve<LuckySpinService>();
        values["spin.cooldown"] = spin.TryGetActiveExpireTime(out _) ? "on" : "off";
        values["roulette.free"] = Text(ServiceLocator.Resolve<RouletteService>().SaveModel!.Data.FreeUseCount.Value + freeSpinsToCome);
        var pass = ServiceLocator.Resolve<BattlePassService>();
        values["pass.season"] = Text(pass.Progression.CurrentOccasionNumber) + "/" + pass.Activation.CurrentActivationState;
        values["pass.stars"] = Text(pass.Progression.CurrentStarsCount);
        values["pass.gold"] = pass.Progression.IsPremiumActivated ? "on" : "off";
        values["pass.claimed"] = Text(pass.Progression.GetAcquiredRewardIndexesRegular().Count) + "/" + Text(pass.Progression.GetAcquiredRewardIndexesPremium().Count);
        var streak = ServiceLocator.Resolve<WinStreakService>().Progression;
        values["streak"] = $"{Text(streak.CurrentScore)}/{Text(streak.LastSeenScore)}/{Text(streak.BestScore)}";
        var weekly = ServiceLocator.Resolve<LeaderboardService>().SaveModel.Data;
        values["weekly"] = $"{Text(weekly.WeeklyContestTimesStarted.Value)}/{Text(weekly.WeeklyContestPlayerScore.Value)}";
        foreach (var entry in boosters.BoostersList)
            values["booster." + entry.BoosterId] = boosters.GetBoosterCount(entry.BoosterId).ToString(CultureInfo.InvariantCulture);
        var sb = new StringBuilder();
        foreach (var (k, v) in values) sb.Append(k).Append('=').Append(v).Append(' ');
        return sb.ToString().TrimEnd();
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The store the game writes through; kills the process right after the chosen commit.</summary>
    private sealed class CommitCountingStore(SqlitePreferenceStore inner) : IPreferenceStore
    {
        public int Commits;

        public bool HasPendingChanges => inner.HasPendingChanges;

        public bool HasKey(string key) => inner.HasKey(key);
        public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
        public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);
        public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
        public void SetInt(string key, int value) { inner.SetInt(key, value); Written(key); }
        public void SetFloat(string key, float value) { inner.SetFloat(key, value); Written(key); }
        public void SetString(string key, string value) { inner.SetString(key, value); Written(key); }

        private readonly SortedSet<string> _written = new(StringComparer.Ordinal);
        private static readonly bool Trace = Environment.GetEnvironmentVariable("YOMZI_SESSION_TRACE") is { Length: > 0 };

        private void Written(string key)
        {
            if (Trace) _written.Add(key);
        }
        public void DeleteKey(string key) => inner.DeleteKey(key);
        public void DeleteAll() => inner.DeleteAll();

        public void Save()
        {
            if (!inner.HasPendingChanges) return;
            inner.Save();
            Commits++;
            if (Trace) Console.Error.WriteLine($"op {_op} commit {Commits}: {string.Join(",", _written)}");
            _written.Clear();
            if (_kill is ("commit", var op, var at) && op == _op && Commits == at) Die($"after commit {at}");
        }
    }
}
