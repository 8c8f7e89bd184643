/*
 * Runs the edit-profile popup between its widgets and PlayerProfileService. Each OnEnable resolves
 * the services, loads the saved choices into both lists, the preview and the name field, and opens
 * the avatar tab; OnDisable removes the handlers. A tapped picture reaches its scroller as a
 * message, the scroller asks the matching OnRequestSelect method here, and the returned bool
 * decides whether the choice stands. Picture and name edits both save through SaveValues, which
 * reads the name from the field and the pictures from its arguments. SetUp has to come before the
 * first enabling, since OnEnable wires only the parts it finds.
 */
using System.Numerics;
using Common;
using Common.ServiceLocator;
using Common.Utility;
using Engine.Core;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.Audio;
using VazezeZezureduv.Vibrations;

namespace VazezeZezureduv.PlayerProfile;

/// <summary>
/// The edit-profile popup ("EditProfilePopup"): the name, and an avatar and a frame from two tabs.
/// Every valid change is saved at once; closing only reports the changes.
/// </summary>
public sealed class UIEditProfilePopup : Behaviour
{
    public const string VibrationClickedTab = "ClickedTab";
    public const string VibrationClickedClosePopup = "ClickedClosePopup";
    public const string VibrationClickedAvatar = "ClickedAvatar";
    public const string VibrationClickedEdit = "ClickedEdit";
    public const string VibrationIncorrectName = "IncorrectName";

    internal Transform? _tabsUnderlay;
    internal UIWidgetAvatar? _playerAvatar;
    internal UIButtonDelayedClick? _buttonClose;
    internal InputField? _inputFieldName;
    internal SceneObject? _goNameErrorMarker;
    internal SceneObject? _goIsEditingMarker;
    public UIWidgetScrollerAvatars? _scrollerAvatars;
    internal Button? _buttonTabAvatars;
    public UIWidgetScrollerAvatars? _scrollerFrames;
    internal Button? _buttonTabFrames;
    internal UIWidgetTip? _widgetTip;
    internal Label? _textTip;
    internal string _localizedTipLockGoldPass = "Get the Gold Pass to unlock this frame!";

    /// <summary>The popup's parts, as its builder lays them out.</summary>
    public void SetUp(UIButtonDelayedClick close, UIWidgetAvatar playerAvatar, InputField inputFieldName, SceneObject isEditingMarker,
        SceneObject nameErrorMarker, Transform tabsUnderlay, Button tabAvatars, Button tabFrames, UIWidgetScrollerAvatars scrollerAvatars,
        UIWidgetScrollerAvatars scrollerFrames, UIWidgetTip widgetTip, Label textTip)
    {
        _buttonClose = close;
        _playerAvatar = playerAvatar;
        _inputFieldName = inputFieldName;
        _goIsEditingMarker = isEditingMarker;
        _goNameErrorMarker = nameErrorMarker;
        _tabsUnderlay = tabsUnderlay;
        _buttonTabAvatars = tabAvatars;
        _buttonTabFrames = tabFrames;
        _scrollerAvatars = scrollerAvatars;
        _scrollerFrames = scrollerFrames;
        _widgetTip = widgetTip;
        _textTip = textTip;
    }

    /// <summary>
    /// A default config keeps the lists and the preview working from a non-null object when
    /// AvatarsService is not registered.
    /// </summary>
    private AvatarsConfig _cachedAvatarsConfig = new();
    private VibrationsService? _cachedVibrationsService;
    private AudioService? _cachedAudioService;
    /// <summary>
    /// Setup appends rows to the scroller's list without clearing it, so a second call would list
    /// the pictures twice; this flag prevents that when the popup is reopened.
    /// </summary>
    private bool _isListsSetUp;

    /// <summary>
    /// Looked up at each use and null while the service is not registered; callers then fall back
    /// to avatar -1, frame 0 and an empty name, or save nothing.
    /// </summary>
    private static PlayerProfileService? Profile =>
        ServiceLocator.IsRegistered<PlayerProfileService>() ? ServiceLocator.Resolve<PlayerProfileService>() : null;

