/*
 * Describes one playable clip with its volume, pitch range, spatial blend and delay.
 */
using Engine.Audio;
using Engine.Mathematics;

namespace VantorixSDK.Module.Audio;

/// <summary>One clip of a sound entry with how it is played.</summary>
public sealed class AudioClipConfig
{
    public float _volumeScale = 1f;
    public float _pitchMin = 1f;
    public float _pitchMax = 1f;
    public float _spatialBlend;
    public float _delayInSec;
    public AudioClip? _audioClip;

    public float VolumeScale => _volumeScale;
    public float SpatialBlend => _spatialBlend;
    public float DelayInSec => _delayInSec;
    public AudioClip? Clip => _audioClip;

    /// <summary>
    /// Draws anew at each call, so repeats of one clip can vary; the default range, 1 to 1, leaves
    /// the pitch unchanged.
    /// </summary>
    public float GetPitch() => RandomSource.Shared.Range(_pitchMin, _pitchMax);
}
