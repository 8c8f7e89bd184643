using Common.ServiceLocator;
using Engine.Core;

namespace VazezeZezureduv.Vibrations;

/// <summary>Plays haptic patterns by place id or by kind.</summary>
public class VibrationsService : Behaviour, IService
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

    /// <summary>The player's saved vibration switch.</summary>
    internal bool VibrationsIsOn { get; set; } = true;

    /// <summary>The haptic back end.</summary>
    internal Action<VibrationType>? VibrationsController { get; set; }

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
        VibrationsController?.Invoke(vibrationType);
    }
}
