/*
 * Fills one row of the list, passing each index to the entry in the same position; the scroller
 * calls SetData again whenever it reuses the row.
 */
using Engine.UI;

namespace VazezeZezureduv.PlayerProfile;

/// <summary>A row of three pictures of the edit-profile lists; -1 leaves a slot empty.</summary>
public sealed class UIWidgetAvatarsLineCell : ListCellView
{
    internal UIWidgetAvatarsLineEntry[] _avatarList = [];

    public void SetUp(UIWidgetAvatarsLineEntry[] avatarList) => _avatarList = avatarList;

    public void SetData(int[] avatarIndexes, int selectedAvatarIndex, Func<int, string> getSprite, Func<int, bool> getIsLocked)
    {
        for (var i = 0; i < _avatarList.Length; i++)
        {
            var entry = _avatarList[i];
            // With seven pictures the last row is [6, -1, -1], so only its first slot shows.
            var index = i < avatarIndexes.Length ? avatarIndexes[i] : -1;
            if (index < 0)
            {
                entry.Show(false);
                continue;
            }
            entry.Setup(getSprite(index), index, getIsLocked(index), index == selectedAvatarIndex);
            // A reused row may have hidden this slot before.
            entry.Show(true);
        }
    }
}
