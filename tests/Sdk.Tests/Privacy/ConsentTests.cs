/*
 * Checks the privacy popup: when it appears, which text and layout it shows, what accepting it
 * stores, and how it behaves with and without a consent manager. Tests open an SdkScope, bind or
 * store whatever the case needs, and then call StartSdk, since the start-up reads those bindings
 * and values. Popup then finds the controller in the scene, and its active window gives the texts
 * and buttons to check. FakeConsentManager and RecordingPresenter count or record calls in place
 * of the real services.
 */
using System.Numerics;
using Engine.Core;
using Engine.Persistence;
using Sdk.Tests.Core;
using VantorixSDK;
using VantorixSDK.Att;
using VantorixSDK.Core.Device;
using VantorixSDK.Core.Initialization;
using VantorixSDK.Module.Utilities.SaveLoad;
using VantorixSDK.Privacy;

namespace Sdk.Tests.Privacy;

public class ConsentTests
{
    /// <summary>
    /// Binds no consent manager, so a test that wants one must bind it first. The popup already
    /// exists when this returns, which is why several tests look it up without stepping a frame.
    /// </summary>
    private static Routine StartSdk()
    {
        PrivacyPolicyModuleConfiguration.Configure();
        VantorixPrivacyPolicy.Setup();
        AttModuleConfiguration.Configure();
        return Routines.Start(Vantorix.InitializeEnumerator());
    }

    private static PrivacyPolicyController? Popup() => SceneObject.FindFirstOfType<PrivacyPolicyController>();

    [Fact]
    public void A_first_start_waits_on_the_popup_until_continue_and_a_restart_does_not_show_it()
    {
        // Declared outside the first scope because the second launch copies its stored consent
        // from here.
        MemoryPreferenceStore store;
        using (var scope = new SdkScope())
        {
            store = scope.Store;
            var startup = StartSdk();
            // Waiting 600 frames shows that the popup does not time out, and it also supplies the
            // more than 9 seconds expected in the user_gdpr_time record below.
            scope.Step(600);
            Assert.True(startup.IsRunning);
            Assert.False(Vantorix.IsInitialized);
            var popup = Popup();
            Assert.NotNull(popup);
            // The window holds "<" in escaped form, so it is turned back before the comparison
            // with the plain text.
            Assert.Equal(PrivacyPolicyTexts.BuiltInDefaultDescription, popup!.CurrentActiveWindow!.DescriptionText.Replace("&lt;", "<"));

            popup.CurrentActiveWindow.AcceptButton.Press();
            scope.Step(3);

            Assert.True(Vantorix.IsInitialized);
            Assert.Equal(1, store.GetInt(PrivacyPolicyConstants.GdprKey));
            // Without a consent manager the player accepted the default text, so the TCF key must
            // stay unwritten.
            Assert.False(store.HasKey(PrivacyPolicyConstants.TcfGdprKey));
            Assert.Null(Popup());
            var info = Vantorix.ServiceLocator.Resolve<IInitObserver>() as InitObserver;
            Assert.Contains(info!.ModuleInfos[ModuleType.PrivacyPolicy].Records, r => r is { Name: "user_gdpr_time", IsUserDependent: true, Time: > 9f });
            // The module was configured in StartSdk, yet no such service is expected in the
            // locator here.
            Assert.Null(Vantorix.ServiceLocator.Resolve<IAttService>());
        }

        using (var restart = new SdkScope())
        {
            // A new scope has its own store, so the accepted value is carried over by hand to
            // imitate a restart on the same device.
            foreach (var key in new[] { PrivacyPolicyConstants.GdprKey }) restart.Store.SetInt(key, store.GetInt(key));
            StartSdk();
            restart.Step(2);
            Assert.True(Vantorix.IsInitialized);
            Assert.Null(Popup());
            Assert.DoesNotContain("Vantorix:I: Request GDPR", restart.Lines);
        }
    }

