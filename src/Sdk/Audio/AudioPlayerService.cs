/*
 * Sets up audio for the SDK: the constructor creates the persistent root object and adds a player
 * component for each non-null parameter set. Add pairs the player with a mute controller built
 * from the same parameters, then initializes and registers it. Callers reach the built-in players
 * through the three properties, or search the registered list, which also takes custom players, by
 * type.
 */
using Engine.Core;

namespace VantorixSDK.Module.Audio;

/// <summary>
/// Builds the looped, one-shot and music players on one persistent "AudioPlayer" object, each
/// with a mute controller on its mixer group, and hands them out.
/// </summary>
public sealed class AudioPlayerService : IAudioPlayerCommonProvider, IAudioPlayerCustomProvider
{
    public const string AudioPlayerObjectName = "AudioPlayer";

    private readonly AudioPlayerOneShot? _audioPlayerOneShot;
    private readonly AudioPlayerLooped? _audioPlayerLooped;
    private readonly AudioPlayerMusic? _audioPlayerMusic;
    private readonly List<IAudioPlayer> _audioPlayers = [];
    private readonly List<AudioMixerMuteController> _muteControllers = [];

    public AudioPlayerService(AudioPlayerInitParameters? looped, AudioPlayerInitParameters? oneShot, AudioPlayerInitParameters? music)
    {
        if (looped is null && oneShot is null && music is null) return;
        Root = new SceneObject(AudioPlayerObjectName);
        SceneObject.KeepAcrossLoads(Root);
        if (looped is not null) _audioPlayerLooped = Add<AudioPlayerLooped>(looped);
        if (oneShot is not null) _audioPlayerOneShot = Add<AudioPlayerOneShot>(oneShot);
        if (music is not null) _audioPlayerMusic = Add<AudioPlayerMusic>(music);
    }

    /// <summary>The persistent object the players live on; none when no player was asked for.</summary>
    public SceneObject? Root { get; }

    public IAudioPlayer? OneShot => _audioPlayerOneShot;
    public IAudioPlayer? Looped => _audioPlayerLooped;
    public IAudioPlayer? Music => _audioPlayerMusic;

    /// <summary>
    /// Extends the search list only, so a custom player is found by GetAudioPlayer but does not
    /// change OneShot, Looped or Music.
    /// </summary>
    public void AddAudioPlayer(IAudioPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        _audioPlayers.Add(player);
    }

    public T? GetAudioPlayer<T>() where T : class, IAudioPlayer
    {
        // The first match in order of registration wins: asking for IAudioPlayer returns the
        // looped player if there is one, because the constructor adds it first.
        foreach (var p in _audioPlayers)
            if (p is T found) return found;
        return null;
    }

    private T Add<T>(AudioPlayerInitParameters parameters) where T : AudioPlayerBase, new()
    {
        _muteControllers.Add(new AudioMixerMuteController(parameters.audioMixerGroup?.Mixer, parameters.audioMuteState,
            parameters.volumeMixerExposedParameter, parameters.volumeUnmutedDb));
        // Root is set by the constructor before its first Add. The component is built without
        // arguments, so Initialize has to follow before the player is handed out.
        var player = Root!.AddComponent<T>();
        player.Initialize(parameters);
        AddAudioPlayer(player);
        return player;
    }
}
