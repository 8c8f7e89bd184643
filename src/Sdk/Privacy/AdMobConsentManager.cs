/*
 * Drives the consent platform through coroutines that start a request, then yield each frame until
 * its callback clears a flag. Initialize fetches the consent status, after which
 * ShowInitialConsentForm or TryShowUpdateConsentForm loads and shows a form. Both close callbacks
 * end the wait, raise the events and, when there was no error, go through SendSnapshot, which
 * advances the stored form number and sends the snapshot or holds it. OnModuleInitialized sends a
 * held snapshot once analytics starts. Services are resolved from the shared locator on first use.
 */
using System.Collections;
using Engine.Core;
using Platform.Consent;
using VantorixSDK.Core.DataSaving;
using VantorixSDK.Core.Device;
using VantorixSDK.Core.Dispatching;
using VantorixSDK.Core.Initialization;
using VantorixSDK.Module.Analytics.User;

namespace VantorixSDK.Privacy;

/// <summary>
/// The consent manager over the consent platform: asks for the status, loads the form, shows it once
/// at start-up when a choice is required and again from the privacy settings, and reports every form
/// closed without error to the user analytics as a numbered snapshot (held until analytics has started).
/// </summary>
public sealed class AdMobConsentManager : IConsentManager
{
    public const string FormNumberKey = "Vantorix.Cmp.FormNum";
    public const string InitTimeRecord = "admob_consent_init_time";
    public const string FormLoadTimeRecord = "admob_consent_form_load_time";
    public const string UserConsentTimeRecord = "user_consent_time";

    private ConsentForm? _consentForm;
    private bool _isConsentInfoLoading;
    /// <summary>
    /// Set when a load is requested and cleared in its callback; a second caller that finds it set
    /// waits for the same load.
    /// </summary>
    private bool _isConsentFormLoading;
    /// <summary>
    /// True once the start-up form has closed, or when a status update finds consent already
    /// obtained.
    /// </summary>
    private bool _isInitialConsentFormPassed;
    private bool _isFirstFormLoading = true;
    /// <summary>
    /// Covers the whole update request, from the status check to the close callback, and keeps a
    /// second one from starting.
    /// </summary>
    private bool _isUpdateConsentFormShowing;
    /// <summary>
    /// Created just before a form is shown, because the close callback receives only an error and
    /// needs the form's number.
    /// </summary>
    private CmpInfo? _currentCmpFormInfo;
    /// <summary>
    /// A closed form's snapshot waiting for the analytics module, or null.
    /// </summary>
    private CmpInfo? _cachedCmpFormInfo;
    private bool _isInitialized;
    private IModulesInitializer? _modulesInitializer;
    /// <summary>
    /// Null until Initialize runs, so a form loaded earlier is not timed.
    /// </summary>
    private IInitObserver? _initObserver;
    private IConsentPlatform? _platform;
    private IDataSaver? _dataSaver;

    public event Action? OnConsentStatusUpdate;
    public event Action? OnConsentFormShowed;
    public event Action? OnConsentFormClosed;

    /// <summary>
    /// A null result is not kept, so a platform bound later is still found at the next access.
    /// </summary>
    private IConsentPlatform? Platform => _platform ??= Vantorix.ServiceLocator.Resolve<IConsentPlatform>();

    private IModulesInitializer? ModulesInitializer => _modulesInitializer ??= Vantorix.ServiceLocator.Resolve<IModulesInitializer>();

    /// <summary>
    /// Falls back to preferences when no saver is bound, so the form number has a place to be
    /// stored.
    /// </summary>
    private IDataSaver DataSaver => _dataSaver ??= Vantorix.ServiceLocator.Resolve<IDataSaver>() ?? new PreferenceDataSaver();

    /// <summary>
    /// Without a platform the status reads as Unknown, which makes both consent checks below false.
    /// </summary>
    private ConsentStatus Status => Platform?.ConsentStatus ?? ConsentStatus.Unknown;

    public string PluginVersion => Platform?.PluginVersion ?? "";

    public bool IsUserConsentRequired => Status == ConsentStatus.Required;

    /// <summary>
    /// The same two states that UpdateConsentForm demands before it loads a form.
    /// </summary>
    public bool IsUserConsentMutable => Status is ConsentStatus.Obtained or ConsentStatus.Required;

    /// <summary>
    /// Needs both a form delivered by the last load and the platform's own confirmation.
    /// </summary>
    public bool IsConsentFormAvailable => _consentForm is not null && Platform?.IsConsentFormAvailable() == true;

    /// <summary>The number the next form gets; it survives restarts.</summary>
    public int FormNumber => DataSaver.GetInt(FormNumberKey, 1);

    /// <summary>True while an update request runs.</summary>
    public bool IsUpdateConsentFormShowing => _isUpdateConsentFormShowing;

