/*
 * Runs the settings popup: it decides which buttons and audio rows are visible and sends clicks to
 * the consent wrapper or the app. SetData stores the opener's context and sets the home button's
 * visibility; OnEnable refreshes the rest and subscribes the handlers, which OnDisable removes.
 * The context is read again only when home is clicked. The sound, music and vibration switches
 * hold their own logic and talk through messages, not through this class.
 */
using Common;
using Common.ServiceLocator;
using Common.VantorixSDKWrapper;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Audio;
using VazezeZezureduv.Vibrations;

namespace VazezeZezureduv.SettingsPopup;

/// <summary>
/// The settings popup ("SettingsPopup"): the sound, music and vibration switches, the privacy buttons
/// and, when opened from a level, the home button that leaves it.
/// </summary>
public sealed class UISettingsPopup : Behaviour, IDataConsumer
{
    /// <summary>
    /// Given by whoever opens the popup: whether the home button shows, and what else to run when
    /// it is clicked.
    /// </summary>
    public sealed class UIContext
    {
        public bool IsShowHomeButton;
        public Action? OnClickedHomeButton;
    }

    internal SceneObject? _buttonsContent;
    internal UIButtonDelayedClick? _buttonRestorePurchases;
    internal UIButtonDelayedClick? _buttonPrivacySettings;
    internal Button? _buttonPrivacyPolicyLink;
    internal Button? _buttonTermsOfUseLink;
    internal SceneObject? _homeContent;
    internal UIButtonDelayedClick? _buttonHome;
    internal List<SceneObject> _goAudioContentList = [];

    /// <summary>The popup's parts, as its builder lays them out.</summary>
    public void SetUp(SceneObject buttonsContent, UIButtonDelayedClick restorePurchases, UIButtonDelayedClick privacySettings,
        Button privacyPolicyLink, Button termsOfUseLink, SceneObject homeContent, UIButtonDelayedClick home, List<SceneObject> audioContent)
    {
        _buttonsContent = buttonsContent;
        _buttonRestorePurchases = restorePurchases;
        _buttonPrivacySettings = privacySettings;
        _buttonPrivacyPolicyLink = privacyPolicyLink;
        _buttonTermsOfUseLink = termsOfUseLink;
        _homeContent = homeContent;
        _buttonHome = home;
        _goAudioContentList = audioContent;
    }

    private UIContext? _cachedUIContext;

    public UIContext? Context => _cachedUIContext;

    public void SetData(object dataProvider)
    {
        // Data of another type is ignored, and the previous context and home button state stay.
        if (dataProvider is not UIContext context) return;
        _cachedUIContext = context;
        _homeContent?.SetActive(context.IsShowHomeButton);
    }

    /// <summary>Restoring purchases is not offered from this popup.</summary>
    public bool IsRestorePurchasesAvailable() => false;

    protected override void OnEnable()
    {
        // Read on each enable, so a change in availability shows the next time the popup opens.
        var consent = VantorixWrapper.IsConsentFormAvailable;
        _buttonRestorePurchases?.SceneObject.SetActive(IsRestorePurchasesAvailable());
        _buttonPrivacySettings?.SceneObject.SetActive(consent);
        // The whole button block follows the consent form, so without the form everything inside
        // it is hidden.
        _buttonsContent?.SetActive(consent);
        // Each subscription here needs its match in OnDisable; otherwise reopening the popup would
        // run a handler twice per click.
        if (_buttonPrivacySettings is not null) _buttonPrivacySettings.onClick += OnClickedPrivacySettings;
        if (_buttonPrivacyPolicyLink is not null) _buttonPrivacyPolicyLink.OnClick += OnClickedPrivacyPolicy;
        if (_buttonTermsOfUseLink is not null) _buttonTermsOfUseLink.OnClick += OnClickedTermsOfUse;
        if (_buttonHome is not null) _buttonHome.onClick += OnClickedHome;
        // With no audio service registered the audio rows stay visible; they are hidden only when
        // a service reports audio as disabled.
        var audioEnabled = !ServiceLocator.IsRegistered<AudioService>() || ServiceLocator.Resolve<AudioService>().IsAudioEnabled;
        foreach (var obj in _goAudioContentList) obj?.SetActive(audioEnabled);
    }

    protected override void OnDisable()
    {
        if (_buttonPrivacySettings is not null) _buttonPrivacySettings.onClick -= OnClickedPrivacySettings;
        if (_buttonPrivacyPolicyLink is not null) _buttonPrivacyPolicyLink.OnClick -= OnClickedPrivacyPolicy;
        if (_buttonTermsOfUseLink is not null) _buttonTermsOfUseLink.OnClick -= OnClickedTermsOfUse;
        if (_buttonHome is not null) _buttonHome.onClick -= OnClickedHome;
    }

    private static void OnClickedPrivacySettings() => VantorixWrapper.ShowUpdateConsentForm();

    /// <summary>
    /// The two link buttons are plain Buttons, and their handlers play the click sound themselves.
    /// </summary>
    private static void OnClickedPrivacyPolicy()
    {
        Click();
        VantorixWrapper.ShowPrivacyPolicy();
    }

    private static void OnClickedTermsOfUse()
    {
        Click();
        VantorixWrapper.ShowTermsOfUse();
    }

    private void OnClickedHome()
    {
        // Vibration is optional and skipped when its service is missing, while EconomicsApp below
        // is resolved without a check and must be registered.
        if (ServiceLocator.IsRegistered<VibrationsService>()) ServiceLocator.Resolve<VibrationsService>().Play(VibrationPlaceId.ClickedEnterMainScreen);
        // The exit closes this popup first; the home action then tells the pause flow not to resume.
        ServiceLocator.Resolve<EconomicsApp>().AsyncGameTryExit().Forget();
        // The exit task is not awaited, so this may run before the exit has finished. Without a
        // context or an action nothing more happens.
        _cachedUIContext?.OnClickedHomeButton?.Invoke();
    }

    private static void Click()
    {
        if (ServiceLocator.IsRegistered<AudioService>()) ServiceLocator.Resolve<AudioService>().PlayOneShot(AudioId.Click, 1f);
    }
}
