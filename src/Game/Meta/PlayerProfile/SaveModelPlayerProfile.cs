/*
 * Changes the saved profile in two ways. The setters assign the name, avatar and frame and then
 * call NotifyChanged once, while the popup-opened flag and the saves count are hooked, so they can
 * be changed directly on Data.
 */
using VantorixSDK.Module.Utilities.SaveLoad.Abstractions;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.PlayerProfile;

/// <summary>The name, avatar and frame are written through the setters below, so that one edit is one write.</summary>
public class SaveModelPlayerProfile(IDataManager dataManager) : SaveModelVersioned<SaveDataPlayerProfile>(dataManager)
{
    public void SetPlayerName(string playerName)
    {
        Data.PlayerName.Value = playerName;
        NotifyChanged();
    }

    public void SetValues(string playerName, int avatarIndex, int frameIndex)
    {
        Data.PlayerName.Value = playerName;
        Data.AvatarIndex.Value = avatarIndex;
        Data.FrameIndex.Value = frameIndex;
        NotifyChanged();
    }

    public void SetFrameIndex(int frameIndex)
    {
        Data.FrameIndex.Value = frameIndex;
        NotifyChanged();
    }

    /// <summary>
    /// Hooking the name, avatar or frame here as well would report a single SetValues call several
    /// times.
    /// </summary>
    protected override void DoSubscribeOnDataChanges() => Hook(Data.HasOpenedEditProfilePopupBefore, Data.EditProfileSavesCount);

    /// <summary>
    /// Keep this list equal to the hooked one.
    /// </summary>
    protected override void DoUnSubscribeOnDataChanges() => Unhook(Data.HasOpenedEditProfilePopupBefore, Data.EditProfileSavesCount);
}
