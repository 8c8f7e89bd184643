using Common.ServiceLocator;
using Engine.Core;
using VazezeZezureduv.Audio;

/// <summary>Plays a sound cue; bind <see cref="PlayAudio"/> to a button event.</summary>
public class UiButtonAudioComponent : Behaviour
{
    internal string _audioId = "Click";

    public void PlayAudio()
    {
        if (this.IsServiceRegistered<AudioService>()) this.ResolveService<AudioService>().PlayOneShot(_audioId, 1f);
    }
}
