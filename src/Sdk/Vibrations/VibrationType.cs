/*
 * Names the requestable vibrations; None marks presets built from raw arrays and has no registered
 * pattern.
 */
namespace VantorixSDK.Module.Vibrations;

public enum VibrationType
{
    None = 0,
    Easy = 1,
    Warning = 2,
    LightImpact = 3,
    Complete = 4,
    ShortComplete = 5,
    NormalImpact = 6,
    FastImpact = 7,
    LongSoftAttention = 8,
    StrongMistake = 9,
    Attention = 10,
}
