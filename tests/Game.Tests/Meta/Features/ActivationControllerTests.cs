/*
 * Tests ActivationController, which moves a timed feature through None, Active and Inactive and
 * keeps the end times in the save. Rig owns the app scope and the clock, and Feature joins a
 * controller to the save and records its states and expiries. Time passes through Rig.Seconds, or
 * through Rig.Restart for time away, after which a new Feature must be built on the reopened app.
 * An expired timer only raises an event; the phase itself changes when HandleActivation is called.
 */
using Common.ServiceLocator;
using Engine.Core;
using VazezeZezureduv.App;
using VazezeZezureduv.BattlePass;
using VazezeZezureduv.Features;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SaveLoad;

namespace Game.Tests.Meta.Features;

public class ActivationControllerTests
{
    /// <summary>A clock that runs with the engine's real time from a settable start, so the expiry watchers and the end times agree.</summary>
    private sealed class SteppedClock(DateTime start) : IDateTimeService
    {
        /// <summary>
        /// Settable so that Rig.Restart can shift the clock to account for the time the app was
        /// closed.
        /// </summary>
        public DateTime Start = start;
        public DateTime Now => Start.AddSeconds(Time.RealtimeSinceStartup);
        public DateTime Today => Now.Date;
        /// <summary>
        /// Same as Now, so no time zone offset can come between the saved end times and the clock.
        /// </summary>
        public DateTime UtcNow => Now;
    }

    /// <summary>
    /// The defaults give 4 s active and 6 s inactive from level 1, short enough to run through
    /// frame by frame.
    /// </summary>
    private sealed class Config(bool enabled = true, int fromLevel = 1, int active = 4, int inactive = 6) : IActivationConfig
    {
        public bool Enabled = enabled;
        public bool GetIsFeatureEnabled() => Enabled;
        public int GetEnableFromLevelNumber() => fromLevel;
        public int GetActiveStateDurationInSec() => active;
        public int GetInactiveStateDurationInSec() => inactive;
    }

    // The battle pass's record stands in for a timed feature's save: it carries the two end times.
    private sealed class Save(SaveModelBattlePass model) : ISaveModelActivation
    {
        /// <summary>
        /// Hands out the model's own properties, so what the controller writes is in the save and a
        /// Feature built later reads it back.
        /// </summary>
        public ReactivePropertyDateTimeNullable GetActiveStateEndTime() => model.Data.ActiveStateEndTime;
        public ReactivePropertyDateTimeNullable GetInactiveStateEndTime() => model.Data.InactiveStateEndTime;
    }

    /// <summary>A time-limited stand-in feature with the shared activation step.</summary>
    private sealed class Feature
    {
        public readonly ActivationController Controller = new();
        public readonly List<ActivationState> States = [];
        public int Expired;

        /// <summary>
        /// The handlers are attached before Initialize because that call already reports None and
        /// any restored phase.
        /// </summary>
        public Feature(IDateTimeService clock, IActivationConfig config)
        {
            Controller.EventActivationStateUpdated += States.Add;
            Controller.EventAnyActivationTimerCompleted += () => Expired++;
            // Looked up on each construction, so a Feature built after a restart gets the reopened
            // app's model.
            var save = ServiceLocator.Resolve<SaveLoadService>().GetSaveModel<SaveModelBattlePass>()!;
            Controller.Initialize(clock, ServiceLocator.Resolve<ProgressLevelService>(), config, new Save(save));
        }

        /// <summary>
        /// Moves at most one phase per call, and does nothing while the feature is disabled or the
        /// current phase's timer still runs.
        /// </summary>
        public void HandleActivation()
        {
            if (!Controller.IsFeatureEnabled()) return;
            switch (Controller.CurrentActivationState)
            {
                case ActivationState.None:
                    Controller.SetActivationStateAndHandleTimers(ActivationState.Active);
                    break;
                // Asks whether the timer runs rather than waiting for the expiry event, so a phase
                // that ended while the app was closed moves on as well.
                case ActivationState.Active when !Controller.IsActiveTimerInProgress:
                    Controller.SetActivationStateAndHandleTimers(ActivationState.Inactive);
                    break;
                case ActivationState.Inactive when !Controller.IsInactiveTimerInProgress:
                    Controller.SetActivationStateAndHandleTimers(ActivationState.Active);
                    break;
            }
        }
    }

