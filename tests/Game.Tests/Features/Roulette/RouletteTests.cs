/*
 * Plays the roulette popup in a stepped meta scope and checks which cells win, what is paid and
 * which buttons show. Tests fix the runners' start, gap and slow-down through Rig.Draws before
 * Rig.Open, because opening places the runners. They then press a button and step frames of 1/60 s
 * until a reward popup opens or the spin is idle. With a slow-down draw of 0 a runner lands five
 * cells past its start, counted round sixteen cells. Balances start at zero, so the coins at the
 * end are exactly the prizes won.
 */
using Common.ServiceLocator;
using Engine.Content;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.UI;
using Game.Tests.Meta;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Coins;
using VazezeZezureduv.Rewards;
using VazezeZezureduv.Roulette;

namespace Game.Tests.Features.Roulette;

public sealed class RouletteTests
{
    // Cell i pays 100 + i coins, so a balance tells which cells were won.
    private static EconomicsConfig Config(int runners = 1, int minStep = 2, int maxStep = 5)
    {
        var config = new EconomicsConfig();
        // Without this the starting coins would be mixed into the balance, and 213 could no longer
        // be read as cells 4 and 9.
        config.CoinsConfig.InitialCoinsCount = 0;
        config.RouletteConfig = new RouletteConfig
        {
            IsRouletteEnabled = true,
            RunnersCount = runners,
            MinStepBetweenRunners = minStep,
            MaxStepBetweenRunners = maxStep,
        };
        // Fills each cell of the field, so that any landing place has a prize of its own.
        for (var i = 0; i < RouletteService.CellsCount; i++)
            config.RouletteConfig.SegmentsConfig.Rewards.Add(new RewardWithCustomSprite { Icon = RewardIcons.Coins, Reward = new RewardConfig(100 + i, 0, null, 0) });
        return config;
    }

    private sealed class Rig : IDisposable
    {
        public Rig(EconomicsConfig? config = null)
        {
            // The scope has to exist before Start, which sets up its services and then builds the
            // UI on top of them.
            Scope = new MetaAppScope(config: config ?? Config());
            Start();
        }

        public MetaAppScope Scope { get; }
        public Modules.UI.UI Ui { get; private set; } = null!;
        /// <summary>
        /// Resolved on each access and not kept in a field, because Restart replaces the services.
        /// A reference a test took before a restart belongs to the old run.
        /// </summary>
        public RouletteService Service => ServiceLocator.Resolve<RouletteService>();
        /// <summary>
        /// Closed popups are inactive, hence includeInactive. Single throws if the UI holds no
        /// roulette popup or more than one.
        /// </summary>
        public UIRoulettePopup Popup => Ui.Transform.GetComponentsInChildren<UIRoulettePopup>(includeInactive: true).Single();
        public UIWidgetRouletteField Field => Ui.Transform.GetComponentsInChildren<UIWidgetRouletteField>(includeInactive: true).Single();
        public int Coins => ServiceLocator.Resolve<CoinsService>().Coins;
        public int FreeUsed => Service.SaveModel!.Data.FreeUseCount.Value;
        public List<string> Opened { get; } = [];

        private void Start()
        {
            Scope.Meta.Setup();
            Ui = MetaUIBuilder.Create();
            // Attached before any popup is opened by a test, so the list has the full order.
            // Restart builds a new UI and attaches again, while the list itself carries on.
            Ui.OnPopupOpened += Opened.Add;
            Scope.Step(3);
        }

        public void Restart()
        {
            // Start has to follow, since Ui would otherwise still point at the UI built before the
            // restart.
            Scope.Restart();
            Start();
        }

        /// <summary>The first runner's cell, the gap to each next runner and the slow-down's draw of -1 or 0.</summary>
        public void Draws(int first, int step = 2, int stop = 0) =>
            Field.SetRandom((min, max) => (min, max) switch
            {
                (-1, 0) => stop,
                (0, _) => first,
                _ => step,
            });

        /// <summary>
        /// Goes straight to the UI and not through the service, so it works without
        /// AsyncShowPopup's task. The second of frames lets the opening finish before buttons are
        /// read or pressed.
        /// </summary>
        public void Open()
        {
            Ui.OpenPopup(UIPanelIds.RoulettePopup);
            Step(1f);
        }

        /// <summary>
        /// Asks for the whole parent chain, so a button that is active itself but sits under a
        /// hidden group counts as not visible.
        /// </summary>
        public bool Visible(Button? button) => button is not null && button.SceneObject.ActiveInHierarchy;

