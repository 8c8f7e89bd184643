/*
 * Shows one avatar and one frame by looking up their sprites in the AvatarsConfig passed with each
 * call; parts not yet given through SetUp are skipped.
 */
using Engine.Core;
using Engine.UI;

namespace VazezeZezureduv.PlayerProfile;

/// <summary>An avatar picture in its frame; an avatar not chosen yet shows the first picture under the empty marker.</summary>
public sealed class UIWidgetAvatar : Behaviour
{
    internal Image? _iconAvatar;
    internal Image? _iconFrame;
    internal SceneObject? _goEmptyAvatar;

    public void SetUp(Image iconAvatar, Image iconFrame, SceneObject emptyAvatar)
    {
        _iconAvatar = iconAvatar;
        _iconFrame = iconFrame;
        _goEmptyAvatar = emptyAvatar;
    }

    public void SetAvatar(AvatarsConfig config, int index)
    {
        if (_iconAvatar is not null) _iconAvatar.Sprite = config.GetAvatar(index);
        // Any negative index turns the marker on: -1 shows it over the picture, while 0 is a real
        // choice and hides it.
        _goEmptyAvatar?.SetActive(index < 0);
    }

    public void SetFrame(AvatarsConfig config, int index)
    {
        if (_iconFrame is not null) _iconFrame.Sprite = config.GetFrame(index);
    }

    public void SetAvatarAndFrame(AvatarsConfig config, int avatarIndex, int frameIndex)
    {
        SetAvatar(config, avatarIndex);
        SetFrame(config, frameIndex);
    }
}