    private sealed class Rig : IDisposable
    {
        public readonly Game.Tests.Meta.MetaAppScope Scope = new();
        public readonly SteppedClock Clock = new(new DateTime(2026, 5, 4, 8, 0, 0));

        public Rig(int level = 5)
        {
            Scope.Meta.Setup();
            ServiceLocator.Resolve<ProgressLevelService>().DebugForceSetLevel(level);
        }

        public Feature Feature(IActivationConfig? config = null) => new(Clock, config ?? new Config());

        /// <summary>
        /// The engine runs 60 frames a second here, so 1.3 s become 78 steps.
        /// </summary>
        public void Seconds(float seconds) => Scope.Step((int)MathF.Round(seconds * 60));

        /// <summary>Closes the app and opens it again <paramref name="awaySeconds"/> later on the same store.</summary>
        public void Restart(float awaySeconds)
        {
            // Read before the restart, because Now depends on the engine's running time, which
            // belongs to the runtime about to be replaced.
            var now = Clock.Now;
            Scope.Restart();
            Scope.Meta.Setup();
            // Subtracts the time the new runtime has already run, so that Now becomes exactly the
            // old time plus the time away. Closed at 08:00:02 and away for 1 s, with 0.1 s already
            // run, Start is 08:00:02.9 and Now is 08:00:03.
            Clock.Start = now.AddSeconds(awaySeconds - Time.RealtimeSinceStartup);
        }

        public void Dispose() => Scope.Dispose();
    }

    [Fact]
    public void A_timed_feature_moves_none_active_inactive_active_over_its_saved_end_times_and_across_a_restart()
    {
        using var rig = new Rig();
        var feature = rig.Feature();
        Assert.Equal([ActivationState.None], feature.States);

        feature.HandleActivation();
        Assert.Equal(ActivationState.Active, feature.Controller.CurrentActivationState);
        Assert.True(feature.Controller.TryGetActiveExpireTime(out var left));
        Assert.Equal(4, left.TotalSeconds, 1);

        rig.Seconds(2f);
        rig.Restart(awaySeconds: 1f);
        feature = rig.Feature();
        // The restored phase is reported after the initial None, not instead of it.
        Assert.Equal([ActivationState.None, ActivationState.Active], feature.States);
        Assert.True(feature.Controller.IsActiveTimerInProgress);
        // Of the 4 s, 2 were played and 1 was spent away, so the timer still runs and this call
        // must change nothing.
        feature.HandleActivation();
        Assert.Equal(ActivationState.Active, feature.Controller.CurrentActivationState);

        // Passes the remaining 1 s, which raises one expiry but leaves the phase at Active until
        // the next HandleActivation.
        rig.Seconds(1.3f);
        Assert.Equal(1, feature.Expired);
        Assert.Equal(ActivationState.Active, feature.Controller.CurrentActivationState);
        feature.HandleActivation();
        Assert.Equal(ActivationState.Inactive, feature.Controller.CurrentActivationState);
        // Despite its name, the method gives the time left in the current phase, here the 6 s of
        // Inactive.
        Assert.True(feature.Controller.TryGetActiveExpireTime(out left));
        Assert.Equal(6, left.TotalSeconds, 1);

        // 10 s away outlast the 6 s of Inactive. The phase is restored as it was saved, without a
        // timer or a late expiry event, and the next step makes it Active.
        rig.Restart(awaySeconds: 10f);
        feature = rig.Feature();
        Assert.Equal(ActivationState.Inactive, feature.Controller.CurrentActivationState);
        Assert.False(feature.Controller.TryGetActiveExpireTime(out _));
        rig.Seconds(1f);
        Assert.Equal(0, feature.Expired);
        feature.HandleActivation();
        Assert.Equal(ActivationState.Active, feature.Controller.CurrentActivationState);
    }

