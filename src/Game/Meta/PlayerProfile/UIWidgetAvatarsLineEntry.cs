/*
 * Shows one selectable picture and links it to its list by messages alone. OnClick sends a request
 * with the index and position; if the list accepts, its response reaches the enabled entries, and
 * each compares the index with its own. Setup gives a reused entry its new index and look.
 */
using Common.Message;
using Engine.Core;
using Engine.UI;

namespace VazezeZezureduv.PlayerProfile;

/// <summary>One picture of a row; a tap asks its list to choose it, and the list's answer shows the selection.</summary>
public sealed class UIWidgetAvatarsLineEntry : Behaviour, IMessageHandler<MessageUIEditProfileSelectIndexResponse>
{
    internal Button? _button;
    internal Image? _avatarIcon;
    internal SceneObject? _goSelection;
    internal SceneObject? _isLockedContent;

    public void SetUp(Button button, Image avatarIcon, SceneObject selection, SceneObject lockedContent)
    {
        _button = button;
        _avatarIcon = avatarIcon;
        _goSelection = selection;
        _isLockedContent = lockedContent;
    }
    private int _cachedAvatarIndex = -1;

    public int AvatarIndex => _cachedAvatarIndex;

    public void Setup(string avatarIcon, int avatarIndex, bool isLocked, bool isSelected)
    {
        _cachedAvatarIndex = avatarIndex;
        if (_avatarIcon is not null) _avatarIcon.Sprite = avatarIcon;
        _isLockedContent?.SetActive(isLocked);
        ShowSelection(isSelected);
    }

    public void Show(bool status) => SceneObject.SetActive(status);

    public void ShowSelection(bool status) => _goSelection?.SetActive(status);

    /// <summary>
    /// Listening only while enabled keeps hidden slots, which may hold an old index, out of the
    /// exchange.
    /// </summary>
    protected override void OnEnable()
    {
        if (_button is not null) _button.OnClick += OnClick;
        this.RegisterHandler<MessageUIEditProfileSelectIndexResponse>();
    }

    protected override void OnDisable()
    {
        if (_button is not null) _button.OnClick -= OnClick;
        this.UnRegisterHandler<MessageUIEditProfileSelectIndexResponse>();
    }

    /// <summary>
    /// The request does not tell avatar 3 from frame 3; that works because SelectTab keeps one list
    /// active at a time.
    /// </summary>
    public void OnClick() => this.DispatchMessage(new MessageUIEditProfileSelectIndexRequest { Index = _cachedAvatarIndex, CellPosition = Transform.Position });

    /// <summary>
    /// The same comparison marks the new choice and clears the previous one.
    /// </summary>
    public void Handle(MessageUIEditProfileSelectIndexResponse message) => ShowSelection(message.Index == _cachedAvatarIndex);
}