    [Theory]
    [InlineData(480, false)]
    [InlineData(481, true)]
    public void The_landscape_layout_starts_at_481_units_of_safe_width(int width, bool landscape)
    {
        using var scope = new SdkScope();
        StartSdk();
        var popup = Popup()!;
        // ScaleForDpi gives 0.6 for 96 dpi, which is 96/160; multiplying by 160/96 brings the
        // scale to 1, so the 480 and 481 below count as canvas units.
        Platform.Device.ScreenDpi.WindowScale = 160f / 96f; // one canvas unit per pixel
        // WindowScale is static and would leak into other tests, so the finally block puts it back
        // to 1 even when an assertion fails.
        try
        {
            var size = new Vector2(width, 900);
            // The lambda captures the variable and not its value, so assigning a new size later is
            // enough to turn the screen.
            popup.ScreenSource = () => size;
            popup.Setup();
            Assert.Same(landscape ? popup.LandscapeWindow : popup.PortraitWindow, popup.CurrentActiveWindow);
            Assert.False((landscape ? popup.PortraitWindow : popup.LandscapeWindow).SceneObject.ActiveSelf);

            size = new Vector2(900, width); // turned: the other layout, sized to the new area
            popup.UpdateLayout();
            // Holds for both rows: at 900 units wide, the 480 case changes over from portrait and
            // the 481 case stays in landscape.
            Assert.Same(popup.LandscapeWindow, popup.CurrentActiveWindow);
            Assert.True(popup.CurrentActiveWindow!.PopupRect.SizeDelta.X <= 900);
        }
        finally { Platform.Device.ScreenDpi.WindowScale = 1f; }
    }

    [Fact]
    public void A_minimised_window_keeps_the_last_layout_and_an_unknown_density_scales_by_one()
    {
        using var scope = new SdkScope();
        StartSdk();
        var popup = Popup()!;
        var before = popup.CurrentActiveWindow!.PopupRect.SizeDelta;
        // A zero size imitates the minimised window. The layout is updated once directly and once
        // through a stepped frame, and neither may change the popup's size.
        popup.ScreenSource = () => Vector2.Zero;
        popup.UpdateLayout();
        scope.Step();
        Assert.Equal(before, popup.CurrentActiveWindow!.PopupRect.SizeDelta);
        // Guards against a division by the zero size, which would leave infinity, NaN or a size of
        // zero in the rectangle.
        Assert.All([popup.CurrentActiveWindow.PopupRect.SizeDelta.X, popup.CurrentActiveWindow.PopupRect.SizeDelta.Y], v => Assert.True(float.IsFinite(v) && v > 0));

        // Zero and NaN are no usable density and fall back to 1, while 96 dpi gives 96/160 = 0.6.
        Assert.Equal(1f, ScreenUtility.ScaleForDpi(0f));
        Assert.Equal(1f, ScreenUtility.ScaleForDpi(float.NaN));
        Assert.Equal(0.6f, ScreenUtility.ScaleForDpi(96f));
    }

    [Fact]
    public void Overriding_the_texts_with_an_empty_header_logs_it_and_shows_it_empty()
    {
        using var scope = new SdkScope();
        var texts = new PrivacyPolicyTexts();
        // The scope is already open, so the error about the empty header is among its captured
        // lines. The distinct short values show where each argument ends up: "t" in
        // DefaultToTcfDescription and "Go" on the button.
        texts.FillTexts("", "d", "t", "p", "u", "Go");
        Vantorix.Configuration.SetPrivacyPolicyTexts(texts);
        StartSdk();
        Assert.Contains("Vantorix:E: Invalid text! Argument: header", scope.Lines);
        var window = Popup()!.CurrentActiveWindow!;
        // The empty header is kept and wrapped in its bold tags; it is not replaced by a built-in
        // text.
        Assert.Equal("<b></b>", window.HeaderText);
        Assert.Equal("t", texts.DefaultToTcfDescription);
        Assert.Equal("<b>Go</b>", window.AcceptButtonText);
    }

    [Fact]
    public void The_links_open_through_the_web_presenter()
    {
        using var scope = new SdkScope(settings: Newtonsoft.Json.Linq.JObject.Parse("""{ "PrivacyPolicySettings": { "_androidPrivacyPolicyLink": "https://example.org/p", "_androidTermsLink": "https://example.org/t" } }"""));
        var shown = new List<string>();
        // Bound before the start, so that the link buttons reach the recorder and no page is
        // opened.
        Vantorix.ServiceLocator.Bind<VantorixSDK.Core.Web.IWebPresenter>().FromInstance(new RecordingPresenter(shown));
        StartSdk();
        var window = Popup()!.CurrentActiveWindow!;
        window.PrivacyLinkButton.Press();
        window.TermsLinkButton.Press();
        Assert.Equal(["https://example.org/p", "https://example.org/t"], shown);
        // Reading the links is not consent: the key still reads 0 after both presses.
        Assert.Equal(0, scope.Store.GetInt(PrivacyPolicyConstants.GdprKey));
    }