        /// <summary>
        /// Gives cell indices in ascending order, not in runner order: runners placed on 14 and
        /// then 4 read as [4, 14].
        /// </summary>
        public int[] Selected => [.. Field.Items.Select((c, i) => (c, i)).Where(p => p.c.IsSelected).Select(p => p.i)];

        /// <summary>
        /// Rounds up to whole frames, so at least the asked time passes: 0.5 s is 30 frames.
        /// </summary>
        public void Step(float seconds) => Scope.Runtime.Run((int)Math.Ceiling(seconds * 60f), 1f / 60f);

        /// <summary>
        /// The limit of 3000 frames is 50 s of game time; a spin that hangs fails here with its own
        /// message.
        /// </summary>
        public void UntilIdle() => Assert.True(Scope.Runtime.RunUntil(() => !Popup.IsSpinning, 3000, 1f / 60f), "the spin never ended");

        public void Dispose() => Scope.Dispose();
    }

    [Fact]
    public async Task The_shipped_roulette_is_off_with_sixteen_prizes_and_only_the_developer_button_opens_it()
    {
        var config = EconomicsConfigLoader.Load(new ContentStore()).RouletteConfig;
        Assert.False(config.IsRouletteEnabled);
        Assert.Equal(RouletteService.CellsCount, config.SegmentsConfig.Rewards.Count);
        Assert.All(config.SegmentsConfig.Rewards, p => Assert.True(p.Reward.GetItemsInRewardCount() == 1 && !string.IsNullOrEmpty(p.Icon)));

        // The flag is static and outlives the test, so its old value is put back in the finally
        // block even when an assert fails.
        var wasDev = Engine.Diagnostics.Log.IsDevelopmentBuild;
        Engine.Diagnostics.Log.IsDevelopmentBuild = true;
        try
        {
            var off = new EconomicsConfig { RouletteConfig = config };
            using var rig = new Rig(off);
            var shown = rig.Service.AsyncShowPopup();
            // The refusal needs no frame: the task is complete on return and its answer is false.
            Assert.True(shown.IsCompleted);
            Assert.False(await shown);
            Assert.DoesNotContain(UIPanelIds.RoulettePopup, rig.Opened);

            rig.Ui.OpenScreen(UIPanelIds.MainScreen);
            rig.Step(0.5f);
            var button = rig.Ui.Transform.GetComponentsInChildren<UIDebugMainScreenRoulette>(includeInactive: true).Single();
            // The same disabled config is still in use, so this shows that the developer button
            // does not go through the enabled check that stopped AsyncShowPopup.
            button._button!.Press();
            rig.Step(0.5f);
            Assert.True(rig.Ui.IsPopupOpen(UIPanelIds.RoulettePopup));
        }
        finally
        {
            Engine.Diagnostics.Log.IsDevelopmentBuild = wasDev;
        }
    }

    [Fact]
    public async Task Show_popup_opens_it_and_answers_true_once_it_has_closed()
    {
        using var rig = new Rig();
        var events = new List<string>();
        rig.Service.EventRouletteOpened += () => events.Add("opened");
        rig.Service.EventRouletteClosed += () => events.Add("closed");
        var shown = rig.Service.AsyncShowPopup();
        rig.Step(0.5f);
        Assert.True(rig.Ui.IsPopupOpen(UIPanelIds.RoulettePopup));
        // The popup is open but the task is still pending. A caller that awaits it goes on only
        // after the player has closed the roulette.
        Assert.False(shown.IsCompleted);

        rig.Popup._buttonClose!.Press();
        rig.Step(0.5f);
        Assert.True(shown.IsCompletedSuccessfully);
        Assert.True(await shown);
        Assert.Equal(["opened", "closed"], events);
    }

