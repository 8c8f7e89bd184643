using VantorixSDK.Module.Audio;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Audio;

/// <summary>A mute switch over one saved on/off value: muted is "off", and every change is written at once.</summary>
public sealed class AudioMuteStateSaveLoad(ReactivePropertyBool propertyIsOn) : IAudioMuteState
{
    private readonly ReactivePropertyBool _cachedPropertyIsOn = propertyIsOn ?? throw new ArgumentNullException(nameof(propertyIsOn));

    public event Action<bool>? IsMutedChanged;

    public bool IsMuted
    {
        get => !_cachedPropertyIsOn.Value;
        set
        {
            _cachedPropertyIsOn.Value = !value;
            IsMutedChanged?.Invoke(value);
        }
    }
}
