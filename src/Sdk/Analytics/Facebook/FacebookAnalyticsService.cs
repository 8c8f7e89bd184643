/*
 * Starts the social network's client and reports the outcome through InvokeOnServiceInitialized.
 * ResolveDependencies must run before Initialize, because it sets Client. Initialize passes on the
 * consent state, stops with Failed if consent forbids a start, and otherwise calls Init and queues
 * the rest. The queued step applies the privacy switches, then activates the app or reports
 * Failed.
 */
using Platform.Analytics;
using VantorixSDK.Core.Initialization;
using VantorixSDK.Core.Locator;
using VantorixSDK.Module.Analytics.Filters;

namespace VantorixSDK.Module.Analytics.Facebook;

/// <summary>Registers the app with the social network (limited data use, the advertiser switches, activation); it sends no events.</summary>
public sealed class FacebookAnalyticsService : AbstractAnalyticsService, IFacebookAnalytics, IResolvable
{
    public const string Name = "Facebook";

    public override IEventFilter? EventFilter => AnalyticsFilter.FacebookAnalyticsFilter;
    public override string ServiceName => Name;

    public AppActivationClient Client { get; private set; } = null!;

    public void ResolveDependencies()
    {
        var locator = Vantorix.ServiceLocator;
        // A client already registered with the locator wins. Otherwise a new one is made that
        // reports itself initialised unless the settings ask for a failure: FailInitialization
        // true gives ReportsInitialized false, and missing settings give true.
        Client = locator.Resolve<AppActivationClient>()
            ?? new AppActivationClient { ReportsInitialized = !(locator.Resolve<FacebookSDKSettings>()?.FailInitialization ?? false) };
    }

    public override void Initialize(bool isTrackingEnabled)
    {
        base.Initialize(isTrackingEnabled);
        Vantorix.Logger.LogInfo("Initialize Facebook");
        // Consent goes to the client even when the check below refuses the start, so a refusal
        // reaches it too.
        Client.SetConsent(AnalyticsConsent.IsGranted());
        if (!AnalyticsConsent.AllowsStart(Name))
        {
            // Failure is still reported, so whoever waits for this provider gets an answer; Init
            // is not called.
            InvokeOnServiceInitialized(InitializationStatus.Failed);
            return;
        }
        Client.Init();
        // The client calls back on a later frame.
        AnalyticsMainThread.Enqueue(() =>
        {
            Vantorix.Logger.LogInfo("Enable Facebook Core LDU");
            // Data limits and both advertiser switches are set before ActivateApp, so activation
            // already runs under them.
            Client.SetDataProcessingOptions(FacebookSDKConstants.DataProcessingStrings, FacebookSDKConstants.DataProcessingCountry, FacebookSDKConstants.DataProcessingState);
            Client.SetAdvertiserTrackingEnabled(isTrackingEnabled);
            Client.SetAdvertiserIdCollectionEnabled(isTrackingEnabled);
            // Read inside the queued step, not straight after Init, to give the client time to
            // finish.
            if (Client.IsInitialized)
            {
                Client.ActivateApp();
                InvokeOnServiceInitialized(InitializationStatus.Success);
            }
            else
            {
                Vantorix.Logger.LogError("Facebook SDK is not initialized");
                InvokeOnServiceInitialized(InitializationStatus.Failed);
            }
        });
    }

    // No name check, no filter, no event line: every event is refused with one error.
    public override void SendEvent(string eventName, Dictionary<string, object>? properties, bool force) => SendEventToService(eventName, properties, force);

    protected override void SendEventToService(string eventName, Dictionary<string, object>? properties, bool force) =>
        Vantorix.Logger.LogError("Facebook Analytics event sending not supported");
}
