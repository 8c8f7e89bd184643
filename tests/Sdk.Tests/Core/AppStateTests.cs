/*
 * Checks how AppState counts time spent in the background, how the waiting routines end, and how
 * the orientation service, the native pause and the destroy button react. Each test opens an
 * SdkScope and moves its world by hand in frames of 1/60 second, so times are frame counts and not
 * wall time. State changes enter through a FakeListener given to AppState.Initialize, through
 * SetFocus on the runtime, or through Report on the platform source. AppState is static, so a
 * subscription or listener belongs to the scope that is open at that moment.
 */
using System.Numerics;
using Engine.Core;
using VantorixSDK;
using VantorixSDK.Core;
using VantorixSDK.Core.Device;
using VantorixSDK.Core.Dispatching;
using AppStateSource = Platform.Device.AppStateListener;

namespace Sdk.Tests.Core;

public class AppStateTests
{
    /// <summary>
    /// Reaches the platform object behind the SDK's listener, so a test can report changes from
    /// below the SDK. The cast holds only while a DesktopAppStateListener is installed; with a
    /// FakeListener or no listener it throws.
    /// </summary>
    private static AppStateSource Source() => ((DesktopAppStateListener)AppState.Listener!).Source;


    private sealed class FakeListener : IAppStateListener
    {
        public event Action? OnAppForeground;
        public event Action? OnAppBackground;
        public void Foreground() => OnAppForeground?.Invoke();
        public void Background() => OnAppBackground?.Invoke();
    }

    [Fact]
    public void Background_time_is_left_out_once_even_when_the_platform_repeats_a_callback()
    {
        using var scope = new SdkScope();
        var platform = new FakeListener();
        AppState.Initialize(platform);
        var foregrounds = 0;
        AppState.OnForeground += () => foregrounds++;

        platform.Foreground(); // no background before it: nothing to count
        scope.Step(60);
        Assert.Equal(0f, AppState.TimeInBackground);

        platform.Background();
        scope.Step(600);
        // 600 frames are 10 s, and this repeat comes at their end. It must not restart the
        // interval, or the total would be near 0 instead of 10.
        platform.Background();
        platform.Foreground();
        scope.Step(120);
        // No stay in the background is open here, so the event is raised a third time but the 120
        // frames (2 s) before it stay out of the total.
        platform.Foreground();

        Assert.Equal(3, foregrounds);
        Assert.InRange(AppState.TimeInBackground, 9.99f, 10.01f);
        Assert.InRange(SdkTime.RealtimeSinceStartup - AppState.RealtimeSinceStartupWithoutBackground, 9.99f, 10.01f);
    }

    [Fact]
    public void The_window_losing_focus_is_a_stay_in_the_background()
    {
        using var scope = new SdkScope();
        _ = Vantorix.Instance;
        scope.Runtime!.SetFocus(false);
        scope.Step(300);
        scope.Runtime.SetFocus(true);
        scope.Step();
        // 300 frames are 5 s. The upper bound leaves room for one more frame of about 0.017 s
        // around the return of focus.
        Assert.InRange(AppState.TimeInBackground, 4.99f, 5.02f);
        // The record is static and can hold earlier lines, so only the last two are compared.
        Assert.Equal(["background", "foreground"], Platform.Device.AppStateListener.Record.Lines.TakeLast(2));
    }

    [Fact]
    public void Changes_reported_on_a_platform_thread_reach_subscribers_on_the_main_thread()
    {
        using var scope = new SdkScope();
        _ = Vantorix.Instance;
        var main = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        AppState.OnBackground += () => threads.Add(Environment.CurrentManagedThreadId);
        AppState.OnForeground += () => threads.Add(Environment.CurrentManagedThreadId);

        var platform = new Thread(() => { Source().Report(false); Source().Report(true); });
        platform.Start();
        // Both reports have finished once Join returns, so the empty list proves that they were
        // held back and not raised on the reporting thread. The next step delivers them.
        platform.Join();
        Assert.Empty(threads);
        scope.Step();

        Assert.Equal([main, main], threads);
    }

