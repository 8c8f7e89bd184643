/*
 * Lets a developer step the background music through its clips while the program runs. Enabling
 * the panel resolves the audio service and binds one entry per theme; a button then asks the
 * service to move its theme by one clip and shows the resulting number. Disabling unbinds both
 * entries, so the click handlers follow the enable and disable cycle. SetUp has to hand over the
 * entries before the panel is enabled, because binding skips an entry that is still null.
 */
using System.Globalization;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Modules.UI;

namespace VazezeZezureduv.Audio;

/// <summary>
/// Developer panel of the music: the clip number of the main-menu and the gameplay theme, each with
/// previous and next. Only the theme of the screen on show (the game screen or not) reacts, as decided
/// when the panel is enabled.
/// </summary>
public sealed class AudioDebug : Behaviour
{
    /// <summary>One theme's clip number and its two buttons.</summary>
    public sealed class AudioDebugMusicEntry(Label textNumber, Button buttonPreviousClip, Button buttonNextClip)
    {
        internal readonly Label _textNumber = textNumber;
        internal readonly Button _buttonPreviousClip = buttonPreviousClip;
        internal readonly Button _buttonNextClip = buttonNextClip;
        internal string _audioId = "";
        internal AudioService? _cachedAudioService;

        /// <summary>
        /// Subscribes the click handlers, so each Bind needs an Unbind before the next one; bound
        /// twice, a single click would step two clips.
        /// </summary>
        public void Bind(string audioId, AudioService service, bool isInteractable)
        {
            _audioId = audioId;
            _cachedAudioService = service;
            _buttonPreviousClip.Interactable = isInteractable;
            _buttonNextClip.Interactable = isInteractable;
            _buttonPreviousClip.OnClick += Previous;
            _buttonNextClip.OnClick += Next;
            UpdateView();
        }

        public void Unbind()
        {
            _buttonPreviousClip.OnClick -= Previous;
            _buttonNextClip.OnClick -= Next;
            _cachedAudioService = null;
        }

        public void Previous() => Step(-1);
        public void Next() => Step(1);

        /// <summary>
        /// Moves first and reads back after, so the label shows the wrapped position: with three
        /// clips and number 1 on show, Previous gives index 2 and the label reads 3.
        /// </summary>
        private void Step(int delta)
        {
            _cachedAudioService?.PlayMusic(_audioId, delta);
            UpdateView();
        }

        private void UpdateView()
        {
            if (_cachedAudioService is { } service) _textNumber.Text = string.Format(CultureInfo.InvariantCulture, "{0}", service.GetMusicClipIndex(_audioId) + 1);
        }
    }

    internal AudioDebugMusicEntry? _musicEntryMainMenu;
    internal AudioDebugMusicEntry? _musicEntryGameplay;

    public void SetUp(AudioDebugMusicEntry musicEntryMainMenu, AudioDebugMusicEntry musicEntryGameplay)
    {
        _musicEntryMainMenu = musicEntryMainMenu;
        _musicEntryGameplay = musicEntryGameplay;
    }

    protected override void OnCreate()
    {
        if (!Log.IsDevelopmentBuild) SceneObject.Destroy(SceneObject);
    }

    protected override void OnEnable()
    {
        if (!Log.IsDevelopmentBuild || !ServiceLocator.IsRegistered<AudioService>()) return;
        var service = ServiceLocator.Resolve<AudioService>();
        // Without a living UI the left side is null, which does not equal the game screen id, so
        // the main-menu entry reacts.
        var inGame = string.Equals(UI.Instance is { IsAlive: true } ui ? ui.CurrentScreenId : null, UIPanelIds.GameScreen, StringComparison.Ordinal);
        _musicEntryMainMenu?.Bind(AudioId.MusicMainMenu, service, !inGame);
        _musicEntryGameplay?.Bind(AudioId.MusicGameplay, service, inGame);
    }

    /// <summary>
    /// Also runs after an OnEnable that returned early; removing a handler that was never added
    /// does nothing.
    /// </summary>
    protected override void OnDisable()
    {
        _musicEntryMainMenu?.Unbind();
        _musicEntryGameplay?.Unbind();
    }
}
