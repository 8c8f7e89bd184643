/*
 * Keeps the player's acceptance as two saved integers and holds start-up until nothing is left to
 * accept. InitializeGDPR prepares the consent platform if one is bound, shows the popup through
 * ShowGdpr and then lets the platform show its own form. The popup's controller writes the flags
 * through the Accept methods, and ShowGdpr's wait reads them back from the saver.
 * ResolveDependencies supplies the settings and saver, while the remaining collaborators are
 * looked up when InitializeGDPR starts.
 */
using System.Collections;
using Engine.Core;
using VantorixSDK.Core.Config;
using VantorixSDK.Core.DataSaving;
using VantorixSDK.Core.Dispatching;
using VantorixSDK.Core.Initialization;
using VantorixSDK.Core.Locator;
using VantorixSDK.Core.Web;

namespace VantorixSDK.Privacy;

/// <summary>Acceptance of the terms and the privacy policy, and the popup that asks for it.</summary>
public sealed class PrivacyPolicyService : IPrivacyPolicyService, IResolvable
{
    private PrivacyPolicySettings _privacyPolicySettings = new();
    private IConsentManager? _consentManager;
    private IWebPresenter? _webPresenter;
    private IInitObserver? _initObserver;
    private IDataSaver _dataSaver = new PreferenceDataSaver();

    public void ResolveDependencies()
    {
        var locator = Vantorix.ServiceLocator;
        _privacyPolicySettings = locator.Resolve<PrivacyPolicySettings>() ?? Vantorix.Settings.PrivacyPolicySettings;
        _dataSaver = locator.Resolve<IDataSaver>() ?? _dataSaver;
    }

    // The program runs the Android build's links on every platform it has.
    public string PrivacyPolicyLink => _privacyPolicySettings.AndroidPrivacyPolicyLink;

    public string TermsOfUseLink => _privacyPolicySettings.AndroidTermsLink;

    /// <summary>
    /// Read from the saver on each call, so the waiting routine sees a new acceptance at its next
    /// check. A missing key counts as not accepted.
    /// </summary>
    public bool IsGdprAccepted => _dataSaver.GetInt(PrivacyPolicyConstants.GdprKey, 0) != 0;

    public bool IsTcfGdprAccepted => _dataSaver.GetInt(PrivacyPolicyConstants.TcfGdprKey, 0) != 0;

    /// <summary>
    /// False until InitializeGDPR has found a manager, and false again once the TCF flag is saved.
    /// </summary>
    public bool IsTcfGdprNeeded => !IsTcfGdprAccepted && _consentManager is { IsUserConsentMutable: true };

    /// <summary>True once nothing is left for the player to accept.</summary>
    public bool IsConsentComplete => IsGdprAccepted && !IsTcfGdprNeeded;

    public IEnumerator InitializeGDPR()
    {
        var locator = Vantorix.ServiceLocator;
        _consentManager = locator.Resolve<IConsentManager>();
        _webPresenter = locator.Resolve<IWebPresenter>();
        _initObserver = locator.Resolve<IInitObserver>();
        if (_consentManager is null)
        {
            yield return ShowGdpr();
            yield break;
        }
        // Has to finish before IsUserConsentMutable is read, because both the form's loading and
        // the popup's text depend on that answer.
        yield return _consentManager.Initialize();
        if (_consentManager.IsUserConsentMutable)
            locator.Resolve<IRoutineRunner>()?.Run(_consentManager.LoadConsentForm());
        // The form loads on the runner while the player reads this popup; the platform's own form
        // waits until the popup is done.
        yield return ShowGdpr();
        yield return _consentManager.ShowInitialConsentForm();
    }

    public void AcceptPrivacyPolicy() => _dataSaver.SetInt(PrivacyPolicyConstants.GdprKey, 1, save: true);

    public void AcceptTcfPrivacyPolicy() => _dataSaver.SetInt(PrivacyPolicyConstants.TcfGdprKey, 1, save: true);

    public void OpenPrivacyPolicyLink() => OpenLink(PrivacyPolicyLink);

    public void OpenTermsOfUseLink() => OpenLink(TermsOfUseLink);

    // Only secure pages are shown; a link of another kind in the settings is a mistake to report, not to open.
    private void OpenLink(string link)
    {
        // Empty, relative and http links all end here, so the web presenter gets absolute https
        // addresses.
        if (!Uri.TryCreate(link, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            Vantorix.Logger.LogError($"Privacy link '{link}' is not an https address; it is not opened.");
            return;
        }
        (_webPresenter ?? Vantorix.WebPresenter)?.Show(link);
    }

    private IEnumerator ShowGdpr()
    {
        // A returning player with nothing left to accept sees no popup, and no time is recorded.
        if (IsConsentComplete) yield break;
        Vantorix.Logger.LogInfo("Request GDPR");
        var startTime = _initObserver?.CurrentTime ?? 0f;
        var controller = PrivacyPolicyPopup.Create();
        // A scene change during the wait would otherwise remove the button that the wait below
        // relies on.
        SceneObject.KeepAcrossLoads(controller.SceneObject);
        yield return Wait.Until(() => IsConsentComplete);
        SceneObject.Destroy(controller.SceneObject);
        _initObserver?.SetModuleUnitInitTime(ModuleType.PrivacyPolicy, PrivacyPolicyConstants.UserGdprTimeRecord, startTime, true);
    }
}
