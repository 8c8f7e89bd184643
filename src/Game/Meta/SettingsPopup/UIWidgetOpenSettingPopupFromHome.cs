/*
 * Opens the settings popup through EconomicsApp when the main screen's button is clicked. The
 * handler is subscribed only while the widget is enabled, so SetUp must supply the button before
 * OnEnable.
 */
using Common;
using Common.ServiceLocator;
using Engine.Core;
using VazezeZezureduv.App;
using VazezeZezureduv.Vibrations;

namespace VazezeZezureduv.SettingsPopup;

/// <summary>The main screen's settings button.</summary>
public sealed class UIWidgetOpenSettingPopupFromHome : Behaviour
{
    internal UIButtonDelayedClick? _buttonSettings;

    public void SetUp(UIButtonDelayedClick button) => _buttonSettings = button;

    protected override void OnEnable()
    {
        if (_buttonSettings is not null) _buttonSettings.onClick += OnClicked;
    }

    protected override void OnDisable()
    {
        if (_buttonSettings is not null) _buttonSettings.onClick -= OnClicked;
    }

    private static void OnClicked()
    {
        ServiceLocator.Resolve<EconomicsApp>().OpenSettingsPopupFromHome();
        // The popup opens even when no vibration service is registered.
        if (ServiceLocator.IsRegistered<VibrationsService>()) ServiceLocator.Resolve<VibrationsService>().Play(VibrationPlaceId.ClickedSettings);
    }
}
