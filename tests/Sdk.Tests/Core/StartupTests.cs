/*
 * Runs the whole SDK start-up with fake modules and checks its order, progress, repeated calls and
 * failures. Each test registers installers with the service locator, starts
 * Vantorix.InitializeEnumerator as a routine and then steps frames by hand through SdkScope. The
 * first part of the routine runs inside Routines.Start, and the rest needs frames. Handlers for
 * progress have to be attached before the start, because the first report comes at once.
 */
using System.Collections;
using Engine.Core;
using VantorixSDK;
using VantorixSDK.Core.Initialization;

namespace Sdk.Tests.Core;

public class StartupTests
{
    [Fact]
    public void Modules_start_in_module_order_and_progress_runs_from_a_tenth_to_one()
    {
        using var scope = new SdkScope();
        var log = new List<string>();
        var progress = new List<float>();
        var initialized = 0;
        var advertising = new FakeAdvertisingModule(log, frames: 2);
        // Needed = false keeps this module out altogether: it leaves no entry in the log below,
        // and its PostInitialized count stays at 0.
        var skipped = new FakeDebugModule(log) { Needed = false };
        // The modules are registered in the reverse of the order they start in. The expected log
        // shows both orders: installation follows registration, while starting follows the module
        // order, with one module ending before the next begins.
        Vantorix.ServiceLocator.AddInstaller(advertising);
        Vantorix.ServiceLocator.AddInstaller(new FakeAnalyticsModule(log, frames: 1));
        Vantorix.ServiceLocator.AddInstaller(new FakePrivacyModule(log));
        Vantorix.ServiceLocator.AddInstaller(skipped);
        Vantorix.InitializationProgress += progress.Add;
        Vantorix.OnInitialized += () => initialized++;
        var modulesDone = new List<ModuleType>();
        Vantorix.ModuleInitialized += modulesDone.Add;

        var startup = Routines.Start(Vantorix.InitializeEnumerator());
        Vantorix.ModuleInitialized += _ => Assert.Fail("a handler added after start-up began is never called");
        scope.Runtime!.RunUntil(() => !startup.IsRunning, 100, SdkScope.Frame);

        Assert.True(Vantorix.IsInitialized);
        Assert.Equal(1, initialized);
        Assert.Equal(
            ["install Advertising", "install Analytics", "install PrivacyPolicy",
             "start PrivacyPolicy", "end PrivacyPolicy", "start Analytics", "end Analytics", "start Advertising", "end Advertising"], log);
        Assert.Equal([ModuleType.PrivacyPolicy, ModuleType.Analytics, ModuleType.Advertising], modulesDone);
        Assert.Equal(0.1f, progress[0]);
        // Three modules share the 0.9 left after the first report, so each adds 0.3: 0.4, 0.7, 1.
        // Two more reports of 1 close the start-up. Rounding removes the float error of the sums.
        Assert.Equal([0.4f, 0.7f, 1f, 1f, 1f], progress.Skip(1).Select(p => MathF.Round(p, 3)));
        Assert.Equal(1, advertising.PostInitialized);
        Assert.Equal(0, skipped.PostInitialized);
        var lines = scope.Lines.ToList();
        Assert.True(lines.IndexOf("Vantorix:I: Start VantorixSDK initialization") < lines.IndexOf("Vantorix:I: PrivacyPolicy Module Initialization"));
        Assert.True(lines.IndexOf("Vantorix:I: PrivacyPolicy Module Initialization") < lines.IndexOf("Vantorix:I: Analytics Module Initialization"));
        Assert.False(Vantorix.ModulesInitializer!.AddInitializer(new FakeDebugModule(log)));
        Assert.Contains("Vantorix:E: Cannot add module initializer, when modules already initialized.", scope.Lines);
    }

