namespace Engine.Animation;

/// <summary>What starting a state of a <see cref="SimpleAnimation"/> does to the others.</summary>
public enum PlayMode
{
    StopSameLayer,
    StopAll,
}
