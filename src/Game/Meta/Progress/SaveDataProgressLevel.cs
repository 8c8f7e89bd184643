/*
 * Save record of the level to play next; a new record starts at 1.
 */
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Progress;

public sealed class SaveDataProgressLevel : SaveDataVersioned
{
    public ReactivePropertyInt LevelNumber = new(1);

    public override string SaveKey => SaveDataKey.SaveDataProgressLevel;
}