    [Fact]
    public void A_saved_active_end_time_wins_over_an_inactive_one_and_a_passed_one_is_restored_without_an_expiry()
    {
        using var rig = new Rig();
        var save = ServiceLocator.Resolve<SaveLoadService>().GetSaveModel<SaveModelBattlePass>()!;
        // Both end times are set: Active ended 30 s ago and Inactive has 30 s to go. Active is
        // still the phase restored.
        save.Data.ActiveStateEndTime.Value = rig.Clock.Now.AddSeconds(-30);
        save.Data.InactiveStateEndTime.Value = rig.Clock.Now.AddSeconds(30);
        var feature = rig.Feature();
        Assert.Equal(ActivationState.Active, feature.Controller.CurrentActivationState);
        rig.Seconds(1f);
        Assert.Equal(0, feature.Expired);
        feature.HandleActivation();
        Assert.Equal(ActivationState.Inactive, feature.Controller.CurrentActivationState);
    }

    /// <summary>
    /// One case switches the feature off; the other enables it from level 9 while the player is at
    /// level 5.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 9)]
    public void A_switched_off_or_not_yet_reached_feature_stays_in_none_keeps_its_end_times_and_still_reports_their_expiry(bool enabled, int fromLevel)
    {
        using var rig = new Rig(level: 5);
        var save = ServiceLocator.Resolve<SaveLoadService>().GetSaveModel<SaveModelBattlePass>()!;
        var end = rig.Clock.Now.AddSeconds(2);
        save.Data.ActiveStateEndTime.Value = end;
        var feature = rig.Feature(new Config(enabled, fromLevel));

        feature.HandleActivation();
        Assert.Equal([ActivationState.None], feature.States);
        Assert.False(feature.Controller.TryGetActiveExpireTime(out _));
        rig.Seconds(2.5f);
        // The expiry watcher follows the saved end time even though the feature is disabled, so it
        // fires after the 2 s.
        Assert.Equal(1, feature.Expired);
        feature.HandleActivation();
        Assert.Equal(ActivationState.None, feature.Controller.CurrentActivationState);
        Assert.Equal(end, save.Data.ActiveStateEndTime.Value);
    }

    [Fact]
    public void Without_a_time_limit_the_active_phase_lasts_until_the_feature_ends_it()
    {
        using var rig = new Rig();
        // With a duration of -1 the saved end time is one second before now, already past, so no
        // timer starts.
        var feature = rig.Feature(new Config(active: -1));
        feature.HandleActivation();
        Assert.Equal(ActivationState.Active, feature.Controller.CurrentActivationState);
        Assert.False(feature.Controller.IsActiveTimerInProgress);
        Assert.False(feature.Controller.TryGetActiveExpireTime(out _));
        Assert.Equal(rig.Clock.Now.AddSeconds(-1), feature.Controller.ActiveStateEndTime, TimeSpan.FromMilliseconds(50));
        // HandleActivation is not called again here: with no timer running, this Feature's own
        // rule would move it to Inactive.
        rig.Seconds(2f);
        Assert.Equal(0, feature.Expired);
    }

    [Fact]
    public void Ending_the_active_phase_raises_no_expiry_and_leaves_the_phase_to_the_next_activation_step()
    {
        using var rig = new Rig();
        var feature = rig.Feature();
        feature.HandleActivation();
        feature.Controller.EndActiveState();
        // Runs past the full 4 s of the phase, so a timer left running by EndActiveState would
        // show up as an expiry.
        rig.Seconds(5f);
        Assert.Equal(0, feature.Expired);
        Assert.Equal(ActivationState.Active, feature.Controller.CurrentActivationState);
        feature.HandleActivation();
        Assert.Equal(ActivationState.Inactive, feature.Controller.CurrentActivationState);
    }
}
