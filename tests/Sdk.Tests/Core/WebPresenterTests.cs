/*
 * Checks the two web presenters and the browser opener behind one of them. The in-app presenter
 * has to be configured before IWebPresenter is resolved; without that, start-up binds the
 * presenter that hands addresses to SystemBrowser. Reachability and the browser's dry-run switch
 * are static, so each test sets what it needs and restores it in a finally block.
 */
using System.Numerics;
using Engine.Core;
using Platform.Network;
using Platform.Web;
using VantorixSDK;
using VantorixSDK.Core.Device;
using VantorixSDK.Core.Web;

namespace Sdk.Tests.Core;

public class WebPresenterTests
{
    [Fact]
    public void One_page_at_a_time_each_announced_once_when_it_opens_and_when_it_closes()
    {
        using var scope = new SdkScope();
        NetworkReachability.Override = Reachability.ReachableViaLocalAreaNetwork;
        try
        {
            WebPresenterConfiguration.Configure();
            var presenter = Assert.IsType<InAppWebPresenter>(Vantorix.ServiceLocator.Resolve<IWebPresenter>());
            var events = new List<string>();
            presenter.OnShowed += () => events.Add("showed");
            presenter.OnClosed += () => events.Add("closed");
            scope.Step();

            presenter.Show("https://yomzi.example/privacy");
            // The first page is still open, so this request is refused with a log line and does
            // not replace the address on view.
            presenter.Show("https://yomzi.example/terms");
            var view = presenter.WebView!;
            Assert.True(view.IsShown);
            Assert.Equal("https://yomzi.example/privacy", view.Url);
            Assert.Equal("<b>CLOSE</b>", view.DoneButtonText);
            Assert.Contains("Vantorix:I: Can't open url 'https://yomzi.example/terms', cause web view already displayed!", scope.Lines);

            var orientation = Vantorix.ServiceLocator.Resolve<IScreenOrientationService>() as ScreenOrientationService;
            var size = (Width: 960, Height: 540);
            // The size is supplied by the test, so the open view should fill exactly 960 by 540
            // after the next step, without being shown again.
            orientation!.ScreenSource = () => size;
            scope.Step();
            Assert.Equal(new Engine.UI.Rect(0, 0, 960, 540), view.Frame);

            view.DoneButton!.Press();
            scope.Step();
            Assert.False(presenter.IsWebViewActive);
            // The address refused earlier was not queued: closing leaves the presenter empty, and
            // the page has to be asked for again.
            Assert.Equal("", presenter.Url);
            presenter.Show("https://yomzi.example/terms");
            presenter.WebView!.DoneButton!.Press();
            // No frame is stepped after the second press, so the closing event has to arrive
            // during the press itself.
            Assert.Equal(["showed", "closed", "showed", "closed"], events);
        }
        finally { NetworkReachability.Override = null; }
    }

    [Fact]
    public void Offline_the_page_fails_to_load_and_stays_open()
    {
        using var scope = new SdkScope();
        NetworkReachability.Override = Reachability.NotReachable;
        try
        {
            WebPresenterConfiguration.Configure();
            var presenter = (InAppWebPresenter)Vantorix.ServiceLocator.Resolve<IWebPresenter>()!;
            presenter.Show("https://yomzi.example/terms");
            // Being offline is reported as status 0 with an error text. The view stays open, so
            // the player still has to close it.
            Assert.Contains("Vantorix:I: URL 'https://yomzi.example/terms' load failed with status '0', error: 'No internet connection'", scope.Lines);
            Assert.True(presenter.WebView!.IsShown);
        }
        finally { NetworkReachability.Override = null; }
    }

    [Theory]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.org/x", false)]
    [InlineData("yomzi.example/privacy", false)]
    [InlineData("", false)]
    [InlineData("https://yomzi.example/privacy?a=1&b=$(id)", true)]
    [InlineData("http://yomzi.example/terms", true)]
    public void The_browser_opens_only_http_and_https_and_records_every_request(string url, bool opened)
    {
        // A dry run records the request without opening a real browser. The record is static, so
        // it is cleared for Assert.Single to count this request alone.
        SystemBrowser.DryRun = true;
        SystemBrowser.Record.Clear();
        try
        {
            Assert.Equal(opened, SystemBrowser.Open(url));
            var line = Assert.Single(SystemBrowser.Record.Lines);
            Assert.StartsWith(opened ? "dry-run " : "refused ", line);
        }
        finally { SystemBrowser.DryRun = false; }
    }

    [Fact]
    public void Without_the_in_app_module_start_up_binds_the_browser_presenter()
    {
        using var scope = new SdkScope();
        SystemBrowser.DryRun = true;
        try
        {
            // No frame is stepped, so the presenter has to be bound in the part of start-up that
            // runs at once.
            Routines.Start(Vantorix.InitializeEnumerator());
            var presenter = Assert.IsType<NativeWebPresenter>(Vantorix.WebPresenter);
            presenter.Show("https://yomzi.example/privacy");
            // The record is not cleared here and may hold lines from other tests, so only the last
            // one is compared.
            Assert.Equal("dry-run https://yomzi.example/privacy", SystemBrowser.Record.Lines[^1]);
        }
        finally { SystemBrowser.DryRun = false; }
    }
}
