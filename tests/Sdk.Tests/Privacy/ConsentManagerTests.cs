/*
 * Runs the SDK's start-up against a simulated consent platform and checks what the player sees,
 * what lands in the preference store and what analytics is told. Rig wires the modules together,
 * starts initialization as a routine and leaves the passing of time to the tests, which advance it
 * with Seconds. A test steps until the popup or the form is due, answers it, and steps again
 * before asserting, because the start-up waits for these answers across frames. UserAnalytics
 * takes the place of the analytics service and keeps the consent reports as short texts.
 */
using Engine.Core;
using Platform.Consent;
using Sdk.Tests.Core;
using VantorixSDK;
using VantorixSDK.Att;
using VantorixSDK.Core.Initialization;
using VantorixSDK.Module.Analytics;
using VantorixSDK.Module.Analytics.User;
using VantorixSDK.Privacy;

namespace Sdk.Tests.Privacy;

/// <summary>The consent manager over the simulated consent platform, from the start-up to the privacy settings.</summary>
public class ConsentManagerTests
{
    /// <summary>
    /// Turns the two consent calls into texts such as "try 2" or "closed 1 YZ1.111.1", so that
    /// comparing one list checks their count, order and arguments together. Calls to the other
    /// methods leave no trace in it.
    /// </summary>
    private sealed class UserAnalytics : IAnalyticsUserService
    {
        public List<string> Sent { get; } = [];
        public void SendTryShowUpdateCmp(int formNumber) => Sent.Add("try " + formNumber);
        public void SendCmpClosed(ICmpInfo cmpInfo) => Sent.Add($"closed {cmpInfo.Num} {cmpInfo.TcfString}");
        public IUserAnalyticsInfo? UserAnalyticsInfo => null;
        public void AddAnalyticsUser(IAnalyticsUser analyticsUser) { }
        public void SendUserInfo() { }
        public void SendVantorixSdkInited(IVantorixInitInfo initInfo) { }
        public void AddAnalyticsConversion(IAnalyticsConversion analyticsConversion) { }
        public void RegisterConversionSource(IConversionSource conversionSource) { }
    }

    private sealed class Rig : IDisposable
    {
        public readonly SdkScope Scope = new();
        public readonly SimulatedConsentPlatform Platform;
        public readonly UserAnalytics Analytics = new();
        public readonly Routine Startup;

        /// <summary>
        /// Returns with initialization started but waiting for frames, so a test must call Seconds
        /// to move it on. The platform gets its store and scenario before it is handed to the
        /// modules, and the modules are configured before the start.
        /// </summary>
        public Rig(string region, bool formLoadFails = false, bool accepted = false)
        {
            if (accepted)
            {
                // Both keys are needed to get past the popup here: with a consent manager bound,
                // GdprKey alone still brings the popup back.
                Scope.Store.SetInt(PrivacyPolicyConstants.GdprKey, 1);
                Scope.Store.SetInt(PrivacyPolicyConstants.TcfGdprKey, 1);
            }
            Platform = new SceneObject("Consent").AddComponent<SimulatedConsentPlatform>();
            Platform.Store = () => Scope.Store;
            Platform.Scenario = new ConsentScenario { Region = region, FormLoadFails = formLoadFails };
            // Bound ahead of the start, so that the reports sent during initialization are
            // recorded as well.
            Vantorix.ServiceLocator.Bind<IAnalyticsUserService>().FromInstance(Analytics);
            PrivacyPolicyModuleConfiguration.Configure();
            AdMobConfiguration.Configure(Platform);
            VantorixPrivacyPolicy.Setup();
            AttModuleConfiguration.Configure();
            AnalyticsModuleConfiguration.Configure();
            Startup = Routines.Start(Vantorix.InitializeEnumerator());
        }

        /// <summary>
        /// The cast gives the tests the concrete manager's members, and it throws if the locator
        /// holds a manager of another type.
        /// </summary>
        public AdMobConsentManager Manager => (AdMobConsentManager)Vantorix.ServiceLocator.Resolve<IConsentManager>()!;

        /// <summary>
        /// Rounds up to whole frames, so at least the requested time passes: 2.5 frames' worth of
        /// seconds steps 3 frames.
        /// </summary>
        public void Seconds(double s) => Scope.Step((int)Math.Ceiling(s / SdkScope.Frame));

        /// <summary>
        /// Needs a popup on screen with an active window; without one the null-forgiving access
        /// throws and the test fails here.
        /// </summary>
        public void PressContinue() => SceneObject.FindFirstOfType<PrivacyPolicyController>()!.CurrentActiveWindow!.AcceptButton.Press();

        public void Dispose()
        {
            // The privacy policy is reached through static calls, so it is reset while the scope
            // still exists and before the next rig sets it up again.
            VantorixPrivacyPolicy.Reset();
            Scope.Dispose();
        }
    }

