/*
 * Contract for playing haptics by named type or by a caller's preset.
 */
namespace VantorixSDK.Module.Vibrations;

public interface IVibrationsController
{
    void Initialize();
    void Play(VibrationType vibrationType);
    void Play(VibrationPreset? vibrationPreset);
}
