using Common;
using Common.Message;
using Common.ServiceLocator;
using Engine.Core;
using VantorixSDK.Module.Vibrations;
using VazezeZezureduv.SaveLoad;
using VazezeZezureduv.SettingsPopup;

namespace VazezeZezureduv.Vibrations;

/// <summary>
/// Plays haptic patterns by place id or by kind through the SDK's controller, under the master switch
/// of the build and the player's saved switch; owns the settings popup's vibration switch.
/// </summary>
public class VibrationsService : Behaviour, IService, ILoadableAppService, IUnLoadableAppService,
    IMessageHandler<MessageRequestSettingsToggleValue>,
    IMessageHandler<MessageSettingsToggleValueUpdated>
{
    /// <summary>One row of the place table.</summary>
    public sealed class VibrationTypeByPlaceId
    {
        public string PlaceId = "";
        public VibrationType VibrationType;
        public bool IsDisabled;
    }

    private bool _isDisableAllVibrations;
    private List<VibrationTypeByPlaceId> _vibrationByPlaceList = [];
    private SaveModelVibrations? _cachedSaveModel;
    private IVibrationsController? _vibrationsController;
    private bool _unsavedIsOn = true;

    public bool IsDisableAllVibrations
    {
        get => _isDisableAllVibrations;
        set => _isDisableAllVibrations = value;
    }

    public List<VibrationTypeByPlaceId> VibrationByPlaceList
    {
        get => _vibrationByPlaceList;
        set => _vibrationByPlaceList = value ?? [];
    }

    /// <summary>The player's saved vibration switch; in memory until the service is loaded.</summary>
    internal bool VibrationsIsOn
    {
        get => _cachedSaveModel?.Data.VibrationsIsOn.Value ?? _unsavedIsOn;
        set
        {
            if (_cachedSaveModel is { } model) model.Data.VibrationsIsOn.Value = value;
            else _unsavedIsOn = value;
        }
    }

    /// <summary>Stands in for the SDK controller (tests); a load keeps it instead of making its own.</summary>
    internal Action<VibrationType>? VibrationsController
    {
        set => _vibrationsController = value is null ? null : new DelegateController(value);
    }

    public void Load()
    {
        if (_vibrationsController is null)
        {
            _vibrationsController = new VantorixSDK.Module.Vibrations.VibrationsController();
            _vibrationsController.Initialize();
        }
        _cachedSaveModel = ServiceLocator.Resolve<SaveLoadService>().GetSaveModel<SaveModelVibrations>();
        this.RegisterHandler<MessageRequestSettingsToggleValue>();
        this.RegisterHandler<MessageSettingsToggleValueUpdated>();
        ServiceLocator.Register(this);
    }

    public void UnLoad()
    {
        this.UnRegisterHandler<MessageRequestSettingsToggleValue>();
        this.UnRegisterHandler<MessageSettingsToggleValueUpdated>();
        ServiceLocator.UnRegister<VibrationsService>();
    }

    public void Play(string placeId)
    {
        foreach (var entry in _vibrationByPlaceList)
        {
            if (!string.Equals(entry.PlaceId, placeId, StringComparison.Ordinal)) continue;
            if (!entry.IsDisabled) Play(entry.VibrationType);
            return;
        }
    }

    public void Play(VibrationType vibrationType)
    {
        if (_isDisableAllVibrations || !VibrationsIsOn) return;
        _vibrationsController?.Play(vibrationType);
    }

    public void Handle(MessageRequestSettingsToggleValue message)
    {
        if (message.ToggleType != SettingsToggleType.Vibro) return;
        this.DispatchMessage(new MessageResponseSettingsToggleValue { ToggleType = SettingsToggleType.Vibro, IsOn = VibrationsIsOn });
    }

    // Switching on gives a confirming pulse; switching off stays silent, because the switch is already off.
    public void Handle(MessageSettingsToggleValueUpdated message)
    {
        if (message.ToggleType != SettingsToggleType.Vibro) return;
        VibrationsIsOn = message.IsOn;
        Play(VibrationPlaceId.ToggleVibration);
    }

    private sealed class DelegateController(Action<VibrationType> play) : IVibrationsController
    {
        public void Initialize() { }
        public void Play(VibrationType vibrationType) => play(vibrationType);
        public void Play(VibrationPreset? vibrationPreset) { }
    }
}