    [Fact]
    public void With_no_modules_start_up_ends_at_the_end_of_the_first_frame_and_publishes_its_record()
    {
        using var scope = new SdkScope();
        var progress = new List<float>();
        IVantorixInitInfo? info = null;
        Vantorix.InitializationProgress += progress.Add;
        Vantorix.ServiceLocator.Resolve<IInitObserver>();
        var startup = Routines.Start(Vantorix.InitializeEnumerator());
        // Subscribing after the start is early enough, because without modules the record is
        // published only when the frame below is stepped.
        Vantorix.ServiceLocator.Resolve<IInitObserver>()!.OnInitDataReady += i => info = i;

        scope.Step();

        Assert.False(startup.IsRunning);
        // With no module to share the range, progress goes from 0.1 straight to the two closing
        // reports of 1.
        Assert.Equal([0.1f, 1f, 1f], progress);
        Assert.NotNull(info);
        Assert.Contains(ModuleType.Core, info!.ModuleInfos.Keys);
        Assert.Equal("CoreModule", info.ModuleInfos[ModuleType.Core].Name);
    }

    [Fact]
    public void A_second_start_up_warns_and_waits_for_the_first()
    {
        using var scope = new SdkScope();
        var log = new List<string>();
        Vantorix.ServiceLocator.AddInstaller(new FakeAnalyticsModule(log, frames: 5));

        var first = Routines.Start(Vantorix.InitializeEnumerator());
        var second = Routines.Start(Vantorix.InitializeEnumerator());
        Assert.Contains("Vantorix:W: Vantorix initialization has already begun", scope.Lines);
        // The analytics module needs five frames, so after two the first start-up is still busy
        // and the second has to be waiting for it.
        scope.Step(2);
        Assert.True(second.IsRunning);

        scope.Runtime!.RunUntil(() => !second.IsRunning, 100, SdkScope.Frame);
        Assert.True(Vantorix.IsInitialized);
        Assert.False(first.IsRunning);

        // Once the SDK is initialized, a further start-up ends inside Routines.Start without
        // needing a frame.
        var third = Routines.Start(Vantorix.InitializeEnumerator());
        Assert.False(third.IsRunning);
        Assert.Contains("Vantorix:W: Vantorix already initialized", scope.Lines);
    }

    [Fact]
    public void Invoke_after_initialize_runs_once_at_the_end_or_at_once_afterwards()
    {
        using var scope = new SdkScope();
        var calls = new List<string>();
        Vantorix.InvokeAfterInitialize(() => calls.Add("before"));
        var startup = Routines.Start(Vantorix.InitializeEnumerator());
        // The callback must not run during the part of start-up that Routines.Start carries out at
        // once.
        Assert.Empty(calls);
        scope.Step(3);
        Assert.Equal(["before"], calls);
        Vantorix.InvokeAfterInitialize(() => calls.Add("after"));
        Assert.Equal(["before", "after"], calls);
        Assert.False(startup.IsRunning);
    }

    [Fact]
    public void A_module_that_never_ends_or_throws_is_left_behind_but_one_waiting_for_the_player_is_not()
    {
        using var scope = new SdkScope();
        var log = new List<string>();
        // Privacy stands for the module that waits for the player and is released further down.
        // Analytics waits in the same way but is never released, so only the time limit can end
        // it.
        var privacy = new FakePrivacyModule(log) { WaitForRelease = true };
        var analytics = new FakeAnalyticsModule(log) { WaitForRelease = true };
        var advertising = new FakeAdvertisingModule(log) { Throw = true };
        foreach (var m in new FakeModule[] { privacy, analytics, advertising }) Vantorix.ServiceLocator.AddInstaller(m);
        var startup = Routines.Start(Vantorix.InitializeEnumerator());

        // A minute is four times the 15 s limit, so a limit applied to the privacy module would
        // have let analytics start by now.
        scope.Runtime!.Run(60 * 60, SdkScope.Frame); // a minute on the consent popup
        Assert.True(startup.IsRunning);
        Assert.DoesNotContain("start Analytics", log);

        privacy.Release = true;
        // Twenty seconds of frames leave room for the 15 s that analytics uses up before
        // advertising gets its turn and throws.
        scope.Runtime.RunUntil(() => !startup.IsRunning, 60 * 20, SdkScope.Frame);

        Assert.True(Vantorix.IsInitialized);
        // The SDK as a whole counts as initialized even though this module does not.
        Assert.False(analytics.IsInitialized);
        Assert.Contains(scope.Lines, l => l.StartsWith("Vantorix:E: Analytics Module Initialization did not end within 15 s"));
        Assert.Contains(scope.Lines, l => l.Contains("module failed"));
    }
}