    [Fact]
    public void Waiting_without_background_time_counts_only_focused_frames()
    {
        using var scope = new SdkScope();
        _ = Vantorix.Instance;
        var ticks = new List<float>();
        var wait = Routines.Start(RoutinesUtility.WaitWithoutBackgroundTime(5f, ticks.Add));
        scope.Step(60);
        scope.Runtime!.SetFocus(false);
        scope.Step(3600);
        scope.Runtime.SetFocus(true);
        // One focused second has counted so far. The 3600 unfocused frames are 60 s, which would
        // have ended the 5 s wait had they counted.
        Assert.True(wait.IsRunning);
        scope.Runtime.RunUntil(() => !wait.IsRunning, 10_000, SdkScope.Frame);

        Assert.InRange(ticks.Sum(), 5f, 5.05f);
        // A frame is about 0.017 s, so this bound fails if the time away arrives as one large tick
        // when focus returns.
        Assert.All(ticks, t => Assert.InRange(t, 0f, 0.02f));
    }

    [Fact]
    public void Wait_while_ends_at_once_when_false_and_after_its_timeout_when_it_stays_true()
    {
        using var scope = new SdkScope();
        var done = 0;
        // The condition is false from the start, so the callback runs inside Start, before any
        // frame is stepped.
        Routines.Start(RoutinesUtility.WaitWhile(() => false, 1f, () => done++));
        Assert.Equal(1, done);
        var stuck = Routines.Start(RoutinesUtility.WaitWhile(() => true, 1f, () => done++));
        // 59 frames are 0.98 s, just short of the timeout; two more make 1.02 s. The condition
        // stays true, so only the timeout can end this wait.
        scope.Step(59);
        Assert.Equal(1, done);
        scope.Step(2);
        Assert.Equal(2, done);
        Assert.False(stuck.IsRunning);

        var delayed = 0;
        var wait = new RealtimeWait(100f);
        Routines.Start(Wrap(wait, () => delayed++));
        scope.Step(5);
        // Five frames are far from 100 s, so only Skip can let the routine go on to its callback.
        RoutinesUtility.Skip(wait);
        scope.Step();
        Assert.Equal(1, delayed);
    }

    /// <summary>
    /// Runs the action only after the yielded wait is over, which makes the end of a RealtimeWait
    /// visible to the test.
    /// </summary>
    private static System.Collections.IEnumerator Wrap(RealtimeWait wait, Action then)
    {
        yield return wait;
        then();
    }

    [Fact]
    public void Turning_the_screen_raises_orientation_then_size_then_aspect_and_a_minimised_window_raises_nothing()
    {
        using var scope = new SdkScope();
        var size = (Width: 540, Height: 960);
        var service = new SceneObject("Orientation").AddComponent<ScreenOrientationService>();
        // The lambda captures the local itself, so each later assignment to size is what the
        // service reads at its next check.
        service.ScreenSource = () => size;
        // Takes 540x960 as the starting point before anyone subscribes, so the list holds only
        // later changes.
        service.Check();
        var events = new List<string>();
        service.OnOrientationChanged += o => events.Add("orientation " + EngineEnumerationsUtility.GetName(o));
        service.OnScreenSizeChanged += s => events.Add($"size {s.X}x{s.Y}");
        service.AspectChanged += a => events.Add($"aspect {a:0.00}");

        size = (960, 540);
        scope.Step();
        size = (1000, 540);
        scope.Step();
        size = (0, 0);
        scope.Step();
        size = (700, 700);
        scope.Step();

        // 960/540 gives 1.78 and 1000/540 gives 1.85, the latter with no orientation event as the
        // screen is still wide. The 0x0 size adds nothing, and the square 700x700 keeps the last
        // orientation.
        Assert.Equal(["orientation LandscapeLeft", "size 960x540", "aspect 1.78", "size 1000x540", "aspect 1.85", "size 700x700", "aspect 1.00"], events);
        Assert.Equal(ScreenOrientation.LandscapeLeft, service.CurrentOrientation);
        Assert.Equal(new Vector2(700, 700), service.ScreenSize);
    }

    [Fact]
    public void Native_pause_logs_once_per_change_and_a_destroy_button_without_a_target_removes_its_own_object()
    {
        using var scope = new SdkScope();
        AppNativePauseUtility.SetNativePause(true);
        AppNativePauseUtility.SetNativePause(true);
        AppNativePauseUtility.SetNativePause(false);
        Assert.Equal(2, scope.Lines.Count(l => l == "Vantorix:E: Native pausing on Android not implemented"));

        var owner = new SceneObject("Owner");
        var button = owner.AddComponent<DestroyButton>();
        // Only DestroyButton was added by the test, so the Button pressed here has to come along
        // with it.
        owner.GetComponent<Engine.UI.Button>()!.Press();
        scope.Step();
        Assert.False(owner.IsAlive);
        Assert.Equal("Top: 1, Right: 2, Bottom: 3, Left: 4", new Insets(1, 2, 3, 4).ToString());
    }
}
