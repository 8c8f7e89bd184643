/*
 * Save record holding the completed level whose unlock popup was last seen: 4 after level 5's
 * popup.
 */
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Progress;

public sealed class SaveDataProgressFeatures : SaveDataVersioned
{
    public ReactivePropertyInt LastSeenFeatureUnlockOnLevelNumber = new();

    public override string SaveKey => SaveDataKey.SaveDataProgressFeatures;
}
