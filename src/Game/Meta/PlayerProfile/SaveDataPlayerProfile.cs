/*
 * Holds the stored profile as reactive values whose defaults describe a new player: no name,
 * avatar -1 for none chosen, and frame 0.
 */
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.PlayerProfile;

public sealed class SaveDataPlayerProfile : SaveDataVersioned
{
    public ReactivePropertyString PlayerName = new(null);
    public ReactivePropertyInt AvatarIndex = new(-1);
    public ReactivePropertyInt FrameIndex = new();
    public ReactivePropertyBool HasOpenedEditProfilePopupBefore = new();
    public ReactivePropertyInt EditProfileSavesCount = new();

    public override string SaveKey => SaveDataKey.SaveDataPlayerProfile;
}
