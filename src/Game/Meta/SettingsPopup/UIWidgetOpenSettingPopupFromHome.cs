using Common.ServiceLocator;
using Engine.Core;
using Engine.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Vibrations;

namespace VazezeZezureduv.SettingsPopup;

/// <summary>The main screen's settings button.</summary>
public sealed class UIWidgetOpenSettingPopupFromHome : Behaviour
{
    public Button? _buttonSettings;

    protected override void OnEnable()
    {
        if (_buttonSettings is not null) _buttonSettings.OnClick += OnClicked;
    }

    protected override void OnDisable()
    {
        if (_buttonSettings is not null) _buttonSettings.OnClick -= OnClicked;
    }

    private static void OnClicked()
    {
        ServiceLocator.Resolve<EconomicsApp>().OpenSettingsPopupFromHome();
        if (ServiceLocator.IsRegistered<VibrationsService>()) ServiceLocator.Resolve<VibrationsService>().Play(VibrationPlaceId.ClickedSettings);
    }
}