    protected override void OnEnable()
    {
        if (ServiceLocator.IsRegistered<AvatarsService>()) _cachedAvatarsConfig = ServiceLocator.Resolve<AvatarsService>().AvatarsConfig;
        _cachedVibrationsService = ServiceLocator.IsRegistered<VibrationsService>() ? ServiceLocator.Resolve<VibrationsService>() : null;
        _cachedAudioService = ServiceLocator.IsRegistered<AudioService>() ? ServiceLocator.Resolve<AudioService>() : null;
        if (_buttonTabAvatars is not null) _buttonTabAvatars.OnClick += OnClickedTabAvatars;
        if (_buttonTabFrames is not null) _buttonTabFrames.OnClick += OnClickedTabFrames;
        if (_buttonClose is not null) _buttonClose.onClick += OnClickedClose;
        var profile = Profile;
        // A reopened popup starts from the saved choice. This must come before SelectTab, which
        // scrolls to the row of the selected index.
        _scrollerAvatars?.ForceSetSelectedAvatarIndex(profile?.AvatarIndex ?? -1);
        _scrollerFrames?.ForceSetSelectedAvatarIndex(profile?.FrameIndex ?? 0);
        // The lists are set up once, after the first enabling gave them their selected indexes.
        if (!_isListsSetUp)
        {
            _isListsSetUp = true;
            _scrollerAvatars?.Setup(_cachedAvatarsConfig.AvatarsCount, _cachedAvatarsConfig.GetAvatar, OnRequestSelectAvatarIndex, IsAvatarLocked);
            _scrollerFrames?.Setup(_cachedAvatarsConfig.FramesCount, _cachedAvatarsConfig.GetFrame, OnRequestSelectFrameIndex, IsFrameLocked);
        }
        SelectTab(true);
        _playerAvatar?.SetAvatarAndFrame(_cachedAvatarsConfig, profile?.AvatarIndex ?? -1, profile?.FrameIndex ?? 0);
        if (_inputFieldName is { } field)
        {
            field.OnSelect += OnSelectName;
            field.OnDeselect += OnDeselectName;
            field.OnEndEdit += OnEndEditName;
            // Filled without notifying, so that loading the name is not taken for an edit.
            field.SetTextWithoutNotify(profile?.PlayerName ?? "");
        }
        EnableNameErrorContent(false);
        _goIsEditingMarker?.SetActive(false);
        profile?.HandleOpenedEditProfilePopup();
    }

    /// <summary>
    /// Removes the handlers OnEnable added; one left behind would be added again at the next
    /// opening and run twice.
    /// </summary>
    protected override void OnDisable()
    {
        if (_buttonTabAvatars is not null) _buttonTabAvatars.OnClick -= OnClickedTabAvatars;
        if (_buttonTabFrames is not null) _buttonTabFrames.OnClick -= OnClickedTabFrames;
        if (_buttonClose is not null) _buttonClose.onClick -= OnClickedClose;
        if (_inputFieldName is { } field)
        {
            field.OnSelect -= OnSelectName;
            field.OnDeselect -= OnDeselectName;
            field.OnEndEdit -= OnEndEditName;
        }
    }

    /// <summary>
    /// Shows one list and hides the other, and disables the shown tab's button so that only the
    /// other can be tapped. The list is activated before ShowStatic scrolls it to the selected row.
    /// </summary>
    public void SelectTab(bool isAvatars)
    {
        if (_scrollerAvatars is { } avatars)
        {
            avatars.SceneObject.SetActive(isAvatars);
            if (isAvatars) avatars.ShowStatic();
        }
        if (_buttonTabAvatars is not null) _buttonTabAvatars.Interactable = !isAvatars;
        if (_scrollerFrames is { } frames)
        {
            frames.SceneObject.SetActive(!isAvatars);
            if (!isAvatars) frames.ShowStatic();
        }
        if (_buttonTabFrames is not null) _buttonTabFrames.Interactable = isAvatars;
        if (_tabsUnderlay is not null) _tabsUnderlay.LocalScale = new Vector3(isAvatars ? -1f : 1f, 1f, 1f);
        // A tip points at a picture in a list that may just have been hidden.
        _widgetTip?.ForceInstantHide();
    }

    private void OnClickedTabAvatars()
    {
        SelectTab(true);
        ClickFeedback(VibrationClickedTab);
    }

    private void OnClickedTabFrames()
    {
        SelectTab(false);
        ClickFeedback(VibrationClickedTab);
    }

    private void OnClickedClose()
    {
        SaveValues(SelectedAvatar, SelectedFrame, isSaveData: false, isSendToAnalytics: true);
        _cachedVibrationsService?.Play(VibrationClickedClosePopup);
        UI.Instance?.ClosePopup(UIPanelIds.EditProfilePopup);
    }

