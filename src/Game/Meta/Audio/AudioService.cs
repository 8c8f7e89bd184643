/*
 * Routes sound requests to the SDK players and keeps the music position and the mute switches for
 * them. Load reads the audio save record, builds the players with save-backed mute states, picks a
 * starting clip for each configured theme, then registers the message handlers and the service
 * itself; UnLoad takes those registrations back. The configurations and mixer groups have to be
 * set before Load, which passes them into the players' parameters. Until then the players are
 * null, so play and stop calls reach none. Settings messages read or change the mute state of the
 * matching player.
 */
using System.Numerics;
using Common;
using Common.Message;
using Common.ServiceLocator;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using VantorixSDK.Module.Audio;
using VazezeZezureduv.SaveLoad;
using VazezeZezureduv.SettingsPopup;

namespace VazezeZezureduv.Audio;

/// <summary>
/// The game's one door to sound: one-shots by cue id, the main-menu and gameplay music themes that
/// step through their clips, and the sound and music switches of the settings, kept in the audio save
/// record. Playback is the SDK's audio players; a switch that is off pulls its mixer group to -80 dB.
/// </summary>
public class AudioService : Behaviour, IService, ILoadableAppService, IUnLoadableAppService,
    IMessageHandler<MessageRequestSettingsToggleValue>,
    IMessageHandler<MessageSettingsToggleValueUpdated>
{
    public const string VolumeExposedParameterSound = "VolumeSound";
    public const string VolumeExposedParameterMusic = "VolumeMusic";
    public const float VolumeUnMutedDd = 0f;
    public const int AudioSourcesPoolSize = 10;

    private bool _isAudioEnabled = true;
    private AudioModuleConfig? _configEconomics;
    private List<AudioModuleConfig> _customConfigList = [];
    private AudioMixerGroup? _audioMixerGroupSound;
    private AudioMixerGroup? _audioMixerGroupMusic;
    private float _fadeMusicDurationInSecMainMenu;
    private float _fadeMusicDurationInSecGameplay = 0.3f;
    private IAudioPlayerCommonProvider? _audioPlayers;
    /// <summary>
    /// Holds a key just for the themes Load found. The value may run past the last clip, since
    /// stepping forward does not wrap it; GetMusicClipIndex wraps it for readers.
    /// </summary>
    private readonly Dictionary<string, int> _musicIndexes = new(StringComparer.Ordinal);

    /// <summary>The build's master switch: when false nothing plays, stops or fades.</summary>
    public bool IsAudioEnabled
    {
        get => _isAudioEnabled;
        set => _isAudioEnabled = value;
    }

    public AudioModuleConfig? ConfigEconomics
    {
        get => _configEconomics;
        set => _configEconomics = value;
    }

    public List<AudioModuleConfig> CustomConfigList
    {
        get => _customConfigList;
        // Null becomes an empty list, so Load can enumerate it without a check.
        set => _customConfigList = value ?? [];
    }

    public AudioMixerGroup? AudioMixerGroupSound
    {
        get => _audioMixerGroupSound;
        set => _audioMixerGroupSound = value;
    }

    public AudioMixerGroup? AudioMixerGroupMusic
    {
        get => _audioMixerGroupMusic;
        set => _audioMixerGroupMusic = value;
    }

    public float FadeMusicDurationInSecMainMenu
    {
        get => _fadeMusicDurationInSecMainMenu;
        set => _fadeMusicDurationInSecMainMenu = value;
    }

    public float FadeMusicDurationInSecGameplay
    {
        get => _fadeMusicDurationInSecGameplay;
        set => _fadeMusicDurationInSecGameplay = value;
    }

    internal IAudioPlayerCommonProvider? AudioPlayers => _audioPlayers;

    /// <summary>Stands in for the SDK's one-shot player (tests): cue id and volume factor.</summary>
    internal Action<string, float>? OneShotPlayer { get; set; }

    public void Load()
    {
        // Needs SaveLoadService registered and its audio model loaded; without the model Load
        // stops here, before any handler or the service is registered.
        var model = ServiceLocator.Resolve<SaveLoadService>().GetSaveModel<SaveModelAudio>()
                    ?? throw new InvalidOperationException("The audio save model is not loaded.");
        var configs = new List<AudioModuleConfig>();
        if (_configEconomics is not null) configs.Add(_configEconomics);
        configs.AddRange(_customConfigList.Where(c => c is not null));

        var sound = Parameters(configs, _audioMixerGroupSound, new AudioMuteStateSaveLoad(model.Data.SoundIsOn), VolumeExposedParameterSound);
        var music = Parameters(configs, _audioMixerGroupMusic, new AudioMuteStateSaveLoad(model.Data.MusicIsOn), VolumeExposedParameterMusic);
        // The sound parameters fill the first two arguments, so those share one mute state and
        // mixer group; music gets its own.
        _audioPlayers = new AudioPlayerService(sound, sound, music);

        // Each start begins a theme on a random clip; the index is not saved.
        foreach (var theme in new[] { AudioId.MusicGameplay, AudioId.MusicMainMenu })
            if (_configEconomics?.TryGetAudioConfig(theme, out _) == true)
                _musicIndexes[theme] = RandomSource.Shared.Range(0, Math.Max(1, _configEconomics.GetClipsCount(theme)));

        this.RegisterHandler<MessageRequestSettingsToggleValue>();
        this.RegisterHandler<MessageSettingsToggleValueUpdated>();
        // Comes last, so code that tests IsRegistered before resolving, as
        // UIWidgetPlayAudioWhenEnabled does, finds the players already built.
        ServiceLocator.Register(this);
    }

    public void UnLoad()
    {
        this.UnRegisterHandler<MessageRequestSettingsToggleValue>();
        this.UnRegisterHandler<MessageSettingsToggleValueUpdated>();
        ServiceLocator.UnRegister<AudioService>();
    }

    public void PlayOneShot(string audioId, float volumeMultiplier)
    {
        if (!_isAudioEnabled) return;
        if (OneShotPlayer is { } stand) stand(audioId, volumeMultiplier);
        else _audioPlayers?.OneShot?.Play(audioId, Vector3.Zero, volumeMultiplier);
    }

    public void StopOneShot(string audioId)
    {
        if (!_isAudioEnabled) return;
        _audioPlayers?.OneShot?.Stop(audioId);
    }

    public void PlayMusicGameplay(int deltaIndex)
    {
        if (_isAudioEnabled) PlayMusic(AudioId.MusicGameplay, deltaIndex);
    }

    public void PlayMusicMainMenu(int deltaIndex)
    {
        if (_isAudioEnabled) PlayMusic(AudioId.MusicMainMenu, deltaIndex);
    }

    /// <summary>
    /// Moves the theme's clip index by <paramref name="deltaIndex"/> and plays that clip; the music player
    /// wraps the index by the clip count. A theme the configuration lacks plays nothing.
    /// </summary>
    public void PlayMusic(string audioId, int deltaIndex)
    {
        // Load gives an index just to themes in _configEconomics, so a theme present in the custom
        // list alone also ends here.
        if (!_musicIndexes.TryGetValue(audioId, out var index))
        {
            Log.Warning($"AudioService: the music theme \"{audioId}\" has no entry in the audio configuration; nothing plays.", this);
            return;
        }
        index += deltaIndex;
        // A step below zero lands on the last clip: with 3 clips, index 0 and delta -1 give -1,
        // then 2. Going forward, 2 plus 1 is stored as 3 and left for the music player to wrap.
        if (index < 0) index = GetClipsCount(audioId) - 1;
        _musicIndexes[audioId] = index;
        _audioPlayers?.Music?.Play(audioId, index, Vector3.Zero, 1f);
    }

    public void StopMusicGameplay()
    {
        if (_isAudioEnabled) _audioPlayers?.Music?.FadeAndStop(AudioId.MusicGameplay, _fadeMusicDurationInSecGameplay);
    }

    public void StopMusicMainMenu()
    {
        if (_isAudioEnabled) _audioPlayers?.Music?.FadeAndStop(AudioId.MusicMainMenu, _fadeMusicDurationInSecMainMenu);
    }

    /// <summary>
    /// Gives the position among the clips that exist: a stored 3 with 3 clips reads 0. A theme
    /// without an index counts as 0, and a clip count of 0 skips the remainder, which would
    /// otherwise divide by zero.
    /// </summary>
    public int GetMusicClipIndex(string audioId)
    {
        var index = _musicIndexes.GetValueOrDefault(audioId);
        var count = GetClipsCount(audioId);
        return count == 0 ? index : index % count;
    }

    public void Handle(MessageRequestSettingsToggleValue message)
    {
        var player = message.ToggleType switch
        {
            SettingsToggleType.Sound => _audioPlayers?.OneShot,
            SettingsToggleType.Music => _audioPlayers?.Music,
            _ => null,
        };
        // No answer goes out for another toggle type or before the players are built, so the asker
        // cannot count on a response.
        if (player?.AudioMuteState is not { } state) return;
        this.DispatchMessage(new MessageResponseSettingsToggleValue { ToggleType = message.ToggleType, IsOn = !state.IsMuted });
    }

    public void Handle(MessageSettingsToggleValueUpdated message)
    {
        var player = message.ToggleType switch
        {
            SettingsToggleType.Sound => _audioPlayers?.OneShot,
            SettingsToggleType.Music => _audioPlayers?.Music,
            _ => null,
        };
        // The message speaks of on and the state of muted, hence the negation. Setting the state
        // writes the saved property and raises IsMutedChanged.
        if (player?.AudioMuteState is { } state) state.IsMuted = !message.IsOn;
    }

    private int GetClipsCount(string audioId) => _configEconomics?.GetClipsCount(audioId) ?? 0;

    /// <summary>
    /// Sound and music receive the same configuration list and differ in group, mute state and
    /// mixer parameter.
    /// </summary>
    private static AudioPlayerInitParameters Parameters(List<AudioModuleConfig> configs, AudioMixerGroup? group, IAudioMuteState mute, string parameter) => new()
    {
        audioConfigList = configs,
        audioMixerGroup = group,
        audioMuteState = mute,
        volumeMixerExposedParameter = parameter,
        volumeUnmutedDb = VolumeUnMutedDd,
        audioSourcesPoolSize = AudioSourcesPoolSize,
    };
}