    /// <summary>
    /// The slow-down takes five steps plus the draw, so -1 gives four and 0 gives five. From 14
    /// that is 14 + 4 = 18, and 18 - 16 = 2; from 3 it is 3 + 5 = 8.
    /// </summary>
    [Theory]
    [InlineData(14, -1, 2)] // 14 + 4, round past the last cell
    [InlineData(3, 0, 8)]
    public void A_free_spin_lands_its_steps_after_the_start_and_pays_that_cell_in_one_popup_then_offers_only_the_advert(int start, int draw, int landed)
    {
        using var rig = new Rig();
        rig.Draws(start, stop: draw);
        rig.Open();
        Assert.Equal([start], rig.Selected);
        Assert.True(rig.Visible(rig.Popup._buttonFree));
        // The advert offer stays hidden as long as a free spin is left, so the two ways to start
        // are not shown together.
        Assert.False(rig.Popup._widgetSpin!._content!.ActiveSelf);

        rig.Popup._buttonFree!.Press();
        rig.Step(0.1f);
        // The free spin is counted shortly after the press and not at the payout, so it is used up
        // while the runner is still moving.
        Assert.Equal(1, rig.FreeUsed);
        Assert.True(rig.Visible(rig.Popup._buttonStop));
        Assert.False(rig.Visible(rig.Popup._buttonClose));
        Assert.False(rig.Visible(rig.Popup._buttonFree));

        Assert.True(rig.Scope.Runtime.RunUntil(() => rig.Ui.IsPopupOpen(UIPanelIds.AcquireSingleRewardPopup), 1000, 1f / 60f));
        Assert.Equal([landed], rig.Field.Rewards);
        // Opened keeps each popup id as it comes, so a prize shown twice would appear twice and
        // fail here.
        Assert.Single(rig.Opened, UIPanelIds.AcquireSingleRewardPopup);
        rig.UntilIdle();
        Assert.Equal(100 + landed, rig.Coins);

        // 1 of 1 used: from now on a spin costs an advert.
        Assert.False(rig.Visible(rig.Popup._buttonFree));
        Assert.True(rig.Popup._widgetSpin._content!.ActiveSelf);
        Assert.True(rig.Visible(rig.Popup._buttonClose));
        Assert.False(rig.Visible(rig.Popup._buttonStop));
    }

    [Fact]
    public void Stop_during_the_laps_wins_the_cell_each_runner_trailed_last()
    {
        using var rig = new Rig(Config(runners: 2));
        // The step counts the cells between two runners, so the second stands one further: 0 + 4 +
        // 1 = 5.
        rig.Draws(0, step: 4); // runners on cells 0 and 5
        rig.Open();
        Assert.Equal([0, 5], rig.Selected);
        rig.Popup._buttonFree!.Press();
        // Stopped as the first runner trails cell 4, four steps on, and the second cell 9.
        Assert.True(rig.Scope.Runtime.RunUntil(() => rig.Field.Items[4]._tween is not null, 600, 1f / 60f));
        rig.Popup._buttonStop!.Press();
        Assert.False(rig.Visible(rig.Popup._buttonStop));
        Assert.True(rig.Scope.Runtime.RunUntil(() => rig.Ui.IsPopupOpen(UIPanelIds.AcquireMultipleRewardPopup), 600, 1f / 60f));
        // Stopping by hand adds no slow-down steps: the winners are the cells trailed at the
        // press, not those five cells further on.
        Assert.Equal([4, 9], rig.Field.Rewards);
        rig.UntilIdle();
        Assert.Equal(104 + 109, rig.Coins);
    }

    [Fact]
    public void Two_runners_stopping_on_cells_3_and_9_pay_both_prizes_in_one_popup_in_cell_order()
    {
        using var rig = new Rig(Config(runners: 2));
        // The first runner goes from 14 to 19, which wraps to 3, and the second from 4 to 9.
        rig.Draws(14, step: 5); // runners on 14 and 20 % 16 = 4, each landing five cells on
        rig.Open();
        Assert.Equal([4, 14], rig.Selected);
        rig.Popup._buttonFree!.Press();
        Assert.True(rig.Scope.Runtime.RunUntil(() => rig.Ui.IsPopupOpen(UIPanelIds.AcquireMultipleRewardPopup), 1000, 1f / 60f));
        Assert.Equal([3, 9], rig.Field.Rewards);
        // The popup is picked by the id of its parent UIPopup, because the same view type can
        // occur under another popup.
        var popup = rig.Ui.Transform.GetComponentsInChildren<UIPopupAcquireRewardMultiple>(includeInactive: true).Single(v => v.GetComponentInParent<UIPopup>()?.Id == UIPanelIds.AcquireMultipleRewardPopup);
        Assert.Equal(["x103", "x109"], popup.RewardEntryList.Select(e => e._textCount!.Text));
        Assert.Single(rig.Opened, UIPanelIds.AcquireMultipleRewardPopup);
    }

    [Fact]
    public void Runners_placed_on_the_same_cell_run_as_one_and_the_spin_pays_one_cell()
    {
        // A gap of 15 on sixteen cells brings the second runner back onto the first one's cell.
        using var rig = new Rig(Config(runners: 2, minStep: 15, maxStep: 15));
        // The second runner would stand at 4 + 15 + 1 = 20, which wraps to 4, the first one's
        // cell. Both then land on 9, and the prize must be 109 once, not 218.
        rig.Draws(4, step: 15);
        rig.Open();
        Assert.Equal([4], rig.Selected);
        rig.Popup._buttonFree!.Press();
        rig.UntilIdle();
        Assert.Equal([9], rig.Field.Rewards);
        Assert.Equal(109, rig.Coins);
        Assert.Single(rig.Opened, UIPanelIds.AcquireSingleRewardPopup);
    }