    /// <summary>
    /// The fallbacks match the defaults in SaveDataPlayerProfile: -1 for no avatar chosen, 0 for
    /// the first frame.
    /// </summary>
    private int SelectedAvatar => _scrollerAvatars?.SelectedAvatarIndex ?? -1;
    private int SelectedFrame => _scrollerFrames?.SelectedAvatarIndex ?? 0;

    /// <summary>
    /// Saves the field's name with the pictures; a field left blank by a refused edit keeps the saved
    /// name, so choosing a picture never stores an empty name.
    /// </summary>
    public void SaveValues(int selectedAvatarIndex, int selectedFrameIndex, bool isSaveData, bool isSendToAnalytics)
    {
        if (Profile is not { } profile) return;
        var typed = _inputFieldName?.Text ?? "";
        // With "Kit" saved and the field blank after a refused edit, picking avatar 4 saves "Kit"
        // together with 4.
        var name = IsValidName(typed) ? typed : profile.PlayerName;
        profile.SetProfileValues(name, selectedAvatarIndex, selectedFrameIndex, isSaveData, isSendToAnalytics);
    }

    public bool IsAvatarLocked(int index) => PlayerAvatarsUtility.IsAvatarLocked(index);

    public bool IsFrameLocked(int index) => PlayerAvatarsUtility.IsFrameLocked(index, out _);

    public void EnableNameErrorContent(bool status) => _goNameErrorMarker?.SetActive(status);

    public static bool IsValidName(string? name) => !string.IsNullOrWhiteSpace(name);

    /// <summary>
    /// Called by the avatar scroller before it stores the index, so SelectedAvatar still holds the
    /// old choice and index is passed to SaveValues instead. Returning true lets the scroller store
    /// it and tell the entries to move the selection.
    /// </summary>
    private bool OnRequestSelectAvatarIndex(int index, Vector3 position)
    {
        // Tapping the picture already chosen gives no click feedback, though the values are still
        // passed on for saving.
        if (index != SelectedAvatar) ClickFeedback(VibrationClickedAvatar);
        _widgetTip?.ForceInstantHide();
        _playerAvatar?.SetAvatar(_cachedAvatarsConfig, index);
        SaveValues(index, SelectedFrame, isSaveData: true, isSendToAnalytics: false);
        return true;
    }

    /// <summary>
    /// A locked frame returns false before the preview and the save, so the old frame stays
    /// selected. The tip appears only when the lock's source is the Gold Pass; other sources are
    /// refused without one.
    /// </summary>
    private bool OnRequestSelectFrameIndex(int index, Vector3 position)
    {
        if (index != SelectedFrame) ClickFeedback(VibrationClickedAvatar);
        if (PlayerAvatarsUtility.IsFrameLocked(index, out var source))
        {
            if (source == AvatarLockSource.GoldPass && _widgetTip is { } tip)
            {
                // Escaped after translation, so that no character in the text is read as markup.
                if (_textTip is not null) _textTip.Text = Label.Escape(Engine.Localisation.Localisation.Get(_localizedTipLockGoldPass));
                tip.Transform.Position = position;
                tip.AnimateShowTip();
            }
            return false;
        }
        _widgetTip?.ForceInstantHide();
        _playerAvatar?.SetFrame(_cachedAvatarsConfig, index);
        SaveValues(SelectedAvatar, index, isSaveData: true, isSendToAnalytics: false);
        return true;
    }

    private void OnSelectName()
    {
        _cachedVibrationsService?.Play(VibrationClickedEdit);
        _goIsEditingMarker?.SetActive(true);
    }

    private void OnDeselectName() => _goIsEditingMarker?.SetActive(false);

    private void OnEndEditName(string text)
    {
        // Cleaned as it will be stored: no control characters, trimmed, no longer than a name may be.
        var name = PlayerNameUtility.Sanitize(text);
        // The cleaned text must be back in the field before SaveValues below, because SaveValues
        // takes the name from the field and not from this method.
        _inputFieldName?.SetTextWithoutNotify(name);
        _goIsEditingMarker?.SetActive(false);
        // Input of three spaces is trimmed to an empty name and refused: the marker shows, the
        // field stays blank and nothing is saved.
        var refused = !IsValidName(name);
        EnableNameErrorContent(refused);
        if (refused)
        {
            _cachedVibrationsService?.Play(VibrationIncorrectName);
            return;
        }
        SaveValues(SelectedAvatar, SelectedFrame, isSaveData: true, isSendToAnalytics: false);
    }

    private void ClickFeedback(string vibration)
    {
        _cachedVibrationsService?.Play(vibration);
        _cachedAudioService?.PlayOneShot(AudioId.Click, 1f);
    }
}