    public IEnumerator Initialize()
    {
        if (_isInitialized) yield break;
        // Set before the first yield, so a second call ends at once even while the first still
        // waits for the status.
        _isInitialized = true;
        _initObserver = Vantorix.ServiceLocator.Resolve<IInitObserver>();
        float? startTime = _initObserver?.CurrentTime;
        Vantorix.Logger.LogInfo("Start initializing AdMobConsentManager");
        // Subscribed before the status request, so analytics starting during that wait is not
        // missed.
        if (ModulesInitializer is { } initializer) initializer.OnModuleInitialized += OnModuleInitialized;
        // Set ahead of the first request, so that the callbacks change the polled flags on the
        // main thread.
        if (Platform is { } platform) platform.RaiseEventsOnMainThread = true;
        yield return UpdateStatus();
        // Skipped when no observer was found, since there is then no start time.
        if (startTime is { } start) _initObserver?.SetModuleUnitInitTime(ModuleType.PrivacyPolicy, InitTimeRecord, start, false);
    }

    /// <summary>
    /// Requests a form unless a load is already running, and waits in either case. It ends without
    /// an error result, so callers check IsConsentFormAvailable afterwards.
    /// </summary>
    public IEnumerator LoadConsentForm()
    {
        float? startTime = null;
        if (!_isConsentFormLoading && Platform is { } platform)
        {
            // Only the first load is timed; later calls leave startTime null and write no record.
            if (_isFirstFormLoading)
            {
                _isFirstFormLoading = false;
                startTime = _initObserver?.CurrentTime;
            }
            Vantorix.Logger.LogInfo("AdMobConsentManager: Start loading consent form");
            _isConsentFormLoading = true;
            platform.LoadForm(OnConsentFormLoaded);
        }
        while (_isConsentFormLoading) yield return null;
        if (startTime is { } start) _initObserver?.SetModuleUnitInitTime(ModuleType.PrivacyPolicy, FormLoadTimeRecord, start, false);
    }

    public IEnumerator ShowInitialConsentForm()
    {
        // Relies on a known status, so it belongs after Initialize; while the status is Unknown it
        // ends without a form.
        if (Status != ConsentStatus.Required || _isInitialConsentFormPassed) yield break;
        if (!IsConsentFormAvailable) yield return LoadConsentForm();
        // Checked again because the load may have failed. The passed flag stays false, so a later
        // call can try once more.
        if (!IsConsentFormAvailable || Platform is not { } platform) yield break;
        var observer = Vantorix.ServiceLocator.Resolve<IInitObserver>();
        // Taken after loading, so the record covers the time the form was open and not the time it
        // took to load.
        var startTime = observer?.CurrentTime ?? 0f;
        _currentCmpFormInfo = new CmpInfo(FormNumber);
        platform.ShowPrivacyOptionsForm(OnCloseInitialConsentForm);
        while (!_isInitialConsentFormPassed) yield return null;
        observer?.SetModuleUnitInitTime(ModuleType.PrivacyPolicy, UserConsentTimeRecord, startTime, true);
    }

    /// <summary>
    /// Starts the update form on the SDK's runner at once, so a caller that drops the result still
    /// gets the form; the routine handed back only waits for it to end.
    /// </summary>
    public IEnumerator TryShowUpdateConsentForm()
    {
        // Without a bound runner the form is not started, routine is null and the returned wait
        // ends at once.
        var routine = Vantorix.ServiceLocator.Resolve<IRoutineRunner>()?.Run(UpdateConsentForm());
        return WaitFor(routine);
    }

    public void ResetConsentStatus() => Platform?.Reset();

    private static IEnumerator WaitFor(Routine? routine)
    {
        while (routine is { IsRunning: true }) yield return null;
    }

    private IEnumerator UpdateStatus()
    {
        // As with loading, a second caller sends no request of its own and waits for the one in
        // progress.
        if (!_isConsentInfoLoading && Platform is { } platform)
        {
            _isConsentInfoLoading = true;
            platform.Update(tagForUnderAgeOfConsent: false, OnInitializeConsentInfo);
        }
        while (_isConsentInfoLoading) yield return null;
    }

    // Every way out clears the running mark, so a request that ends without a form does not block the next.
    private IEnumerator UpdateConsentForm()
    {
        if (_isUpdateConsentFormShowing) yield break;
        _isUpdateConsentFormShowing = true;
        // Unknown can mean that no status request has succeeded yet, so one more is made before
        // giving up.
        if (Status == ConsentStatus.Unknown) yield return UpdateStatus();
        if (Status is not (ConsentStatus.Obtained or ConsentStatus.Required))
        {
            _isConsentFormLoading = false;
            _isUpdateConsentFormShowing = false;
            yield break;
        }
        // Requests a form even if one is already held, unlike the start-up path, which reuses it.
        yield return LoadConsentForm();
        if (!IsConsentFormAvailable || Platform is not { } platform)
        {
            _isUpdateConsentFormShowing = false;
            yield break;
        }
        OnConsentFormShowed?.Invoke();
        // Read once so that the analytics event and the snapshot carry the same number.
        var number = FormNumber;
        Vantorix.ServiceLocator.Resolve<IAnalyticsUserService>()?.SendTryShowUpdateCmp(number);
        _currentCmpFormInfo = new CmpInfo(number);
        platform.ShowPrivacyOptionsForm(OnCloseUpdateConsentForm);
        while (_isUpdateConsentFormShowing) yield return null;
    }