    [Fact]
    public void A_consent_manager_asks_for_the_tcf_version_and_the_update_form_runs_even_when_its_result_is_ignored()
    {
        using var scope = new SdkScope();
        var manager = new FakeConsentManager();
        // A manager bound before the start is what switches the popup from the default text to the
        // TCF text.
        Vantorix.ServiceLocator.Bind<IConsentManager>().FromInstance(manager);
        var startup = StartSdk();
        scope.Step(5);
        var window = Popup()!.CurrentActiveWindow!;
        Assert.Equal(PrivacyPolicyTexts.BuiltInTcfDescription, window.DescriptionText);
        // The form is loaded while the popup is still waiting, so it is ready by the time the
        // player continues.
        Assert.Equal(1, manager.Loads);

        window.AcceptButton.Press();
        scope.Step(3);
        Assert.Equal(1, scope.Store.GetInt(PrivacyPolicyConstants.GdprKey));
        // With a manager present, one press stores both keys; without one, only GdprKey is
        // written.
        Assert.Equal(1, scope.Store.GetInt(PrivacyPolicyConstants.TcfGdprKey));
        Assert.Equal(1, manager.InitialForms);
        Assert.False(startup.IsRunning);

        VantorixPrivacyPolicy.ShowUpdateConsentForm();
        // The counter sits in an iterator body, which does not run until something advances it. A
        // count of 1 therefore proves that the SDK runs the routine itself, though the test
        // ignores the result.
        Assert.Equal(1, manager.UpdateForms);
        manager.Close();
        Assert.Contains("Vantorix:I: CMP form closed.", scope.Lines);
    }

    [Fact]
    public void A_player_who_accepted_before_the_consent_platform_sees_the_popup_again_with_its_own_text()
    {
        using var scope = new SdkScope();
        // GdprKey without TcfGdprKey is the state of a player who accepted before a consent
        // manager was present.
        scope.Store.SetInt(PrivacyPolicyConstants.GdprKey, 1);
        Vantorix.ServiceLocator.Bind<IConsentManager>().FromInstance(new FakeConsentManager());
        StartSdk();
        Assert.Equal(PrivacyPolicyTexts.BuiltInDefaultToTcfDescription, Popup()!.CurrentActiveWindow!.DescriptionText);
    }

    /// <summary>
    /// Its routines end at their first step, so the start-up is not held by a form. The counters
    /// rise when a routine is run, not when the method is merely called.
    /// </summary>
    private sealed class FakeConsentManager : IConsentManager
    {
        public int Loads, InitialForms, UpdateForms;
        /// <summary>
        /// Subscribers to this event and the next are discarded because the fake does not raise
        /// them; the closed event keeps its subscribers for Close.
        /// </summary>
        public event Action? OnConsentStatusUpdate { add { } remove { } }
        public event Action? OnConsentFormShowed { add { } remove { } }
        public event Action? OnConsentFormClosed;
        public string PluginVersion => "test";
        public bool IsUserConsentRequired => true;
        public bool IsUserConsentMutable => true;
        public bool IsConsentFormAvailable => true;
        public System.Collections.IEnumerator Initialize() { yield break; }
        public System.Collections.IEnumerator LoadConsentForm() { Loads++; yield break; }
        public System.Collections.IEnumerator ShowInitialConsentForm() { InitialForms++; yield break; }
        public System.Collections.IEnumerator TryShowUpdateConsentForm() { UpdateForms++; yield break; }
        public void ResetConsentStatus() { }
        public void Close() => OnConsentFormClosed?.Invoke();
    }

    /// <summary>
    /// Writes into the list passed by the test, so the test can read the addresses without keeping
    /// the presenter.
    /// </summary>
    private sealed class RecordingPresenter(List<string> shown) : VantorixSDK.Core.Web.IWebPresenter
    {
        public void Show(string url) => shown.Add(url);
    }
}