    [Fact]
    public void In_the_eea_a_fresh_install_shows_the_form_after_the_popup_stores_the_choice_and_reports_snapshot_one_once_analytics_is_up()
    {
        using var rig = new Rig(ConsentScenario.Eea);
        rig.Seconds(3);
        // Three seconds in, the popup is still unanswered and the form has to stay back until it
        // is.
        Assert.NotNull(SceneObject.FindFirstOfType<PrivacyPolicyController>());
        Assert.False(rig.Platform.IsFormShowing);

        rig.PressContinue();
        rig.Seconds(2);
        Assert.True(rig.Platform.IsFormShowing);
        // The start-up is held by the open form, so it is still running although the popup has
        // been answered.
        Assert.True(rig.Startup.IsRunning);

        rig.Platform.AcceptAll();
        rig.Seconds(3);
        Assert.False(rig.Startup.IsRunning);
        Assert.Equal("YZ1.111.1", rig.Scope.Store.GetString(SimulatedConsentPlatform.TcStringKey));
        Assert.Equal("1~1.2.3", rig.Scope.Store.GetString(SimulatedConsentPlatform.AdditionalConsentKey));
        Assert.Equal(1, rig.Scope.Store.GetInt(SimulatedConsentPlatform.GdprAppliesKey));
        // Closed while the privacy module still ran: held, then sent when analytics reported started.
        Assert.Equal(["closed 1 YZ1.111.1"], rig.Analytics.Sent);
        // The store keeps the number for the next form: the first one was reported as 1, which
        // leaves 2 here.
        Assert.Equal(2, rig.Scope.Store.GetInt(AdMobConsentManager.FormNumberKey));
        Assert.Equal(ConsentStatus.Obtained, rig.Platform.ConsentStatus);
        Assert.True(rig.Manager.IsUserConsentMutable);
    }

    [Fact]
    public void The_settings_reopen_the_form_once_however_often_pressed_even_when_the_result_is_dropped_and_manage_stores_the_switches()
    {
        using var rig = new Rig(ConsentScenario.Eea);
        rig.Seconds(1);
        rig.PressContinue();
        rig.Seconds(2);
        rig.Platform.AcceptAll();
        rig.Seconds(2);
        // Drops the report of the start-up form, so that the later comparisons see the reopened
        // form's reports alone.
        rig.Analytics.Sent.Clear();

        VantorixPrivacyPolicy.ShowUpdateConsentForm();
        // The returned value is thrown away on purpose: the form must open without the caller
        // running anything. As a second request right after the first, it must also add no second
        // "try 2".
        rig.Manager.TryShowUpdateConsentForm();
        rig.Seconds(2);
        Assert.True(rig.Platform.IsFormShowing);
        Assert.Equal(["try 2"], rig.Analytics.Sent);

        rig.Platform.Manage();
        // Switch(1) turns off the middle one of the three digits: accepting everything gave 111,
        // and the stored string now reads 101.
        rig.Platform.Switch(1);
        rig.Platform.Close();
        rig.Seconds(1);
        Assert.False(rig.Manager.IsUpdateConsentFormShowing);
        Assert.Equal("YZ1.101.2", rig.Scope.Store.GetString(SimulatedConsentPlatform.TcStringKey));
        Assert.Equal(["try 2", "closed 2 YZ1.101.2"], rig.Analytics.Sent);
        // Closing form 2 moves the stored number on from 2 to 3.
        Assert.Equal(3, rig.Scope.Store.GetInt(AdMobConsentManager.FormNumberKey));
    }

    [Theory]
    [InlineData("other", false)]
    [InlineData(ConsentScenario.Eea, true)]
    public void A_request_that_ends_without_a_form_does_not_block_the_next(string region, bool formLoadFails)
    {
        // With the popup accepted beforehand, the start-up can finish without a press in both
        // cases: no form is required in "other", and in the EEA the form is required but fails to
        // load.
        using var rig = new Rig(region, formLoadFails, accepted: true);
        rig.Seconds(3);
        Assert.False(rig.Startup.IsRunning);
        Assert.False(rig.Platform.IsFormShowing);
        Assert.Equal(region == "other" ? ConsentStatus.NotRequired : ConsentStatus.Required, rig.Platform.ConsentStatus);

        // The second pass is the real check: it would fail if the first request left the manager
        // marked as showing a form.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            VantorixPrivacyPolicy.ShowUpdateConsentForm();
            rig.Seconds(2);
            Assert.False(rig.Platform.IsFormShowing);
            Assert.False(rig.Manager.IsUpdateConsentFormShowing);
        }

        // Once the form loads again, the next press shows it.
        rig.Platform.Scenario = rig.Platform.Scenario with { Region = ConsentScenario.Eea, FormLoadFails = false };
        // The scenario is replaced first and the platform reset after it, so the press below
        // starts from a reset platform in the EEA with a loadable form.
        rig.Platform.Reset();
        VantorixPrivacyPolicy.ShowUpdateConsentForm();
        rig.Seconds(2);
        Assert.True(rig.Platform.IsFormShowing);
    }

    [Fact]
    public void Outside_the_eea_there_is_no_form_and_the_keys_say_gdpr_does_not_apply()
    {
        using var rig = new Rig("other");
        rig.Seconds(1);
        rig.PressContinue();
        rig.Seconds(2);
        Assert.False(rig.Startup.IsRunning);
        Assert.False(rig.Platform.IsFormShowing);
        // There is no consent to change outside the EEA, whereas the EEA test expects true once
        // the form is answered.
        Assert.False(rig.Manager.IsUserConsentMutable);
        // The fallback of -1 tells a stored 0 from a missing key; a fallback of 0 would pass even
        // if nothing had been written.
        Assert.Equal(0, rig.Scope.Store.GetInt(SimulatedConsentPlatform.GdprAppliesKey, -1));
        Assert.False(rig.Scope.Store.HasKey(SimulatedConsentPlatform.TcStringKey));
        Assert.Empty(rig.Analytics.Sent);
    }
}
