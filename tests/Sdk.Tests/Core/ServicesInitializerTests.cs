/*
 * Checks how ServicesInitializer orders a set of services and folds their separate reports into
 * one result. Provider notes its type name in a list shared with the test when it is started, and
 * reports a status only when the test calls Report, so starting and finishing are separate steps.
 * Handlers are attached to OnInitialized before the routine starts, because an empty set gives its
 * result during Routines.Start.
 */
using Engine.Core;
using VantorixSDK.Core.Initialization;

namespace Sdk.Tests.Core;

public class ServicesInitializerTests
{
    private abstract class Provider(List<string> started, int priority) : AbstractInitializable
    {
        public override int Priority => priority;
        public override void Initialize(bool isTrackingEnabled)
        {
            base.Initialize(isTrackingEnabled);
            started.Add(GetType().Name);
        }
        public void Report(InitializationStatus status) => InvokeOnServiceInitialized(status);
    }
    private sealed class Bravo(List<string> s, int p = 0) : Provider(s, p);
    private sealed class Alpha(List<string> s, int p = 0) : Provider(s, p);
    private sealed class Zulu(List<string> s, int p = 0) : Provider(s, p);

    [Fact]
    public void Services_start_by_priority_then_type_name_and_any_failure_fails_the_whole()
    {
        using var scope = new SdkScope();
        var started = new List<string>();
        var bravo = new Bravo(started);
        var alpha = new Alpha(started);
        // Priority 5 puts Zulu ahead of the two at 0 although its name sorts last. Alpha and Bravo
        // tie, so the name decides, although Bravo is passed first.
        var zulu = new Zulu(started, 5);
        var initializer = new ServicesInitializer();
        InitializationStatus? result = null;
        initializer.OnInitialized += s => result = s;

        Routines.Start(initializer.Initialize([bravo, alpha, zulu], isTrackingEnabled: false));
        scope.Step(3);
        Assert.Equal(["Zulu", "Alpha", "Bravo"], started);

        zulu.Report(InitializationStatus.Success);
        alpha.Report(InitializationStatus.Failed);
        Assert.Null(result);
        // This last report completes the set. Success, Failed and Warning together give Failed,
        // and the service that reported Warning is not listed as available either.
        bravo.Report(InitializationStatus.Warning);

        Assert.Equal(InitializationStatus.Failed, result);
        Assert.True(initializer.IsInitialized);
        Assert.Equal([zulu], initializer.AvailableServices);
        Assert.Contains("Vantorix:E: Service Alpha initialized with status Failed", scope.Lines);
    }

    [Fact]
    public void An_empty_set_ends_at_once_with_none()
    {
        using var scope = new SdkScope();
        var initializer = new ServicesInitializer();
        InitializationStatus? result = null;
        initializer.OnInitialized += s => result = s;
        Routines.Start(initializer.Initialize([], false));
        Assert.Equal(InitializationStatus.None, result);
    }
}