    [Fact]
    public void A_spin_whose_advert_fails_restores_the_idle_popup_without_moving_the_runners_or_counting_a_free_spin()
    {
        using var rig = new Rig();
        // One free spin is allowed, so a used count of 1 leaves the advert as the only way to
        // spin.
        rig.Service.SaveModel!.Data.FreeUseCount.Value = 1;
        var asked = new List<string>();
        // Notes the placement and answers false, as an advert that was not watched to its end
        // would.
        rig.Scope.Meta.RewardedAdvertStandIn = placement =>
        {
            asked.Add(placement);
            return Task.FromResult(false);
        };
        rig.Draws(6);
        rig.Open();
        Assert.False(rig.Visible(rig.Popup._buttonFree));
        rig.Popup.OnClickedSpinPerAds();
        rig.Step(1f);
        Assert.Equal(["roulette_offer"], asked);
        Assert.False(rig.Popup.IsSpinning);
        // The runner is still on 6, so a refused advert neither starts the movement nor draws a
        // new place.
        Assert.Equal([6], rig.Selected);
        Assert.Equal(1, rig.FreeUsed);
        Assert.True(rig.Visible(rig.Popup._buttonClose));
        Assert.True(rig.Popup._widgetSpin!._content!.ActiveSelf);
        Assert.False(rig.Visible(rig.Popup._buttonStop));

        // This time the answer is true but comes half a second later, so the spin has to wait for
        // it before it runs.
        rig.Scope.Meta.RewardedAdvertStandIn = async _ =>
        {
            await GameTask.Delay(0.5);
            return true;
        };
        rig.Popup.OnClickedSpinPerAds();
        rig.UntilIdle();
        // A spin paid by an advert wins its one cell and leaves the count of free spins at 1.
        Assert.Equal(1, rig.FreeUsed);
        Assert.Single(rig.Field.Rewards);
    }

    [Fact]
    public void A_skip_ticket_paying_for_a_spin_is_spent_in_the_commit_of_its_prize()
    {
        var config = Config();
        // Set before the rig is built, so that the ticket service starts with tickets enabled.
        config.SkipitsConfig.IsEnabled = true;
        using var rig = new Rig(config);
        rig.Service.SaveModel!.Data.FreeUseCount.Value = 1;
        var skipits = ServiceLocator.Resolve<VazezeZezureduv.Skipits.SkipitsService>();
        skipits.SetSkipits(1);
        var adverts = 0;
        // Would grant the spin, but counts the request. The zero checked later therefore proves
        // that the ticket took the advert's place.
        rig.Scope.Meta.RewardedAdvertStandIn = _ => Task.FromResult(++adverts > 0);
        rig.Draws(3, stop: 0);
        rig.Open();
        // Created after the ticket is granted and the popup is open, so the recording starts from
        // one ticket and no coins. The runner goes from 3 to 8, so the allowed states are (1, 0)
        // and (0, 108); a commit of (0, 0) or (1, 108) would fail.
        using var disk = new Game.Tests.Reliability.CommitRecorder<(int Skipits, int Coins)>(() => (skipits.Skipits, rig.Coins));
        rig.Popup.OnClickedSpinPerAds();
        rig.Step(0.5f);
        Assert.True(rig.Popup.IsSpinning);
        rig.UntilIdle();
        Assert.Equal(0, adverts);
        // A kill during the spin or the prize popup keeps the ticket; none pays the prize without spending it.
        disk.AssertOnlyBeforeOrAfter((1, 0), (0, 100 + rig.Field.Rewards.Single()));
    }

    [Fact]
    public void A_negative_count_of_used_free_spins_in_the_save_is_raised_to_zero_at_load()
    {
        using var rig = new Rig();
        rig.Service.SaveModel!.Data.FreeUseCount.Value = -5;
        // The count is corrected while loading, so the save has to be read again before the change
        // can be seen.
        rig.Restart();
        Assert.Equal(0, rig.FreeUsed);
        Assert.True(rig.Service.IsFreeSpin);
        // The correction must also leave a log entry with the value it found, so that a damaged
        // save can be noticed.
        Assert.Contains(rig.Scope.Logs.Entries, e => e.Message.Contains("roulette's free spins used was -5", StringComparison.Ordinal));
    }
}
