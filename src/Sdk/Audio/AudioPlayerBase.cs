/*
 * Holds the setup and source handling that the looped, one-shot and music players share.
 * Initialize must run before playing, as it supplies the clip configurations and mixer group that
 * later calls read. The public Play overloads funnel into one abstract Play, which a derived
 * player fulfils by looking up a clip with ChooseClip and starting it on a source from
 * CreateSource.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;

namespace VantorixSDK.Module.Audio;

/// <summary>What the three players share: their configurations, mute state, mixer group and how they make sources.</summary>
public abstract class AudioPlayerBase : Behaviour, IAudioPlayer
{
    protected List<AudioModuleConfig> _audioConfigList = [];
    protected AudioMixerGroup? _audioMixerGroup;
    protected IAudioMuteState? _audioMute;

    public IAudioMuteState? AudioMuteState => _audioMute;

    public virtual void Initialize(AudioPlayerInitParameters parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        _audioConfigList = parameters.audioConfigList ?? [];
        // Has to be set before a derived Initialize calls CreateSource, which hands the group to
        // the new source; the overrides therefore call this base method first.
        _audioMixerGroup = parameters.audioMixerGroup;
        _audioMute = parameters.audioMuteState;
    }

    public void Play(string audioKey, Transform? follow, float volumeMultiplier = 1f) => Play(audioKey, -1, follow, Vector3.Zero, volumeMultiplier);

    public void Play(string audioKey, Vector3 at, float volumeMultiplier = 1f) => Play(audioKey, -1, null, at, volumeMultiplier);

    public void Play(string audioKey, int clipIndex, Vector3 at, float volumeMultiplier = 1f) => Play(audioKey, clipIndex, null, at, volumeMultiplier);

    public abstract void Stop(string audioKey);

    public abstract void FadeAndStop(string audioKey, float fadeDurationInSec);

    public int GetClipsCount(string audioKey) => AudioUtility.GetClipsCount(_audioConfigList, audioKey);

    /// <summary>Plays a clip of the key; a negative index picks one at random.</summary>
    protected abstract void Play(string audioKey, int clipIndex, Transform? follow, Vector3 at, float volumeMultiplier);

    protected AudioClipConfig? ChooseClip(string audioKey, int clipIndex) => AudioUtility.GetAudioClip(_audioConfigList, audioKey, clipIndex);

    protected AudioSourceWithFollower CreateSource(bool loop)
    {
        var child = new SceneObject("AudioSource", Transform);
        var source = child.AddComponent<AudioSource>();
        source.Loop = loop;
        source.OutputAudioMixerGroup = _audioMixerGroup;
        var follower = child.AddComponent<TransformFollower>();
        follower.Enabled = false;
        return new AudioSourceWithFollower(source, follower);
    }

    protected static void Place(AudioSourceWithFollower source, Transform? follow, Vector3 at)
    {
        if (follow is not null)
        {
            source.Follower.Target = follow;
            source.Follower.Enabled = true;
            // Moves the source at once, since the follower acts only in its next late update and
            // the sound would otherwise start at the old position.
            source.AudioSource.Transform.Position = follow.Position;
            return;
        }
        // A reused source may still be following its last target, which would overwrite this
        // position in the next late update.
        source.Follower.Enabled = false;
        source.AudioSource.Transform.Position = at;
    }
}