    /// <summary>
    /// Clears the loading flag on failure too, otherwise UpdateStatus would wait forever.
    /// </summary>
    private void OnInitializeConsentInfo(ConsentError? error)
    {
        _isConsentInfoLoading = false;
        Vantorix.Logger.LogInfo(error is null
            ? "AdMobConsentManager: OnInitializeConsentInfo: " + string.Format("Success with Status: {0}", Status)
            : "AdMobConsentManager: OnInitializeConsentInfo: Failed with" + string.Format("ErrorCode: {0} and Message: {1}", error.ErrorCode, error.Message));
        // With consent Obtained the start-up form counts as passed; any other status leaves it
        // open.
        _isInitialConsentFormPassed = Status == ConsentStatus.Obtained;
    }

    /// <summary>
    /// Runs for success and failure alike. A null form replaces the earlier one and makes
    /// IsConsentFormAvailable false, while clearing the flag ends the wait in LoadConsentForm.
    /// </summary>
    private void OnConsentFormLoaded(ConsentForm? form, ConsentError? error)
    {
        _consentForm = form;
        _isConsentFormLoading = false;
        Vantorix.Logger.LogInfo(error is null
            ? "AdMobConsentManager: OnConsentFormLoaded: " + string.Format("Success with ConsentStatus: {0}", Status)
            : "AdMobConsentManager: OnConsentFormLoaded: Form failed to load: " + string.Format("Code: {0} ", error.ErrorCode) + "Message: " + error.Message + " "
              + string.Format("ConsentStatus: {0}", Status));
    }

    private void OnCloseInitialConsentForm(ConsentError? error)
    {
        // Set on error as well, so ShowInitialConsentForm stops waiting however the form ended.
        _isInitialConsentFormPassed = true;
        OnConsentFormClosed?.Invoke();
        OnConsentStatusUpdate?.Invoke();
        if (error is null)
        {
            Vantorix.Logger.LogInfo("AdMobConsentManager: OnCloseInitialConsentForm: " + string.Format("ConsentStatus: {0}", Status));
            // Comes after the events, so handlers that read FormNumber still see the number of the
            // form just closed.
            SendSnapshot();
            return;
        }
        Vantorix.Logger.LogInfo("AdMobConsentManager: OnCloseInitialConsentForm: " + string.Format("Code: {0} ", error.ErrorCode) + "Message: " + error.Message
                                + string.Format("ConsentStatus: {0}", Status));
    }

    private void OnCloseUpdateConsentForm(ConsentError? error)
    {
        // Cleared first, which ends the wait in UpdateConsentForm and lets handlers see that no
        // update is running.
        _isUpdateConsentFormShowing = false;
        OnConsentFormClosed?.Invoke();
        OnConsentStatusUpdate?.Invoke();
        if (error is null)
        {
            Vantorix.Logger.LogInfo("AdMobConsentManager: OnCloseUpdateConsentForm:" + string.Format("ConsentStatus: {0}", Status));
            SendSnapshot();
            return;
        }
        // A form closed with an error sends no snapshot and uses up no number: if it was 3, the
        // next form is 3 again.
        Vantorix.Logger.LogInfo("AdMobConsentManager: OnCloseUpdateConsentForm: " + string.Format("Code: {0} ", error.ErrorCode) + "Message: " + error.Message
                                + string.Format("ConsentStatus: {0}", Status));
    }

    private void SendSnapshot()
    {
        if (_currentCmpFormInfo is not { } snapshot) return;
        // Filled in at closing time, so a held snapshot describes this moment and not the later
        // one when it is sent.
        snapshot.Update(Vantorix.ServiceLocator.Resolve<AppUtility>() ?? new AppUtility());
        // Saved before the analytics check, so a held snapshot uses up its number too: closing
        // form 3 stores 4 either way.
        DataSaver.SetInt(FormNumberKey, snapshot.Num + 1, save: true);
        // Comparing with true makes a missing initializer count as analytics not started.
        if (ModulesInitializer?.IsModuleInitialized(ModuleType.Analytics) != true)
        {
            _cachedCmpFormInfo = snapshot;
            return;
        }
        Vantorix.ServiceLocator.Resolve<IAnalyticsUserService>()?.SendCmpClosed(snapshot);
    }

    private void OnModuleInitialized(ModuleType type)
    {
        if (type != ModuleType.Analytics) return;
        // One notice is enough, because from here on SendSnapshot finds analytics initialized and
        // sends directly.
        if (ModulesInitializer is { } initializer) initializer.OnModuleInitialized -= OnModuleInitialized;
        if (_cachedCmpFormInfo is not { } cached) return;
        // Emptied before sending, so the same snapshot cannot be sent from here twice.
        _cachedCmpFormInfo = null;
        Vantorix.ServiceLocator.Resolve<IAnalyticsUserService>()?.SendCmpClosed(cached);
    }
}
